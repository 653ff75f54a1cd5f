using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>An episode: a map with its own gameplay scene. Its name is also its unlock key.</summary>
public class GameEpisode : IConfigRecord
{
    public string name = "";
    /// <summary>0 for the first episode.</summary>
    public int index_Episode;
    /// <summary>Percentage of the previous episode's levels that must be cleared to unlock it.</summary>
    public int thersoldValue;
    /// <summary>Rewarded videos that unlock it instead.</summary>
    public int videosCount;
    /// <summary>False shows the episode disabled.</summary>
    public bool isAvailable;
}
