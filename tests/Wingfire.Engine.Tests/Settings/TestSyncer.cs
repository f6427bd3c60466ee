using System;
using System.Collections.Concurrent;
using System.IO;
using System.Threading;
using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>
/// A disk syncer of a test's own, doing the real sync unless told otherwise: it can be held back
/// (its thread waits inside a sync until <see cref="Release"/>) or made to fail.
/// </summary>
internal sealed class TestSyncer : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ManualResetEventSlim _open = new(true);
    private readonly SemaphoreSlim _entered = new(0);

    public TestSyncer() { Syncer = new DiskSyncer(Sync); }

    public DiskSyncer Syncer { get; }

    /// <summary>The files synced, in order, failures included.</summary>
    public ConcurrentQueue<string> Calls { get; } = new();

    /// <summary>When set, every sync fails with this reason.</summary>
    public volatile string? FailWith;

    /// <summary>Holds the next syncs back; <see cref="WaitEntered"/> then waits for one started from now on.</summary>
    public void Hold()
    {
        while (_entered.Wait(0)) { }
        _open.Reset();
    }

    public void Release() => _open.Set();

    /// <summary>Waits until the thread has started a sync (held back, it stays inside it).</summary>
    public bool WaitEntered() => _entered.Wait(Patience);

    public SettingsStore Open(string folder, GameLog? log = null) => new(folder, log) { Syncer = Syncer };

    private void Sync(DiskSyncTarget target)
    {
        Calls.Enqueue(target.Path);
        _entered.Release();
        if (!_open.Wait(Patience)) throw new TimeoutException("the test never released the syncer");
        if (FailWith is { } reason) throw new IOException(reason);
        DiskSyncer.SyncNow(target);
    }

    public void Dispose()
    {
        Release();
        Syncer.Dispose();
    }
}
