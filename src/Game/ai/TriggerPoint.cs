using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>A volume in the sniper levels: the first enemy body part to reach it fails the mission.</summary>
public class TriggerPoint : Behaviour
{
    [Runtime] public bool isTriggered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Flesh || isTriggered) return;
        isTriggered = true;
        var part = other.SceneObject.GetComponent<LocationDamage>();
        if (part == null) return;
        var owner = part.Owner;
        var ai = owner != null ? owner.GetComponent<AI>() : null;
        if (ai != null) ai.SceneObject.SetActive(false);
        AiGameplay.Current?.OnGameFail();
    }
}
