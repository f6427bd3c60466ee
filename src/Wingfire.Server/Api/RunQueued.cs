/*
 * Answers an upload with the run's id and its status as text.
 */
namespace Wingfire.Server.Api;

public sealed record RunQueued(long Id, string Status);
