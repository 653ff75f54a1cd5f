using FrontlineStrike.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>Uploads engine textures to the GPU on first use and again when their image changes.</summary>
public static class TextureCache
{
    /// <summary>The GPU texture for <paramref name="texture"/>; call only while the window is open.</summary>
    public static unsafe RlTexture Get(Texture texture)
    {
        // Released pixels belong to static art, so the upload is still current.
        var loaded = texture.LoadedImage;
        if (texture.BackendHandle is RlTexture existing && (loaded is null || texture.UploadedVersion == loaded.Version)) return existing;
        var img = loaded ?? texture.Image;
        fixed (Color32* px = img.Pixels)
        {
            if (texture.BackendHandle is RlTexture old && old.Width == img.Width && old.Height == img.Height)
            {
                Rl.UpdateTexture(old, px);
                texture.UploadedVersion = img.Version;
                return old;
            }
            var image = new Raylib_cs.Image
            {
                Data = px,
                Width = img.Width,
                Height = img.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = Rl.LoadTextureFromImage(image);
            if (texture.BackendHandle is RlTexture stale) Rl.UnloadTexture(stale);
            Rl.SetTextureFilter(tex, texture.Filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
            Rl.SetTextureWrap(tex, texture.Wrap == TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
            texture.BackendHandle = tex;
            texture.UploadedVersion = img.Version;
            texture.TryReleasePixels();
            return tex;
        }
    }
}
