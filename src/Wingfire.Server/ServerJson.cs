/*
 * Shapes the server's JSON bodies as records and registers them with one source-generated context,
 * which also carries the Verdict a verifier process prints and its parent parses.
 */
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Wingfire.Server;

/// <summary>
/// A body without a name still deserializes, leaving Name null rather than failing.
/// </summary>
public sealed record NewPlayer(string? Name);

public sealed record PlayerCreated(long Id, string Name, string Token);

public sealed record RunQueued(long Id, string Status);

/// <summary>
/// Null members are left out of the JSON altogether, so a run without a Score has no "score" key.
/// </summary>
public sealed record RunStatus(long Id, string Player, string Status, string? Level, string? Ship, long? Score, int? Frames, string? Ending, string? Reason, string Submitted, string? Verified);

/// <summary>
/// Needs no attribute on ServerJson, since the generator reaches it through Board.Runs.
/// </summary>
public sealed record BoardEntry(int Rank, long RunId, string Player, string Ship, long Score, string Date, string Ending, string Replay);

public sealed record Board(int Level, string Scene, string? Ship, IReadOnlyList<BoardEntry> Runs);

public sealed record Problem(string Error);

/// <summary>The JSON the server reads and writes, in camelCase, made at build time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(NewPlayer))]
[JsonSerializable(typeof(PlayerCreated))]
[JsonSerializable(typeof(RunQueued))]
[JsonSerializable(typeof(RunStatus))]
[JsonSerializable(typeof(Board))]
[JsonSerializable(typeof(Problem))]
[JsonSerializable(typeof(Verdict))]
public sealed partial class ServerJson : JsonSerializerContext
{
}
