using System;
using System.Globalization;
using System.IO;
using System.Threading;
using Microsoft.Win32.SafeHandles;

namespace Wingfire.Engine;

/// <summary>
/// Writing a small file so that a crash at any moment leaves either the old file or the new one,
/// whole: a temporary file, a rename over the old one, and an fsync of both the file and the folder;
/// and moving an unreadable file aside so a fresh one can take its place.
/// <see cref="Write(string, ReadOnlySpan{byte}, Action{string})"/> syncs on the calling thread before
/// it returns: for files written seldom, whose caller must know at once that they are on disk.
/// <see cref="WriteUnsynced"/> leaves the fsync to the caller, who hands it to the
/// <see cref="DiskSyncer"/>: the settings, saved in play, whose frame must not wait for the disk.
/// Every write has a temporary file of its own (<c>&lt;path&gt;.&lt;process&gt;-&lt;write&gt;.tmp</c>), so two
/// writers can never truncate a file the other has just renamed into place.
/// </summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";
    private static long s_writes;

    /// <summary>
    /// Replaces the file's content and returns once it is on disk: temporary file, fsync, rename,
    /// fsync of the folder. Throws on an I/O failure, leaving the old file as it was.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeRename = null) =>
        Write(path, FolderOf(path), bytes, beforeRename);

    /// <summary>The folder holding <paramref name="path"/>, as a full path.</summary>
    public static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    /// <summary>The same, with the folder worked out once by a caller that saves often.</summary>
    public static void Write(string path, string folder, ReadOnlySpan<byte> bytes, Action<string>? beforeRename) =>
        Write(path, folder, bytes, beforeRename, sync: true);

    /// <summary>
    /// Replaces the file's content without waiting for the disk: the temporary file and the rename
    /// only. When it returns, the new content is the file's for every reader and survives the
    /// process being killed (the kernel holds it); a power cut needs the fsync of the file and the
    /// folder that the caller queues (<see cref="DiskSyncer"/>). The write goes straight through a
    /// file handle, so a save allocates little beyond its temporary name.
    /// </summary>
    public static void WriteUnsynced(string path, string folder, ReadOnlySpan<byte> bytes, Action<string>? beforeRename) =>
        Write(path, folder, bytes, beforeRename, sync: false);

    private static void Write(string path, string folder, ReadOnlySpan<byte> bytes, Action<string>? beforeRename, bool sync)
    {
        string temp = TemporaryName(path);
        try
        {
            // The folder may have been taken away since the last save.
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            using (SafeFileHandle file = File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(file, bytes, 0);
                if (sync) FileSync.Flush(file, temp);
            }
            beforeRename?.Invoke(temp);
            // Windows writes a rename through to the disk only when asked to, and refuses to replace
            // a file that the disk syncer holds open for a moment (WindowsFiles.Replace waits for it).
            if (OperatingSystem.IsWindows())
            {
                // Stryker disable once all : runs only on Windows, where a mutation run cannot go (the Windows check under Wine runs it)
                WindowsFiles.Replace(temp, path, writeThrough: sync);
            }
            else File.Move(temp, path, true);
            if (sync) FileSync.SyncFolder(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            // The temporary name differs at every write; left in the message it would make every
            // failure of a save that keeps failing a new line of the log instead of a repeat.
            string message = ex.Message.Replace(" : '" + temp + "'", "", StringComparison.Ordinal).Replace(temp, path + TemporarySuffix, StringComparison.Ordinal);
            if (ex is UnauthorizedAccessException) throw new UnauthorizedAccessException(message, ex);
            throw new IOException(message, ex);
        }
    }

    private static string TemporaryName(string path) =>
        string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref s_writes)}{TemporarySuffix}");

    /// <summary>
    /// Removes the temporary files that writers killed mid-write left beside <paramref name="fileName"/>
    /// in the folder. Only the holder of the profile's lock calls this: no other writer is at work there.
    /// </summary>
    public static int RemoveLeftovers(string folder, string fileName)
    {
        int removed = 0;
        try
        {
            // Also the single temporary name that earlier versions of the game used.
            string[] found = [.. Directory.EnumerateFiles(folder, fileName + ".*" + TemporarySuffix), .. Directory.EnumerateFiles(folder, fileName + TemporarySuffix)];
            foreach (string leftover in found)
            {
                try
                {
                    File.Delete(leftover);
                    removed++;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    /// <summary>
    /// Moves an unreadable file to <c>&lt;path&gt;.corrupt-&lt;UTC time&gt;</c> and says so in one warning
    /// naming it, what was wrong (<paramref name="problem"/>) and how the game goes on (<paramref name="goesOn"/>).
    /// </summary>
    public static void MoveAside(string path, string what, string problem, string goesOn, GameLog? log)
    {
        string aside = AsideName(path);
        try
        {
            // Stryker disable once Boolean : the name was found free just now, and only the profile's one holder sets files aside there
            File.Move(path, aside, false);
            log?.Warning($"the {what} file '{path}' is unreadable ({problem}); it was moved to '{aside}' and {goesOn}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"the {what} file '{path}' is unreadable ({problem}) and could not be moved aside ({ex.Message}); {goesOn}");
        }
    }

    /// <summary>
    /// Keeps a copy of a file's earlier content as <c>&lt;path&gt;.corrupt-&lt;UTC time&gt;</c>, on disk
    /// when this returns (it is the only copy of what the player had, and the save that follows
    /// replaces the original); returns its name. Throws on an I/O failure.
    /// </summary>
    public static string KeepCopy(string path, byte[] original)
    {
        string aside = AsideName(path);
        Write(aside, original);
        return aside;
    }

    /// <summary><c>&lt;path&gt;.corrupt-&lt;UTC time&gt;</c>, free in the folder: two files set aside in the same second keep both, the later one numbered.</summary>
    public static string AsideName(string path)
    {
        string aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string name = aside;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++) name = aside + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }
}
