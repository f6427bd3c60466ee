namespace Wingfire.Content.Audio.Sequencing;

public enum ScaleKind
{
    Major,
    NaturalMinor,
    /// <summary>Minor with a raised seventh: the leading tone gives the boss themes their pull.</summary>
    HarmonicMinor,
    Dorian,
}
