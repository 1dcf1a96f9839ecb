using System.Runtime.InteropServices;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// SIGINT (Ctrl-C), SIGTERM and SIGHUP (a closed terminal) are a quit: the frame loop stops at the next frame and
/// the usual quit writes the records before the process exits with 128 + the signal's number. A second signal
/// while the first is still being handled ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly EngineContext context;
    private int received;

    private QuitSignals(EngineContext context) => this.context = context;

    /// <summary>The exit code of the signal that asked to quit, or null when none came.</summary>
    public int? ExitCode => Volatile.Read(ref received) is var number and > 0 ? 128 + number : null;

    public static QuitSignals Install(EngineContext context)
    {
        var signals = new QuitSignals(context);
        signals.Add(PosixSignal.SIGINT, 2);
        signals.Add(PosixSignal.SIGTERM, 15);
        if (!OperatingSystem.IsWindows())
        {
            signals.Add(PosixSignal.SIGHUP, 1);
        }

        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }

    private void Add(PosixSignal signal, int number) =>
        registrations.Add(PosixSignalRegistration.Create(signal, signalContext => OnSignal(signalContext, number)));

    // Runs on a thread of its own: it only raises the quit flag, the main thread does the saving.
    private void OnSignal(PosixSignalContext signalContext, int number)
    {
        if (Interlocked.CompareExchange(ref received, number, 0) != 0)
        {
            return;
        }

        signalContext.Cancel = true;
        context.RequestQuit();
    }
}
