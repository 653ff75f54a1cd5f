/*
 * Reads the screen back into an image and writes it to the path, creating the folder if needed; a
 * failed export or a listed path or file exception is logged and returned as false.
 */
using FrontlineStrike.Engine.Core;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>Saves what has been drawn so far this frame as a PNG; call before the frame ends.</summary>
public static class ScreenshotSaver
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Draws wait in rlgl's batch until it is flushed; without this the picture would lack
            // whatever is still queued.
            Rlgl.DrawRenderBatchActive();
            var image = Rl.LoadImageFromScreen();
            bool ok = Rl.ExportImage(image, full);
            Rl.UnloadImage(image);
            if (ok) Log.Info($"Screenshot saved to {full}");
            else Log.Error($"Could not write the screenshot to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the screenshot to {path}: {e.Message}");
            return false;
        }
    }
}
