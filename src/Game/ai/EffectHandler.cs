/*
 * On activation, deals the explosive on its own object one point more than its hit points, so 50
 * take 51.
 */
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Ai;

/// <summary>Detonates the explosive on its object when activated.</summary>
public class EffectHandler : Behaviour
{
    public bool destroyObject;
    [Runtime] public IExplosiveObject? explosive;

    protected override void OnActivate()
    {
        explosive = GetComponent<IExplosiveObject>();
        explosive?.ApplyDamage(explosive.hitPoints + 1f);
        // Goes ahead even when no explosive was found.
        if (destroyObject) Destroy(SceneObject, 3f);
    }
}
