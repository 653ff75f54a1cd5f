namespace FrontlineStrike.Engine.Raylib.UI;

/// <summary>The UI font faces and their licence, built into the program, so the text looks the same on every machine.</summary>
public static class EmbeddedFonts
{
    public const string Regular = "FrontlineStrike.Fonts.DejaVuSans.ttf";
    public const string Bold = "FrontlineStrike.Fonts.DejaVuSans-Bold.ttf";
    public const string Licence = "FrontlineStrike.Fonts.LICENSE.txt";

    /// <summary>The bytes of a resource above, or null when the build lacks it.</summary>
    public static byte[]? Read(string name)
    {
        using var stream = typeof(EmbeddedFonts).Assembly.GetManifestResourceStream(name);
        if (stream is null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
