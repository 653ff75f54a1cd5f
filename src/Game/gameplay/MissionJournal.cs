using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// Every mission and match started in this run, and how each ended. A system of the world, so a
/// fresh run starts with an empty journal; the run report reads it when the program ends.
/// </summary>
public sealed class MissionJournal : IEngineSystem
{
    private readonly List<MissionRecord> missions = new();

    /// <summary>The current world's journal.</summary>
    public static MissionJournal Current => World.Current.GetSystem<MissionJournal>();

    public IReadOnlyList<MissionRecord> Missions => missions;

    public MissionRecord Start(string scene, int mode, int level)
    {
        var record = new MissionRecord { Scene = scene, Mode = mode, Level = level, StartedAt = Clock.Time };
        missions.Add(record);
        return record;
    }

    /// <summary>Closes <paramref name="record"/> (once) and writes its one log line.</summary>
    public static void End(MissionRecord record, string result, int kills, int headShots, int payOut)
    {
        if (record.Result is not null) return;
        record.Result = result;
        record.Kills = kills;
        record.HeadShots = headShots;
        record.PayOut = payOut;
        record.EndedAt = Clock.Time;
        Log.Info($"Mission ended: {record.Scene}, {record.ModeName} level {record.Level}: {result}, {kills} kills, {headShots} head shots, "
            + $"paid {payOut}, after {record.EndedAt.Value - record.StartedAt:0.0} s");
    }
}
