using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Gameplay;

/// <summary>The point sets an episode map offers the gameplay scene.</summary>
public sealed class GameplayMapPoints
{
    public Transform[] genericLevelStartPoints = [];
    public Transform[] genericEnemySpawnPoints = [];
    public Transform[] availablePointsForRewards = [];
    public Transform[] teamsAPoints = [];
    public Transform[] teamsBpoints = [];
    /// <summary>Rooftop and tower nests the sniper levels start from.</summary>
    public Transform[] sniperStartPositions = [];
    /// <summary>Ground spots in view of the nests, where sniper levels place their enemies.</summary>
    public Transform[] sniperTargetPoints = [];
}
