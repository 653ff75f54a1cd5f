using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// Makes the team lists handed to a match sound before it starts: the lists exist, team A has the
/// player at entry 0, no entry is missing, and neither team is larger than a match can hold.
/// The lists are repaired in place, since the result screen shows the same objects.
/// </summary>
public static class TeamLists
{
    /// <summary>Most members one team fields; a longer list is cut.</summary>
    public const int MaxTeamSize = 16;

    /// <summary>Returns a log line of what was repaired, or null when the lists were sound.</summary>
    public static string? Repair(ref List<TDMMemberStats> a, ref List<TDMMemberStats> b)
    {
        var faults = new List<string>();
        a ??= new List<TDMMemberStats>();
        b ??= new List<TDMMemberStats>();
        if (a.Count == 0)
        {
            a.Add(PlayerRecord());
            faults.Add("team A had no player");
        }
        Fill(a, "A", faults);
        Fill(b, "B", faults);
        Cut(a, "A", faults);
        Cut(b, "B", faults);
        return faults.Count == 0 ? null : "Team lists repaired: " + string.Join("; ", faults) + ".";
    }

    /// <summary>The player's own record, for a hand-over that lost it.</summary>
    public static TDMMemberStats PlayerRecord() => new()
    {
        name = GameConfiguration.GetStringGameKeyValue(GameConfiguration.gamePlayerNameKey),
        avatar = GameConfiguration.sprPlayerAvatar,
    };

    private static void Fill(List<TDMMemberStats> team, string label, List<string> faults)
    {
        for (int i = 0; i < team.Count; i++)
        {
            if (team[i] != null) { team[i].name ??= ""; continue; }
            team[i] = i == 0 && label == "A" ? PlayerRecord() : new TDMMemberStats { name = "Soldier " + NumberText.Of(i + 1) };
            faults.Add("team " + label + " entry " + NumberText.Of(i) + " was empty");
        }
    }

    private static void Cut(List<TDMMemberStats> team, string label, List<string> faults)
    {
        if (team.Count <= MaxTeamSize) return;
        faults.Add("team " + label + " had " + NumberText.Of(team.Count) + " members");
        team.RemoveRange(MaxTeamSize, team.Count - MaxTeamSize);
    }

    /// <summary>Logs the repair, if any, as a warning.</summary>
    public static void RepairAndLog(ref List<TDMMemberStats> a, ref List<TDMMemberStats> b)
    {
        var note = Repair(ref a, ref b);
        if (note != null) Log.Warning(note);
    }
}
