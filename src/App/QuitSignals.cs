using System.Runtime.InteropServices;

namespace FrontlineStrike.App;

/// <summary>
/// Interrupt, terminate and hang-up end the run the orderly way: the frame loop stops after its
/// frame and the program quits as if the player had, with the final save. A second signal of
/// the same kind ends the program at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? received;
    private int receivedNumber;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>The signal that asked the run to end ("SIGTERM"), or null.</summary>
    public string? Received => received;

    /// <summary>Its conventional number (2, 15, 1), or 0.</summary>
    public int ReceivedNumber => receivedNumber;

    private void OnSignal(PosixSignalContext context)
    {
        if (received is not null) return; // the second one: let it end the program
        context.Cancel = true;
        receivedNumber = context.Signal switch { PosixSignal.SIGINT => 2, PosixSignal.SIGTERM => 15, PosixSignal.SIGHUP => 1, _ => 0 };
        received = context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
