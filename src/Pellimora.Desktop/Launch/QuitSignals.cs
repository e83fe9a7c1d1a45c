using System.Runtime.InteropServices;

namespace Pellimora.Desktop;

/// <summary>Turns SIGTERM, Ctrl+C and a closed terminal into a wish to quit, so that the game can save first.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool wasRaised;

    public QuitSignals() => registrations =
    [
        .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, context => context.Cancel = wasRaised = true)),
    ];

    public bool WasRaised => wasRaised;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
