using System;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace Wingfire.Engine;

/// <summary>
/// One running game per profile folder: an exclusive lock on <c>&lt;profile&gt;/wingfire.lock</c>,
/// held for as long as this object (the program keeps it for its whole run). The system drops the
/// lock when the process ends, however it ends (a SIGKILL too), so a crash never leaves the profile
/// locked. The holder writes its process id into the file for the message the next one shows, and
/// clears the temporary files that saves killed mid-write left behind.
/// On Linux the lock is flock's, taken on a descriptor of our own; on Windows (and elsewhere) it is
/// the lock file held open with no sharing (FileShare.None), which the system also lets go with the process.
/// </summary>
public sealed partial class ProfileLock : IDisposable
{
    public const string FileName = "wingfire.lock";

    private const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, CloseOnExec = 0x80000;
    private const int LockExclusive = 2, LockNonBlocking = 4;
    private const int WouldBlock = 11;

    private static readonly TimeSpan s_drainTimeout = TimeSpan.FromSeconds(10);

    private int _fd = -1;
    private bool _locked;
    private FileStream? _stream;

    public string Folder { get; }
    public string FilePath => Path.Combine(Folder, FileName);

    private ProfileLock(string folder) { Folder = folder; }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static partial int Truncate(int fd, long length);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int fd, byte[] buffer, nint count);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    private static partial nint Read(int fd, byte[] buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    /// <summary>
    /// Takes the profile's lock. <paramref name="inUse"/> is true when another running game holds it
    /// (<paramref name="problem"/> then names that process, when it can tell); otherwise a null result
    /// means the lock could not be taken at all (a folder that cannot be written), and why.
    /// Finding a profile in use changes no file there.
    /// </summary>
    public static ProfileLock? TryAcquire(string folder, out bool inUse, out string? problem)
    {
        inUse = false;
        problem = null;
        folder = Path.GetFullPath(folder);
        string path = Path.Combine(folder, FileName);
        var held = new ProfileLock(folder);
        try
        {
            Directory.CreateDirectory(folder);
            if (OperatingSystem.IsLinux())
            {
                held._fd = Open(path, ReadWrite | Create | CloseOnExec, Convert.ToInt32("644", 8));
                if (held._fd < 0)
                {
                    problem = $"the lock file '{path}' could not be opened (error {Marshal.GetLastPInvokeError()})";
                    return null;
                }
                if (Flock(held._fd, LockExclusive | LockNonBlocking) != 0)
                {
                    int errno = Marshal.GetLastPInvokeError();
                    held.Dispose();
                    inUse = errno == WouldBlock;
                    problem = inUse ? Holder(path) : $"the lock file '{path}' could not be locked (error {errno})";
                    return null;
                }
            }
            else
            {
                bool existed = File.Exists(path);
                try
                {
                    held._stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                }
                catch (IOException ex) when (existed && (!OperatingSystem.IsWindows() || IsSharingViolation(ex)))
                {
                    // Stryker disable all : runs only off Linux, where a mutation run cannot go (the Windows check under Wine runs it)
                    inUse = true;
                    // On Windows the holder's note cannot be read while it holds the file unshared.
                    problem = OperatingSystem.IsWindows() ? null : ex.Message;
                    return null;
                    // Stryker restore all
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            held.Dispose();
            problem = $"the lock file '{path}' could not be taken: {ex.Message}";
            return null;
        }

        held._locked = true;
        held.WriteHolder();
        AtomicFile.RemoveLeftovers(folder, SettingsStore.FileName);
        AtomicFile.RemoveLeftovers(folder, SettingsStore.LastGoodFileName);
        AtomicFile.RemoveLeftovers(folder, LocalLeaderboard.FileName);
        return held;
    }

    /// <summary>Whether an I/O failure on Windows is another process holding the file open unshared (ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION).</summary>
    internal static bool IsSharingViolation(IOException ex) => (ex.HResult & 0xFFFF) is 32 or 33;

    // Only the message of a second game needs the number; the lock holds without it.
    private void WriteHolder()
    {
        // Stryker disable once String : the note is read back trimmed (Holder)
        byte[] pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        if (_fd >= 0)
        {
            if (Truncate(_fd, 0) == 0) Write(_fd, pid, pid.Length);
            return;
        }
        try
        {
            // Stryker disable all : runs only off Linux, where a mutation run cannot go (the Windows check under Wine runs it)
            _stream!.SetLength(0);
            _stream.Write(pid);
            _stream.Flush();
            // Stryker restore all
        }
        catch (IOException) { }
    }

    // "process 1234" from the holder's note, or null when it cannot be read.
    private static string? Holder(string path)
    {
        int fd = Open(path, ReadOnly | CloseOnExec, 0);
        if (fd < 0) return null;
        var buffer = new byte[32];
        nint n = Read(fd, buffer, buffer.Length);
        Close(fd);
        if (n <= 0) return null;
        string text = Encoding.ASCII.GetString(buffer, 0, (int)n).Trim();
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? "process " + pid.ToString(CultureInfo.InvariantCulture) : null;
    }

    /// <summary>
    /// Lets the lock go (the file stays, so two games can never lock two different files), once the
    /// saves still queued for the disk are synced: the next game to take the profile finds them on disk.
    /// </summary>
    public void Dispose()
    {
        if (_locked) DiskSyncer.Shared.Drain(s_drainTimeout);
        // Stryker disable once Boolean : a lock let go twice only waits for the queue again
        _locked = false;
        if (_fd >= 0) Close(_fd);
        _fd = -1;
        _stream?.Dispose();
        _stream = null;
    }
}
