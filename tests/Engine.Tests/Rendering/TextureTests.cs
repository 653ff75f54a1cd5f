/*
 * Checks textures whose pixels come from a paint callback: when it runs, how often, and whether
 * released pixels can be made again.
 */
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void A_painted_texture_paints_once_on_first_read_even_when_raced()
    {
        using var host = new HeadlessHost();
        int paints = 0;
        var texture = new Texture(64, 32, () =>
        {
            Interlocked.Increment(ref paints);
            // Keeps the first paint going long enough for the worker and the test thread to
            // overlap, so a second paint would show in the count.
            Thread.Sleep(20);
            return new PixelImage(64, 32, new Color32(255, 0, 0, 255));
        });
        Assert.Equal((64, 32), (texture.Width, texture.Height));
        Assert.False(texture.IsPainted);

        var worker = Task.Run(texture.Prepare);
        var image = texture.Image;
        worker.Wait();

        Assert.Equal(1, paints);
        Assert.True(texture.IsPainted);
        Assert.Same(image, texture.Image);
        Assert.Equal(new Color32(255, 0, 0, 255), image[63, 31]);
    }

    [Fact]
    public void Released_pixels_come_back_painted_and_a_wrong_size_is_refused()
    {
        using var host = new HeadlessHost();
        var texture = new Texture(8, 8, () => new PixelImage(8, 8)) { ReleasePixelsAfterUpload = true };
        texture.Prepare();
        Assert.True(texture.TryReleasePixels());
        Assert.False(texture.IsPainted);
        // Reading the image after the release runs the callback again.
        Assert.Equal(8, texture.Image.Width);

        // A texture built from pixels has nothing to repaint from, so it keeps them.
        var fixedPixels = new Texture(new PixelImage(4, 4)) { ReleasePixelsAfterUpload = true };
        Assert.False(fixedPixels.TryReleasePixels());
        Assert.True(fixedPixels.IsPainted);

        // Construction does not throw, as the callback has not run yet; the 4 by 4 image is
        // refused on first read.
        var wrong = new Texture(8, 8, () => new PixelImage(4, 4));
        Assert.Throws<InvalidOperationException>(() => wrong.Image);
    }
}
