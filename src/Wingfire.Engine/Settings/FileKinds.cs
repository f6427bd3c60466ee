using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Wingfire.Engine;

/// <summary>What a path names, as far as writing a file there goes.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Device,
    Pipe,
    Socket,
    Link,
    Other,
}

/// <summary>
/// Tells a regular file from a device, a pipe, a socket or a folder. The runtime's own file calls
/// see a device or a pipe as a plain file, and a game that renames a file over <c>/dev/null</c> or
/// waits forever to read a pipe with no writer must know better before it starts. On Linux this
/// asks the kernel (statx); elsewhere only folders and files are told apart.
/// </summary>
public static partial class FileKinds
{
    private const int CurrentFolder = -100;       // AT_FDCWD
    private const int DontFollowLinks = 0x100;    // AT_SYMLINK_NOFOLLOW
    private const uint TypeOnly = 1;              // STATX_TYPE
    private const int ModeOffset = 28;            // stx_mode, the same on every architecture
    private const int BufferSize = 256;           // struct statx

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);

    /// <summary>What <paramref name="path"/> is; a link is followed to what it names unless <paramref name="followLinks"/> is false.</summary>
    public static FileKind Of(string path, bool followLinks = true)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OfLinux(path, followLinks);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                // An older libc without statx: the runtime's view below.
            }
        }
        return OfRuntime(path, followLinks);
    }

    /// <summary>
    /// What the runtime alone can tell (no statx: another system or an older libc): a folder, a
    /// link, a file (devices, FIFOs and sockets among them) or nothing.
    /// </summary>
    internal static FileKind OfRuntime(string path, bool followLinks)
    {
        if (new FileInfo(path).LinkTarget is not null)
        {
            if (!followLinks) return FileKind.Link;
            // The runtime calls a link to nothing a file; what it names in the end decides.
            try
            {
                path = new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)!.FullName;
            }
            catch (IOException)
            {
                return FileKind.Missing; // a loop of links
            }
        }
        if (Directory.Exists(path)) return FileKind.Folder;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    private static unsafe FileKind OfLinux(string path, bool followLinks)
    {
        byte* buffer = stackalloc byte[BufferSize];
        if (Statx(CurrentFolder, path, followLinks ? 0 : DontFollowLinks, TypeOnly, buffer) != 0) return FileKind.Missing;
        int mode = *(ushort*)(buffer + ModeOffset);
        return (mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x2000 or 0x6000 => FileKind.Device,
            0x1000 => FileKind.Pipe,
            0xC000 => FileKind.Socket,
            0xA000 => FileKind.Link,
            _ => FileKind.Other,
        };
    }

    /// <summary>The kind in words, for a message: "a device", "a FIFO (a named pipe)" ...</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.Device => "a device",
        FileKind.Pipe => "a FIFO (a named pipe)",
        FileKind.Socket => "a socket",
        FileKind.Link => "a link",
        _ => "not a regular file",
    };
}
