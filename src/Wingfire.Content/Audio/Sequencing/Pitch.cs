using System;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>Note names and MIDI numbers (C4 = 60, A4 = 69 = 440 Hz).</summary>
public static class Pitch
{
    private static readonly int[] s_letterPitchClass = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G
    private static readonly string[] s_names = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Parses a pitch class such as "C", "F#" or "Bb" into 0..11.</summary>
    public static int ParsePitchClass(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!TryParseClass(name, 0, out var pitchClass, out var used) || used != name.Length)
            throw new FormatException($"'{name}' is not a note name (expected a letter A-G with an optional # or b)");
        return pitchClass;
    }

    /// <summary>Parses a note such as "A4", "C#5" or "Bb3" into its MIDI number.</summary>
    public static int ParseNote(string name)
    {
        if (!TryParseNote(name, out var midi))
            throw new FormatException($"'{name}' is not a note (expected a letter A-G, an optional # or b and an octave 0-8, like C#5)");
        return midi;
    }

    public static bool TryParseNote(string? name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name) || !TryParseClass(name, 0, out var pitchClass, out var used)) return false;
        if (used != name.Length - 1) return false;
        var octaveChar = name[used];
        if (octaveChar < '0' || octaveChar > '8') return false;
        var octave = octaveChar - '0';
        // Cb and B# cross the octave boundary: keep them in the octave their letter belongs to.
        var letterClass = s_letterPitchClass[char.ToUpperInvariant(name[0]) - 'A'];
        var offset = pitchClass - letterClass;
        if (offset > 6) offset -= 12;
        if (offset < -6) offset += 12;
        midi = (octave + 1) * 12 + letterClass + offset;
        return true;
    }

    private static bool TryParseClass(string text, int start, out int pitchClass, out int used)
    {
        pitchClass = 0;
        used = 0;
        if (text.Length <= start) return false;
        var letter = text[start];
        if (letter < 'A' || letter > 'G') return false;
        pitchClass = s_letterPitchClass[letter - 'A'];
        used = 1;
        if (text.Length > start + 1)
        {
            if (text[start + 1] == '#') { pitchClass = (pitchClass + 1) % 12; used = 2; }
            else if (text[start + 1] == 'b') { pitchClass = (pitchClass + 11) % 12; used = 2; }
        }
        return true;
    }

    public static string Name(int midi)
    {
        var pitchClass = ((midi % 12) + 12) % 12;
        return s_names[pitchClass] + ((midi - pitchClass) / 12 - 1);
    }
}
