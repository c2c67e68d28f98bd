using System.Runtime.InteropServices;

namespace Leafport.Desktop;

/// <summary>Turns Ctrl+C, a closed terminal and a system shutdown into an ordinary quit, which saves.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals(World world)
    {
        _registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is let through, so that a game which hangs can still be ended.
            context.Cancel = !world.IsQuitRequested;
            world.RequestQuit();
        }));
    }

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());
}
