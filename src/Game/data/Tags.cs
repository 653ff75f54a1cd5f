using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>Scene tags the game logic compares.</summary>
public static class Tags
{
    /// <summary>The player's body.</summary>
    public const string Player = "Player";

    /// <summary>Body parts of combatants.</summary>
    public const string Flesh = "Flesh";

    /// <summary>Ignored by the camera's sight test.</summary>
    public const string Usable = "Usable";

    /// <summary>Ignored by the camera's sight test.</summary>
    public const string NoHitMark = "NoHitMark";

    public const string Untagged = SceneObject.Untagged;
}
