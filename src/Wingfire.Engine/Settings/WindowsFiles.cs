using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Threading;

namespace Wingfire.Engine;

/// <summary>
/// The Windows forms of the saves' file calls, straight to kernel32: a rename over the old file
/// (MoveFileEx; with write-through, it returns once the rename is on disk), a hard link for the last-good
/// copy (NTFS has them; FAT does not, and the caller copies instead), and a best-effort flush of a
/// folder. Failures throw an <see cref="IOException"/> naming the file and the system's reason.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsFiles
{
    private const uint ReplaceExisting = 0x1, WriteThrough = 0x8;       // MOVEFILE_*
    private const uint GenericWrite = 0x40000000;
    private const uint ShareAll = 0x1 | 0x2 | 0x4;                      // FILE_SHARE_READ | WRITE | DELETE
    private const uint OpenExisting = 3;
    private const uint BackupSemantics = 0x02000000;                    // FILE_FLAG_BACKUP_SEMANTICS: a folder's handle

    private const int FileNotFound = 2, PathNotFound = 3, AccessDenied = 5;   // ERROR_FILE_NOT_FOUND, ERROR_PATH_NOT_FOUND, ERROR_ACCESS_DENIED
    private const int SharingViolation = 32, LockViolation = 33;             // ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION

    [LibraryImport("kernel32.dll", EntryPoint = "MoveFileExW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool MoveFileEx(string from, string to, uint flags);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateHardLinkW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CreateHardLink(string name, string existing, IntPtr security);

    [LibraryImport("kernel32.dll", EntryPoint = "DeleteFileW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DeleteFile(string path);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    private static partial IntPtr CreateFile(string path, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);

    [LibraryImport("kernel32.dll", EntryPoint = "FlushFileBuffers", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FlushFileBuffers(IntPtr handle);

    [LibraryImport("kernel32.dll", EntryPoint = "CloseHandle", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CloseHandle(IntPtr handle);

    /// <summary>
    /// Renames <paramref name="from"/> over <paramref name="to"/>; with <paramref name="writeThrough"/>,
    /// returns once the rename is on disk. Windows refuses to replace a file that any handle holds
    /// open ("access is denied"), and the disk syncer holds the settings open while it flushes them
    /// (or their last-good copy, the same file by a second name), as a virus scanner or an indexer
    /// may for a moment: the rename is tried again until <see cref="HeldOpenPatience"/> has passed.
    /// </summary>
    public static void Replace(string from, string to, bool writeThrough)
    {
        uint flags = writeThrough ? ReplaceExisting | WriteThrough : ReplaceExisting;
        long started = Stopwatch.GetTimestamp();
        while (!MoveFileEx(from, to, flags))
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is not (AccessDenied or SharingViolation or LockViolation) || Stopwatch.GetElapsedTime(started) > HeldOpenPatience)
                throw Failed("MoveFileEx", from, error);
            Thread.Sleep(1);
        }
    }

    /// <summary>How long a rename waits for another handle to let the file go: a flush takes a few ms, 25 on a busy disk.</summary>
    public static readonly TimeSpan HeldOpenPatience = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// Makes <paramref name="name"/> a second name of <paramref name="existing"/> (replacing a leftover
    /// of that name). True when linked; false when <paramref name="existing"/> was not there; null
    /// when this file system cannot link (the caller copies).
    /// </summary>
    public static bool? Link(string existing, string name)
    {
        if (!DeleteFile(name))
        {
            int left = Marshal.GetLastPInvokeError();
            if (left != FileNotFound) throw Failed("DeleteFile", name, left);
        }
        if (CreateHardLink(name, existing, IntPtr.Zero)) return true;
        int error = Marshal.GetLastPInvokeError();
        return error is FileNotFound or PathNotFound ? false : null;
    }

    /// <summary>
    /// Flushes a folder's entries after a rename, where the file system allows it (NTFS does for a
    /// handle that may write). Best effort: the renames are written through already.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        IntPtr handle = CreateFile(folder, GenericWrite, ShareAll, IntPtr.Zero, OpenExisting, BackupSemantics, IntPtr.Zero);
        if (handle == IntPtr.Zero || handle == new IntPtr(-1)) return;
        FlushFileBuffers(handle);
        CloseHandle(handle);
    }

    private static IOException Failed(string call, string path, int error) =>
        new($"{call} of '{path}' failed: {Marshal.GetPInvokeErrorMessage(error)} (error {error})");
}
