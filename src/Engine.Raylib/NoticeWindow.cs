using System.Numerics;
using FrontlineStrike.Engine.Raylib.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>
/// A small window that tells the player why the program will not start, for a start from a
/// desktop menu where no terminal shows what went to the error stream. It closes on a key, a
/// click, its close button, after a while, or after a given number of frames (scripted runs).
/// </summary>
public static class NoticeWindow
{
    private const int Width = 620, Height = 240, Margin = 28;
    private const float TimeOut = 30f;

    /// <summary>Shows <paramref name="heading"/> over <paramref name="message"/>; false when no window could open.</summary>
    public static bool Show(string title, string heading, string message, int? frames = null)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.VSyncHint);
        Rl.InitWindow(Width, Height, title);
        if (!Rl.IsWindowReady()) return false;
        Rl.SetTargetFPS(30);
        var ascii = Enumerable.Range(32, 95).ToArray();
        var bold = Load(EmbeddedFonts.Bold, 26, ascii);
        var regular = Load(EmbeddedFonts.Regular, 18, ascii);
        var lines = Wrap(regular, 18, message, Width - 2 * Margin);
        double until = Rl.GetTime() + TimeOut;
        for (int frame = 0; !Rl.WindowShouldClose(); frame++)
        {
            if (frames is { } n && frame >= n) break;
            if (Rl.GetTime() > until || Rl.GetKeyPressed() != 0 || Rl.IsMouseButtonPressed(MouseButton.Left)) break;
            Rl.BeginDrawing();
            Rl.ClearBackground(new Color(28, 32, 38, 255));
            Rl.DrawRectangle(0, 0, 8, Height, new Color(214, 64, 52, 255));
            Rl.DrawTextEx(bold, heading, new Vector2(Margin, Margin), 26, 0f, Color.White);
            float y = Margin + 44;
            foreach (var line in lines)
            {
                Rl.DrawTextEx(regular, line, new Vector2(Margin, y), 18, 0f, new Color(222, 226, 232, 255));
                y += 24;
            }
            Rl.DrawTextEx(regular, "Press any key to close.", new Vector2(Margin, Height - Margin - 18), 18, 0f, new Color(150, 158, 168, 255));
            Rl.EndDrawing();
        }
        Unload(bold);
        Unload(regular);
        Rl.CloseWindow();
        return true;
    }

    private static Font Load(string name, int size, int[] codepoints) =>
        EmbeddedFonts.Read(name) is { Length: > 0 } face && FontBaking.Load(null, face, size, codepoints) is { } f ? f : Rl.GetFontDefault();

    private static void Unload(Font f)
    {
        if (f.Texture.Id != Rl.GetFontDefault().Texture.Id) Rl.UnloadFont(f);
    }

    private static List<string> Wrap(Font font, float size, string text, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Rl.MeasureTextEx(font, tried, size, 0f).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = tried;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
