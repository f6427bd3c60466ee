/*
 * Holds one accepted run as Store.BoardAsync reads it, without a rank.
 */
namespace Wingfire.Server.Data;

public sealed record BoardRow(long RunId, string Player, string Ship, long Score, long SubmittedMs, string Ending);
