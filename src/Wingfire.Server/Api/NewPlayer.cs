/*
 * Receives a sign-up; Name may be null, which PlayerNames.Problem answers with words.
 */
namespace Wingfire.Server.Api;

public sealed record NewPlayer(string? Name);
