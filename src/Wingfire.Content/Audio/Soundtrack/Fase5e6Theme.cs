/*
 * Composes the music of levels 5 and 6 as three eight-bar sections, each with its own drums and
 * chords. The first states the tune over the galloping bass, the second adds the riff and open
 * hat, and the third holds long lead notes over a pedal riff and ends in a drum fill. Tracks are
 * added first because the sections refer to them by handle, and a track that a section does not
 * mention rests there.
 */
using Wingfire.Content.Audio.Sequencing;
using static Wingfire.Content.Audio.Soundtrack.PatternText;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>Levels 5 and 6: D minor at 168, galloping sixteenth bass and a saw lead, twenty-four bars (34.3 s).</summary>
public static class Fase5e6Theme
{
    /// <summary>
    /// SoundBank uses this for the registry entry and Compose for the song, and the two must match
    /// or rendering the clip throws.
    /// </summary>
    public const string Name = "MusicaFase5_6";

    public static Song Compose()
    {
        var song = new SongBuilder(Name, 168f, MusicKey.Parse("D minor"));
        var lead = song.AddTrack("lead", TrackRole.Melody, Voices.SawLead, 0.3f, echoSend: 0.2f);
        var riff = song.AddTrack("riff", TrackRole.Chords, Voices.ThinPulse, 0.11f);
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.GrowlBass, 0.34f);
        var kick = song.AddTrack("kick", TrackRole.Drums, DrumKit.Kick, 0.6f);
        var snare = song.AddTrack("snare", TrackRole.Drums, DrumKit.Snare, 0.5f);
        var hat = song.AddTrack("hat", TrackRole.Drums, DrumKit.ClosedHat, 0.32f);
        var openHat = song.AddTrack("open hat", TrackRole.Drums, DrumKit.OpenHat, 0.22f);
        var crash = song.AddTrack("crash", TrackRole.Drums, DrumKit.Crash, 0.18f);
        // Plays once per pass: 112 rest steps skip seven bars, eight notes fill the first half of
        // the eighth, and the closing .:8 leaves the second half to the snare roll. The parts add
        // up to 112 + 8 + 8 = 128 steps, the whole section.
        var tom = song.AddTrack("tom", TrackRole.Drums, DrumKit.Tom, 0.45f);
        song.Echo(2, 0.25f, 0.1f);

        // A dot is a one-step rest, so each beat goes note, rest, note, note, which makes the
        // gallop; the 16 tokens fill one bar.
        const string gallop = "1 . 1 1 1' . 1 1 1 . 1 1 1' . 5 5";
        const string backBeat = "....X.......X...";

        // The chord list has one chord for each of the eight bars, and WithFill and Once are given
        // the same 8. Change the section's length and all of these, along with the melody, have to
        // follow.
        song.Section(8, s => s
            .Chords("Dm Bb C Dm Dm Bb C Am")
            .Melody(lead, "D5:2 F5:2 A5:3 G5:1 F5:2 E5:2 D5:2 A4:2 | Bb4:2 D5:2 F5:3 E5:1 D5:2 C5:2 Bb4:2 D5:2 |"
                        + " C5:2 E5:2 G5:3 F5:1 E5:2 G5:2 C6:4 | A5:6 G5:1 F5:1 E5:4 D5:4 |"
                        + " D5:2 F5:2 A5:3 G5:1 F5:2 A5:2 D6:4 | D6:3 C6:1 Bb5:2 A5:2 G5:2 F5:2 D5:4 |"
                        + " E5:2 G5:2 C6:3 Bb5:1 A5:2 G5:2 E5:4 | A5:8 G5:2 F5:2 E5:2 C5:2")
            .ChordTones(bass, gallop, "D2")
            .Hits(kick, "X.x...x.X.x...x.")
            .Hits(snare, WithFill(backBeat, "....X.......XxXx", 8))
            .Hits(hat, "xoxoxoxoxoxoxoxo")
            .Hits(crash, Once("X...............", 8)));

        song.Section(8, s => s
            .Chords("Gm Dm Bb C Gm Dm Bb C")
            .Melody(lead, "G5:4 Bb5:4 D6:6 C6:2 | A5:4 F5:4 D5:6 E5:2 | F5:4 D5:2 F5:2 Bb5:6 A5:2 | G5:4 E5:2 C5:2 G5:8 |"
                        + " Bb5:3 A5:1 G5:4 D6:6 C6:2 | D6:3 C6:1 A5:4 F5:6 A5:2 | Bb5:2 A5:2 G5:2 F5:2 E5:2 F5:2 G5:2 Bb5:2 | C6:4 Bb5:2 A5:2 G5:4 E5:4")
            .ChordTones(riff, "1 5 1' 5 3' 1' 5 1' 1 5 1' 5 3' 1' 5 1'", "A3")
            .ChordTones(bass, "1:2 1' 1 1:2 1' 1 1:2 1' 1 5:2 1':2", "D2")
            .Hits(kick, "X...X...X...X.x.")
            .Hits(snare, WithFill(backBeat, "....X...X.X.XXXX", 8))
            .Hits(hat, "x.x.x.x.x.x.x.x.")
            .Hits(openHat, "..x...x...x...x.")
            .Hits(crash, Once("X...............", 8)));

        // The riff section: the pulse hammers a pedal riff while the lead holds long notes above it.
        const string pedalRiff = "1 1 5 1 1 3' 1 5 1 1 5 1 3' 1 5 3";
        song.Section(8, s => s
            .Chords("Dm Dm Bb Bb C C Am Am")
            .Melody(lead, "A5:16 | F5:8 A5:8 | Bb5:16 | D6:8 Bb5:8 | C6:16 | E6:8 C6:8 | A5:16 | C6:8 E5:8")
            .ChordTones(riff, pedalRiff, "D4")
            .ChordTones(bass, gallop, "D2")
            .Melody(tom, ".:112 A3 A3 F3 F3 D3 D3 A2 A2 .:8")
            .Hits(kick, WithFill("X.xxX.x.X.xxX.x.", "X.x.X.x.X.X.X.X.", 8))
            .Hits(snare, WithFill("....X.......X.X.", "........xxXXXXXX", 8))
            .Hits(hat, "xxxxxxxxxxxxxxxx")
            .Hits(crash, Once("X...............", 8)));

        // The three sections make 24 bars, or 384 steps; a step lasts 60 / 168 / 4 = 0.0893 s,
        // which gives the 34.3 s.
        return song.Build();
    }
}
