using System.Diagnostics;
using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Content.Audio;

/// <summary>
/// Every sound of the game, synthesised once into PCM (the same samples on every run) and
/// shared. <see cref="Shared"/> builds the bank on first use, in parallel.
/// </summary>
public sealed class SoundBank
{
    public const int FootstepVariants = 6;
    public const int ImpactVariants = 3;
    public const int PainVariants = 4;
    public const int DeathVariants = 3;
    public const int TauntVariants = 4;
    public const int AlertVariants = 3;
    public const int EnemyDownVariants = 2;

    private static readonly Lazy<SoundBank> shared = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The bank the whole game plays from (built here and now if nobody has yet).</summary>
    public static SoundBank Shared => shared.Value;

    /// <summary>Whether <see cref="Shared"/> is built, so reading it would not wait.</summary>
    public static bool IsBuilt => shared.IsValueCreated;

    /// <summary>How long building the bank took, in milliseconds.</summary>
    public double BuildMilliseconds { get; }

    private readonly AudioClip[] shots;

    public AudioClip Reload { get; }
    public AudioClip EmptyClick { get; }
    public AudioClip GrenadeThrow { get; }
    public AudioClip Explosion { get; }
    public AudioClip[] ImpactsFlesh { get; }
    public AudioClip[] ImpactsHard { get; }
    public AudioClip[] Footsteps { get; }
    public AudioClip ButtonClick { get; }
    public AudioClip Coins { get; }
    public AudioClip Pickup { get; }
    public AudioClip MedicalKit { get; }
    public AudioClip LevelUp { get; }
    public AudioClip CountdownBeep { get; }
    public AudioClip Victory { get; }
    public AudioClip Defeat { get; }
    /// <summary>Short cries when hit, one per voice.</summary>
    public AudioClip[] PainCries { get; }
    public AudioClip[] DeathCries { get; }
    public AudioClip[] Taunts { get; }
    /// <summary>Cries when a soldier spots an enemy.</summary>
    public AudioClip[] Alerts { get; }
    /// <summary>The call after an enemy falls.</summary>
    public AudioClip[] EnemyDown { get; }
    public AudioClip DogBark { get; }
    /// <summary>Seamless loop.</summary>
    public AudioClip WindAmbience { get; }
    /// <summary>Seamless 32 s loop.</summary>
    public AudioClip MenuMusic { get; }
    /// <summary>The HUD's hit marks: a shot landed, on a head, a kill; and the low-health heartbeat.</summary>
    public AudioClip HitMarker { get; }
    public AudioClip HeadShotMarker { get; }
    public AudioClip KillMarker { get; }
    public AudioClip Heartbeat { get; }

    /// <summary>Every clip of the bank, for preloading and checks.</summary>
    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>The report of a weapon family.</summary>
    public AudioClip Shot(WeaponSoundClass weapon) => shots[Math.Clamp((int)weapon, 0, shots.Length - 1)];

    /// <summary>Builds a fresh bank (use <see cref="Shared"/> in the game).</summary>
    public SoundBank()
    {
        var watch = Stopwatch.StartNew();
        var makers = new List<Func<AudioClip>>();
        int Add(Func<AudioClip> make) { makers.Add(make); return makers.Count - 1; }
        int[] Many(int count, Func<int, AudioClip> make)
        {
            var slots = new int[count];
            for (int i = 0; i < count; i++) { int v = i; slots[i] = Add(() => make(v)); }
            return slots;
        }

        var weaponClasses = Enum.GetValues<WeaponSoundClass>();
        var shotSlots = new int[weaponClasses.Length];
        for (int i = 0; i < weaponClasses.Length; i++) { var w = weaponClasses[i]; shotSlots[i] = Add(() => WeaponSounds.Shot(w)); }
        // The long ones first, so the parallel build does not wait on them at the end.
        int music = Add(Audio.MenuMusic.Build);
        int wind = Add(WorldSounds.Wind);
        int reload = Add(WeaponSounds.Reload), empty = Add(WeaponSounds.EmptyClick);
        int throwSlot = Add(WeaponSounds.GrenadeThrow), explosion = Add(WeaponSounds.Explosion);
        var flesh = Many(ImpactVariants, WeaponSounds.ImpactFlesh);
        var hard = Many(ImpactVariants, WeaponSounds.ImpactHard);
        var steps = Many(FootstepVariants, WorldSounds.Footstep);
        int click = Add(UISounds.ButtonClick), coins = Add(UISounds.Coins), pickup = Add(UISounds.Pickup);
        int medkit = Add(UISounds.MedicalKit), levelUp = Add(UISounds.LevelUp), beep = Add(UISounds.CountdownBeep);
        int victory = Add(UISounds.Victory), defeat = Add(UISounds.Defeat);
        var pain = Many(PainVariants, VoiceSounds.Pain);
        var death = Many(DeathVariants, VoiceSounds.Death);
        var taunts = Many(TauntVariants, VoiceSounds.Taunt);
        var alerts = Many(AlertVariants, VoiceSounds.Alert);
        var down = Many(EnemyDownVariants, VoiceSounds.EnemyDown);
        int dog = Add(VoiceSounds.DogBark);
        int hitTick = Add(HudSounds.HitTick), hitHead = Add(HudSounds.HeadShot), hitKill = Add(HudSounds.Kill), heart = Add(HudSounds.Heartbeat);

        var clips = new AudioClip[makers.Count];
        Parallel.For(0, makers.Count, i => clips[i] = makers[i]());
        AudioClip[] Pick(int[] slots) => Array.ConvertAll(slots, s => clips[s]);

        shots = Pick(shotSlots);
        MenuMusic = clips[music]; WindAmbience = clips[wind];
        Reload = clips[reload]; EmptyClick = clips[empty]; GrenadeThrow = clips[throwSlot]; Explosion = clips[explosion];
        ImpactsFlesh = Pick(flesh); ImpactsHard = Pick(hard); Footsteps = Pick(steps);
        ButtonClick = clips[click]; Coins = clips[coins]; Pickup = clips[pickup]; MedicalKit = clips[medkit];
        LevelUp = clips[levelUp]; CountdownBeep = clips[beep]; Victory = clips[victory]; Defeat = clips[defeat];
        PainCries = Pick(pain); DeathCries = Pick(death); Taunts = Pick(taunts); Alerts = Pick(alerts); EnemyDown = Pick(down);
        DogBark = clips[dog];
        HitMarker = clips[hitTick]; HeadShotMarker = clips[hitHead]; KillMarker = clips[hitKill]; Heartbeat = clips[heart];
        All = clips;
        BuildMilliseconds = watch.Elapsed.TotalMilliseconds;
    }
}
