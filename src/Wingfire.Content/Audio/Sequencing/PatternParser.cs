using System;
using System.Collections.Generic;
using System.Globalization;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>
/// Reads the step patterns the songs are written in. One step is one grid unit (a sixteenth note in
/// our songs). Shared tokens: <c>.</c> a rest, <c>-</c> holds the previous note one step longer,
/// <c>:n</c> after a note, rest or hold makes it n steps, and <c>|</c> marks a bar line, which must fall
/// on a whole bar, so a miscounted bar is an error rather than a shifted song.
/// </summary>
public static class PatternParser
{
    private static readonly char[] s_separators = { ' ', '\t', '\r', '\n' };

    /// <summary>Melody tokens are notes: <c>E5</c>, <c>F#4:2</c>, <c>Bb3:4</c>.</summary>
    public static Pattern ParseMelody(string text, int stepsPerBar) =>
        ParseTokens(text, stepsPerBar, (string token, out int value, out int octave) =>
        {
            octave = 0;
            return Pitch.TryParseNote(token, out value);
        }, "a note such as C#5");

    /// <summary>
    /// Chord-tone tokens name a tone of the chord playing at the time: <c>1</c>, <c>3</c>, <c>5</c> or
    /// <c>7</c>, each <c>'</c> after it raises it an octave and each <c>,</c> lowers it one.
    /// </summary>
    public static Pattern ParseChordTones(string text, int stepsPerBar) =>
        ParseTokens(text, stepsPerBar, (string token, out int value, out int octave) =>
        {
            value = 0;
            octave = 0;
            if (token.Length == 0 || token[0] is not ('1' or '3' or '5' or '7')) return false;
            value = token[0] - '0';
            for (var i = 1; i < token.Length; i++)
            {
                if (token[i] == '\'') octave++;
                else if (token[i] == ',') octave--;
                else return false;
            }
            return true;
        }, "a chord tone 1, 3, 5 or 7 with optional ' or ,");

    /// <summary>One character per step: <c>X</c> accent, <c>x</c> normal, <c>o</c> soft, <c>.</c> rest; spaces are ignored.</summary>
    public static Pattern ParseHits(string text, int stepsPerBar)
    {
        ArgumentNullException.ThrowIfNull(text);
        CheckBar(stepsPerBar);
        var notes = new List<PatternNote>();
        var step = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case ' ' or '\t' or '\r' or '\n':
                    continue;
                case '|':
                    CheckBarLine(text, step, stepsPerBar, i);
                    continue;
                case '.':
                    break;
                case 'X':
                    notes.Add(new PatternNote(step, 1, 0, 0, 1f));
                    break;
                case 'x':
                    notes.Add(new PatternNote(step, 1, 0, 0, 0.75f));
                    break;
                case 'o':
                    notes.Add(new PatternNote(step, 1, 0, 0, 0.45f));
                    break;
                default:
                    throw new FormatException($"'{c}' at position {i} of hit pattern \"{text}\" is not a hit (X, x, o), a rest (.) or a bar line (|)");
            }
            step++;
        }
        if (step == 0) throw new FormatException($"hit pattern \"{text}\" has no steps");
        return new Pattern(notes, step);
    }

    /// <summary>Chord symbols, each a bar long unless given <c>:n</c> steps: <c>Am F C:8 G:8</c>.</summary>
    public static IReadOnlyList<ChordSpan> ParseChords(string text, int stepsPerBar)
    {
        ArgumentNullException.ThrowIfNull(text);
        CheckBar(stepsPerBar);
        var spans = new List<ChordSpan>();
        var step = 0;
        var tokens = text.Split(s_separators, StringSplitOptions.RemoveEmptyEntries);
        foreach (var token in tokens)
        {
            if (token == "|")
            {
                CheckBarLine(text, step, stepsPerBar, -1);
                continue;
            }
            SplitLength(token, text, out var symbol, out var length, stepsPerBar);
            spans.Add(new ChordSpan(Chord.Parse(symbol), step, length));
            step += length;
        }
        if (spans.Count == 0) throw new FormatException($"chord progression \"{text}\" has no chords");
        return spans;
    }

    private delegate bool TokenReader(string token, out int value, out int octave);

    private static Pattern ParseTokens(string text, int stepsPerBar, TokenReader read, string expected)
    {
        ArgumentNullException.ThrowIfNull(text);
        CheckBar(stepsPerBar);
        var notes = new List<PatternNote>();
        var step = 0;
        var lastWasNote = false;
        var tokens = text.Split(s_separators, StringSplitOptions.RemoveEmptyEntries);
        foreach (var token in tokens)
        {
            if (token == "|")
            {
                CheckBarLine(text, step, stepsPerBar, -1);
                continue;
            }
            SplitLength(token, text, out var body, out var length, 1);
            if (body == ".")
            {
                lastWasNote = false;
            }
            else if (body == "-")
            {
                if (!lastWasNote) throw new FormatException($"a hold (-) at step {step} of \"{text}\" follows no note");
                var last = notes[^1];
                notes[^1] = last with { Length = last.Length + length };
            }
            else if (read(body, out var value, out var octave))
            {
                notes.Add(new PatternNote(step, length, value, octave, 1f));
                lastWasNote = true;
            }
            else
            {
                throw new FormatException($"'{token}' at step {step} of \"{text}\" is not {expected}, a rest (.), a hold (-) or a bar line (|)");
            }
            step += length;
        }
        if (step == 0) throw new FormatException($"pattern \"{text}\" has no steps");
        return new Pattern(notes, step);
    }

    private static void SplitLength(string token, string text, out string body, out int length, int defaultLength)
    {
        var colon = token.IndexOf(':');
        if (colon < 0)
        {
            body = token;
            length = defaultLength;
            return;
        }
        body = token[..colon];
        if (!int.TryParse(token.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out length) || length <= 0)
            throw new FormatException($"'{token}' in \"{text}\" has a bad length (expected a positive number of steps after the colon)");
    }

    private static void CheckBar(int stepsPerBar)
    {
        if (stepsPerBar <= 0) throw new ArgumentOutOfRangeException(nameof(stepsPerBar), "a bar needs at least one step");
    }

    private static void CheckBarLine(string text, int step, int stepsPerBar, int position)
    {
        if (step % stepsPerBar != 0)
        {
            var where = position >= 0 ? $" (position {position})" : "";
            throw new FormatException($"bar line{where} of \"{text}\" falls at step {step}, inside bar {step / stepsPerBar + 1} ({step % stepsPerBar} of {stepsPerBar} steps)");
        }
    }
}
