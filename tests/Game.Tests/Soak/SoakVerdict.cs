namespace FrontlineStrike.Game.Tests.Soak;

/// <summary>What a soak must show, for the test suite's short run and the bench's long one alike.</summary>
internal static class SoakVerdict
{
    /// <summary>Live managed memory at the end against after the warm-up.</summary>
    public const double LiveGrowthLimit = 1.1;

    /// <summary>Levels of one mode differ by a few soldiers, so a load may hold somewhat more than the first.</summary>
    public const double LoadObjectsLimit = 1.1;

    /// <summary>Shots, blasts, corpses and drops in the heat of a fight against the load's count.</summary>
    public const double PeakObjectsLimit = 1.6;

    /// <summary>Sequences and delayed calls at once: a fight runs a few dozen, one left behind per shot or death runs to thousands.</summary>
    public const int PeakSequencesLimit = 200;

    /// <summary>Every way the run fell short; empty when it held.</summary>
    public static List<string> Faults(SoakFigures f)
    {
        var faults = new List<string>();
        faults.AddRange(f.Errors.Take(5).Select(e => "error logged: " + e));
        if (f.ObjectsAtLoad.Count < 2) faults.Add($"only {f.ObjectsAtLoad.Count} gameplay loads: nothing to compare");
        if (f.MissionsEnded == 0) faults.Add("no mission or match ended");
        if (faults.Count > 0) return faults;

        if (f.LiveAtEnd > f.LiveAfterWarmUp * LiveGrowthLimit)
            faults.Add($"live managed memory grew from {f.LiveAfterWarmUp / 1048576.0:F1} MB after warm-up to {f.LiveAtEnd / 1048576.0:F1} MB");
        // The menu is the same menu every time: any more objects or sequences were left over from a mission.
        if (f.ObjectsInMenu.Max() > f.ObjectsInMenu[0]) faults.Add($"the menu held {f.ObjectsInMenu.Max()} objects, first {f.ObjectsInMenu[0]}");
        if (f.SequencesInMenu.Max() > f.SequencesInMenu[0]) faults.Add($"the menu ran {f.SequencesInMenu.Max()} sequences, first {f.SequencesInMenu[0]}");
        int first = f.ObjectsAtLoad[0];
        if (f.ObjectsAtLoad.Max() > first * LoadObjectsLimit) faults.Add($"a load held {f.ObjectsAtLoad.Max()} objects, the first {first}");
        if (f.SequencesAtLoad.Max() > f.SequencesAtLoad[0] * 2 + 10) faults.Add($"a load ran {f.SequencesAtLoad.Max()} sequences, the first {f.SequencesAtLoad[0]}");
        if (f.PeakObjects > first * PeakObjectsLimit) faults.Add($"{f.PeakObjects} objects at once, against {first} at the first load");
        if (f.PeakSequences > PeakSequencesLimit) faults.Add($"{f.PeakSequences} sequences at once");
        return faults;
    }
}
