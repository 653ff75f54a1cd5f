/*
 * Loads each map's lineup scene and checks the detail levels that its figures' LodGroups choose
 * and contain. The figures are sorted by how large they look from the main camera, and the chosen
 * levels must grow coarser in that order. Each lighter level is then compared with level 0 for
 * what it must keep and how much it must save. Last, the renderers switched on must match the
 * level in use.
 */
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Content.Combatants;
using FrontlineStrike.Engine.Animation.Rigs;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;
using Xunit.Abstractions;

namespace FrontlineStrike.Game.Tests.Characters;

/// <summary>The lighter drawings of soldiers and dogs on the lineup of each map, 8 to 40 m from the eye.</summary>
public class FigureDetailTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Far_figures_draw_lighter_yet_keep_every_bone_and_red_band_on_screen(int episode)
    {
        using var host = new HeadlessHost();
        SoldierLineupScene.Register();
        host.Load(SoldierLineupScene.Name(episode));
        host.Frames(2);
        var eye = Camera.main!.Transform.Position;
        var groups = Component.FindObjectsOfType<LodGroup>().OrderByDescending(g => Apparent(g, eye)).ToArray();
        Assert.NotEmpty(groups);
        output.WriteLine(string.Join(", ", groups.Select(g => $"{g.SceneObject.Name} {Distance(g, eye):F0} m: level {g.CurrentLevel}")));
        var levels = groups.Select(g => g.CurrentLevel).ToArray();
        // The groups run from largest to smallest on screen, so their levels must already be in
        // rising order. Equal neighbours are fine.
        Assert.True(levels.SequenceEqual(levels.Order()), "a figure that looks bigger drawn coarser than a smaller one");
        // With the last figure at level 2, this shows the lineup is deep enough to reach both ends
        // of the range.
        Assert.Equal(0, groups[0].CurrentLevel);
        Assert.Equal(2, groups[^1].CurrentLevel);

        foreach (var group in groups)
        {
            var rig = group.GetComponent<Rig>()!;
            var full = group.levels[0];
            // A band is known by glowing and having the enemy red, so a change to either leaves
            // the list empty and fails the next check.
            var bands = full.renderers.Where(r => r.material!.emissive != Color.Black && r.material.color == EnemyDress.EnemyRed).ToArray();
            Assert.NotEmpty(bands);
            int fullVertices = full.meshes.Sum(m => m.VertexCount);
            for (int level = 1; level < group.levels.Length; level++)
            {
                var l = group.levels[level];
                Assert.All(bands, b => Assert.Contains(b, l.renderers));
                // A renderer at or below each bone means no limb vanishes when the figure goes
                // lighter.
                Assert.All(rig.Parts, p => Assert.Contains(l.renderers, r => r.Transform.IsChildOf(p.bone!.Transform)));
                // Level 1 must have fewer than half the vertices and later levels fewer than a
                // fifth: from 5000, under 2500 and under 1000.
                Assert.True(l.meshes.Sum(m => m.VertexCount) * (level == 1 ? 2 : 5) < fullVertices, $"{group.SceneObject.Name} level {level} is hardly lighter");
            }
            if (rig is HumanoidRig soldier)
            {
                // The gun goes lighter with its soldier and still shows far off.
                var gun = soldier.weaponMount!.GetComponentsInChildren<MeshRenderer>();
                Assert.NotEmpty(gun);
                Assert.All(gun, g => Assert.Contains(g, full.renderers));
                // At least one piece of the gun must stay and at least one must go, so the gun
                // needs two or more meshes. With four, one to three may remain.
                Assert.InRange(gun.Count(g => group.levels[2].renderers.Contains(g)), 1, gun.Length - 1);
            }
            // What the group shows is what the renderer draws.
            var shown = group.levels[group.CurrentLevel];
            // Renderers left out of the current level must really be off, or the figure would be
            // drawn at two levels at once.
            foreach (var r in full.renderers)
                Assert.Equal(shown.renderers.Contains(r), r.IsActiveAndEnabled);
        }
    }

    // Height over distance: what the figure's size comes to on screen.
    private static float Apparent(LodGroup g, System.Numerics.Vector3 eye) => g.size * g.Transform.LossyScale.Y / Distance(g, eye);

    private static float Distance(LodGroup g, System.Numerics.Vector3 eye) => System.Numerics.Vector3.Distance(g.Transform.Position, eye);
}
