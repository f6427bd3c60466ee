using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;

namespace Wingfire.Engine;

/// <summary>
/// Typed values by key (int, float, string), kept in memory until a flush writes
/// <c>&lt;profile&gt;/settings.json</c> atomically: a temporary file, then a rename over the old file,
/// so a crash at any moment leaves either the old file or the new one, whole. The flush returns
/// without waiting for the disk; the <see cref="DiskSyncer"/> syncs the file moments later and keeps
/// a copy of it, known to be on disk, as <c>settings.last-good.json</c>, which is read instead of a
/// <c>settings.json</c> that a power cut left unreadable. <see cref="FlushToDisk"/> waits for all of it.
/// A missing key or a key of another type reads as 0, 0.0 or "".
/// The file is read key by key: a value that cannot be used (in the file, or as the type the game
/// reads it as) is warned about once, naming the key and the value; that key falls back to its
/// default, every other key is kept, and the file as it was is kept aside as
/// <c>settings.json.corrupt-&lt;UTC time&gt;</c> before the next save overwrites it. Only a file that
/// is not one JSON object is moved aside whole, and the store starts empty.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";
    public const string LastGoodFileName = "settings.last-good.json";

    /// <summary>How long the end of a run waits for the disk before it syncs the file itself.</summary>
    private static readonly TimeSpan s_drainTimeout = TimeSpan.FromSeconds(10);

    private readonly SortedDictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly GameLog? _log;
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private bool _dirty;
    // Reused by every save, so a save allocates next to nothing.
    private readonly ArrayBufferWriter<byte> _json = new(1024);
    private Utf8JsonWriter? _writer;
    private readonly string? _path, _folderPath;
    private readonly DiskSyncTarget? _target;

    // The file's bytes as they were read, and whether they must be kept aside before the next save
    // (a key of it could not be used, so that save would drop or replace what the player had).
    private byte[]? _original;
    private bool _keepOriginal;
    private SortedDictionary<string, SettingValue>? _held;
    private bool _heldDirty;

    /// <summary>Test hook: runs after the temporary file is written, before the rename.</summary>
    internal Action<string>? BeforeRename;

    /// <summary>Who syncs the saves (tests give a syncer of their own).</summary>
    internal DiskSyncer Syncer { get; set; } = DiskSyncer.Shared;

    /// <summary>The folder of the file, or null for a store that never touches the disk.</summary>
    public string? Folder { get; }
    public string? FilePath => _path;
    public int FlushCount { get; private set; }
    public bool IsDirty => _dirty;
    public int Count => _values.Count;
    public IEnumerable<string> Keys => _values.Keys;

    public SettingsStore(string? folder, GameLog? log)
    {
        Folder = folder;
        _log = log;
        if (folder is null) return;
        _path = Path.Combine(folder, FileName);
        _folderPath = AtomicFile.FolderOf(_path);
        _target = new DiskSyncTarget(_path, _folderPath, LastGoodPath(Path.Combine(_folderPath, LastGoodFileName)));
        Load();
    }

    /// <summary>
    /// Where the syncer keeps the last-good copy. A folder by that name is not the settings, and no
    /// copy could be renamed over it, so every save would fail: it is moved aside as
    /// <c>settings.last-good.json.corrupt-&lt;UTC time&gt;</c> with one warning. One that cannot be
    /// moved leaves this run's saves without the copy (null), which still saves the settings.
    /// </summary>
    private string? LastGoodPath(string copy)
    {
        if (!Directory.Exists(copy)) return copy;
        string aside = AtomicFile.AsideName(copy);
        try
        {
            Directory.Move(copy, aside);
            _log?.Warning($"the settings' last-good copy '{copy}' is a folder, not a file; it was moved to '{aside}' and the saves keep their copy there again");
            return copy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"the settings' last-good copy '{copy}' is a folder, not a file, and could not be moved aside ({ex.Message}); the settings are saved without that copy in this run");
            return null;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out SettingValue v)) return defaultValue;
        if (v.Kind == SettingKind.Int) return v.Int;
        if (v.FromFile) WrongType(key, v, "a whole number");
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out SettingValue v)) return defaultValue;
        if (v.Kind == SettingKind.Float) return v.Float;
        // The file's whole numbers carry no type: 15, 15.0 and 1.5e1 are the same float.
        if (v.FromFile && v.Kind == SettingKind.Int) return v.Float;
        if (v.FromFile) WrongType(key, v, "a number");
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out SettingValue v)) return defaultValue;
        if (v.Kind == SettingKind.String) return v.String;
        if (v.FromFile) WrongType(key, v, "a text");
        return defaultValue;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public bool TryGet(string key, out SettingValue value) => _values.TryGetValue(key, out value);

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));
    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? ""));

    private void Set(string key, SettingValue value)
    {
        // Stryker disable once Statement : the dictionary throws the same ArgumentNullException for a null key
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out SettingValue old) && old with { FromFile = false } == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>True between <see cref="Hold"/> and <see cref="Release"/>.</summary>
    public bool IsHeld => _held is not null;

    /// <summary>
    /// Flushes, then keeps the disk as it is until <see cref="Release"/>: values may change meanwhile
    /// (a demo flight earns gold like any other), but no flush writes them, and the release puts
    /// back every value as it was here. A second hold while held changes nothing.
    /// </summary>
    public void Hold()
    {
        if (_held is not null) return;
        Flush();
        _held = new SortedDictionary<string, SettingValue>(_values, StringComparer.Ordinal);
        // A flush that failed just now is tried again after the release.
        _heldDirty = _dirty;
    }

    /// <summary>Ends a <see cref="Hold"/>: the values return to what they were, and the disk already holds them.</summary>
    public void Release()
    {
        if (_held is null) return;
        _values.Clear();
        foreach (KeyValuePair<string, SettingValue> kv in _held) _values[kv.Key] = kv.Value;
        _held = null;
        _dirty = _heldDirty;
    }

    /// <summary>
    /// Writes the values to the file when they changed. When it returns true the file holds them:
    /// a reader sees them and a process killed from then on keeps them; the sync against a power cut
    /// follows on the disk syncer's thread. A failed write is logged, keeps the values and is tried
    /// again next time; so is a background sync that failed since the last flush.
    /// </summary>
    public bool Flush()
    {
        if (Folder is null) return true;
        TakeSyncFailure();
        if (_held is not null) return true;
        if (!_dirty) return true;
        return Write(syncNow: false);
    }

    /// <summary>
    /// The end of a run: flushes and returns once the file is on disk. Waits for the disk syncer's
    /// queue (a sync that failed meanwhile is reported and the file written again); a file still
    /// not synced, or written again, is synced on this thread.
    /// </summary>
    public bool FlushToDisk()
    {
        if (Folder is null) return true;
        bool drained = Syncer.Drain(s_drainTimeout);
        bool failed = TakeSyncFailure();
        if (_held is not null) return !failed;
        if (!_dirty && drained) return !failed;
        return Write(syncNow: true);
    }

    private bool Write(bool syncNow)
    {
        string final = FilePath!;
        if (!KeepOriginal(final)) return false;
        try
        {
            if (syncNow)
            {
                AtomicFile.Write(final, _folderPath!, WriteJson(), BeforeRename);
            }
            else
            {
                AtomicFile.WriteUnsynced(final, _folderPath!, WriteJson(), BeforeRename);
                Syncer.Request(_target!);
            }
            _dirty = false;
            FlushCount++;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log?.SaveFailed($"could not save the settings to '{final}': {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// A background sync that failed is reported here, on the game's thread, and makes the values
    /// due for writing again (after a hold, when one is on).
    /// </summary>
    private bool TakeSyncFailure()
    {
        string? failure = _target?.TakeFailure();
        if (failure is null) return false;
        _log?.SaveFailed($"could not save the settings to '{FilePath}': the disk did not take the saved file ({failure}); it is written again");
        if (_held is not null) _heldDirty = true;
        else _dirty = true;
        return true;
    }

    internal byte[] Serialize() => WriteJson().ToArray();

    /// <summary>The file's content, in the reused buffer (valid until the next call).</summary>
    private ReadOnlySpan<byte> WriteJson()
    {
        _json.ResetWrittenCount();
        if (_writer is null) _writer = new Utf8JsonWriter(_json, new JsonWriterOptions { Indented = true });
        else _writer.Reset(_json);
        Utf8JsonWriter w = _writer;
        w.WriteStartObject();
        foreach ((string key, SettingValue v) in _values)
        {
            w.WritePropertyName(key);
            switch (v.Kind)
            {
                case SettingKind.Int: w.WriteNumberValue(v.Int); break;
                case SettingKind.Float: WriteFloat(w, v.Float); break;
                default: w.WriteStringValue(v.String); break;
            }
        }
        w.WriteEndObject();
        w.Flush();
        return _json.WrittenSpan;
    }

    // A float always carries a decimal point or exponent, so it reads back as a float and not an int.
    // JSON has no NaN or infinity; those are kept as the largest finite values (or 0 for NaN).
    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        if (float.IsNaN(f)) f = 0f;
        else if (float.IsPositiveInfinity(f)) f = float.MaxValue;
        else if (float.IsNegativeInfinity(f)) f = float.MinValue;
        Span<byte> text = stackalloc byte[40];
        // Stryker disable once String : a float's default format is the shortest that reads back, as "R" is
        f.TryFormat(text, out int n, "R", CultureInfo.InvariantCulture);
        if (text[..n].IndexOfAny((byte)'.', (byte)'E') < 0)
        {
            text[n++] = (byte)'.';
            text[n++] = (byte)'0';
        }
        // Stryker disable once Boolean : the text is a valid JSON number either way; the check only costs time
        w.WriteRawValue(text[..n], skipInputValidation: true);
    }

    private void Load()
    {
        string path = FilePath!;
        string? problem;
        try
        {
            if (!File.Exists(path)) return;
            byte[] bytes = File.ReadAllBytes(path);
            problem = Parse(path, bytes);
            if (problem is null) return;
        }
        catch (Exception ex)
        {
            // Whatever went wrong, an unreadable file must not stop the game from starting: it goes aside.
            problem = ex is IOException or UnauthorizedAccessException ? ex.Message : $"{ex.GetType().Name}: {ex.Message}";
        }
        // Stryker disable once Statement : an unreadable file put nothing in the values: Parse fills them only from a whole file
        _values.Clear();
        _original = null;
        _keepOriginal = false;
        string goesOn = ReadLastGood() is { } lastGood
            ? $"the settings are read from '{lastGood}', the last copy known to be on disk"
            : "the game starts with fresh settings";
        // Stryker disable once String : the words of the warning
        AtomicFile.MoveAside(path, "settings", problem, goesOn, _log);
    }

    /// <summary>
    /// An unreadable <c>settings.json</c> beside a last-good copy is what a power cut on a file system
    /// that does not order a renamed file's data before its name can leave: the values come from the
    /// copy and are written back at the next flush. Returns the copy's name, or null when there is no
    /// whole copy (the store then starts empty). A missing <c>settings.json</c> is not read from the
    /// copy: that is a profile someone emptied on purpose.
    /// </summary>
    private string? ReadLastGood()
    {
        string? copy = _target!.LastGood;
        try
        {
            if (copy is null || !File.Exists(copy)) return null;
            if (Parse(copy, File.ReadAllBytes(copy)) is null)
            {
                _dirty = true;
                return copy;
            }
        }
        catch (Exception)
        {
            // Whatever is wrong with the copy too, the game still starts, with fresh settings.
        }
        // Stryker disable once Statement : an unreadable copy put nothing in the values: Parse fills them only from a whole file
        _values.Clear();
        _original = null;
        // Stryker disable once Boolean : the original is null from here on, so there is nothing to keep either way
        _keepOriginal = false;
        return null;
    }

    /// <summary>Reads the file's values key by key; returns what is wrong with the file as a whole, or null when it is one JSON object.</summary>
    private string? Parse(string path, byte[] bytes)
    {
        var read = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        var problems = new List<SettingsFile.Problem>();
        string? unreadable = SettingsFile.Read(bytes, read, problems);
        if (unreadable is not null) return unreadable;
        foreach ((string k, SettingValue v) in read) _values[k] = v;
        _original = bytes;
        foreach (SettingsFile.Problem p in problems) WarnUnusable(path, p.Key, p.Value, p.Why);
        return null;
    }

    /// <summary>One warning for a key whose value cannot be used; the file as it was is kept aside before it is next saved.</summary>
    private void WarnUnusable(string path, string key, string value, string why)
    {
        _keepOriginal = true;
        _log?.Warning($"the settings file '{path}' holds {value} for '{key}', which cannot be used ({why}); '{key}' starts from its default, the other settings are kept, and the file as it was is kept aside before the next save");
    }

    /// <summary>Reading a value from the file as a type it cannot be: warned once per key, the caller's default is used.</summary>
    private void WrongType(string key, SettingValue v, string wanted)
    {
        if (!_warned.Add(key) || FilePath is null) return;
        WarnUnusable(FilePath, key, SettingsFile.Shown(v), "the game reads it as " + wanted);
    }

    /// <summary>Before the first save that would overwrite a file with an unusable value, a copy of the file as it was.</summary>
    private bool KeepOriginal(string final)
    {
        if (!_keepOriginal || _original is null) return true;
        try
        {
            string aside = AtomicFile.KeepCopy(final, _original);
            _log?.Info($"the settings file as it was before this run is kept as '{aside}'");
            // Stryker disable once Boolean : the original is dropped on the next line, so there is nothing to keep again
            _keepOriginal = false;
            _original = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Saving over it now would lose the only copy: the save waits until the copy can be made.
            _log?.SaveFailed($"could not save the settings to '{final}': the file as it was could not be kept aside first ({ex.Message})");
            return false;
        }
    }

    /// <summary>A readable dump for logs and tests.</summary>
    public override string ToString() => Encoding.UTF8.GetString(WriteJson());
}
