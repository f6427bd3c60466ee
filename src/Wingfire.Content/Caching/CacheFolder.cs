using System;
using System.Globalization;
using System.IO;
using System.Text;

namespace Wingfire.Content.Caching;

/// <summary>
/// One folder of cache files of one kind (painted sprites, rendered songs): where a name's file
/// lives, the sixteen bytes naming the content that every file must carry, and the whole-file
/// replace that writes them, so games started together never read half a file. What a file holds
/// and how it checks itself is its cache's own business.
/// </summary>
public sealed class CacheFolder
{
    private readonly byte[] _version;
    private readonly string _extension;

    /// <param name="folder">Made when first written to.</param>
    /// <param name="contentVersion">Sixteen bytes naming the content that makes the files.</param>
    /// <param name="extension">The files' ending, with its dot.</param>
    public CacheFolder(string folder, ReadOnlySpan<byte> contentVersion, string extension)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        if (contentVersion.Length != 16) throw new ArgumentException("a content version is 16 bytes", nameof(contentVersion));
        Path = folder;
        _version = contentVersion.ToArray();
        _extension = extension;
    }

    public string Path { get; }

    public ReadOnlySpan<byte> Version => _version;

    /// <summary>The file of <paramref name="name"/>: anything but letters, digits, '_' and '-' spelled as hex.</summary>
    public string PathOf(string name)
    {
        var file = new StringBuilder(name.Length + _extension.Length);
        foreach (char c in name)
        {
            if (char.IsAsciiLetterOrDigit(c) || c is '_' or '-') file.Append(c);
            else file.Append('.').Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
        return System.IO.Path.Combine(Path, file.Append(_extension).ToString());
    }

    /// <summary>
    /// Writes <paramref name="name"/>'s file whole: aside first, then renamed over the old one.
    /// False when it cannot be written (no room, no rights); nothing half written is left.
    /// </summary>
    public bool Replace(string name, Action<FileStream> write)
    {
        string path = PathOf(name);
        string aside = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path);
            using (var file = new FileStream(aside, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(file);
            }
            File.Move(aside, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(aside); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
