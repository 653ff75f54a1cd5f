using FrontlineStrike.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>
/// Uploads engine textures to the GPU on first use and again when their image changes. An upload
/// lives as long as its texture: <see cref="Sweep"/> frees those whose texture is gone (a scene's
/// own pictures after it unloaded), <see cref="ReleaseAll"/> frees everything when the window closes.
/// </summary>
public static class TextureCache
{
    // Weak, so a texture nothing else holds can go; its GPU copy is freed at the next sweep.
    private static readonly List<(WeakReference<Texture> Owner, RlTexture Gpu)> uploads = new();

    /// <summary>Textures on the GPU now.</summary>
    public static int Count => uploads.Count;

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
            if (texture.BackendHandle is RlTexture stale) Unload(texture, stale);
            Rl.SetTextureFilter(tex, texture.Filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
            Rl.SetTextureWrap(tex, texture.Wrap == TextureWrap.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
            texture.BackendHandle = tex;
            texture.UploadedVersion = img.Version;
            uploads.Add((new WeakReference<Texture>(texture), tex));
            texture.TryReleasePixels();
            return tex;
        }
    }

    /// <summary>Frees the GPU copies of textures that no longer exist; returns how many.</summary>
    public static int Sweep()
    {
        int freed = 0;
        for (int i = uploads.Count - 1; i >= 0; i--)
        {
            if (uploads[i].Owner.TryGetTarget(out _)) continue;
            Rl.UnloadTexture(uploads[i].Gpu);
            uploads.RemoveAt(i);
            freed++;
        }
        return freed;
    }

    /// <summary>Frees every upload (the window is closing): textures still in use upload again in the next window.</summary>
    public static void ReleaseAll()
    {
        foreach (var (owner, gpu) in uploads)
        {
            Rl.UnloadTexture(gpu);
            if (owner.TryGetTarget(out var t))
            {
                t.BackendHandle = null;
                t.UploadedVersion = -1;
            }
        }
        uploads.Clear();
    }

    private static void Unload(Texture owner, RlTexture gpu)
    {
        Rl.UnloadTexture(gpu);
        for (int i = 0; i < uploads.Count; i++)
            if (uploads[i].Gpu.Id == gpu.Id && uploads[i].Owner.TryGetTarget(out var t) && ReferenceEquals(t, owner)) { uploads.RemoveAt(i); break; }
    }
}
