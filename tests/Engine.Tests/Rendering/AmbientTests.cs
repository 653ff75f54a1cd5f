/*
 * Checks how the static RenderSettings turn a surface normal's Y into an ambient colour, with and
 * without a ground colour. The settings outlive a single test, so each test makes a new
 * HeadlessHost before it reads them.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Rendering;

public class AmbientTests
{
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
    }

    [Fact]
    public void Without_a_ground_colour_the_blend_is_the_plain_ambient_stretched_by_slope()
    {
        // The expected values follow 1 + 0.25 × normalY: red 0.4 becomes 0.5 facing up, 0.4
        // sideways and 0.3 facing down.
        using var host = new HeadlessHost();
        RenderSettings.AmbientColor = new Color(0.4f, 0.2f, 0.8f);
        Near(new Color(0.5f, 0.25f, 1f), RenderSettings.AmbientFor(1f));
        Near(new Color(0.4f, 0.2f, 0.8f), RenderSettings.AmbientFor(0f));
        Near(new Color(0.3f, 0.15f, 0.6f), RenderSettings.AmbientFor(-1f));
    }

    [Theory]
    [InlineData(-1f, 0.6f, 0.4f, 0.2f)]
    [InlineData(-5f, 0.6f, 0.4f, 0.2f)] // a normal that is not unit length stays inside the blend
    [InlineData(0f, 0.425f, 0.325f, 0.35f)]
    [InlineData(1f, 0.25f, 0.25f, 0.5f)]
    public void Ground_colour_lights_faces_turned_down(float normalY, float r, float g, float b)
    {
        // The upper end of the blend is the ambient times 1.25, (0.25, 0.25, 0.5). A sideways
        // normal gives the midpoint with the ground colour: red is (0.6 + 0.25) / 2 = 0.425.
        using var host = new HeadlessHost();
        RenderSettings.AmbientColor = new Color(0.2f, 0.2f, 0.4f);
        RenderSettings.GroundAmbientColor = new Color(0.6f, 0.4f, 0.2f);
        Near(new Color(r, g, b), RenderSettings.AmbientFor(normalY));
    }

    [Fact]
    public void A_fresh_world_forgets_the_ground_colour()
    {
        using (new HeadlessHost()) RenderSettings.GroundAmbientColor = Color.Red;
        using var host = new HeadlessHost();
        Assert.Null(RenderSettings.GroundAmbientColor);
        Near(RenderSettings.DefaultAmbient * 0.75f, RenderSettings.GroundAmbient);
    }
}
