using System.Collections.Generic;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>A parsed pattern: its notes and its length in steps (rests included).</summary>
public sealed class Pattern
{
    public Pattern(IReadOnlyList<PatternNote> notes, int steps)
    {
        Notes = notes;
        Steps = steps;
    }

    public IReadOnlyList<PatternNote> Notes { get; }
    public int Steps { get; }
}
