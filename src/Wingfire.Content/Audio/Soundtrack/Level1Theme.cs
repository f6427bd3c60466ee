/*
 * Composes the music of the earlier levels as verse, contrasting section, verse again and a
 * four-bar bridge that leads back to the start. The verse melody, its chords and its bass are
 * constants because two sections play them; the repeat differs by adding harmony and arpeggio.
 * Compose runs each time SoundBank plans the bank, so a mistake that makes it throw stops the
 * planning, not just this song's rendering. The total step count also serves as the render cost,
 * which decides how early the song is started.
 */
using Wingfire.Content.Audio.Sequencing;
using static Wingfire.Content.Audio.Soundtrack.PatternText;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>Levels 1 to 5: A minor at 150, driving eighth-note bass, twenty-eight bars (44.8 s).</summary>
public static class Level1Theme
{
    /// <summary>
    /// Shared by the song and its registry entry, whose names SoundBank compares when the clip is
    /// rendered.
    /// </summary>
    public const string Name = "MusicaLevel1";

    public static Song Compose()
    {
        var song = new SongBuilder(Name, 150f, MusicKey.Parse("A minor"));
        var lead = song.AddTrack("lead", TrackRole.Melody, Voices.PulseLead, 0.3f, echoSend: 0.25f);
        var harmony = song.AddTrack("harmony", TrackRole.Harmony, Voices.ThinPulse, 0.13f);
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.TriangleBass, 0.55f);
        var arp = song.AddTrack("arp", TrackRole.Chords, Voices.Arp, 0.14f);
        var kick = song.AddTrack("kick", TrackRole.Drums, DrumKit.Kick, 0.6f);
        var snare = song.AddTrack("snare", TrackRole.Drums, DrumKit.Snare, 0.5f);
        var hat = song.AddTrack("hat", TrackRole.Drums, DrumKit.ClosedHat, 0.36f);
        var crash = song.AddTrack("crash", TrackRole.Drums, DrumKit.Crash, 0.22f);
        // Heard in the bridge alone: three bars and a half of rest, then eight one-step notes
        // falling from G3 to A2 to lead back to the verse.
        var tom = song.AddTrack("tom", TrackRole.Drums, DrumKit.Tom, 0.45f);
        song.Echo(3, 0.3f, 0.12f);

        // Eight bars of 16 steps. A token without a suffix lasts one step, so bar seven, which
        // opens D5:2 . B4, counts 2 + 1 + 1 and then six notes of 2. The bar signs sit inside the
        // joined strings, so keep one at each seam.
        const string verse = "E5:3 A4:1 C5:2 E5:2 A5:4 G5:2 E5:2 | F5:3 C5:1 A4:2 C5:2 F5:4 E5:2 C5:2 |"
                           + " E5:3 G4:1 C5:2 E5:2 G5:4 F5:2 E5:2 | D5:6 B4:2 G4:2 B4:2 D5:2 E5:2 |"
                           + " E5:3 A4:1 C5:2 E5:2 A5:4 B5:2 C6:2 | A5:3 F5:1 C5:2 F5:2 A5:2 G5:2 F5:2 E5:2 |"
                           + " D5:2 . B4 D5:2 G5:2 F5:2 E5:2 D5:2 B4:2 | E5:8 .:2 B4:2 D5:2 E5:2";
        const string verseChords = "Am F C G Am F G Em";
        const string octaveBass = "1:2 1':2 1:2 1':2 1:2 1':2 1:2 5:2";
        // The ordinary bar of the snare, hitting on the second and fourth beats (steps 4 and 12
        // counted from 0); each section that uses it supplies its own fill.
        const string backBeat = "....X.......X...";

        song.Section(8, s => s
            .Chords(verseChords)
            .Melody(lead, verse)
            .ChordTones(bass, octaveBass, "E2")
            .Hits(kick, "X.......X.x.....")
            .Hits(snare, WithFill(backBeat, "....X.......X.xx", 8))
            .Hits(hat, "X.x.X.x.X.x.X.x.")
            .Hits(crash, Once("X...............", 8)));

        // The arpeggio runs a six-step figure twice and then a four-step one (6 + 6 + 4 = 16), so
        // its accents drift against the beat yet realign at each bar.
        song.Section(8, s => s
            .Chords("F G Em Am F G Am G")
            .Melody(lead, "A5:6 G5:2 F5:4 C5:4 | D5:6 E5:2 F5:4 G5:4 | E5:6 G5:2 B5:4 G5:4 | A5:8 E5:2 A5:2 C6:4 |"
                        + " C6:6 A5:2 F5:4 A5:4 | B5:6 G5:2 D5:4 G5:4 | A5:4 E5:2 C5:2 A4:4 C5:2 E5:2 | G5:4 F5:2 E5:2 D5:4 B4:4")
            .ChordTones(bass, "1:2 1 1 1':2 1:2 1:2 1 1 1':2 5:2", "E2")
            .ChordTones(arp, "1 3 5 1' 5 3 1 3 5 1' 5 3 1 3 5 3", "A3")
            .Hits(kick, "X...X...X...X...")
            .Hits(snare, WithFill(backBeat, "....X...X.X.XXXX", 8))
            .Hits(hat, "XoxoXoxoXoxoXoxo")
            .Hits(crash, Once("X...............", 8)));

        // The harmony reads the same verse string as the lead, so the two cannot fall out of step
        // when the tune is edited.
        song.Section(8, s => s
            .Chords(verseChords)
            .Melody(lead, verse)
            .Harmony(harmony, verse, -2)
            .ChordTones(bass, octaveBass, "E2")
            .ChordTones(arp, "1 3 5 1' 1 3 5 1' 1 3 5 1' 1 3 5 1'", "A3")
            .Hits(kick, "X.......X.x.....")
            .Hits(snare, WithFill(backBeat, "....X.......X.X.", 8))
            .Hits(hat, "xoxoxoxoxoxoxoxo")
            .Hits(crash, Once("X...............", 8)));

        // The bridge climbs over half-time drums and ends on a tom fill back into the verse.
        const string climb = "A5:16 | B5:16 | C6:16 | D6:8 E6:8";
        // Four bars, so Once gets 4 here instead of 8. The snare is written out bar by bar: one
        // hit in the middle of the first three, then a short figure that stops at step 8 of the
        // last, just where the tom notes begin.
        song.Section(4, s => s
            .Chords("Dm Em F G")
            .Melody(lead, climb)
            .Harmony(harmony, climb, -2)
            .ChordTones(bass, "1:6 1:2 1':4 5:4", "E2")
            .ChordTones(arp, "1 3 5 1' 3' 1' 5 3 1 3 5 1' 3' 1' 5 3", "A3")
            .Melody(tom, ".:16 | .:16 | .:16 | .:8 G3 G3 E3 E3 C3 C3 A2 A2")
            .Hits(kick, "X.......X.......")
            .Hits(snare, "........X....... ........X....... ........X....... X.x.X.x.........")
            .Hits(hat, "x.x.x.x.x.x.x.x.")
            .Hits(crash, Once("X...............", 4)));

        // With 8 + 8 + 8 + 4 = 28 bars the song has 448 steps of 0.1 s each at 150 beats a minute,
        // hence 44.8 s.
        return song.Build();
    }
}
