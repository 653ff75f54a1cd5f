using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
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

    public Transform Body => P?.playerBody != null ? P.playerBody.Transform : Transform;

    public void Revive(Transform spot)
    {
        var p = P;
        if (p == null) { Transform.Position = spot.Position; return; }
        float yaw = spot.Rotation.ToEuler().Y;
        float lift = p.playerBody != null ? p.playerBody.standingHeight * 0.5f : 0f;
        p.Revive(spot.Position + new Vector3(0f, lift, 0f), yaw);
    }

    public void EnableLook()
    {
        if (P?.mouseLook != null) P.mouseLook.Enabled = true;
    }

    public void FreezeRotation() { }

    public void SetZoom(bool on) => P?.inputControl?.SetVirtualZoom(on);

    public void PlaceAt(Transform spot)
    {
        var p = P;
        if (p == null || p.playerBody == null) { Transform.Position = spot.Position; return; }
        // The body's origin is its capsule centre; the look pivot carries the yaw, so both turn together.
        float yaw = spot.Rotation.ToEuler().Y;
        p.playerBody.Teleport(spot.Position + new Vector3(0f, p.playerBody.standingHeight * 0.5f, 0f), yaw);
        if (p.mouseLook != null)
        {
            p.mouseLook.yaw = yaw;
            p.mouseLook.pitch = 0f;
            p.mouseLook.Apply();
        }
    }

    [Runtime] public GamePlayController? controller;

    /// <summary>
    /// The zoom key raises and drops the sniper scope like the HUD's scope button, and a reload
    /// drops it; other weapons keep the kit's held zoom.
    /// </summary>
    protected override void OnFrame()
    {
        var input = P?.inputControl;
        if (input == null || controller == null || CursorPolicy.MenuShowing) return;
        input.Refresh();
        // Device keys only: the scope button's own virtual press must not toggle it straight back.
        if (input.Bindings.Pressed(InputAction.Zoom, CursorPolicy.GameplayHasMouse) || GamepadLayout.Pressed(InputAction.Zoom)) controller.ZoomToggle();
        else if (controller.isZoomed && input.reloadPress) controller.ZoomToggle();
    }

    protected override void OnFirstFrame()
    {
        // Found in the scene: the player may be created before the controller registers.
        var c = FindObjectOfType<GamePlayController>();
        if (P == null || c == null) return;
        controller = c;
        P.PauseRequested += c.OnBackKey;
        P.FocusLost += c.OnFocusLost;
        P.MedKitRequested += c.OnMedicalKit;
    }
}
