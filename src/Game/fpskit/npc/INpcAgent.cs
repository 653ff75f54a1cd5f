using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// A combatant's brain as the kit sees it. The agent component implements it; the registry's
/// target search and the attack and damage components read and write it.
/// </summary>
public interface INpcAgent
{
    /// <summary>1 the player's side, 2 enemies, 3 hostile to all.</summary>
    int FactionNum { get; }
    bool IsPlayerCompanion { get; }
    bool HuntPlayer { get; }
    bool HeardPlayer { get; }
    /// <summary>Factor on the player detection range while the player crouches.</summary>
    float SneakRangeMod { get; }
    float EyeHeight { get; }
    /// <summary>The agent's own transform.</summary>
    Transform AgentTransform { get; }
    /// <summary>Enabled and on an active object; disabled agents are dead or not yet spawned.</summary>
    bool IsAgentActive { get; }

    Transform? Target { get; set; }
    float TargetEyeHeight { get; set; }
    /// <summary>The target's agent when the target is another combatant, else null.</summary>
    INpcAgent? TargetAgent { get; set; }
    /// <summary>Last known aim point; the attack component fires at it.</summary>
    Vector3 LastVisibleTargetPosition { get; set; }
}
