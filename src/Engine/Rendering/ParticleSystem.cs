using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// Emits particles from its object's position along its forward axis (spread within a cone of
/// <see cref="spreadAngle"/> degrees), at <see cref="emissionRate"/> per second plus bursts,
/// for <see cref="duration"/> seconds per cycle. Particles live in world space, fall by
/// <see cref="gravityModifier"/> × 9.81 m/s², fade out if asked, and are drawn as camera-facing
/// sprites. Simulated in scaled game time, so pausing freezes them.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;

    public Color startColor = Color.White;
    public float startSize = 0.2f;
    public float startSpeed = 5f;
    /// <summary>Each particle's speed varies by up to this fraction either way.</summary>
    public float speedVariation = 0.2f;
    public float startLifetime = 2f;
    public float gravityModifier;
    public float emissionRate = 10f;
    public List<ParticleBurst> bursts = new();
    public float duration = 5f;
    public bool looping = true;
    public bool playOnAwake = true;
    public int maxParticles = 1000;
    /// <summary>Half-angle of the emission cone in degrees (0 = a straight jet, 180 = every way).</summary>
    public float spreadAngle = 25f;
    /// <summary>Alpha goes from the start colour's to 0 over each particle's life.</summary>
    public bool fadeOut = true;
    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float endSizeScale = 1f;
    public Texture? texture;

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private bool emitting;
    private float cycleTime;
    private float emitDebt;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or, when not looping, until the last particle of the cycle dies.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => emitting;
    public int ParticleCount => count;

    /// <summary>The live particles (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts (or restarts) a cycle of emission.</summary>
    public void Play()
    {
        IsPlaying = true;
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        emitting = false;
        if (clear) count = 0;
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        int limit = Math.Max(1, maxParticles);
        if (count > limit) count = limit;
        if (count + n > particles.Length && particles.Length < limit) Grow(Math.Min(limit, Math.Max(count + n, particles.Length * 2)));
        limit = Math.Min(limit, particles.Length);
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < n && count < limit; i++)
        {
            float speed = startSpeed * (1f + Rand.Range(-speedVariation, speedVariation));
            particles[count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(ConeDirection(), rotation) * speed,
                Age = 0f,
                Lifetime = MathF.Max(1e-3f, startLifetime),
                Size = startSize,
                Color = startColor,
            };
        }
    }

    /// <summary>Colour of a particle now, with the fade applied.</summary>
    public Color ColorOf(in Particle p) => fadeOut ? p.Color.WithAlpha(p.Color.A * (1f - p.Age / p.Lifetime)) : p.Color;

    /// <summary>Size of a particle now.</summary>
    public float SizeOf(in Particle p) => p.Size * Mathf.Lerp(1f, endSizeScale, p.Age / p.Lifetime);

    protected internal override void OnActivate()
    {
        // Sized here, at load, so the first shot or puff mid-fight does not allocate.
        Reserve();
        World.Current.GetSystem<RenderRegistry>().ParticleSystems.Add(this);
        if (playOnAwake && !IsPlaying) Play();
    }

    protected internal override void OnDeactivate() => World.Current.GetSystem<RenderRegistry>().ParticleSystems.Remove(this);

    protected internal override void OnFrame() => Simulate(Clock.DeltaTime);

    /// <summary>Advances the particles by <paramref name="dt"/> seconds (the frame calls this).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var fall = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
        }
        if (emitting) EmitFor(dt);
        else if (IsPlaying && count == 0) IsPlaying = false;
    }

    private void EmitFor(float dt)
    {
        float before = cycleTime;
        cycleTime += dt;
        foreach (var b in bursts)
            if (b.time >= before && b.time < cycleTime) Emit(b.count);
        emitDebt += emissionRate * dt;
        int whole = (int)emitDebt;
        if (whole > 0) { Emit(whole); emitDebt -= whole; }

        if (cycleTime >= duration)
        {
            if (looping) cycleTime -= MathF.Max(duration, 1e-3f);
            else emitting = false;
        }
    }

    /// <summary>
    /// Makes room for as many particles as the settings can have alive at once: the steady
    /// stream plus the bursts of the cycles a particle outlives, or the whole limit for a
    /// system that only emits when told to. Never more than <see cref="maxParticles"/>.
    /// </summary>
    public void Reserve()
    {
        int max = Math.Max(1, maxParticles);
        int need = max;
        if (emissionRate > 0f || bursts.Count > 0)
        {
            int burst = 0;
            foreach (var b in bursts) burst += Math.Max(0, b.count);
            int cycles = looping ? (int)MathF.Ceiling(startLifetime / MathF.Max(duration, 1e-3f)) + 1 : 1;
            long steady = (long)MathF.Ceiling(MathF.Max(0f, emissionRate) * MathF.Max(startLifetime, 1e-3f)) + 2;
            need = (int)Math.Min(max, steady + (long)burst * cycles);
        }
        if (particles.Length < need) Grow(need);
    }

    private void Grow(int capacity) => Array.Resize(ref particles, capacity);

    private Vector3 ConeDirection()
    {
        // Uniform over the spherical cap around forward: cos(theta) is uniform on [cos(spread), 1].
        float cosMax = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * MathF.PI / 180f);
        float cosT = Rand.Range(cosMax, 1f);
        float sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
        float phi = Rand.Range(0f, MathF.Tau);
        return new Vector3(sinT * MathF.Cos(phi), sinT * MathF.Sin(phi), cosT);
    }
}
