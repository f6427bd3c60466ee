using System;
using System.Collections.Generic;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>Writes the tracks of one section of a song (see <see cref="SongBuilder.Section"/>).</summary>
public sealed class SectionBuilder
{
    private readonly SongBuilder _song;
    private readonly int _start;
    private IReadOnlyList<ChordSpan>? _chords;

    internal SectionBuilder(SongBuilder song, int start, int steps)
    {
        _song = song;
        _start = start;
        Steps = steps;
    }

    public int Steps { get; }

    /// <summary>Sets the section's chords (used by <see cref="ChordTones"/>); they repeat to fill the section.</summary>
    public SectionBuilder Chords(string progression)
    {
        var spans = PatternParser.ParseChords(progression, _song.StepsPerBar);
        var length = spans[^1].Step + spans[^1].Length;
        var repeats = RepeatsToFill(length, progression);
        var all = new List<ChordSpan>(spans.Count * repeats);
        for (var r = 0; r < repeats; r++)
            foreach (var span in spans) all.Add(span with { Step = span.Step + r * length });
        _chords = all;
        return this;
    }

    /// <summary>Plays a melody of note names on the track.</summary>
    public SectionBuilder Melody(TrackId track, string pattern)
    {
        var parsed = PatternParser.ParseMelody(pattern, _song.StepsPerBar);
        Fill(track, parsed, pattern, note => CheckedNote(note.Value, pattern));
        return this;
    }

    /// <summary>Plays the melody moved by whole scale steps in the song's key (-2: a third below).</summary>
    public SectionBuilder Harmony(TrackId track, string pattern, int scaleSteps)
    {
        var parsed = PatternParser.ParseMelody(pattern, _song.StepsPerBar);
        Fill(track, parsed, pattern, note => _song.Key.Transpose(CheckedNote(note.Value, pattern), scaleSteps));
        return this;
    }

    /// <summary>
    /// Plays chord tones of the section's chords: the template starts again at each chord, and each
    /// chord's root is the lowest note with that name at or above <paramref name="lowestRoot"/>.
    /// </summary>
    public SectionBuilder ChordTones(TrackId track, string template, string lowestRoot)
    {
        if (_chords is null) throw new InvalidOperationException($"song '{_song.Name}': set the section's chords before its chord tones");
        var parsed = PatternParser.ParseChordTones(template, _song.StepsPerBar);
        var lowest = Pitch.ParseNote(lowestRoot);
        var draft = _song.Draft(track);
        foreach (var span in _chords)
        {
            var root = lowest + ((span.Chord.Root - lowest) % 12 + 12) % 12;
            for (var offset = 0; offset < span.Length; offset += parsed.Steps)
            {
                foreach (var note in parsed.Notes)
                {
                    var step = offset + note.Step;
                    if (step >= span.Length) break;
                    var length = Math.Min(note.Length, span.Length - step);
                    var midi = root + span.Chord.ToneOffset(note.Value) + 12 * note.Octave;
                    draft.Notes.Add(new NoteEvent(_start + span.Step + step, length, midi, note.Velocity));
                }
            }
        }
        return this;
    }

    /// <summary>Plays drum hits (see <see cref="PatternParser.ParseHits"/>).</summary>
    public SectionBuilder Hits(TrackId track, string pattern)
    {
        var parsed = PatternParser.ParseHits(pattern, _song.StepsPerBar);
        var draft = _song.Draft(track);
        if (draft.Instrument.Pitched)
            throw new InvalidOperationException($"song '{_song.Name}': track '{draft.Name}' plays notes; give it a melody, not hits");
        Fill(track, parsed, pattern, _ => 0);
        return this;
    }

    private int CheckedNote(int midi, string pattern)
    {
        if (midi is < 12 or > 120) throw new FormatException($"note {Pitch.Name(midi)} of \"{pattern}\" is out of the playable range");
        return midi;
    }

    private void Fill(TrackId track, Pattern parsed, string pattern, Func<PatternNote, int> pitch)
    {
        var draft = _song.Draft(track);
        var repeats = RepeatsToFill(parsed.Steps, pattern);
        for (var r = 0; r < repeats; r++)
            foreach (var note in parsed.Notes)
                draft.Notes.Add(new NoteEvent(_start + r * parsed.Steps + note.Step, note.Length, pitch(note), note.Velocity));
    }

    private int RepeatsToFill(int patternSteps, string pattern)
    {
        if (patternSteps > Steps || Steps % patternSteps != 0)
            throw new FormatException($"song '{_song.Name}': \"{pattern}\" is {patternSteps} steps long, which does not fill a section of {Steps} steps a whole number of times");
        return Steps / patternSteps;
    }
}
