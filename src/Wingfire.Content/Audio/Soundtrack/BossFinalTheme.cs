/*
 * Writes the final boss music as text patterns on a SongBuilder. Compose adds the tracks, lays
 * down three sections of 8, 8 and 4 bars in playing order, and Build turns them into the Song. The
 * handles from AddTrack tie each pattern to its instrument, so a track has to exist before a
 * section uses it. SoundBank composes the song while planning the bank and renders it later, when
 * the clip is first read.
 */
using Wingfire.Content.Audio.Sequencing;
using static Wingfire.Content.Audio.Soundtrack.PatternText;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>
/// The final boss: C harmonic minor at 138, a relentless sixteenth bass, the half-step sigh G-Ab-G
/// and the leading tone B pulling at every phrase; twenty bars (34.8 s).
/// </summary>
public static class BossFinalTheme
{
    /// <summary>
    /// Serves as both song name and registry entry name; SoundBank throws when a rendered clip's
    /// name differs from its entry's, so both must keep using this constant.
    /// </summary>
    public const string Name = "MusicaBossFinal";

    public static Song Compose()
    {
        var song = new SongBuilder(Name, 138f, MusicKey.Parse("C harmonic minor"));
        var lead = song.AddTrack("lead", TrackRole.Melody, Voices.DarkLead, 0.28f, echoSend: 0.3f);
        var harmony = song.AddTrack("harmony", TrackRole.Harmony, Voices.ThinPulse, 0.1f);
        var stab = song.AddTrack("stab", TrackRole.Chords, Voices.Stab, 0.14f);
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.GrowlBass, 0.36f);
        var kick = song.AddTrack("kick", TrackRole.Drums, DrumKit.Kick, 0.7f);
        var snare = song.AddTrack("snare", TrackRole.Drums, DrumKit.Snare, 0.55f);
        var hat = song.AddTrack("hat", TrackRole.Drums, DrumKit.ClosedHat, 0.32f);
        var crash = song.AddTrack("crash", TrackRole.Drums, DrumKit.Crash, 0.2f);
        // Rests until the last section, where 48 + 8 silent steps put its eight notes in the
        // second half of the fourth bar, leading into the repeat.
        var tom = song.AddTrack("tom", TrackRole.Drums, DrumKit.Tom, 0.5f);
        song.Echo(3, 0.3f, 0.15f, 0.06f);

        // Sixteen tokens with no length suffix take one step each and fill exactly one bar, so
        // adding a token means removing another.
        const string relentless = "1 1 1' 1 1 1 1' 1 1 1 1' 1 1 5, 1 1'";
        const string stabs = ". . 1' . . . 5 . . . 1' . . 3 5 .";

        song.Section(8, s => s
            .Chords("Cm Cm Ab G Cm Cm Fm G")
            .Melody(lead, "G4:4 Ab4:2 G4:2 .:2 C5:2 B4:4 | G4:4 Ab4:2 G4:2 .:2 Eb5:2 D5:4 | C5:4 Eb5:2 C5:2 Ab4:4 G4:4 | B4:8 D5:4 F5:4 |"
                        + " G5:4 Ab5:2 G5:2 .:2 C6:2 B5:4 | G5:4 Ab5:2 G5:2 .:2 Eb6:2 D6:4 | C6:4 Ab5:2 F5:2 Ab5:4 C6:4 | B5:4 G5:2 F5:2 D5:4 B4:4")
            .ChordTones(bass, relentless, "C2")
            .ChordTones(stab, stabs, "G3")
            .Hits(kick, "X..X..X...X..X..")
            .Hits(snare, WithFill("....X.......X...", "....X.......XXXX", 8))
            .Hits(hat, "x.x.x.x.x.x.x.x.")
            .Hits(crash, Once("X...............", 8)));

        // Melody and Harmony both read this string, so an edit moves the two voices together. Each
        // bar must still add up to 16 steps, as in C6:6 B5:2 C6:4 Eb6:4.
        const string climb = "Eb5:2 .:2 Eb5:2 .:2 Eb5:2 F5:2 G5:4 | Ab5:2 .:2 Ab5:2 .:2 Ab5:2 G5:2 F5:4 | D5:2 .:2 F5:2 .:2 Ab5:4 B5:4 |"
                           + " C6:2 B5:2 Ab5:2 G5:2 F5:2 Eb5:2 D5:2 B4:2 | C6:6 B5:2 C6:4 Eb6:4 | F6:6 Eb6:2 D6:4 C6:4 | D6:4 B5:4 G5:4 F5:4 | G5:8 Ab5:4 B5:4";
        song.Section(8, s => s
            .Chords("Ab Fm Bdim G Ab Fm G G")
            .Melody(lead, climb)
            .Harmony(harmony, climb, -2)
            .ChordTones(bass, "1:2 1:2 1':2 1:2 1:2 1:2 1':2 5,:2", "C2")
            .ChordTones(stab, stabs, "G3")
            .Hits(kick, "X.X.X.X.X.X.X.X.")
            .Hits(snare, WithFill("....X.......X...", "....X...X.X.XXXX", 8))
            .Hits(hat, "xoxoxoxoxoxoxoxo")
            .Hits(crash, Once("X...............", 8)));

        // The lull before the loop: the lead sinks, the stabs turn into arpeggios, the toms roll back in.
        song.Section(4, s => s
            .Chords("Cm Ab Bdim G")
            .Melody(lead, "C5:12 B4:4 | C5:12 Eb5:4 | D5:8 F5:8 | B4:8 D5:4 G5:4")
            .ChordTones(bass, relentless, "C2")
            .ChordTones(stab, "1 3 5 1' 3' 1' 5 3 1 3 5 1' 3' 1' 5 3", "G3")
            .Melody(tom, ".:48 .:8 G3 G3 F3 F3 Eb3 Eb3 C3 C3")
            .Hits(kick, "X.......X.......")
            .Hits(snare, "............X... ............X... ............X... ................")
            .Hits(hat, "..x...x...x...x.")
            .Hits(crash, Once("X...............", 4)));

        return song.Build();
    }
}
