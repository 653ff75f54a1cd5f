/*
 * Checks how a particle system emits, ages and limits its particles as a headless world advances.
 * Make builds an upward-pointing system within host.Build and applies the test's settings as the
 * component is added. The tests then step the host by frames or seconds and read the particle
 * count, velocities and playing state.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Make(HeadlessHost host, Action<ParticleSystem> configure)
    {
        ParticleSystem? ps = null;
        host.Build(_ =>
        {
            var o = new SceneObject("Jet");
            o.Transform.Position = new Vector3(0, 1, 0);
            o.Transform.Rotation = Rotation.Euler(-90, 0, 0); // forward points up
            // The settings include playOnAwake, so they have to be in place before the component
            // wakes.
            ps = o.AddComponent(configure);
        });
        return ps!;
    }

    [Fact]
    public void Bursts_and_rate_emit_along_forward_and_particles_fall_and_die()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p =>
        {
            p.emissionRate = 0f;
            p.bursts.Add(new ParticleBurst(0f, 25));
            p.startSpeed = 5f;
            p.spreadAngle = 0f;
            p.speedVariation = 0f;
            p.startLifetime = 1f;
            p.gravityModifier = 1f;
            p.looping = false;
            p.duration = 0.5f;
        });
        host.Frames(1);
        Assert.True(ps.IsPlaying);
        Assert.Equal(25, ps.ParticleCount);
        // Gravity has already acted for a frame, so the bound sits a little below the start speed
        // of 5.
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Velocity.Y > 4.5f && MathF.Abs(p.Velocity.X) < 1e-3f));

        host.RunFor(0.5f);
        var v = ps.Particles[0].Velocity.Y;
        // After half a second about 4.9 of the speed is gone; the bound asks for 0.4 s worth,
        // which leaves room for frame timing.
        Assert.True(v < 5f - 9.81f * 0.4f, $"gravity did not slow the particle: {v}");
        Assert.True(ps.ColorOf(ps.Particles[0]).A < 0.6f, "particles fade over their life");

        // This brings the age to about 1.1 s, past the lifetime of 1 s, and the emission duration
        // of 0.5 s is over too.
        host.RunFor(0.6f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying, "a finished one-shot system stops playing");
    }

    [Fact]
    public void Rate_is_kept_across_frames_and_stop_keeps_live_particles()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p =>
        {
            p.emissionRate = 30f;
            // Longer than the whole test, so no particle dies and the count equals the number
            // emitted.
            p.startLifetime = 10f;
            p.playOnAwake = false;
        });
        host.RunFor(1f);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        host.RunFor(1f);
        // A frame shorter than 1/30 s earns less than one particle, so the fraction has to carry
        // over. Dropping it would leave the count far below 30.
        Assert.InRange(ps.ParticleCount, 29, 31);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        host.RunFor(1f);
        Assert.InRange(ps.ParticleCount, 29, 31);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Particle_count_never_passes_the_maximum()
    {
        using var host = new HeadlessHost();
        var ps = Make(host, p => { p.maxParticles = 50; p.emissionRate = 1000f; p.startLifetime = 5f; });
        host.RunFor(1f);
        Assert.Equal(50, ps.ParticleCount);
    }

    [Fact]
    public void A_stream_sized_for_its_rate_still_takes_extra_emits_up_to_the_maximum()
    {
        using var host = new HeadlessHost();
        // Rate times lifetime needs room for only 10 particles, so Emit(30) has to go beyond that.
        // With playOnAwake off, the counts come from Emit alone.
        var ps = Make(host, p => { p.maxParticles = 100; p.emissionRate = 10f; p.startLifetime = 1f; p.playOnAwake = false; });
        host.Frames(1);
        ps.Emit(30);
        Assert.Equal(30, ps.ParticleCount);
        ps.Emit(1000);
        Assert.Equal(100, ps.ParticleCount);
        // Lowering the limit below the live count takes effect by the next Emit, which cuts 100
        // particles to 40 instead of adding one.
        ps.maxParticles = 40;
        ps.Emit(1);
        Assert.Equal(40, ps.ParticleCount);
    }
}
