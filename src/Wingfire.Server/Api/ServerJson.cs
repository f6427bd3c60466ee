using System.Text.Json.Serialization;
using Wingfire.Server.Verification;

namespace Wingfire.Server.Api;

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
