/*
 * Reports one run to JSON; fields still null are left out by ServerJson.
 */
namespace Wingfire.Server.Api;

public sealed record RunStatus(long Id, string Player, string Status, string? Level, string? Ship, long? Score, int? Frames, string? Ending, string? Reason, string Submitted, string? Verified);
