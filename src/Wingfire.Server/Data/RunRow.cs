/*
 * Holds one run as Store.RunAsync reads it, times in Unix milliseconds.
 */
namespace Wingfire.Server.Data;

public sealed record RunRow(long Id, string Player, string Status, string? Reason, string Level, string Ship, long? Score, int? Frames, string? Ending, long SubmittedMs, long? VerifiedMs);
