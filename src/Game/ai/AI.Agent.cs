/*
 * Adapts the agent to INpcAgent with explicit members that read and write the same fields the
 * combat loop uses. A target set through the interface is therefore what the next AttackStep works
 * on.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>The agent as the kit's registry, attack and damage components see it.</summary>
public partial class AI : INpcAgent
{
    public bool isPlayerCampanion;
    [Runtime] public Transform? myTransform;
    public float sneakRangeMod = 0.4f;

    int INpcAgent.FactionNum => factionNum;
    bool INpcAgent.IsPlayerCompanion => isPlayerCampanion;
    bool INpcAgent.HuntPlayer => huntPlayer;
    bool INpcAgent.HeardPlayer => heardPlayer;
    float INpcAgent.SneakRangeMod => sneakRangeMod;
    float INpcAgent.EyeHeight => eyeHeight;
    /// <summary>
    /// Falls back to the component's own transform until OnActivate has filled myTransform.
    /// </summary>
    Transform INpcAgent.AgentTransform => myTransform ?? Transform;
    /// <summary>
    /// The null test comes first because an interface reference can outlive the destroyed
    /// component.
    /// </summary>
    bool INpcAgent.IsAgentActive => this != null && IsActiveAndEnabled;

    Transform? INpcAgent.Target
    {
        get => target;
        set => target = value;
    }

    float INpcAgent.TargetEyeHeight
    {
        get => targetEyeHeight;
        set => targetEyeHeight = value;
    }

    INpcAgent? INpcAgent.TargetAgent
    {
        get => TargetAIComponent;
        // An agent of another type is stored as null, while Target keeps its value.
        set => TargetAIComponent = value as AI;
    }

    Vector3 INpcAgent.LastVisibleTargetPosition
    {
        get => lastVisibleTargetPosition;
        set => lastVisibleTargetPosition = value;
    }
}
