using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>One campaign level.</summary>
public class Level : IConfigRecord
{
    public string name = "";
    public LevelType type;
    /// <summary>Level-specific objects switched on when the level starts (optional).</summary>
    public SceneObject? obj;
    public string levelShortDescription = "";
    /// <summary>Kills that complete a shooting or boss level.</summary>
    public int enemiesCount;
    public Transform? startPosition;
    /// <summary>Hand-placed enemies (sniper mode).</summary>
    public EnemyAttributes[] enemies = [];
    public GameReward[] rewards = [];
}
