using System.Collections.Generic;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;

namespace Wingfire.Content.Levels;

/// <summary>Every level's course, by number.</summary>
public static class LevelTables
{
    public static IReadOnlyList<LevelDefinition> All { get; } = new[]
    {
        Level1Course.Definition,
        Level2Course.Definition,
        Level3Course.Definition,
        Level4Course.Definition,
        Level5Course.Definition,
        Level6Course.Definition,
    };

    /// <summary>The definition of level <paramref name="number"/>, or null for a number no level has.</summary>
    public static LevelDefinition? For(int number)
    {
        foreach (LevelDefinition level in All)
        {
            if (level.Number == number) return level;
        }
        return null;
    }
}
