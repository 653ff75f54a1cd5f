using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>A level as shown by the level selection.</summary>
public class UILevelData : IConfigRecord
{
    public string description = "";
    /// <summary>Level number, from 1.</summary>
    public int index;
    public int perkPoints;
    public int minimumReward;
    public LevelType type;
}
