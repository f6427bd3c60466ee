/*
 * Checks how PatternParser turns pattern text into timed steps, for four small notations:
 * melodies, drum hits, chord tones and chord progressions. The number passed with the text is the
 * bar length in steps, against which bar lines are checked. Expected tuples start with the step at
 * which a note or chord begins, counted from the start of the pattern.
 */
using System;
using System.Linq;
using Wingfire.Content.Audio.Sequencing;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class PatternParserTests
{
    [Fact]
    public void Melody_tokens_give_notes_holds_and_rests()
    {
        // A hold lengthens the note before it: D4:2 and "-" give 3 steps from step 1, and Bb3:3
        // with "-:4" gives 7 from step 17. Rests make no note but still count, which brings the
        // total to 32.
        var pattern = PatternParser.ParseMelody("C4 D4:2 - . E4:3 .:8 | F#5 Bb3:3 -:4 .:8", 16);
        Assert.Equal(32, pattern.Steps);
        Assert.Equal(new[] { (0, 1, 60), (1, 3, 62), (5, 3, 64), (16, 1, 78), (17, 7, 58) },
            pattern.Notes.Select(n => (n.Step, n.Length, n.Value)));
    }

    /// <summary>
    /// A hold needs a note directly before it, so a rest in between breaks the link. C9 would be
    /// 120 by the numbering that makes C4 60, within MIDI's 127, yet a melody refuses it.
    /// </summary>
    [Theory]
    [InlineData("C4 | D4", "bar line")]
    [InlineData("- C4:16", "follows no note")]
    [InlineData("C4 . - D4", "follows no note")]
    [InlineData("H4:16", "not a note")]
    [InlineData("C9:16", "not a note")]
    [InlineData("C4:0", "bad length")]
    [InlineData("C4:x", "bad length")]
    [InlineData("   ", "no steps")]
    public void A_melody_mistake_is_reported_with_where_it_is(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => PatternParser.ParseMelody(text, 16));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Hits_are_one_character_per_step_with_three_strengths()
    {
        // Spaces and bar lines take no step. The last bar may stay unfinished here: 8 steps and
        // one more make 9.
        var pattern = PatternParser.ParseHits("X.x. o... | x", 8);
        Assert.Equal(9, pattern.Steps);
        Assert.Equal(new[] { (0, 1f), (2, 0.75f), (4, 0.45f), (8, 0.75f) }, pattern.Notes.Select(n => (n.Step, n.Velocity)));
    }

    [Theory]
    [InlineData("X..k")]
    [InlineData("X.. | x")]
    [InlineData("")]
    public void A_bad_hit_pattern_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => PatternParser.ParseHits(text, 4));
    }

    [Fact]
    public void Chord_tones_carry_their_octave_marks()
    {
        // An apostrophe raises the octave by one and a comma lowers it. The held 7'' covers steps
        // 3 to 5 and the rest is step 6, hence 7 steps.
        var pattern = PatternParser.ParseChordTones("1 3' 5, 7'':2 - .", 16);
        Assert.Equal(7, pattern.Steps);
        Assert.Equal(new[] { (0, 1, 1, 0), (1, 1, 3, 1), (2, 1, 5, -1), (3, 3, 7, 2) },
            pattern.Notes.Select(n => (n.Step, n.Length, n.Value, n.Octave)));
    }

    [Theory]
    [InlineData("2")]
    [InlineData("1x")]
    [InlineData("C4")]
    public void Only_chord_tones_one_three_five_and_seven_are_accepted(string text)
    {
        Assert.Throws<FormatException>(() => PatternParser.ParseChordTones(text, 16));
    }

    [Fact]
    public void Chords_last_a_bar_unless_told_otherwise()
    {
        var spans = PatternParser.ParseChords("Am | F:8 G7:8 | Bdim", 16);
        Assert.Equal(new[] { (0, 16), (16, 8), (24, 8), (32, 16) }, spans.Select(s => (s.Step, s.Length)));
        Assert.Equal(new[] { ChordQuality.Minor, ChordQuality.Major, ChordQuality.Dominant7, ChordQuality.Diminished }, spans.Select(s => s.Chord.Quality));
    }

    /// <summary>
    /// The first case puts its bar line after 8 of 16 steps; the others have an unknown root and an
    /// unknown quality.
    /// </summary>
    [Theory]
    [InlineData("Am:8 | F")]
    [InlineData("Hm")]
    [InlineData("Cmaj9")]
    public void A_bad_progression_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => PatternParser.ParseChords(text, 16));
    }
}
