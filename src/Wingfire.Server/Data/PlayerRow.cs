/*
 * Holds the player that Store.PlayerByTokenAsync finds for a token's hash.
 */
namespace Wingfire.Server.Data;

public sealed record PlayerRow(long Id, string Name);
