/*
 * Tests the text formats for voices and scores, from the written lines to the finished Instrument
 * and Song. The tests of whole scores put a body after the common Head and read it with the voices
 * parsed once into s_voices. The results are checked as step numbers and MIDI pitches, with 16
 * steps to a bar. Faults must come back as a FormatException that says what is wrong and, where
 * the reader can tie it to a line, which one. The last test composes the game's own songs through
 * Songbook.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Audio.Sequencing;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Content.Audio.Synthesis;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class ScoreReaderTests
{
    /// <summary>
    /// Parsed when the class is initialised, so a fault in this text fails the tests here that read
    /// the field, not just the one about voices.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Instrument> s_voices = ScoreReader.ReadVoices("""
        # a comment
        voice lead pitched gate 0.9
        square duty 0.25 freq 1 env 0.004 0.3 0.6 0.05 lowpass 7000 vibrato 0.15 6 0.2
        voice kick drum fixed 0.2
        sine freq 160 to 45 sweep 0.08 env 0.0008 0.16 0 0.03
        noise lowpass 4000 pluck 0.004 0.004 0.0003 gain 0.35
        """);

    private const string Head = """
        piece Test
        tempo 120
        key A minor
        track lead melody lead gain 0.5 pan -0.5
        track kick drums kick
        """;

    /// <summary>
    /// The raw string has no newline at its end; without the added one the body would run on in the
    /// kick's track line.
    /// </summary>
    private static Song Read(string body) => ScoreReader.Read(Head + "\n" + body, s_voices);

    /// <summary>
    /// Single makes a missing or doubled track name fail the test at once.
    /// </summary>
    private static int[] Pitches(Song song, string track) => song.Tracks.Single(t => t.Name == track).Notes.Select(n => n.Midi).ToArray();

    [Fact]
    public void A_voice_line_makes_the_recipe_it_spells_out()
    {
        Instrument kick = s_voices["kick"];
        Assert.False(kick.Pitched);
        Assert.Equal(0.2f, kick.FixedGateSeconds);
        // The expected recipe sets just what the voice line spells out, so the remaining
        // properties must keep their defaults.
        Assert.Equal(new ToneRecipe
        {
            Waveform = Waveform.Sine,
            StartFrequency = 160f,
            EndFrequency = 45f,
            SweepSeconds = 0.08f,
            Envelope = new Envelope(0.0008f, 0.16f, 0f, 0.03f),
        }, kick.Layers[0]);
        Assert.Equal(new ToneRecipe { Waveform = Waveform.Noise, LowPassHz = 4000f, Envelope = Envelope.Pluck(0.004f, 0.004f, 0.0003f), Gain = 0.35f }, kick.Layers[1]);
        Assert.Equal(0.9f, s_voices["lead"].GateScale);
        // The delay is the third of the three vibrato numbers.
        Assert.Equal(0.2f, s_voices["lead"].Layers[0].VibratoDelaySeconds);
    }

    [Fact]
    public void Sharps_are_notes_not_comments_a_bar_line_at_the_end_goes_on_and_the_form_orders_the_sections()
    {
        // The tune fills section a's two bars: 4 + 4 + 8 steps, then 16 after the bar line that
        // carries it on to the next line. The form plays b, a, c, not the order of writing, so C5
        // (72) comes first.
        Song song = Read("""
            let tune F#5:4 A5:4 G#5:8 |
              A5:16   # the second bar
            section a 2
            lead melody $tune
            kick hits X...............
            section b 1 like a
            lead melody C5:16
            section c 1 like b
            lead rest
            form b a c
            """);

        // One bar of b, two of a and one of c.
        Assert.Equal(4 * 16, song.TotalSteps);
        Assert.Equal(new[] { 72, 78, 81, 80, 81 }, Pitches(song, "lead"));
        // "like" keeps the kick in b and c; "rest" leaves c without a lead.
        Assert.Equal(new[] { 0, 16, 32, 48 }, song.Tracks.Single(t => t.Name == "kick").Notes.Where(n => n.Step % 16 == 0).Select(n => n.Step).ToArray());
        Assert.Equal(-0.5f, song.Tracks[0].Pan);
        Assert.Equal(0, song.LoopStartStep);
        // The form repeats both sections, and the loop starts where a is first played: after one
        // bar of i, at step 16, not at its second turn at 48.
        Assert.Equal(16, Read("loop-from a\nsection i 1\nkick hits X...............\nsection a 1\nlead melody A5:16\nform i a i a").LoopStartStep);
        Assert.Equal(1, song.Channels);
        Assert.True(song.Loops);
    }

    [Fact]
    public void Once_and_fill_place_a_bar_first_and_last_and_stereo_once_and_master_are_kept()
    {
        // With no form line, the single section plays once as written. Its last bar begins at step
        // 32, and the fill's X stands 8 steps into that bar, hence 40. The "once" bar sounds at 0
        // and is not repeated at 16 or 32, while the one-bar melody is.
        Song song = Read("""
            stereo
            once
            master 0.4
            echo 3 0.3 0.1 spread 0.6
            section a 3
            kick once X...............
            kick fill ................ / ........X.......
            lead melody A5:16
            """);

        Assert.Equal(new[] { 0, 40 }, song.Tracks.Single(t => t.Name == "kick").Notes.Select(n => n.Step).ToArray());
        Assert.Equal(new[] { 0, 16, 32 }, song.Tracks.Single(t => t.Name == "lead").Notes.Select(n => n.Step).ToArray());
        Assert.Equal(2, song.Channels);
        Assert.False(song.Loops);
        Assert.Equal(0.4f, song.Knee);
        Assert.Equal(0.6f, song.Echo!.Spread);
        // The leading 3 of the echo line is not a gain; the two numbers after it are.
        Assert.Equal(new[] { 0.3f, 0.1f }, song.Echo.TapGains);
    }

    /// <summary>
    /// Pairs of score body and expected part of the message. The last two faults concern the form
    /// as a whole, and their expected text has no line number.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "section a 1\nbass melody A5:16", "line 7: 'bass' is neither a track" },
        { "section a 1\nlead melody A5:8 | A5:8", "line 7: section 'a', track 'lead': bar line" },
        { "section a 1\nlead melody $nothing", "line 7: '$nothing' is not defined" },
        { "section a 1 like b", "line 6: 'like b' is not 'like' and a section written before" },
        { "section a 1\nlead sing A5:16", "line 7: section 'a', track 'lead': 'sing' is not a part" },
        { "track bass bass tuba", "line 6: there is no voice 'tuba'" },
        { "section a 1\nlead melody A5:16\nform a z", "the form names no section 'z'" },
        { "loop-from b\nsection a 1\nlead melody A5:16", "the loop goes on from 'b', which the form does not play" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_a_score_names_its_line_and_what_is_wrong(string body, string message)
    {
        var fault = Assert.Throws<FormatException>(() => Read(body));
        Assert.Contains(message, fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Here lines count from the start of the voice text, with no Head before it. A voice without
    /// layers is reported at the line that opens it.
    /// </summary>
    [Theory]
    [InlineData("voice x pitched\nsquare duty 2 freq 1", "line 2: duty must be within (0, 1)")]
    [InlineData("square freq 1", "line 1: a layer before any voice")]
    [InlineData("voice x pitched\nsquare freq", "line 2: 'freq' in tone \"square freq\" wants a number")]
    [InlineData("voice x flute\nsquare freq 1", "line 1: a voice is 'voice NAME pitched|drum ...'")]
    [InlineData("voice x pitched", "line 1: voice 'x' has no layers")]
    public void A_fault_in_the_voice_book_names_its_line(string text, string message)
    {
        var fault = Assert.Throws<FormatException>(() => ScoreReader.ReadVoices(text));
        Assert.Contains(message, fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The name inside a score must match the one it is looked up by, otherwise a song could be
    /// filed under another's name.
    /// </summary>
    [Fact]
    public void Every_score_of_the_game_reads_and_names_the_song_it_is_filed_under()
    {
        Assert.All(Songbook.Names, name => Assert.Equal(name, Songbook.Compose(name).Name));
        Assert.Equal(Songbook.Names.Count, Songbook.Names.Distinct().Count());
    }
}
