using System.Numerics;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// What shots look like in the window: tracer streaks that fly down the path, a muzzle flash of
/// a white-hot core in a flicker of fire with a glow round it (grown with distance, so a shooter
/// far off still shows), sparks, dust and a mark on hard hits, blood on bodies, and for a grenade
/// a flash, a fireball in rolling fire, flying embers, dust thrown along the ground,
/// smoke that rises once the fire has shown, a scorch on the floor and a screen shake. Everything
/// is made up front and reused, so firing allocates nothing.
/// </summary>
public sealed class PooledShotEffects : Behaviour, IShotEffects
{
    public const int TracerCount = 32;
    public const int FlashCount = 4;
    /// <summary>Blasts whose smoke may still be waiting to rise at once.</summary>
    public const int BlastCount = 3;
    public const int ImpactVoices = 6;
    public const int HoleCount = 48;

    public float flashLife = 0.05f;
    /// <summary>Seconds after the blast before its smoke starts to rise (before that the fire shows through).</summary>
    public float smokeDelay = 0.12f;
    /// <summary>Beyond this many metres from the camera a flash is drawn larger, in step with the distance.</summary>
    public float flashGrowFrom = 8f;

    [Runtime] public ShotEffectLooks looks = ShotEffectLooks.Default;
    /// <summary>Rounds striking stone, metal or wood; one is drawn per audible hit.</summary>
    public AudioClip[] hardImpactSnds = [];
    public float impactVolume = 0.55f;
    /// <summary>Seconds between two impact sounds: a minigun's spray is a rattle, not a wall of noise.</summary>
    public float impactSoundGap = 0.045f;

    private static readonly Vector3 Parked = new(0f, -10000f, 0f);
    private static Mesh? flashMesh, coreMesh;

    private TracerStreaks tracers = null!;
    private BulletMarks marks = null!;
    private readonly Transform[] flashes = new Transform[FlashCount];
    private readonly Transform[] cores = new Transform[FlashCount];
    private readonly Transform?[] flashMuzzle = new Transform?[FlashCount];
    private readonly float[] flashBorn = new float[FlashCount];
    private readonly float[] flashScale = new float[FlashCount];
    private readonly Vector3[] blastAt = new Vector3[BlastCount];
    private readonly float[] blastBorn = new float[BlastCount];
    private readonly float[] blastSize = new float[BlastCount];
    private readonly AudioSource[] impactVoices = new AudioSource[ImpactVoices];
    private float lastImpactSound = float.NegativeInfinity;
    private ParticleSystem smoke = null!, dustRing = null!, dust = null!, blood = null!, fire = null!, fireball = null!, blastFlash = null!,
        sparks = null!, debris = null!, muzzleGlow = null!, muzzleSparks = null!, muzzleSmoke = null!, hitFlash = null!;
    private int nextFlash, nextBlast, nextImpactVoice;
    private bool built;

    /// <summary>Makes the effects object in the current scene and installs it as the shots' effects.</summary>
    public static PooledShotEffects Install(ShotEffectLooks? looks = null)
    {
        var obj = new SceneObject("Shot Effects");
        return obj.AddComponent<PooledShotEffects>(e =>
        {
            if (looks is not null) e.looks = looks;
            e.hardImpactSnds = SoundBank.Shared.ImpactsHard;
        });
    }

    /// <summary>Tracers in flight (drawn this frame).</summary>
    public int LiveTracers => tracers.Live;

    public ParticleSystem BloodParticles => blood;
    public ParticleSystem DustParticles => dust;
    public ParticleSystem FireParticles => fire;
    public ParticleSystem SmokeParticles => smoke;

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
        flashMesh ??= FlashMeshes.Petals();
        coreMesh ??= FlashMeshes.Core();
        tracers = new TracerStreaks(Transform, TracerCount);
        marks = new BulletMarks(Transform, HoleCount, BlastCount);
        for (int i = 0; i < FlashCount; i++)
        {
            flashes[i] = Part("Muzzle Flash", flashMesh, WeaponMaterials.Flash);
            cores[i] = Part("Muzzle Flash Core", coreMesh, WeaponMaterials.FlashCore);
            flashBorn[i] = float.NegativeInfinity;
        }
        for (int i = 0; i < BlastCount; i++) blastBorn[i] = float.NegativeInfinity;
        for (int i = 0; i < ImpactVoices; i++)
        {
            impactVoices[i] = new SceneObject("Impact Sound", Transform).AddComponent<AudioSource>(s =>
            {
                s.spatialBlend = 1f;
                s.rolloffMode = AudioRolloffMode.Linear;
                s.minDistance = 2f;
                s.maxDistance = 40f;
                s.dopplerLevel = 0f;
            });
            impactVoices[i].Transform.Position = Parked;
        }
        // Drawn in this order: smoke at the back, fire and sparks over it.
        smoke = Particles("Explosion Smoke", looks.Smoke);
        dustRing = Particles("Explosion Dust", looks.DustRing);
        dust = Particles("Impact Dust", looks.Dust);
        muzzleSmoke = Particles("Muzzle Smoke", looks.MuzzleSmoke);
        blood = Particles("Blood", looks.Blood);
        fire = Particles("Explosion Fire", looks.Fire);
        fireball = Particles("Fireball", looks.Fireball);
        blastFlash = Particles("Explosion Flash", looks.BlastFlash);
        debris = Particles("Explosion Debris", looks.Debris);
        hitFlash = Particles("Impact Flash", looks.HitFlash);
        sparks = Particles("Impact Sparks", looks.Sparks);
        muzzleGlow = Particles("Muzzle Glow", looks.MuzzleGlow);
        muzzleSparks = Particles("Muzzle Sparks", looks.MuzzleSparks);
    }

    private Transform Part(string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name, Transform);
        o.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = material; r.castShadows = false; });
        o.Transform.Position = Parked;
        return o.Transform;
    }

    private ParticleSystem Particles(string name, Action<ParticleSystem> look) =>
        new SceneObject(name, Transform).AddComponent<ParticleSystem>(look);

    public void Tracer(Vector3 from, Vector3 to) => tracers.Fire(from, to);

    public void MuzzleFlash(Transform muzzle)
    {
        int i = nextFlash;
        nextFlash = (nextFlash + 1) % FlashCount;
        flashMuzzle[i] = muzzle;
        flashBorn[i] = Clock.Time;
        float size = LossyScale(muzzle) * DistanceGrowth(muzzle.Position);
        flashScale[i] = size;
        var t = flashes[i];
        float spread = Rand.Range(0.85f, 1.3f);
        t.LocalScale = new Vector3(spread, spread, Rand.Range(0.8f, 1.5f)) * size;
        cores[i].LocalScale = Vector3.One * (size * Rand.Range(0.9f, 1.15f));
        Follow(i);
        muzzleGlow.startSize = looks.MuzzleGlowSize * size;
        Burst(muzzleGlow, muzzle.Position, muzzle.Forward, 1);
        muzzleSparks.startSize = looks.MuzzleSparkSize * size;
        Burst(muzzleSparks, muzzle.Position, muzzle.Forward, 6);
        if (Rand.Value < 0.5f) Burst(muzzleSmoke, muzzle.Position + muzzle.Forward * (0.05f * size), muzzle.Forward, 1);
    }

    public void Impact(Vector3 point, Vector3 normal, bool flesh)
    {
        if (normal.LengthSquared() < 1e-8f) normal = Vector3.UnitY;
        if (flesh)
        {
            Burst(blood, point, normal, 12);
            return;
        }
        Burst(hitFlash, point + normal * 0.03f, normal, 1);
        Burst(dust, point, normal, 7);
        Burst(sparks, point, normal, 6);
        marks.Hole(point, normal);
        ImpactSound(point);
    }

    public void Explosion(Vector3 point, float radius)
    {
        int i = nextBlast;
        nextBlast = (nextBlast + 1) % BlastCount;
        blastBorn[i] = Clock.Time;
        blastAt[i] = point;
        blastSize[i] = radius;
        var up = Vector3.UnitY;
        float scale = MathF.Max(0.5f, radius / 7f);
        blastFlash.startSize = looks.BlastFlashSize * scale;
        Burst(blastFlash, point + up * 0.4f, up, 2);
        fireball.startSize = looks.FireballSize * scale;
        Burst(fireball, point + up * 0.8f * scale, up, 3);
        Burst(fire, point + up * 0.5f, up, 60);
        Burst(debris, point + up * 0.1f, up, 36);
        Burst(dustRing, point + up * 0.15f, up, 28);
        if (Engine.Physics.Physics.Raycast(point + up * 0.5f, -up, out var ground, 2f)) marks.Scorch(ground.Point, radius);
    }

    /// <summary>A round striking something hard, heard where it struck.</summary>
    private void ImpactSound(Vector3 point)
    {
        if (hardImpactSnds.Length == 0 || Clock.Time < lastImpactSound + impactSoundGap) return;
        lastImpactSound = Clock.Time;
        var voice = impactVoices[nextImpactVoice];
        nextImpactVoice = (nextImpactVoice + 1) % ImpactVoices;
        if (voice == null) return;
        // The oldest voice's tail is cut rather than carried off to the new spot; it also keeps the voices in play bounded.
        voice.Stop();
        voice.Transform.Position = point;
        voice.pitch = Rand.Range(0.9f, 1.12f);
        voice.PlayOneShot(hardImpactSnds[Rand.Range(0, hardImpactSnds.Length)], impactVolume);
    }

    protected override void OnLateFrame()
    {
        float now = Clock.Time;
        tracers.Update(now);
        for (int i = 0; i < FlashCount; i++)
        {
            if (float.IsNegativeInfinity(flashBorn[i])) continue;
            var muzzle = flashMuzzle[i];
            if (now - flashBorn[i] >= flashLife || muzzle == null || !muzzle.SceneObject.ActiveInHierarchy)
            {
                flashBorn[i] = float.NegativeInfinity;
                flashMuzzle[i] = null;
                flashes[i].Position = Parked;
                cores[i].Position = Parked;
                continue;
            }
            Follow(i);
        }
        for (int i = 0; i < BlastCount; i++)
        {
            // The smoke rises once the fire has had its moment, or it would hide the fire.
            if (float.IsNegativeInfinity(blastBorn[i]) || now - blastBorn[i] < smokeDelay) continue;
            blastBorn[i] = float.NegativeInfinity;
            Burst(smoke, blastAt[i] + Vector3.UnitY * (blastSize[i] * 0.2f), Vector3.UnitY, 30);
        }
    }

    /// <summary>Keeps a flash on its muzzle (the gun moves with the view), spun to a new angle each frame.</summary>
    private void Follow(int i)
    {
        var muzzle = flashMuzzle[i]!;
        var spin = muzzle.Rotation * Rotation.Euler(0f, 0f, Rand.Range(0f, 360f));
        flashes[i].Position = muzzle.Position;
        flashes[i].Rotation = spin;
        cores[i].Position = muzzle.Position;
        cores[i].Rotation = spin;
    }

    /// <summary>A flash far from the camera is drawn larger, so a distant shooter shows as a spark, not a pixel.</summary>
    private float DistanceGrowth(Vector3 at)
    {
        var cam = Camera.main;
        if (cam == null) return 1f;
        float d = Vector3.Distance(cam.Transform.Position, at);
        return d > flashGrowFrom ? MathF.Min(4f, d / flashGrowFrom) : 1f;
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
}
