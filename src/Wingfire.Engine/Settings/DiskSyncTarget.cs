using System;
using System.Threading;

namespace Wingfire.Engine;

/// <summary>
/// A file the <see cref="DiskSyncer"/> makes durable, made once by the file's owner and handed over at
/// every save, so a request carries nothing new. It names the file, its folder and, optionally, the
/// last-good copy to keep beside it; and it brings a failed sync back to the owner, who reads it on
/// its own thread (<see cref="TakeFailure"/>) and reports it there.
/// </summary>
internal sealed class DiskSyncTarget
{
    private string? _failure;

    public DiskSyncTarget(string path, string folder, string? lastGood = null)
    {
        Path = path;
        Folder = folder;
        LastGood = lastGood;
        LastGoodTemporary = lastGood is null ? null : lastGood + AtomicFile.TemporarySuffix;
    }

    public string Path { get; }
    public string Folder { get; }

    /// <summary>Where a copy of the file is kept once it is known to be on disk, or null for none.</summary>
    public string? LastGood { get; }

    /// <summary>The copy's name while it is made (one syncer thread per process, one process per profile: a fixed name).</summary>
    public string? LastGoodTemporary { get; }

    /// <summary>Test hook: runs on the syncer's thread before each try of the last-good copy's link, with the try's number from 1.</summary>
    internal Action<int>? BeforeLink;

    /// <summary>Set by the syncer's thread; the latest failure wins.</summary>
    internal void Fail(string reason) => Volatile.Write(ref _failure, reason);

    /// <summary>Why the last sync failed, once (null when none failed since the last call).</summary>
    public string? TakeFailure() => Interlocked.Exchange(ref _failure, null);
}
