/*
 * Turns a chord symbol into a root pitch class and a quality, and tells how far each chord tone
 * lies above that root. Parse cuts the text in two, leaving the root to Pitch and matching the
 * rest against a fixed list; ToneOffset then depends on the quality alone, so adding a quality
 * means checking both switches.
 */
using System;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>A chord symbol such as "Am", "F", "G7", "Bdim" or "Cmaj7": a root pitch class and a quality.</summary>
public readonly record struct Chord(int Root, ChordQuality Quality)
{
    public static Chord Parse(string symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        // A # or b in second place is taken as part of the root: "Bb5" splits into "Bb" and "5",
        // while "Bdim" splits into "B" and "dim". The length test comes first, so an empty string
        // gets as far as the check below.
        var rootLength = symbol.Length > 1 && (symbol[1] == '#' || symbol[1] == 'b') ? 2 : 1;
        if (symbol.Length == 0) throw new FormatException("empty chord symbol");
        int root;
        try
        {
            root = Pitch.ParsePitchClass(symbol[..Math.Min(rootLength, symbol.Length)]);
        }
        catch (FormatException)
        {
            // The message is replaced so that it quotes the whole symbol, not just the root
            // letters handed to Pitch.
            throw new FormatException($"'{symbol}' is not a chord (expected a root A-G, an optional # or b and a quality such as m, 7, dim)");
        }
        // The match is exact and case-sensitive: "Am7" leaves "m7" and is a minor seventh, but
        // "AM7" is refused.
        ChordQuality quality = symbol[rootLength..] switch
        {
            "" => ChordQuality.Major,
            "m" => ChordQuality.Minor,
            "dim" => ChordQuality.Diminished,
            "aug" => ChordQuality.Augmented,
            "sus2" => ChordQuality.Sus2,
            "sus4" => ChordQuality.Sus4,
            "5" => ChordQuality.Power,
            "7" => ChordQuality.Dominant7,
            "m7" => ChordQuality.Minor7,
            "maj7" => ChordQuality.Major7,
            "m7b5" => ChordQuality.HalfDiminished7,
            "dim7" => ChordQuality.Diminished7,
            var other => throw new FormatException($"'{other}' in '{symbol}' is not a chord quality (m, dim, aug, sus2, sus4, 5, 7, m7, maj7, m7b5, dim7)"),
        };
        return new Chord(root, quality);
    }

    /// <summary>Semitones above the root of chord tone 1, 3, 5 or 7.</summary>
    public int ToneOffset(int degree) => degree switch
    {
        1 => 0,
        3 => Quality switch
        {
            ChordQuality.Major or ChordQuality.Augmented or ChordQuality.Dominant7 or ChordQuality.Major7 => 4,
            ChordQuality.Minor or ChordQuality.Diminished or ChordQuality.Minor7 or ChordQuality.HalfDiminished7 or ChordQuality.Diminished7 => 3,
            ChordQuality.Sus2 => 2,
            ChordQuality.Sus4 => 5,
            _ => throw new ArgumentException($"a {Quality} chord has no third"),
        },
        5 => Quality switch
        {
            ChordQuality.Diminished or ChordQuality.HalfDiminished7 or ChordQuality.Diminished7 => 6,
            ChordQuality.Augmented => 8,
            _ => 7,
        },
        7 => Quality switch
        {
            ChordQuality.Dominant7 or ChordQuality.Minor7 or ChordQuality.HalfDiminished7 => 10,
            ChordQuality.Major7 => 11,
            ChordQuality.Diminished7 => 9,
            _ => throw new ArgumentException($"a {Quality} chord has no seventh"),
        },
        _ => throw new ArgumentOutOfRangeException(nameof(degree), $"chord tone {degree} is not 1, 3, 5 or 7"),
    };
}
