using System;
using System.Collections.Generic;
using System.Threading;

namespace Wingfire.Engine;

/// <summary>
/// The engine's one background thread that puts renamed files on disk: a save writes its temporary
/// file and renames it over the old one on the game's thread, which is all a reader or a killed
/// process needs (the kernel holds the new file), and hands the fsync of the file and of its folder,
/// which a power cut needs and which can take milliseconds, to this thread.
/// Requests for a file that are already waiting are merged into one: the sync that runs later takes
/// whatever the file holds by then. The thread lets a first request wait <see cref="GatherDelay"/>
/// before it syncs, so the saves of one frame (the wallet, the shop and the levels flush together)
/// become one sync, and that sync does not run while the same frame still creates and renames files
/// (those would contend with the fsync for the file system's journal). Someone draining the queue
/// cuts the wait short.
/// The queue is two lists swapped between the threads, so a request allocates nothing; the thread is
/// a background one and never keeps the process alive.
/// A failed sync is handed back through the file's <see cref="DiskSyncTarget"/>; nothing here logs,
/// since the log belongs to the game's thread.
/// </summary>
internal sealed class DiskSyncer : IDisposable
{
    /// <summary>How long a first request waits for the rest of its frame's saves.</summary>
    public static readonly TimeSpan GatherDelay = TimeSpan.FromMilliseconds(20);

    /// <summary>How often the last-good copy's link is tried while saves replace the file: each lost try is one more save landing within a system call, and a frame makes a few.</summary>
    internal const int LinkTries = 8;

    /// <summary>The one the engine's saves use.</summary>
    public static DiskSyncer Shared { get; } = new(null, GatherDelay);

    private readonly object _gate = new();
    private readonly Action<DiskSyncTarget> _sync;
    private List<DiskSyncTarget> _pending = new(4);
    private List<DiskSyncTarget> _working = new(4);
    private readonly TimeSpan _gather;
    private Thread? _thread;
    private bool _busy, _stopping;
    private int _drainers;
    private long _synced;

    /// <param name="sync">What a sync does (tests hold it back or make it fail); the real one when null.</param>
    /// <param name="gather">How long a first request waits for others (none by default: tests sync at once).</param>
    internal DiskSyncer(Action<DiskSyncTarget>? sync = null, TimeSpan gather = default)
    {
        _sync = sync ?? SyncNow;
        _gather = gather;
    }

    /// <summary>
    /// True while the thread, once started, cannot keep the process alive: a game ends when its
    /// last frame does, whatever the queue holds (the profile's lock drains it first).
    /// </summary>
    internal bool ThreadInBackground => _thread is null || _thread.IsBackground;

    /// <summary>Syncs finished without a failure (a test waits on it, never on a sleep).</summary>
    internal long Synced => Interlocked.Read(ref _synced);

    /// <summary>Requests waiting for the thread (the one in progress not counted).</summary>
    internal int PendingCount
    {
        get { lock (_gate) return _pending.Count; }
    }

    /// <summary>Queues a sync of the file; a request for it that is still waiting is the same request.</summary>
    public void Request(DiskSyncTarget target)
    {
        lock (_gate)
        {
            if (_stopping) throw new ObjectDisposedException(nameof(DiskSyncer));
            for (int i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].Path == target.Path)
                {
                    // Two owners of one file (two stores on one folder) share the one sync; the newest hears of its failure.
                    _pending[i] = target;
                    return;
                }
            }
            _pending.Add(target);
            if (_thread is null)
            {
                // Stryker disable once String : the thread's name shows only in a debugger or a dump
                _thread = new Thread(Run) { IsBackground = true, Name = "Wingfire disk syncer" };
                _thread.Start();
            }
            // Only the first request wakes the thread (a drainer waiting on the gate wakes too and
            // waits again); later ones join it while it gathers.
            if (_pending.Count == 1) Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Waits until every request queued so far is done (the end of a run, before the profile's lock
    /// goes). False when <paramref name="timeout"/> ran out first.
    /// </summary>
    public bool Drain(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)Math.Clamp(timeout.TotalMilliseconds, 0, int.MaxValue);
        lock (_gate)
        {
            // Someone waits: the thread stops gathering and syncs at once.
            // Stryker disable once Statement,Update : the count only cuts a first request's wait for its frame short; the pulse below wakes the thread anyway, so only the moment of the sync moves
            _drainers++;
            Monitor.PulseAll(_gate);
            try
            {
                while (_pending.Count > 0 || _busy)
                {
                    long left = deadline - Environment.TickCount64;
                    if (left <= 0 || !Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left))) return _pending.Count == 0 && !_busy;
                }
                return true;
            }
            finally
            {
                // Stryker disable once Statement,Update : the count only cuts a first request's wait for its frame short, so only the moment of the sync moves
                _drainers--;
            }
        }
    }

    private void Run()
    {
        while (true)
        {
            List<DiskSyncTarget> batch;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_stopping) Monitor.Wait(_gate);
                if (_pending.Count == 0) return;
                // Stryker disable once Logical : whether the first request waits for the rest of its frame only moves the moment of the sync, which a drain waits for either way
                if (_gather > TimeSpan.Zero && _drainers == 0 && !_stopping) Monitor.Wait(_gate, _gather);
                batch = _pending;
                _pending = _working;
                _working = batch;
                _busy = true;
            }
            for (int i = 0; i < batch.Count; i++)
            {
                DiskSyncTarget target = batch[i];
                try
                {
                    _sync(target);
                    Interlocked.Increment(ref _synced);
                }
                catch (Exception ex)
                {
                    // Whatever went wrong, the thread goes on serving the other files.
                    target.Fail(ex.Message);
                }
            }
            batch.Clear();
            lock (_gate)
            {
                _busy = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>
    /// The file's data, then its name: a copy of it by a second name is synced and renamed into
    /// place as the last-good copy first (see docs/engine.md, "Settings store"), then the file, then
    /// the folder, which holds both renames.
    /// </summary>
    internal static void SyncNow(DiskSyncTarget target)
    {
        if (target.LastGood is not null)
        {
            string temporary = target.LastGoodTemporary!;
            LinkLastGood(target, temporary);
            FileSync.Sync(temporary);
            FileSync.Replace(temporary, target.LastGood);
        }
        FileSync.Sync(target.Path);
        FileSync.SyncFolder(target.Folder);
    }

    /// <summary>
    /// The last-good copy's second name. A link that meets the game's thread renaming a later save
    /// over the file fails with "no such file" though the name is there: the kernel had found the
    /// file that the rename then unlinked. The name holds the later save by then (whose own request
    /// is queued behind this one), so linking again keeps that one. A file still missing after
    /// <see cref="LinkTries"/> tries is gone, and the sync fails.
    /// </summary>
    private static void LinkLastGood(DiskSyncTarget target, string temporary)
    {
        for (int attempt = 1; ; attempt++)
        {
            target.BeforeLink?.Invoke(attempt);
            if (FileSync.LinkOrCopy(target.Path, temporary)) return;
            if (attempt == LinkTries) throw FileSync.NoSuchFileFailure("link", target.Path);
        }
    }

    /// <summary>Lets the thread end once the queue is done (tests' own syncers; the shared one lives with the process).</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread?.Join();
    }
}
