using System.Runtime.InteropServices;
using Engine;

namespace Desktop;

/// <summary>
/// Ctrl+C and the stop signal take the game's own way out: the first asks the running host to quit
/// (its quit calls save, then the program stops the service) or, before the window is open, the
/// start to end; another one while quitting ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    private QuitSignals() =>
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle)];

    /// <summary>Whether a signal asked the program to quit.</summary>
    public bool Requested => Volatile.Read(ref received) > 0;

    public static QuitSignals Listen() => new();

    /// <summary>Passes a signal that came before <paramref name="host"/> existed on to it.</summary>
    public void Forward(Host host)
    {
        if (Requested)
            host.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1)
        {
            // Not cancelled: the signal's default action ends the process.
            Log.Warning($"[Desktop] {context.Signal} while quitting: ending now");
            return;
        }
        context.Cancel = true;
        Log.Info($"[Desktop] {context.Signal} received: quitting after saving");
        Host.Current?.RequestQuit();
    }
}
