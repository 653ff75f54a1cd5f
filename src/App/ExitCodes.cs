namespace FrontlineStrike.App;

/// <summary>What the program's exit code says.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>No window could be opened, a planned picture or the run report could not be written.</summary>
    public const int Failed = 1;
    /// <summary>The command line is wrong (an unknown option or scene, a bad value).</summary>
    public const int BadCommandLine = 2;
    /// <summary>A recording cannot be replayed, or the recording or the report cannot be written where asked.</summary>
    public const int RecordingRefused = 3;
    /// <summary>The profile folder is in use by another copy of the game, or the profile by another program.</summary>
    public const int ProfileInUse = 4;

    /// <summary>Ended by a signal after an orderly shutdown: 128 + the signal's number, as shells report it.</summary>
    public static int Signalled(int signalNumber) => 128 + signalNumber;
}
