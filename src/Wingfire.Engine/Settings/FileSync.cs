using System;
using System.IO;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wingfire.Engine;

/// <summary>
/// The few file calls the saves make: fsync of a file or a folder by its name, and a hard link.
/// On Linux they go straight to libc, so the syncer's thread allocates nothing in steady play (a
/// managed file handle is an object per call); on Windows the rename, the link and the folder's
/// flush go to kernel32 (<see cref="WindowsFiles"/>); elsewhere they go through the runtime's own calls.
/// Failures throw an <see cref="IOException"/> naming the file and the system's reason.
/// </summary>
internal static partial class FileSync
{
    private const int ReadOnly = 0, CloseOnExec = 0x80000;
    private const int Interrupted = 4;
    private const int NoSuchFile = 2;

    /// <summary>
    /// Told the name of each file or folder once its data is on disk: the tests' way to see that a
    /// save that promises durability really waited for the disk, which no read of the file can show.
    /// </summary>
    internal static event Action<string>? Synced;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Link(string existing, string name);

    [LibraryImport("libc", EntryPoint = "unlink", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Unlink(string path);

    [LibraryImport("libc", EntryPoint = "rename", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Rename(string from, string to);

    /// <summary>Waits until the file's data and size are on disk.</summary>
    public static void Sync(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Stryker disable all : runs only off Linux, where a mutation run cannot go (the Windows check under Wine runs it)
            // FlushFileBuffers (Windows) needs a handle that may write.
            using SafeFileHandle file = File.OpenHandle(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            Flush(file, path);
            return;
            // Stryker restore all
        }
        int fd = Open(path, ReadOnly | CloseOnExec);
        if (fd < 0) throw Failed("open", path, Marshal.GetLastPInvokeError());
        int result;
        do result = FSync(fd);
        while (result != 0 && Marshal.GetLastPInvokeError() == Interrupted);
        int errno = result == 0 ? 0 : Marshal.GetLastPInvokeError();
        Close(fd);
        if (result != 0) throw Failed("fsync", path, errno);
        Synced?.Invoke(path);
    }

    /// <summary>Waits until the data written through <paramref name="file"/> (named <paramref name="path"/>) is on disk.</summary>
    public static void Flush(SafeFileHandle file, string path)
    {
        RandomAccess.FlushToDisk(file);
        Synced?.Invoke(path);
    }

    /// <summary>
    /// Syncs a folder's entry list after a rename, so the rename itself survives a power cut.
    /// Best effort: a failure changes nothing (the file itself is synced already; on Windows the
    /// rename was written through as well).
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            // Stryker disable all : runs only off Linux, where a mutation run cannot go (the Windows check under Wine runs it)
            WindowsFiles.FlushFolder(folder);
            return;
            // Stryker restore all
        }
        try
        {
            // The close-on-exec flag's number is Linux's.
            int fd = Open(folder, OperatingSystem.IsLinux() ? ReadOnly | CloseOnExec : ReadOnly);
            // Stryker disable once Statement : fsync and close of no descriptor fail harmlessly, and a failure here is ignored anyway
            if (fd < 0) return;
            if (FSync(fd) == 0) Synced?.Invoke(folder);
            Close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libc to call.
        }
    }

    /// <summary>
    /// Makes <paramref name="name"/> a second name of the file <paramref name="existing"/> names now
    /// (replacing a leftover of that name); a copy where the file system has no hard links. False
    /// when the call found no file by that name, which a rename over it at that very moment can
    /// also cause (see <see cref="DiskSyncer.SyncNow"/>).
    /// </summary>
    public static bool LinkOrCopy(string existing, string name)
    {
        if (OperatingSystem.IsLinux())
        {
            if (Unlink(name) != 0)
            {
                int left = Marshal.GetLastPInvokeError();
                if (left != NoSuchFile) throw Failed("unlink", name, left);
            }
            if (Link(existing, name) == 0) return true;
            if (Marshal.GetLastPInvokeError() == NoSuchFile) return false;
            // No hard links here (a FAT stick, some network shares): a copy does the same job, dearer.
        }
        else if (OperatingSystem.IsWindows())
        {
            // Stryker disable all : runs only off Linux, where a mutation run cannot go (the Windows check under Wine runs it)
            bool? linked = WindowsFiles.Link(existing, name);
            if (linked is not null) return linked.Value;
            // Stryker restore all
        }
        try
        {
            File.Copy(existing, name, true);
            return true;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The failure of a call that found no file named <paramref name="path"/>.</summary>
    public static IOException NoSuchFileFailure(string call, string path) => Failed(call, path, NoSuchFile);

    /// <summary>Renames over an existing file (on Windows, returning once the rename is on disk).</summary>
    public static void Replace(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            // Stryker disable all : runs only off Linux, where a mutation run cannot go (the Windows check under Wine runs it)
            WindowsFiles.Replace(from, to, writeThrough: true);
            return;
            // Stryker restore all
        }
        if (!OperatingSystem.IsLinux())
        {
            // Stryker disable all : runs only off Linux, where a mutation run cannot go (the Windows check under Wine runs it)
            File.Move(from, to, true);
            return;
            // Stryker restore all
        }
        if (Rename(from, to) != 0) throw Failed("rename", from, Marshal.GetLastPInvokeError());
    }

    private static IOException Failed(string call, string path, int errno) =>
        new($"{call} of '{path}' failed: {Marshal.GetPInvokeErrorMessage(errno)} (error {errno})");
}
