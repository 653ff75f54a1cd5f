/*
 * Checks the software painter by drawing shapes into small images and reading back pixels or
 * summed alpha. Coverage turns an image into an area in pixels, which can be held against
 * geometry, while AlphaAt probes single pixels. Y grows downward, and pixel (x, y) covers the
 * square from x to x + 1 and y to y + 1. The last test encodes an image as PNG and unpacks the
 * bytes by hand.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Rendering;

public class ImagePainterTests
{
    private static float Coverage(PixelImage img)
    {
        // With white opaque paint on a clear image, a half-covered pixel adds about 0.5, so the
        // sum approximates the painted area.
        var sum = 0f;
        foreach (var p in img.Pixels) sum += p.A / 255f;
        return sum;
    }

    private static float AlphaAt(PixelImage img, int x, int y) => img[x, y].A / 255f;

    /// <summary>
    /// The second case has a fractional centre, so the area must hold wherever the edge falls
    /// within the pixels.
    /// </summary>
    [Theory]
    [InlineData(5f, 16f, 16f)]
    [InlineData(12.3f, 20.7f, 19.2f)]
    [InlineData(30f, 32f, 32f)]
    public void Filled_circle_covers_its_area(float r, float cx, float cy)
    {
        var img = new PixelImage(64, 64);
        new ImagePainter(img).FillCircle(new Vector2(cx, cy), r, Color.White);
        Assert.InRange(Coverage(img), MathF.PI * r * r * 0.99f, MathF.PI * r * r * 1.01f);
    }

    [Fact]
    public void Edges_are_anti_aliased_and_interiors_solid()
    {
        var img = new PixelImage(64, 64);
        new ImagePainter(img).FillCircle(new Vector2(32, 32), 20.5f, Color.White);
        Assert.Equal(1f, AlphaAt(img, 32, 32));
        Assert.Equal(0f, AlphaAt(img, 2, 2));
        // Row 32 crosses the edge at x = 52.5: that pixel is half covered.
        Assert.InRange(AlphaAt(img, 52, 32), 0.4f, 0.6f);
        // The edge is about 2π × 20.5 ≈ 129 pixels long, so a thin soft rim gives a count of that
        // order. Hard edges would fall below the range and a wide blur above it.
        var partial = img.Pixels.Count(p => p.A is > 10 and < 245);
        Assert.InRange(partial, 80, 300);
    }

    [Fact]
    public void Half_pixel_rectangle_edges_give_half_alpha()
    {
        var img = new PixelImage(16, 16);
        // The rectangle covers x 2.5 to 7.5 and y 2 to 6: columns 2 and 7 are half covered, 3 to 6
        // fully, and the area is 20.
        new ImagePainter(img).FillRect(2.5f, 2f, 5f, 4f, Color.White);
        Assert.InRange(AlphaAt(img, 2, 3), 0.48f, 0.52f);
        Assert.Equal(1f, AlphaAt(img, 4, 3));
        Assert.InRange(AlphaAt(img, 7, 3), 0.48f, 0.52f);
        Assert.InRange(Coverage(img), 19.9f, 20.1f);
    }

    [Theory]
    [InlineData(FillRule.EvenOdd, 0f)]
    [InlineData(FillRule.NonZero, 1f)]
    public void Pentagram_centre_depends_on_fill_rule(FillRule rule, float expectedCentreAlpha)
    {
        var img = new PixelImage(64, 64);
        var star = new Vector2[5];
        // Steps of 144° join every second corner of a pentagon, so the outline circles the centre
        // twice. Even-odd counts two as outside, non-zero as inside. The start at -90° puts a
        // point at the top, at y = 4.
        for (var i = 0; i < 5; i++) star[i] = new Vector2(32, 32) + 28 * ImagePainter.Direction(-90 + i * 144);
        new ImagePainter(img).FillPolygon(star, Color.White, rule);
        Assert.Equal(expectedCentreAlpha, AlphaAt(img, 32, 32));
        Assert.Equal(1f, AlphaAt(img, 32, 7)); // inside the top point either way
    }

    [Fact]
    public void Reversed_inner_contour_is_a_hole_under_non_zero_and_same_winding_is_not()
    {
        var ring = new PixelImage(64, 64);
        // The opposite direction of the inner circle brings the winding at the centre to 1 - 1 =
        // 0. The probe at (32, 14) is about 18 from the centre, between the radii of 10 and 25.
        new ImagePainter(ring).BeginPath().AddCircle(new(32, 32), 25).AddCircle(new(32, 32), 10, clockwise: false).Fill(Color.White);
        Assert.Equal(0f, AlphaAt(ring, 32, 32));
        Assert.Equal(1f, AlphaAt(ring, 32, 14));

        var solid = new PixelImage(64, 64);
        // Both circles use the default direction here, so the winding at the centre is 2 and the
        // inner circle cuts nothing.
        new ImagePainter(solid).BeginPath().AddCircle(new(32, 32), 25).AddCircle(new(32, 32), 10).Fill(Color.White);
        Assert.Equal(1f, AlphaAt(solid, 32, 32));
    }

    [Fact]
    public void Concave_polygon_leaves_its_notch_empty()
    {
        var img = new PixelImage(32, 32);
        // A U that is open at the top: the notch spans x 12 to 20 and y 4 to 20, with an arm on
        // each side and the base below.
        Vector2[] u = [new(4, 4), new(12, 4), new(12, 20), new(20, 20), new(20, 4), new(28, 4), new(28, 28), new(4, 28)];
        new ImagePainter(img).FillPolygon(u, Color.White);
        Assert.Equal(0f, AlphaAt(img, 16, 10));
        Assert.Equal(1f, AlphaAt(img, 8, 10));
        Assert.Equal(1f, AlphaAt(img, 16, 24));
    }

    [Fact]
    public void Overlapping_strokes_of_one_polyline_do_not_double_blend()
    {
        var img = new PixelImage(32, 32);
        Vector2[] zigzag = [new(4, 16), new(28, 16), new(4, 17), new(28, 17)];
        new ImagePainter(img).DrawPolyline(zigzag, 6, Color.White.WithAlpha(0.5f));
        // All three segments cover this pixel. Blended one by one they would give 1 - 0.5³ =
        // 0.875, so the polyline has to be painted as one shape.
        Assert.InRange(AlphaAt(img, 16, 16), 0.48f, 0.52f);
    }

    [Fact]
    public void Source_over_blends_colour_and_alpha()
    {
        var img = new PixelImage(4, 4, new Color32(0, 0, 255, 255));
        var painter = new ImagePainter(img);
        painter.FillRect(0, 0, 4, 4, new Color(1, 0, 0, 0.5f));
        Assert.Equal(new Color32(128, 0, 128, 255), img[1, 1]);

        var clear = new PixelImage(4, 4);
        new ImagePainter(clear).FillRect(0, 0, 4, 4, new Color(1, 0, 0, 0.5f));
        // Colour is stored without being multiplied by alpha, so red stays 255 at half alpha.
        Assert.Equal(new Color32(255, 0, 0, 128), clear[1, 1]); // no darkening from the clear pixels

        new ImagePainter(clear).FillRect(0, 0, 4, 4, new Color(0, 1, 0, 0.5f));
        var p = clear[1, 1];
        Assert.InRange(p.A, 190, 193); // 0.5 + 0.5 × 0.5
        Assert.InRange(p.G, 168, 172); // green weighs 0.5 of 0.75
    }

    [Fact]
    public void Erase_cuts_out_alpha()
    {
        var img = new PixelImage(32, 32, new Color32(255, 255, 255, 255));
        var painter = new ImagePainter(img) { Blend = BlendMode.Erase };
        painter.FillCircle(new(16, 16), 6, Color.White);
        // Painting white over white in the normal mode would leave alpha at 255, so the zero shows
        // that the blend mode took effect.
        Assert.Equal(0, img[16, 16].A);
        Assert.Equal(255, img[2, 2].A);
    }

    [Fact]
    public void Gradients_run_between_their_stops()
    {
        var img = new PixelImage(100, 4);
        // Gradients are sampled at pixel centres: column 50 lies at 50.5 of 100, which gives about
        // 129.
        new ImagePainter(img).FillRect(0, 0, 100, 4, Paint.Linear(new(0, 0), new(100, 0), Color.Black, Color.White));
        Assert.InRange(img[0, 1].R, 0, 4);
        Assert.InRange(img[50, 1].R, 125, 131);
        Assert.InRange(img[99, 1].R, 251, 255);

        var radial = Paint.Radial(new(10, 10), 10, Color.White, Color.Black);
        Assert.Equal(1f, radial.At(10, 10).R);
        // This point is 20 from the centre, twice the radius, and keeps the colour of the last
        // stop.
        Assert.Equal(0f, radial.At(30, 10).R);
    }

    [Fact]
    public void Shadow_is_soft_and_offset()
    {
        var shape = new PixelImage(20, 20);
        new ImagePainter(shape).FillRect(5, 5, 10, 10, Color.White);
        var img = new PixelImage(60, 60);
        // The square starts at 5 within its own image, is placed at 20 and shifted by 6, so its
        // shadow spans 31 to 41 before the blur.
        new ImagePainter(img).DrawShadow(shape, new(20, 20), new(6, 6), 3, Color.Black);
        Assert.True(AlphaAt(img, 36, 36) > 0.9f);  // centre of the offset square
        var edge = AlphaAt(img, 31, 36);            // its left edge
        Assert.InRange(edge, 0.2f, 0.8f);
        Assert.Equal(0f, AlphaAt(img, 25, 25));      // nothing at the unshifted corner
    }

    [Fact]
    public void Shapes_outside_the_image_or_degenerate_paint_nothing()
    {
        var img = new PixelImage(16, 16);
        var painter = new ImagePainter(img);
        // These calls cover a circle wholly off the left side, a rectangle of zero width, a
        // polygon with a NaN corner and a line with neither length nor width.
        painter.FillCircle(new(-50, 8), 10, Color.White);
        painter.FillRect(4, 4, 0, 8, Color.White);
        painter.FillPolygon([new(1, 1), new(float.NaN, 3), new(5, 5)], Color.White);
        painter.DrawLine(new(3, 3), new(3, 3), 0, Color.White);
        Assert.Equal(0f, Coverage(img));
        // A shape straddling the border is clipped, not wrapped.
        painter.FillRect(-4, 2, 8, 2, Color.White);
        Assert.InRange(Coverage(img), 7.9f, 8.1f);
        Assert.Equal(0, img[15, 2].A);
    }

    [Fact]
    public void Png_round_trips_header_and_size()
    {
        var img = new PixelImage(3, 2, new Color32(10, 20, 30, 40));
        var bytes = PngWriter.Encode(img);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, bytes[..4]);
        Assert.Equal(3, bytes[19]);  // width, big-endian, in IHDR
        Assert.Equal(2, bytes[23]);
        // The offset 41 is the 8-byte signature, 25 bytes of IHDR chunk and the 8-byte IDAT length
        // and type. The end drops the 4-byte IDAT checksum and the 12-byte IEND chunk. This holds
        // only while the encoder writes one IDAT directly after IHDR.
        using var z = new System.IO.Compression.ZLibStream(new MemoryStream(bytes, 41, bytes.Length - 41 - 12 - 4), System.IO.Compression.CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // Each row is one filter byte followed by 3 pixels of 4 bytes, so two rows make 26 bytes.
        // The leading 0 below means the row is unfiltered.
        Assert.Equal(2 * (1 + 3 * 4), raw.Length);
        Assert.Equal(new byte[] { 0, 10, 20, 30, 40 }, raw.ToArray()[..5]);
    }
}
