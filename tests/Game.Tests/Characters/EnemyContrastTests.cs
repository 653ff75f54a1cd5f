/*
 * Starts a mission on each map, takes its enemy templates and measures how far their colours lie
 * from the map's ground and walls. SeenColour turns a surface colour into the one seen under the
 * map's sky, and DeltaE gives the distance between two of those. Body and bands are judged apart,
 * each by its nearest background, and the distances are written to the test output before the
 * checks.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Gameplay;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Characters;

/// <summary>
/// The enemies of each shipped map against that map's floor and walls, as the lit shader shows
/// them: a new player must find them at a glance (a tan soldier on the sand was lost for minutes).
/// </summary>
public class EnemyContrastTests(ITestOutputHelper output)
{
    /// <summary>Plainly another colour, not a shade of the same one.</summary>
    private const float BodyApart = 20f;
    /// <summary>The bands leap out of anything behind them.</summary>
    private const float BandApart = 40f;

    /// <summary>
    /// Averages the texture and multiplies it by the tint, giving one colour from 0 to 1 per
    /// channel. Dividing by the pixel count times 255 does both steps at once: a texture of plain
    /// 255 red under a tint of 0.5 gives 0.5. Without a texture the tint is the answer. Texture
    /// alpha is ignored.
    /// </summary>
    private static Color Mean(Material m)
    {
        if (m.texture is null) return m.color;
        float r = 0, g = 0, b = 0;
        var px = m.texture.Image.Pixels;
        foreach (var p in px) { r += p.R; g += p.G; b += p.B; }
        float n = px.Length * 255f;
        return new Color(m.color.R * r / n, m.color.G * g / n, m.color.B * b / n);
    }

    /// <summary>
    /// Searches hidden children too, as a template need not be active. First throws when no mesh
    /// has the name, so renaming a body part or band in its builder fails here.
    /// </summary>
    private static Material Part(SceneObject template, params string[] names) =>
        template.GetComponentsInChildren<MeshRenderer>(true).First(r => names.Contains(r.SceneObject.Name)).material!;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_enemy_stands_apart_from_its_map_s_floor_and_walls_by_its_body_and_its_red_bands(int episode)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(episode, 1, 1);
        host.Frames(1);
        var c = GamePlayController.Instance!;
        // A separate copy of the map, built under its own object just to read its ground, wall and
        // sky colours.
        var map = Content.Maps.EpisodeMaps.Build(episode, new SceneObject("Reference").Transform);
        var sky = map.Atmosphere;
        // Ground and walls go through different conversions, because a flat surface and an upright
        // one are lit differently.
        var floors = map.Backdrop.Ground.Select(g => SeenColour.OnGround(g, sky)).ToArray();
        var walls = map.Backdrop.Walls.Select(w => SeenColour.Upright(w, sky)).ToArray();

        foreach (var template in c.enemies.Concat(c.gatlingEnemies).Concat(c.bosses))
        {
            // Dogs have other mesh names, with a collar in place of the chest band.
            bool dog = template.Name.Contains("Dog");
            var cloth = Part(template, dog ? ["BodyMesh"] : ["TorsoMesh"]);
            var band = Part(template, dog ? ["Collar"] : ["Chest Band"]);
            // The glow is passed along with the colour, so an emissive part counts as brighter
            // than its paint alone.
            var body = SeenColour.Upright(Mean(cloth), sky, cloth.emissive);
            var mark = SeenColour.Upright(band.color, sky, band.emissive);
            // The closest background decides: distances of 35, 22 and 50 count as 22, enough for a
            // body but too little for a band.
            float bodyFloor = floors.Min(f => SeenColour.DeltaE(body, f));
            float bodyWall = walls.Min(w => SeenColour.DeltaE(body, w));
            float markAny = floors.Concat(walls).Min(s => SeenColour.DeltaE(mark, s));
            output.WriteLine($"{template.Name}: body ΔE {bodyFloor:F0} from the floor, {bodyWall:F0} from the walls; bands {markAny:F0}");

            Assert.True(bodyFloor >= BodyApart, $"{template.Name} blends into the floor (ΔE {bodyFloor:F0})");
            Assert.True(bodyWall >= BodyApart, $"{template.Name} blends into a wall (ΔE {bodyWall:F0})");
            Assert.True(markAny >= BandApart, $"{template.Name}'s bands do not stand out (ΔE {markAny:F0})");
        }
    }
}
