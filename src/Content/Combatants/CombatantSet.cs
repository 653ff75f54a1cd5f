using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Combatants;

/// <summary>The combatant templates of a gameplay scene, grouped as the controller takes them.</summary>
public sealed class CombatantSet
{
    /// <summary>Riflemen and other soldiers of several looks and weapons, the knife enemy and the dog.</summary>
    public SceneObject[] enemies = [];
    public SceneObject[] parachuters = [];
    public SceneObject[] gatlingEnemies = [];
    public SceneObject[] bosses = [];
    /// <summary>In the order of the companion catalogue.</summary>
    public SceneObject[] playerCompanions = [];
}
