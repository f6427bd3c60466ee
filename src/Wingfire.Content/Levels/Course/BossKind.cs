using System;
using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// A mini-boss or boss a course table may name, with the routes it can fly. <see cref="Stage"/>
/// builds its copy, switched off, with its route, zones and wires, and returns the objects the cue
/// zone switches on when the strip brings the row to the ship.
/// </summary>
public sealed record BossKind(string Name, IReadOnlyList<string> Routes, Func<BossStage, string, GameObject[]> Stage);
