using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>The team-match result screen both team modes end on.</summary>
public interface ITeamResultScreen
{
    SceneObject SceneObject { get; }
    /// <summary>Fills one row per member of both teams (the player first in <paramref name="a"/>), the scores and the result word.</summary>
    void InitScreen(List<TDMMemberStats> a, List<TDMMemberStats> b, string str, int aScore, int bScore);
}
