using System;
using System.Collections.Generic;
using System.IO;

namespace Wingfire.Engine;

/// <summary>
/// Text resources as files of a folder: the resource "English" is <c>English.json</c> (or the next
/// extension given). Only plain names are looked up; a file that is too large or not UTF-8 is
/// skipped with a warning.
/// </summary>
public sealed class FolderTextProvider : ITextResourceProvider
{
    public const int DefaultMaxBytes = 1024 * 1024;

    private readonly string _folder;
    private readonly string[] _extensions;
    private readonly int _maxBytes;
    private readonly GameLog? _log;

    public FolderTextProvider(string folder, IReadOnlyList<string>? extensions = null, GameLog? log = null, int maxBytes = DefaultMaxBytes)
    {
        if (string.IsNullOrWhiteSpace(folder)) throw new ArgumentException("a folder is needed", nameof(folder));
        if (maxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxBytes));
        _folder = Path.GetFullPath(folder);
        _extensions = extensions is null ? [".json", ".txt"] : [.. extensions];
        _maxBytes = maxBytes;
        _log = log;
    }

    public string Folder => _folder;

    public string? Load(string name)
    {
        if (!TextResources.IsPlainName(name)) return null;
        foreach (string ext in _extensions)
        {
            string path = Path.GetFullPath(Path.Combine(_folder, name + ext));
            // A plain name cannot leave the folder; checked again so no file outside it is ever read.
            if (!string.Equals(Path.GetDirectoryName(path), _folder.TrimEnd(Path.DirectorySeparatorChar), StringComparison.Ordinal)) continue;
            if (!File.Exists(path)) continue;
            try
            {
                var info = new FileInfo(path);
                if (info.Length > _maxBytes)
                {
                    _log?.Warning($"the text resource '{path}' is larger than {_maxBytes} bytes and was not read");
                    continue;
                }
                string? text = TextDecoding.TryDecode(File.ReadAllBytes(path));
                if (text is not null) return text;
                _log?.Warning($"the text resource '{path}' is not UTF-8 text and was not read");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log?.Warning($"the text resource '{path}' could not be read: {ex.Message}");
            }
        }
        return null;
    }
}
