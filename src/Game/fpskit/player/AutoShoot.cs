using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The crosshair colour and the auto-shoot rule: with auto-shoot on, the gun fires while the view
/// rests on a combatant that is not a companion, and stops when the view finds nothing.
/// </summary>
public static class AutoShoot
{
    public const float ViewRayLength = 1000f;

    /// <summary>Whether a combatant's collider belongs to a companion; installed by the kit's damage side.</summary>
    public static Func<Collider, bool>? IsCompanionPart { get; set; }

    public static bool SettingOn => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1;

    public static ViewHit Classify(bool hitSomething, Collider? collider)
    {
        if (!hitSomething || collider == null) return ViewHit.Nothing;
        if (collider.Layer != Layers.Combatant) return ViewHit.Other;
        return IsCompanionPart != null && IsCompanionPart(collider) ? ViewHit.Companion : ViewHit.Combatant;
    }

    /// <summary>In third person the crosshair goes back to normal and auto-shoot lets go of the trigger.</summary>
    public static void ApplyThirdPerson(bool autoShoot, CrosshairController? crosshair, InputControl? input)
    {
        if (crosshair != null) crosshair.SetNormalColor();
        if (autoShoot && input != null) input.fireHold = false;
    }

    /// <summary>Applies what the view ray found; other objects leave colour and trigger as they were.</summary>
    public static void Apply(ViewHit hit, bool autoShoot, CrosshairController? crosshair, InputControl? input)
    {
        switch (hit)
        {
            case ViewHit.Combatant:
                if (crosshair != null) crosshair.SetAimedColor();
                if (autoShoot && input != null) input.fireHold = true;
                break;
            case ViewHit.Companion:
                if (!autoShoot && crosshair != null) crosshair.SetAimedColor();
                break;
            case ViewHit.Nothing:
                if (crosshair != null) crosshair.SetNormalColor();
                if (autoShoot && input != null) input.fireHold = false;
                break;
        }
    }
}
