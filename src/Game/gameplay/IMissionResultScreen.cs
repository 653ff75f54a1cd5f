using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>The campaign result screen the mission sequences end on.</summary>
public interface IMissionResultScreen
{
    SceneObject SceneObject { get; }
    void InitStatsMissionComplete(int kills, int headShot, int time);
    void InitStatsMissionFailed(int kills, int headShot, int time);
}
