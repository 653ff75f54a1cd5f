namespace FrontlineStrike.Game.Tests.Soak;

/// <summary>What a soak saw: counts sampled at the same moment of every scene load, peaks, live memory, the log's errors.</summary>
internal sealed class SoakFigures
{
    /// <summary>Game seconds run and the frames they took.</summary>
    public double GameSeconds;
    public int Frames;

    /// <summary>Missions or matches ended, and those the scripted hand could not finish and ended by dying.</summary>
    public int MissionsEnded;
    public int ForcedEnds;

    /// <summary>Scene objects and sequences two seconds into each gameplay load (a teams-up round is a load of its own).</summary>
    public readonly List<int> ObjectsAtLoad = new(), SequencesAtLoad = new();

    /// <summary>Scene objects and sequences one second into each visit of the menu.</summary>
    public readonly List<int> ObjectsInMenu = new(), SequencesInMenu = new();

    /// <summary>The most scene objects and sequences seen in any frame.</summary>
    public int PeakObjects, PeakSequences;

    /// <summary>Live managed bytes, after a full collection, two seconds into each gameplay load.</summary>
    public readonly List<long> LiveAtLoad = new();

    /// <summary>Live managed bytes at the end of the warm-up (the first load's sample: the load makes the level's caches) and at the last load.</summary>
    public long LiveAfterWarmUp => LiveAtLoad.Count > 0 ? LiveAtLoad[0] : 0;
    public long LiveAtEnd => LiveAtLoad.Count > 0 ? LiveAtLoad[^1] : 0;

    public readonly List<string> Errors = new();
    public int Warnings;

    public override string ToString() =>
        $"{GameSeconds:F0} s of game in {Frames} frames, {MissionsEnded} missions ended ({ForcedEnds} by the hand's death at the time limit), {LiveAtLoad.Count} loads; " +
        $"objects at load {Spread(ObjectsAtLoad)}, peak {PeakObjects}; sequences at load {Spread(SequencesAtLoad)}, peak {PeakSequences}; " +
        $"in the menu objects {Spread(ObjectsInMenu)}, sequences {Spread(SequencesInMenu)}; " +
        $"live managed MB {LiveAfterWarmUp / 1048576.0:F1} after warm-up, {LiveAtEnd / 1048576.0:F1} at the end ({(LiveAfterWarmUp > 0 ? LiveAtEnd / (double)LiveAfterWarmUp : 0):F3}x), range {Spread(LiveAtLoad.Select(b => (int)(b / 1048576)).ToList())}; " +
        $"errors {Errors.Count}, warnings {Warnings}";

    private static string Spread(List<int> values) =>
        values.Count == 0 ? "none" : $"first {values[0]} last {values[^1]} (min {values.Min()}, max {values.Max()})";
}
