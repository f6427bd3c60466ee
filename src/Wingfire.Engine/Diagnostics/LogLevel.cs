/*
 * Severity of a log line; GameLog counts equal text at different levels separately.
 */
namespace Wingfire.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
