using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The crosshair colour and the auto-shoot rule: with auto-shoot on, the gun fires while the view
/// rests on a combatant that is not a companion, and stops when the view finds nothing.
/// </summary>
public static class AutoShoot
{
    public const float ViewRayLength = 1000f;

    public static bool SettingOn => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAutoShootKey) == 1;

    public static ViewHit Classify(bool hitSomething, Collider? collider)
    {
        if (!hitSomething || collider == null) return ViewHit.Nothing;
        if (collider.Layer != Layers.Combatant) return ViewHit.Other;
        return IsCompanionPart(collider) ? ViewHit.Companion : ViewHit.Combatant;
    }

    /// <summary>Whether a combatant's hit zone belongs to an agent on the player's side.</summary>
    public static bool IsCompanionPart(Collider collider)
    {
        var zone = collider.GetComponent<LocationDamage>();
        var agent = zone != null ? zone.Agent : null;
        return agent is not null && !(agent is EngineObject e && e == null) && agent.IsPlayerCompanion;
    }

    /// <summary>
    /// Follows the combatant under the view. Another object normally keeps the last colour, but not
    /// once that combatant has died: its body no longer stops the ray, and the wall behind it would
    /// keep the crosshair red on a dead man. Returns the hit to apply.
    /// </summary>
    public static ViewHit Track(ViewHit hit, Collider? collider, ref CharacterDamage? target)
    {
        switch (hit)
        {
            case ViewHit.Combatant:
            case ViewHit.Companion:
                var zone = collider != null ? collider.GetComponent<LocationDamage>() : null;
                target = zone != null ? zone.Owner : null;
                return hit;
            case ViewHit.Other:
                if (target is null) return hit;
                if (target != null && !target.Dead) return hit;
                target = null;
                return ViewHit.Nothing;
            default:
                target = null;
                return hit;
        }
    }

    /// <summary>In third person the crosshair goes back to normal and auto-shoot lets go of the trigger.</summary>
    public static void ApplyThirdPerson(bool autoShoot, ICrosshair? crosshair, InputControl? input)
    {
        if (crosshair != null) crosshair.SetNormalColor();
        if (autoShoot && input != null) input.fireHold = false;
    }

    /// <summary>
    /// Whether a held trigger alone leaves <paramref name="w"/> silent: single-shot and burst guns
    /// fire on presses, so auto-shoot presses again for every shot (the gun's cadence spaces them).
    /// Grenades and the knife are never fired by auto-shoot.
    /// </summary>
    public static bool FiresOnPresses(WeaponBehavior? w) => w != null && w.Stats.fireMode is FireMode.Single or FireMode.Burst;

    /// <summary>
    /// Applies what the view ray found; other objects leave colour and trigger as they were.
    /// <paramref name="pressEachShot"/> makes auto-shoot press the trigger too (see <see cref="FiresOnPresses"/>).
    /// </summary>
    public static void Apply(ViewHit hit, bool autoShoot, ICrosshair? crosshair, InputControl? input, bool pressEachShot = false)
    {
        switch (hit)
        {
            case ViewHit.Combatant:
                if (crosshair != null) crosshair.SetAimedColor();
                if (autoShoot && input != null)
                {
                    input.fireHold = true;
                    if (pressEachShot) input.firePress = true;
                }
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
