using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Ai;

/// <summary>Finds the scene's player senses and tests links for presence.</summary>
public static class PlayerSenses
{
    public static IPlayerSenses? Find()
    {
        var obj = SceneObject.FindWithTag(Tags.Player);
        if (obj == null) return null;
        return obj.GetComponent<IPlayerSenses>() ?? obj.GetComponentInParent<IPlayerSenses>()
            ?? obj.GetComponentInChildren<IPlayerSenses>();
    }

    /// <summary>True when the player is present (a destroyed component counts as absent).</summary>
    public static bool Present(IPlayerSenses? p) => p is not null && !(p is EngineObject e && e == null);

    /// <summary>Height of the capsule, 0 without one.</summary>
    public static float CapsuleHeight(IPlayerSenses p)
    {
        var c = p.Capsule;
        return c == null ? 0f : c.height;
    }
}
