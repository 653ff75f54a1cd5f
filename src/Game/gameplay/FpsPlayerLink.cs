using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>Lets the controller drive the kit's player: put it next to <see cref="FPSPlayer"/>.</summary>
public class FpsPlayerLink : Behaviour, IMissionPlayer
{
    [Runtime] public FPSPlayer? fps;

    private FPSPlayer? P => fps != null ? fps : fps = GetComponent<FPSPlayer>();

    public float hitPoints { get => P?.hitPoints ?? 0f; set { if (P != null) P.hitPoints = value; } }
    public float maximumHitPoints => P?.maximumHitPoints ?? 0f;
    public bool invulnerable { get => P?.invulnerable ?? false; set { if (P != null) P.invulnerable = value; } }
    public PlayerWeapons? Weapons => P?.playerWeaponsComponent ?? GetComponentInChildren<PlayerWeapons>(true);
    public SceneObject? FadeTemplate => P?.fadeTemplate;

    public void EnableLook()
    {
        if (P?.mouseLook != null) P.mouseLook.Enabled = true;
    }

    public void FreezeRotation() { }

    protected override void OnFirstFrame()
    {
        if (P == null || !GamePlayController.HasInstance) return;
        var c = GamePlayController.Instance!;
        P.PauseRequested += c.OnPause;
        P.MedKitRequested += c.OnMedicalKit;
    }
}
