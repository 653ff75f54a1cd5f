using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// What the controller needs of the player body: health, the weapon list, the look control and
/// the death fade. The kit's player component (or the stand-in) sits on the controller's
/// <c>player</c> object and provides it.
/// </summary>
public interface IMissionPlayer
{
    float hitPoints { get; set; }
    float maximumHitPoints { get; }
    bool invulnerable { get; set; }
    PlayerWeapons? Weapons { get; }
    /// <summary>A screen fade template the team deathmatch clones on respawn.</summary>
    SceneObject? FadeTemplate { get; }
    Transform Transform { get; }
    /// <summary>The body the agents see and aim at (the transform itself when there is no separate body).</summary>
    Transform Body { get; }
    /// <summary>Brings a dead player back at full health, standing on <paramref name="spot"/>.</summary>
    void Revive(Transform spot);
    /// <summary>Turns the look control back on after a death.</summary>
    void EnableLook();
    /// <summary>Keeps the body upright (rotation frozen).</summary>
    void FreezeRotation();
    /// <summary>Stands the player with its feet on <paramref name="spot"/>, facing the way it faces, at rest.</summary>
    void PlaceAt(Transform spot);
    /// <summary>Holds the view zoomed (the scope toggle) or lets it go.</summary>
    void SetZoom(bool on);
}
