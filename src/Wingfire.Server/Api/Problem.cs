/*
 * Carries an error's words to the client as a JSON object.
 */
namespace Wingfire.Server.Api;

public sealed record Problem(string Error);
