using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>A box the player opens by walking into it, once, for a random weapon.</summary>
public class LootBox : Behaviour
{
    public bool istrigger;
    public SceneObject? smoke;

    protected override void OnTriggerEnter(Collider other)
    {
        if (istrigger || other == null || other.SceneObject.Tag != Tags.Player) return;
        istrigger = true;
        if (GamePlayController.HasInstance) GamePlayController.Instance!.LootBoxTriggered(this);
        if (smoke != null) smoke.SetActive(false);
    }
}
