using System;
using System.Runtime.InteropServices;
using System.Threading;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// SIGINT and SIGTERM ask the game to quit the way closing its window does: the quit saves, the
/// report, exit 0. They are taken from the first moment of the run, before the content is made (a
/// signal then used to end the process by the default action, with no report): one that comes
/// before the runtime exists is kept and passed on as soon as it does.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration _term;
    private readonly PosixSignalRegistration _interrupt;
    private Runtime? _runtime;
    private int _requested;

    private QuitSignals()
    {
        _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
    }

    public static QuitSignals Take() => new();

    /// <summary>A signal has come.</summary>
    public bool Requested => Volatile.Read(ref _requested) != 0;

    /// <summary>From now on a signal quits <paramref name="runtime"/>; one that came already quits it now.</summary>
    public void Attach(Runtime runtime)
    {
        Volatile.Write(ref _runtime, runtime);
        if (Requested) runtime.RequestQuit();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Volatile.Write(ref _requested, 1);
        Volatile.Read(ref _runtime)?.RequestQuit();
    }

    public void Dispose()
    {
        _term.Dispose();
        _interrupt.Dispose();
    }
}
