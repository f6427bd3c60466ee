/*
 * Exercises SongBuilder from an empty song to the built note list. Tracks are added first, because
 * the ids they return are what a section's callback writes its parts to; sections then follow one
 * another in time, and Build gives the finished song. A bar has 16 steps, and expected notes are
 * given in steps from the start of the song. Faults in a section surface during the Section call,
 * before Build.
 */
using System;
using System.Linq;
using Wingfire.Content.Audio.Sequencing;
using Wingfire.Content.Audio.Soundtrack;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class SongBuilderTests
{
    /// <summary>
    /// The default key matters to the harmony test, whose scale steps are those of A minor.
    /// </summary>
    private static SongBuilder NewSong(string key = "A minor") => new("test", 120f, MusicKey.Parse(key));

    [Fact]
    public void A_short_pattern_repeats_to_fill_its_section()
    {
        var song = NewSong();
        var kick = song.AddTrack("kick", TrackRole.Drums, Voices.Kick);
        // Two bars are 32 steps, so the 8-step pattern fits four times.
        song.Section(2, s => s.Hits(kick, "X...x..."));
        var notes = song.Build().Tracks[0].Notes;
        Assert.Equal(new[] { 0, 4, 8, 12, 16, 20, 24, 28 }, notes.Select(n => n.Step));
        Assert.Equal(new[] { 1f, 0.75f }, notes.Take(2).Select(n => n.Velocity));
    }

    [Fact]
    public void Sections_follow_one_another()
    {
        var song = NewSong();
        var lead = song.AddTrack("lead", TrackRole.Melody, Voices.PulseLead);
        song.Section(1, s => s.Melody(lead, "A4:16"));
        // An empty section still takes up its bar, which is why C5 begins at step 32 instead of
        // 16.
        song.Section(1, s => { });
        song.Section(1, s => s.Melody(lead, "C5:16"));
        var built = song.Build();
        Assert.Equal(48, built.TotalSteps);
        Assert.Equal(new[] { (0, 69), (32, 72) }, built.Tracks[0].Notes.Select(n => (n.Step, n.Midi)));
    }

    /// <summary>
    /// A pattern must fit a whole number of times: 12 steps leave 4 of the bar over, and 24 are
    /// more than the bar holds.
    /// </summary>
    [Theory]
    [InlineData("A4:12")]
    [InlineData("A4:16 C5:8")]
    public void A_pattern_that_does_not_fill_its_section_is_refused(string pattern)
    {
        var song = NewSong();
        var lead = song.AddTrack("lead", TrackRole.Melody, Voices.PulseLead);
        Assert.Throws<FormatException>(() => song.Section(1, s => s.Melody(lead, pattern)));
    }

    [Fact]
    public void Chord_tones_follow_the_chords_from_the_lowest_root()
    {
        var song = NewSong();
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.TriangleBass);
        // E2 (40) is the lowest root allowed: the A above it is 45, F is 41 and G is 43. The
        // four-step template starts afresh at each chord, so it plays twice over Am's eight steps.
        song.Section(1, s => s.Chords("Am:8 F:4 G:4").ChordTones(bass, "1 3 5 1'", "E2"));
        var notes = song.Build().Tracks[0].Notes;
        // A2 C3 E3 A3 twice over Am, then F2 A2 C3 F3, then G2 B2 D3 G3.
        Assert.Equal(new[] { 45, 48, 52, 57, 45, 48, 52, 57, 41, 45, 48, 53, 43, 47, 50, 55 }, notes.Select(n => n.Midi));
    }

    [Fact]
    public void A_chord_tone_template_is_cut_at_the_chord_change()
    {
        var song = NewSong();
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.TriangleBass);
        // Am lasts 4 steps, so the 6-step root is cut to 4 and the fifth after it is dropped. Over
        // C the template runs whole from 4 to 12, then starts again and is cut at the section's
        // end. The root is C3 (48) because C2 (36) lies below E2.
        song.Section(1, s => s.Chords("Am:4 C:12").ChordTones(bass, "1:6 5:2", "E2"));
        var notes = song.Build().Tracks[0].Notes;
        Assert.Equal(new[] { (0, 4, 45), (4, 6, 48), (10, 2, 55), (12, 4, 48) }, notes.Select(n => (n.Step, n.Length, n.Midi)));
    }

    [Fact]
    public void Harmony_moves_the_melody_by_scale_steps()
    {
        var song = NewSong();
        var harmony = song.AddTrack("harmony", TrackRole.Harmony, Voices.ThinPulse);
        // Two scale steps down are not a fixed interval: C5 to A4 is 3 semitones, B4 to G4 is 4.
        song.Section(1, s => s.Harmony(harmony, "C5:4 B4:4 A4:4 E5:4", -2));
        Assert.Equal(new[] { 69, 67, 65, 72 }, song.Build().Tracks[0].Notes.Select(n => n.Midi));
    }

    [Fact]
    public void Hits_need_a_drum_and_notes_need_their_range()
    {
        var song = NewSong();
        var lead = song.AddTrack("lead", TrackRole.Melody, Voices.PulseLead);
        Assert.Throws<InvalidOperationException>(() => song.Section(1, s => s.Hits(lead, "X...")));
        // Cb0 would be 11, one below the C0 that is numbered 12.
        Assert.Throws<FormatException>(() => song.Section(1, s => s.Melody(lead, "Cb0:16")));
    }

    /// <summary>
    /// The chords give the tones their root, so a section has to set them before it calls
    /// ChordTones.
    /// </summary>
    [Fact]
    public void Chord_tones_need_chords()
    {
        var song = NewSong();
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.TriangleBass);
        Assert.Throws<InvalidOperationException>(() => song.Section(1, s => s.ChordTones(bass, "1:16", "E2")));
    }

    [Fact]
    public void Track_names_are_unique_and_an_unknown_track_is_refused()
    {
        var song = NewSong();
        song.AddTrack("lead", TrackRole.Melody, Voices.PulseLead);
        Assert.Throws<ArgumentException>(() => song.AddTrack("lead", TrackRole.Melody, Voices.PulseLead));
        // The builder holds one track, so an id of 5 refers to nothing.
        Assert.Throws<ArgumentException>(() => song.Section(1, s => s.Melody(new TrackId(5), "A4:16")));
    }

    [Fact]
    public void A_song_without_sections_cannot_be_built()
    {
        Assert.Throws<InvalidOperationException>(() => NewSong().Build());
    }
}
