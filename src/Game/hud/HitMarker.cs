using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Hud;

/// <summary>
/// Marks on the crosshair when a shot of the player's lands: a short white tick for a body, a
/// larger amber one for a head, a thick red cross for a kill, each with its own short sound.
/// Several hits in one frame (a shotgun's pellets) show and sound once, as the strongest of them.
/// </summary>
public class HitMarker : Behaviour
{
    public Image? img_Hit;
    public Image? img_Kill;
    public Color clr_Body = Color.White;
    public Color clr_Head = Color.FromHex("#FFB31A");
    public Color clr_Kill = Color.FromHex("#FF3B2F");
    /// <summary>Seconds a mark shows: a hit, a kill.</summary>
    public float hitTime = 0.2f, killTime = 0.5f;
    /// <summary>Size a mark pops up at before it settles, and a head's extra size.</summary>
    public float popScale = 1.4f, headScale = 1.25f;
    public AudioSource? audioSource;
    public AudioClip? sfx_Body, sfx_Head, sfx_Kill;
    /// <summary>Body ticks closer together than this sound once (a minigun's stream would be one buzz).</summary>
    public float minTickGap = 0.06f;

    [Runtime] public HitMarkerKind shownKind;
    [Runtime] public float shownAt = float.NegativeInfinity;
    private int shownFrame = -1;
    private bool soundDue;
    private float lastSoundAt = float.NegativeInfinity;
    private Action<HitMarkerKind>? listener;

    /// <summary>Whether a mark is showing now.</summary>
    public bool Showing => Clock.Time - shownAt < Duration(shownKind);

    protected override void OnActivate()
    {
        listener ??= Show;
        HitMarkerRequests.Current.Requested += listener;
        Hide();
    }

    protected override void OnDeactivate()
    {
        if (listener != null) HitMarkerRequests.Current.Requested -= listener;
    }

    public void Show(HitMarkerKind kind)
    {
        // Within one frame only a stronger mark replaces the one shown.
        if (shownFrame == Clock.FrameCount && kind <= shownKind) return;
        shownFrame = Clock.FrameCount;
        shownKind = kind;
        shownAt = Clock.Time;
        soundDue = true;
        Paint(0f);
    }

    protected override void OnLateFrame()
    {
        if (soundDue)
        {
            soundDue = false;
            Play(shownKind);
        }
        if (!float.IsFinite(shownAt)) return;
        float age = Clock.Time - shownAt;
        if (age >= Duration(shownKind))
        {
            Hide();
            shownAt = float.NegativeInfinity;
            return;
        }
        Paint(age);
    }

    private float Duration(HitMarkerKind kind) => kind == HitMarkerKind.Kill ? killTime : hitTime;

    private void Paint(float age)
    {
        bool kill = shownKind == HitMarkerKind.Kill;
        var shown = kill ? img_Kill : img_Hit;
        var other = kill ? img_Hit : img_Kill;
        if (other != null) other.Enabled = false;
        if (shown == null) return;
        float life = Duration(shownKind);
        float k = Mathf.Clamp01(age / life);
        var colour = kill ? clr_Kill : shownKind == HitMarkerKind.Head ? clr_Head : clr_Body;
        // Full until the last third, then gone.
        shown.color = colour.WithAlpha(colour.A * Mathf.Clamp01((1f - k) * 3f));
        float size = (shownKind == HitMarkerKind.Head ? headScale : 1f) * Mathf.Lerp(popScale, 1f, age / 0.08f);
        shown.Transform.LocalScale = new System.Numerics.Vector3(size, size, 1f);
        shown.Enabled = true;
    }

    private void Hide()
    {
        if (img_Hit != null) img_Hit.Enabled = false;
        if (img_Kill != null) img_Kill.Enabled = false;
    }

    // Once per frame, after every hit of the frame is in.
    private void Play(HitMarkerKind kind)
    {
        if (audioSource == null) return;
        var clip = kind switch { HitMarkerKind.Kill => sfx_Kill, HitMarkerKind.Head => sfx_Head, _ => sfx_Body };
        if (clip is null) return;
        if (kind == HitMarkerKind.Body && Clock.Time - lastSoundAt < minTickGap) return;
        lastSoundAt = Clock.Time;
        audioSource.PlayOneShot(clip);
    }
}
