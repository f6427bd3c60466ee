using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Levels.Course;

/// <summary>A course as built: the strip, and the wave spawners, mini-bosses and boss by their rows' names.</summary>
public sealed class BuiltCourse
{
    public required CourseTable Table { get; init; }
    public required CourseStrip Strip { get; init; }
    public required IReadOnlyDictionary<string, TimedSpawner> Waves { get; init; }
    public required IReadOnlyDictionary<string, GameObject> MiniBosses { get; init; }
    public required GameObject Boss { get; init; }
}
