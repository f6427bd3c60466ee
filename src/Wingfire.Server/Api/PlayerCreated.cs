/*
 * Hands a new player the plain token, of which Store takes only the hash.
 */
namespace Wingfire.Server.Api;

public sealed record PlayerCreated(long Id, string Name, string Token);
