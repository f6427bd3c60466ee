/*
 * Carries one level's ranking to JSON; a null Ship is left out.
 */
using System.Collections.Generic;

namespace Wingfire.Server.Api;

public sealed record Board(int Level, string Scene, string? Ship, IReadOnlyList<BoardEntry> Runs);
