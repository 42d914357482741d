using System.Runtime.InteropServices;
using HallMonitor.Platform.Hosting;

namespace HallMonitor.Desktop;

/// <summary>
/// Ctrl+C, SIGTERM and SIGHUP only ask the game to quit: the main thread then ends its frame,
/// saves and closes the log as on any quit. A second signal ends the process at once, for a game
/// that does not stop.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    private QuitSignals()
    {
    }

    public static QuitSignals Listen(World world)
    {
        var signals = new QuitSignals();
        foreach (var signal in Handled)
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, context => signals.OnSignal(world, context)));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal (Windows has no hang-up from a terminal).
            }
        }

        return signals;
    }

    private void OnSignal(World world, PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            return;
        }

        context.Cancel = true;
        world.Log.Info($"Asked to quit ({context.Signal}): saving and closing");
        world.App.Quit();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
