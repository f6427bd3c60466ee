/*
 * Holds a tonic and a scale kind as an immutable value and answers questions about MIDI notes from
 * them. Parse builds a key from text, leaving the tonic to Pitch. A note is judged by its distance
 * above the tonic, looked up in the interval table of the scale; Contains and Transpose both rest
 * on that lookup in DegreeOf.
 */
using System;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>A tonic and a seven-note scale: which notes a song may use.</summary>
public readonly record struct MusicKey
{
    /// <summary>
    /// Semitones above the tonic, rising from 0; an entry's index is its degree, and Transpose
    /// counts on seven entries per table.
    /// </summary>
    private static readonly int[] s_major = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] s_naturalMinor = { 0, 2, 3, 5, 7, 8, 10 };
    private static readonly int[] s_harmonicMinor = { 0, 2, 3, 5, 7, 8, 11 };
    private static readonly int[] s_dorian = { 0, 2, 3, 5, 7, 9, 10 };
    private static readonly string[] s_tonicNames = { "C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B" };

    public MusicKey(int tonic, ScaleKind scale)
    {
        if (tonic is < 0 or > 11) throw new ArgumentOutOfRangeException(nameof(tonic), "tonic must be a pitch class 0..11");
        Tonic = tonic;
        Scale = scale;
    }

    public int Tonic { get; }
    public ScaleKind Scale { get; }

    /// <summary>Parses "A minor", "G major", "C harmonic minor" or "D dorian".</summary>
    public static MusicKey Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Only the first space splits, so "C harmonic minor" keeps its two-word scale name, which
        // must then match exactly, in lower case.
        var space = text.IndexOf(' ');
        if (space <= 0) throw new FormatException($"'{text}' is not a key (expected a tonic and a scale, like \"A minor\")");
        var tonic = Pitch.ParsePitchClass(text[..space]);
        var scale = text[(space + 1)..] switch
        {
            "major" => ScaleKind.Major,
            "minor" => ScaleKind.NaturalMinor,
            "harmonic minor" => ScaleKind.HarmonicMinor,
            "dorian" => ScaleKind.Dorian,
            var other => throw new FormatException($"'{other}' is not a scale (major, minor, harmonic minor or dorian)"),
        };
        return new MusicKey(tonic, scale);
    }

    private int[] Intervals => Scale switch
    {
        ScaleKind.Major => s_major,
        ScaleKind.NaturalMinor => s_naturalMinor,
        ScaleKind.HarmonicMinor => s_harmonicMinor,
        _ => s_dorian,
    };

    public bool Contains(int midi) => DegreeOf(midi) >= 0;

    /// <summary>Scale degree 0..6 of the note, or -1 when the note is outside the scale.</summary>
    public int DegreeOf(int midi)
    {
        // The second modulo lifts negative remainders: note 4 against tonic 9 gives -5, then 7.
        var interval = (((midi - Tonic) % 12) + 12) % 12;
        return Array.IndexOf(Intervals, interval);
    }

    /// <summary>Moves an in-key note by whole scale steps (2 = a diatonic third up, -2 a third down).</summary>
    public int Transpose(int midi, int scaleSteps)
    {
        var degree = DegreeOf(midi);
        if (degree < 0) throw new ArgumentException($"{Pitch.Name(midi)} is not in {this}", nameof(midi));
        var intervals = Intervals;
        var baseOfOctave = midi - intervals[degree];
        var target = degree + scaleSteps;
        // Floor rather than integer division, so that steps below the tonic borrow an octave: in A
        // minor, note 69 moved by -2 has target -2, octaves -1 and degree 5, giving 69 - 12 + 8 =
        // 65.
        var octaves = (int)Math.Floor(target / 7.0);
        var targetDegree = target - octaves * 7;
        return baseOfOctave + octaves * 12 + intervals[targetDegree];
    }

    public override string ToString()
    {
        var scale = Scale switch
        {
            ScaleKind.Major => "major",
            ScaleKind.NaturalMinor => "minor",
            ScaleKind.HarmonicMinor => "harmonic minor",
            _ => "dorian",
        };
        return s_tonicNames[Tonic] + " " + scale;
    }
}
