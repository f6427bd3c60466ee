namespace Wingfire.Engine;

/// <summary>One line of the log, as tests read it back.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, double Time, int Frame);
