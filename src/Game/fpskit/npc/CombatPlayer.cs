using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>Finds the scene's player (the object tagged "Player" or its parents).</summary>
public static class CombatPlayer
{
    public static ICombatPlayer? Find()
    {
        var obj = SceneObject.FindWithTag(Tags.Player);
        if (obj == null) return null;
        return obj.GetComponent<ICombatPlayer>() ?? obj.GetComponentInParent<ICombatPlayer>();
    }

    /// <summary>The player owning a hit collider's object, if the object belongs to the player.</summary>
    public static ICombatPlayer? Owning(SceneObject? obj) => obj == null ? null : obj.GetComponentInParent<ICombatPlayer>();

    /// <summary>True when <paramref name="player"/> is present (a destroyed component counts as absent).</summary>
    public static bool Present(ICombatPlayer? player) => player is not null && !(player is EngineObject e && e == null);
}
