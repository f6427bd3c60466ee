/*
 * Carries one line of a Board to JSON, its date already text.
 */
namespace Wingfire.Server.Api;

public sealed record BoardEntry(int Rank, long RunId, string Player, string Ship, long Score, string Date, string Ending, string Replay);
