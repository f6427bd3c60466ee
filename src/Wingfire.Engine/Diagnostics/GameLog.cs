using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace Wingfire.Engine;

/// <summary>
/// The engine's log: information, warning and error lines to stderr and to the profile's
/// <c>wingfire.log</c> (rotated to <c>wingfire.log.1</c> before it passes 1 MB). The game's fixed
/// texts are written exactly as given; tests read the lines back from <see cref="Entries"/>.
/// </summary>
public sealed class GameLog : IDisposable
{
    public const long MaxFileBytes = 1024 * 1024;
    private const int MaxKeptEntries = 10_000;

    private readonly List<LogEntry> _entries = new();
    private readonly Func<(double time, int frame)> _now;
    private StreamWriter? _file;
    private string? _filePath;
    private long _fileBytes;

    public TextWriter? Console { get; set; }
    public int Warnings { get; private set; }
    public int Errors { get; private set; }
    public int Exceptions { get; private set; }

    /// <summary>The latest lines (the oldest are dropped past ten thousand).</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    internal GameLog(Func<(double, int)> now) { _now = now; }

    /// <summary>Starts writing to <c>&lt;folder&gt;/wingfire.log</c>; a folder that cannot be written is reported once on the console.</summary>
    public void OpenFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            _filePath = Path.Combine(folder, "wingfire.log");
            OpenWriter();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Console?.WriteLine($"[warning] cannot write the log file in '{folder}': {ex.Message}");
        }
    }

    private void OpenWriter()
    {
        var fs = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = fs.Length;
        _file = new StreamWriter(fs, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Info(string message) => Write(LogLevel.Information, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An exception with its stack, counted apart from ordinary errors.</summary>
    public void Exception(Exception ex, string? context = null)
    {
        Exceptions++;
        Write(LogLevel.Error, (context is null ? "" : context + ": ") + ex);
    }

    public void Write(LogLevel level, string message)
    {
        (double time, int frame) = _now();
        if (level == LogLevel.Warning) Warnings++;
        if (level == LogLevel.Error) Errors++;
        if (_entries.Count >= MaxKeptEntries) _entries.RemoveRange(0, MaxKeptEntries / 10);
        _entries.Add(new LogEntry(level, message, time, frame));

        string tag = level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
        string line = string.Create(CultureInfo.InvariantCulture, $"[{tag}] {message}");
        Console?.WriteLine(line);
        WriteFile(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} f{frame} {line}"));
    }

    /// <summary>
    /// A line for the log file only: not on the console and not counted as a warning or an error.
    /// Other libraries' chatter goes here, kept for whoever reads the file.
    /// </summary>
    public void FileOnly(LogLevel level, string message)
    {
        (double time, int frame) = _now();
        if (_entries.Count >= MaxKeptEntries) _entries.RemoveRange(0, MaxKeptEntries / 10);
        _entries.Add(new LogEntry(level, message, time, frame));
        string tag = level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
        WriteFile(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} f{frame} [{tag}] {message}"));
    }

    private void WriteFile(string line)
    {
        if (_file is null) return;
        try
        {
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes + bytes > MaxFileBytes) Rotate();
            _file.WriteLine(line);
            _fileBytes += bytes;
        }
        catch (IOException)
        {
            // A full disk must not take the game down with it; the console still has the line.
        }
    }

    private void Rotate()
    {
        _file!.Dispose();
        string old = _filePath + ".1";
        File.Move(_filePath!, old, true);
        OpenWriter();
    }

    /// <summary>How many lines of a level hold exactly this text.</summary>
    public int Count(LogLevel level, string message)
    {
        int n = 0;
        foreach (LogEntry e in _entries)
        {
            if (e.Level == level && e.Message == message) n++;
        }
        return n;
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
