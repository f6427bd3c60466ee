using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace Wingfire.Engine;

/// <summary>
/// The engine's log: information, warning and error lines to the profile's <c>wingfire.log</c>
/// (rotated to <c>wingfire.log.1</c> before it passes 1 MB) and to stderr, which carries the lines
/// from <see cref="ConsoleLevel"/> up. The game's fixed texts are written exactly as given; tests read the lines back from
/// <see cref="Entries"/>.
/// A warning or error written again within <see cref="RepeatWindowSeconds"/> of the same line is held back and
/// counted; the next one after the window (or the log's close) is written once with the count, so a
/// failure that repeats every frame costs one line every few seconds. The first of each is always
/// written, and <see cref="Entries"/> and the counters see every line.
/// Writing the file never throws: a full disk or a vanished folder leaves the console as the log.
/// </summary>
public sealed partial class GameLog : IDisposable
{
    public const long MaxFileBytes = 1024 * 1024;
    public const double RepeatWindowSeconds = 5.0;
    private const int MaxKeptEntries = 10_000;
    private const int MaxTrackedLines = 1_000;

    private readonly List<LogEntry> _entries = new();
    private readonly Func<(double time, int frame)> _now;
    private readonly Func<double> _clock;
    private readonly Dictionary<(LogLevel, string), Repeat> _repeats = new();
    private StreamWriter? _file;
    private string? _filePath;
    private long _fileBytes;
    private bool _fileFailed;

    public TextWriter? Console { get; set; }

    /// <summary>
    /// The least level the console carries while the log file takes every line (without a file that
    /// takes them, the console carries them all). A game on the desktop sets <see cref="LogLevel.Warning"/>:
    /// the services' events and the program's own notes are for whoever reads the file, and a line the
    /// player asked for goes out through <see cref="Notice"/>.
    /// </summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Information;
    public int Warnings { get; private set; }
    public int Errors { get; private set; }
    public int Exceptions { get; private set; }

    /// <summary>Saves of the settings or the leaderboard that failed during the run.</summary>
    public int SaveErrors { get; private set; }

    /// <summary>The latest lines (the oldest are dropped past ten thousand).</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <param name="now">The game time and frame of a line.</param>
    /// <param name="clock">Seconds that measure the repeat window (the runtime's unscaled time, so a
    /// paused game still lets a repeated line through); the game time of <paramref name="now"/> when null.</param>
    internal GameLog(Func<(double, int)> now, Func<double>? clock = null)
    {
        _now = now;
        _clock = clock ?? (() => _now().time);
    }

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

    /// <summary>An information line the console carries whatever <see cref="ConsoleLevel"/> says: an answer to what the player did.</summary>
    public void Notice(string message)
    {
        int frame = Keep(LogLevel.Information, message);
        Output(LogLevel.Information, message, frame, toConsole: true);
    }

    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An exception with its stack, counted apart from ordinary errors.</summary>
    public void Exception(Exception ex, string? context = null)
    {
        Exceptions++;
        Write(LogLevel.Error, (context is null ? "" : context + ": ") + ex);
    }

    /// <summary>A save that did not reach the disk: an error, also counted in <see cref="SaveErrors"/>.</summary>
    public void SaveFailed(string message)
    {
        SaveErrors++;
        Write(LogLevel.Error, message);
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) Warnings++;
        if (level == LogLevel.Error) Errors++;
        int frame = Keep(level, message);

        int repeated = level == LogLevel.Information ? 0 : HoldBack(level, message);
        if (repeated < 0) return;
        Output(level, repeated == 0 ? message : WithCount(message, repeated), frame, level >= ConsoleLevel);
    }

    private void Output(LogLevel level, string text, int frame, bool toConsole)
    {
        string tag = level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
        string line = string.Create(CultureInfo.InvariantCulture, $"[{tag}] {text}");
        WriteFile(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} f{frame} {line}"));
        // Without a file that takes them, the console carries every line, so none is lost.
        if (!toConsole && _file is not null && !_fileFailed) return;
        try
        {
            Console?.WriteLine(line);
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // A closed stderr (the terminal went away) must not stop the game; the file still has the line.
        }
    }

    /// <summary>
    /// A line for the log file only: not on the console and not counted as a warning or an error.
    /// Other libraries' chatter goes here, kept for whoever reads the file.
    /// </summary>
    public void FileOnly(LogLevel level, string message)
    {
        int frame = Keep(level, message);
        string tag = level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
        WriteFile(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} f{frame} [{tag}] {message}"));
    }

    /// <summary>Keeps the line for <see cref="Entries"/>; returns its frame.</summary>
    private int Keep(LogLevel level, string message)
    {
        (double time, int frame) = _now();
        if (_entries.Count >= MaxKeptEntries) _entries.RemoveRange(0, MaxKeptEntries / 10);
        _entries.Add(new LogEntry(level, message, time, frame));
        return frame;
    }

    private static string WithCount(string message, int times) =>
        string.Create(CultureInfo.InvariantCulture, $"{message} (repeated {times:N0} times)");

    private void WriteFile(string line)
    {
        if (_file is null) return;
        try
        {
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes + bytes > MaxFileBytes) Rotate();
            if (_file is null) return;
            _file.WriteLine(line);
            _fileBytes += bytes;
            _fileFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full disk must not take the game down with it; the console still has the line. The
            // writer keeps what it could not write and tries again with the next line; said once.
            if (!_fileFailed)
            {
                _fileFailed = true;
                try { Console?.WriteLine($"[warning] the log file '{_filePath}' cannot be written ({ex.Message}); lines go to the console only until it can"); }
                catch (Exception inner) when (inner is IOException or ObjectDisposedException) { }
            }
        }
    }

    private void Rotate()
    {
        StreamWriter old = _file!;
        _file = null;
        Close(old);
        try
        {
            File.Move(_filePath!, _filePath + ".1", true);
        }
        finally
        {
            // Whether or not the move worked, go on appending to the (maybe still full) file.
            OpenWriter();
        }
    }

    /// <summary>Closes a writer whose last bytes may never reach a full disk: they are dropped, not thrown.</summary>
    private static void Close(StreamWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { writer.BaseStream.Dispose(); }
            catch (Exception inner) when (inner is IOException or UnauthorizedAccessException) { }
        }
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

    /// <summary>Writes the counts of lines still held back, then closes the file. Never throws.</summary>
    public void Dispose()
    {
        WriteHeldBack();
        StreamWriter? file = _file;
        _file = null;
        if (file is not null) Close(file);
    }
}
