using FrontlineStrike.Engine.Core;
using System.Numerics;

namespace FrontlineStrike.Game.Ai;

/// <summary>Sets off a blast (a damage object) where it stands, each time it is activated.</summary>
public class InvisibleExpolsion : Behaviour
{
    public SceneObject? damageObject;

    protected override void OnActivate()
    {
        if (damageObject == null) return;
        Instantiate(damageObject, Transform.Position, Quaternion.Identity);
        Log.Info("object Instantiated");
    }
}
