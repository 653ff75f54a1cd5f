using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Ai;

/// <summary>Finds the scene's player senses and tests links for presence.</summary>
public static class PlayerSenses
{
    public static IPlayerSenses? Find()
    {
        var obj = SceneObject.FindWithTag(Tags.Player);
        if (obj == null) return null;
        var senses = obj.GetComponent<IPlayerSenses>() ?? obj.GetComponentInParent<IPlayerSenses>();
        if (senses is not null) return senses;
        var body = obj.GetComponent<PlayerBody>() ?? obj.GetComponentInParent<PlayerBody>();
        return body != null ? new PlayerBodySenses(body) : null;
    }

    /// <summary>True when the player is present (a destroyed component counts as absent).</summary>
    public static bool Present(IPlayerSenses? p) =>
        p is not null && !(p is EngineObject e && e == null) && !(p is PlayerBodySenses b && b.Gone);

    /// <summary>Height of the capsule, 0 without one.</summary>
    public static float CapsuleHeight(IPlayerSenses p)
    {
        var c = p.Capsule;
        return c == null ? 0f : c.height;
    }
}
