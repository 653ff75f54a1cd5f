/*
 * Plays a two-layer particle burst and follows it from emission to removal. The layers become
 * particle systems below one effect object, which destroys itself once the preset's duration has
 * passed.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Effects;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Effects;

public class BurstEffectTests
{
    [Fact]
    public void Burst_emits_every_layer_at_once_and_cleans_up()
    {
        using var host = new HeadlessHost();
        host.Build(_ => { });
        var preset = new BurstPreset
        {
            name = "Test",
            layers =
            {
                new BurstLayer { count = 6, color = Color.Red, colorAlt = Color.Yellow, speed = 4f, lifetime = 0.3f, spread = 10f },
                new BurstLayer { count = 3, color = Color.Grey, lifetime = 0.6f },
            },
        };
        var effect = BurstEffect.Play(preset, new Vector3(0, 1, 0), Quaternion.Identity);
        host.Frames(1);
        var systems = effect.GetComponentsInChildren<ParticleSystem>();
        // The layers ask for 6 and 3 particles, and the sum must be complete after a single frame,
        // so nothing trickles out later.
        Assert.Equal(9, systems.Sum(s => s.ParticleCount));
        Assert.Contains(systems, s => s.startColor == Color.Yellow);
        // Emitted along forward within the cone.
        foreach (var p in systems[0].Particles) Assert.True(p.Velocity.Z > 0f && MathF.Abs(p.Velocity.X) < p.Velocity.Z);

        // The margin of 0.2 s leaves room for the frame in which the effect removes itself.
        host.RunFor(preset.Duration + 0.2f);
        Assert.True(effect == null);
    }
}
