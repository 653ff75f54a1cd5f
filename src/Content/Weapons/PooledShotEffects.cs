using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// What shots look like in the window: fading tracer streaks, a flickering muzzle flash with
/// sparks, dust and sparks on hard hits, blood on bodies, and a fireball with smoke and a
/// screen shake for grenades. Everything is made up front and reused, so firing allocates nothing.
/// </summary>
public sealed class PooledShotEffects : Behaviour, IShotEffects
{
    public const int TracerCount = 32;
    public const int FlashCount = 4;
    public const int FireballCount = 3;

    public float tracerLife = 0.06f;
    public float tracerWidth = 0.025f;
    public Color tracerColor = new(1f, 0.92f, 0.6f, 0.9f);
    public float flashLife = 0.05f;
    public float fireballLife = 0.3f;

    [Runtime] public ShotEffectLooks looks = ShotEffectLooks.Default;

    private static readonly Vector3 Parked = new(0f, -10000f, 0f);
    private static Mesh? flashMesh, fireballMesh;

    private readonly LineRenderer[] tracers = new LineRenderer[TracerCount];
    private readonly float[] tracerBorn = new float[TracerCount];
    private readonly Transform[] flashes = new Transform[FlashCount];
    private readonly Transform?[] flashMuzzle = new Transform?[FlashCount];
    private readonly float[] flashBorn = new float[FlashCount];
    private readonly Transform[] fireballs = new Transform[FireballCount];
    private readonly float[] fireballBorn = new float[FireballCount];
    private readonly float[] fireballSize = new float[FireballCount];
    private ParticleSystem muzzleSparks = null!, dust = null!, sparks = null!, blood = null!, fire = null!, smoke = null!, debris = null!;
    private int nextTracer, nextFlash, nextFireball;
    private bool built;

    /// <summary>Makes the effects object in the current scene and installs it as the shots' effects.</summary>
    public static PooledShotEffects Install(ShotEffectLooks? looks = null)
    {
        var obj = new SceneObject("Shot Effects");
        return obj.AddComponent<PooledShotEffects>(e => { if (looks is not null) e.looks = looks; });
    }

    /// <summary>Live tracers (drawn this frame).</summary>
    public int LiveTracers
    {
        get
        {
            int n = 0;
            for (int i = 0; i < TracerCount; i++) if (Clock.Time - tracerBorn[i] < tracerLife) n++;
            return n;
        }
    }

    public ParticleSystem BloodParticles => blood;
    public ParticleSystem DustParticles => dust;
    public ParticleSystem FireParticles => fire;

    protected override void OnCreate() => BuildPools();

    protected override void OnActivate()
    {
        BuildPools();
        ShotEffects.Current = this;
    }

    protected override void OnDeactivate()
    {
        if (ReferenceEquals(ShotEffects.Current, this)) ShotEffects.Current = null!;
    }

    private void BuildPools()
    {
        if (built) return;
        built = true;
        flashMesh ??= FlashMesh();
        fireballMesh ??= MeshFactory.Sphere(0.5f, 16, 10);
        for (int i = 0; i < TracerCount; i++)
        {
            var line = new SceneObject("Tracer", Transform).AddComponent<LineRenderer>();
            line.startWidth = tracerWidth * 0.4f;
            line.endWidth = tracerWidth;
            line.SetSegment(Parked, Parked);
            tracers[i] = line;
            tracerBorn[i] = float.NegativeInfinity;
        }
        for (int i = 0; i < FlashCount; i++)
        {
            var flash = new SceneObject("Muzzle Flash", Transform);
            flash.AddComponent<MeshRenderer>(r => { r.mesh = flashMesh; r.material = WeaponMaterials.Flash; r.castShadows = false; });
            flash.Transform.Position = Parked;
            flashes[i] = flash.Transform;
            flashBorn[i] = float.NegativeInfinity;
        }
        for (int i = 0; i < FireballCount; i++)
        {
            var ball = new SceneObject("Fireball", Transform);
            ball.AddComponent<MeshRenderer>(r => { r.mesh = fireballMesh; r.material = WeaponMaterials.Fireball; r.castShadows = false; });
            ball.Transform.Position = Parked;
            fireballs[i] = ball.Transform;
            fireballBorn[i] = float.NegativeInfinity;
        }
        muzzleSparks = Particles("Muzzle Sparks", looks.MuzzleSparks);
        dust = Particles("Impact Dust", looks.Dust);
        sparks = Particles("Impact Sparks", looks.Sparks);
        blood = Particles("Blood", looks.Blood);
        fire = Particles("Explosion Fire", looks.Fire);
        smoke = Particles("Explosion Smoke", looks.Smoke);
        debris = Particles("Explosion Debris", looks.Debris);
    }

    private ParticleSystem Particles(string name, Action<ParticleSystem> look) =>
        new SceneObject(name, Transform).AddComponent<ParticleSystem>(look);

    public void Tracer(Vector3 from, Vector3 to)
    {
        var line = tracers[nextTracer];
        tracerBorn[nextTracer] = Clock.Time;
        nextTracer = (nextTracer + 1) % TracerCount;
        // A streak of the path near its end reads as a bullet, a full line as a laser.
        var path = to - from;
        float length = path.Length();
        var start = length > 12f ? to - path * (Rand.Range(6f, 12f) / length) : from;
        line.SetSegment(start, to);
        line.startColor = tracerColor.WithAlpha(0f);
        line.endColor = tracerColor;
    }

    public void MuzzleFlash(Transform muzzle)
    {
        int i = nextFlash;
        nextFlash = (nextFlash + 1) % FlashCount;
        flashMuzzle[i] = muzzle;
        flashBorn[i] = Clock.Time;
        var t = flashes[i];
        float size = Rand.Range(0.8f, 1.25f);
        t.LocalScale = new Vector3(size, size, Rand.Range(0.8f, 1.4f)) * LossyScale(muzzle);
        Follow(i);
        Burst(muzzleSparks, muzzle.Position, muzzle.Forward, 5);
    }

    public void Impact(Vector3 point, Vector3 normal, bool flesh)
    {
        if (normal.LengthSquared() < 1e-8f) normal = Vector3.UnitY;
        if (flesh)
        {
            Burst(blood, point, normal, 10);
            return;
        }
        Burst(dust, point, normal, 6);
        Burst(sparks, point, normal, 4);
    }

    public void Explosion(Vector3 point, float radius)
    {
        int i = nextFireball;
        nextFireball = (nextFireball + 1) % FireballCount;
        fireballBorn[i] = Clock.Time;
        fireballSize[i] = MathF.Max(0.5f, radius * 0.45f);
        fireballs[i].Position = point;
        fireballs[i].LocalScale = Vector3.One * 0.1f;
        var up = Vector3.UnitY;
        Burst(fire, point, up, 40);
        Burst(smoke, point + up * 0.3f, up, 24);
        Burst(debris, point, up, 30);
    }

    protected override void OnLateFrame()
    {
        float now = Clock.Time;
        for (int i = 0; i < TracerCount; i++)
        {
            if (float.IsNegativeInfinity(tracerBorn[i])) continue;
            float k = (now - tracerBorn[i]) / tracerLife;
            var line = tracers[i];
            if (k >= 1f)
            {
                tracerBorn[i] = float.NegativeInfinity;
                line.SetSegment(Parked, Parked);
                continue;
            }
            line.endColor = tracerColor.WithAlpha(tracerColor.A * (1f - k));
        }
        for (int i = 0; i < FlashCount; i++)
        {
            if (float.IsNegativeInfinity(flashBorn[i])) continue;
            var muzzle = flashMuzzle[i];
            if (now - flashBorn[i] >= flashLife || muzzle == null || !muzzle.SceneObject.ActiveInHierarchy)
            {
                flashBorn[i] = float.NegativeInfinity;
                flashMuzzle[i] = null;
                flashes[i].Position = Parked;
                continue;
            }
            Follow(i);
        }
        for (int i = 0; i < FireballCount; i++)
        {
            if (float.IsNegativeInfinity(fireballBorn[i])) continue;
            float k = (now - fireballBorn[i]) / fireballLife;
            if (k >= 1f)
            {
                fireballBorn[i] = float.NegativeInfinity;
                fireballs[i].Position = Parked;
                continue;
            }
            // Swells fast, then shrinks away as the smoke takes over.
            float size = fireballSize[i] * (k < 0.3f ? k / 0.3f : 1f - (k - 0.3f) / 0.7f * 0.8f);
            fireballs[i].LocalScale = new Vector3(MathF.Max(0.01f, size));
        }
    }

    /// <summary>Keeps a flash on its muzzle (the gun moves with the view), spun to a new angle each frame.</summary>
    private void Follow(int i)
    {
        var muzzle = flashMuzzle[i]!;
        flashes[i].Position = muzzle.Position;
        flashes[i].Rotation = muzzle.Rotation * Rotation.Euler(0f, 0f, Rand.Range(0f, 360f));
    }

    private static void Burst(ParticleSystem system, Vector3 at, Vector3 direction, int count)
    {
        system.Transform.Position = at;
        system.Transform.Rotation = Rotation.LookRotation(direction, MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        system.Emit(count);
    }

    private static float LossyScale(Transform t)
    {
        float s = 1f;
        for (var p = t; p != null; p = p.Parent) s *= p.LocalScale.X;
        return s;
    }

    /// <summary>A short cone along +Z with two crossed petals, for the flash.</summary>
    private static Mesh FlashMesh()
    {
        var b = new MeshBuilder();
        var cone = MeshFactory.Cone(0.5f, 1f, 10);
        // The cone's apex points forward, away from the muzzle.
        b.Add(cone, Matrix4x4.CreateScale(0.06f, 0.14f, 0.06f) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(90f, 0f, 0f)) * Matrix4x4.CreateTranslation(0f, 0f, 0.07f));
        var petal = MeshFactory.Plane(1f, 1f);
        var faceOn = Matrix4x4.CreateFromQuaternion(Rotation.Euler(90f, 0f, 0f));
        for (int k = 0; k < 3; k++)
        {
            // A star seen down the barrel...
            var spin = Matrix4x4.CreateFromQuaternion(Rotation.Euler(0f, 0f, k * 60f));
            b.Add(petal, Matrix4x4.CreateScale(0.2f, 1f, 0.045f) * faceOn * spin * Matrix4x4.CreateTranslation(0f, 0f, 0.01f));
        }
        for (int k = 0; k < 2; k++)
        {
            // ...and a tongue of fire seen from the side.
            var spin = Matrix4x4.CreateFromQuaternion(Rotation.Euler(0f, 0f, k * 90f));
            b.Add(petal, Matrix4x4.CreateScale(0.06f, 1f, 0.22f) * spin * Matrix4x4.CreateTranslation(0f, 0f, 0.1f));
        }
        return b.Build("Muzzle flash");
    }
}
