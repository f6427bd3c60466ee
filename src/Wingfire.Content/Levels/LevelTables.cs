using System.Collections.Generic;

namespace Wingfire.Content.Levels;

/// <summary>The levels whose course is written, by number; a level not listed here is still a placeholder.</summary>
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

    /// <summary>The definition of level <paramref name="number"/>, or null while its course is not written.</summary>
    public static LevelDefinition? For(int number)
    {
        foreach (LevelDefinition level in All)
        {
            if (level.Number == number) return level;
        }
        return null;
    }
}
