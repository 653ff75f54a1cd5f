using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// The stored state of a teams-up match between its rounds: rounds finished and rounds won by
/// each team. Every finished round has a winner, so the wins add up to the rounds.
/// </summary>
public static class RoundKeys
{
    public static int Rounds => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamsRoundKey);
    public static int WinsA => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamAWinRound);
    public static int WinsB => GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameTeamBWinRound);

    /// <summary>True when the keys describe a match that can go on with another round of <paramref name="totalRounds"/>.</summary>
    public static bool Sound(int rounds, int winsA, int winsB, int totalRounds) =>
        rounds >= 0 && rounds < totalRounds && winsA >= 0 && winsB >= 0 && (long)winsA + winsB == rounds;

    /// <summary>
    /// Before a round: keys a damaged profile left (a count past the match, a negative one, wins
    /// that do not add up) start the match afresh. Returns true when they had to be cleared.
    /// </summary>
    public static bool CheckBeforeRound(int totalRounds)
    {
        int rounds = Rounds, a = WinsA, b = WinsB;
        if (Sound(rounds, a, b, totalRounds)) return false;
        if (rounds != 0 || a != 0 || b != 0)
            Log.Warning("Stored teams-up rounds " + NumberText.Of(rounds) + " (wins " + NumberText.Of(a) + ":" + NumberText.Of(b) +
                ") do not fit a match of " + NumberText.Of(totalRounds) + "; starting from round one.");
        Clear();
        return true;
    }

    /// <summary>Sets all three keys to 0: the next teams-up round is round one.</summary>
    public static void Clear()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamsRoundKey, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamAWinRound, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamBWinRound, 0);
    }
}
