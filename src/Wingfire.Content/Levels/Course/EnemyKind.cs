using System;
using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// An enemy a course table may name: the patterns it flies, each with the edge it must enter from
/// (a plane flying right comes in from the left), and its template for a pattern.
/// </summary>
public sealed record EnemyKind(string Name, IReadOnlyDictionary<string, string> PatternSides, Func<Runtime, string, GameObject> Template);
