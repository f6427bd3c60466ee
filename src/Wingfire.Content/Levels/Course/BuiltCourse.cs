using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Levels.Course;

/// <summary>A course as built: the strip, the wave spawners, mini-bosses and boss by their rows' names, and its counts of enemies and rafts.</summary>
public sealed class BuiltCourse
{
    public required CourseTable Table { get; init; }
    public required CourseStrip Strip { get; init; }
    public required IReadOnlyDictionary<string, TimedSpawner> Waves { get; init; }
    public required IReadOnlyDictionary<string, GameObject> MiniBosses { get; init; }
    public required GameObject Boss { get; init; }

    /// <summary>The enemies one pass of the course puts up: the waves' planes, the guns on the sea, the mini-bosses and the boss.</summary>
    public required int Enemies { get; init; }

    /// <summary>The life rafts on the course.</summary>
    public required int Rafts { get; init; }
}
