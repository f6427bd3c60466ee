/*
 * Builds a looping-length piece from two eight-bar sections on one SongBuilder. Compose registers
 * the tracks first, because the sections address them through the handles AddTrack returns, then
 * writes the sections in playing order and builds the song. Pitched parts are note text with
 * lengths in sixteenths, drums are one character per sixteenth, and PatternText stretches one-bar
 * drum patterns over a section.
 */
using Wingfire.Content.Audio.Sequencing;
using static Wingfire.Content.Audio.Soundtrack.PatternText;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>Title and menus: G major at 120, bright and bouncy, sixteen bars (32 s).</summary>
public static class MenuTheme
{
    public const string Name = "MusicaMenu";

    public static Song Compose()
    {
        var song = new SongBuilder(Name, 120f, MusicKey.Parse("G major"));
        var lead = song.AddTrack("lead", TrackRole.Melody, Voices.BrightLead, 0.3f, echoSend: 0.5f);
        var harmony = song.AddTrack("harmony", TrackRole.Harmony, Voices.ThinPulse, 0.12f, echoSend: 0.3f);
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.TriangleBass, 0.5f);
        var arp = song.AddTrack("arp", TrackRole.Chords, Voices.Arp, 0.14f);
        var kick = song.AddTrack("kick", TrackRole.Drums, DrumKit.Kick, 0.55f);
        var snare = song.AddTrack("snare", TrackRole.Drums, DrumKit.Snare, 0.42f);
        var hat = song.AddTrack("hat", TrackRole.Drums, DrumKit.ClosedHat, 0.34f);
        var openHat = song.AddTrack("open hat", TrackRole.Drums, DrumKit.OpenHat, 0.24f);
        var crash = song.AddTrack("crash", TrackRole.Drums, DrumKit.Crash, 0.2f);
        song.Echo(3, 0.35f, 0.18f, 0.08f);

        // Lengths here add up to one bar: 3+1+2+2+2+2+2+2 = 16 sixteenths. The arpeggio below
        // fills its bar with sixteen tokens that carry no length.
        const string bassLine = "1:3 1:1 5,:2 1:2 1':2 1:2 5,:2 1:2";
        const string arpeggio = "1 5 1' 3' 1 5 1' 3' 1 5 1' 3' 1 5 1' 5";

        // One chord and one melody bar for each of the eight bars. WithFill writes the plain snare
        // bar seven times and then the fill; Once follows its bar with 7 × 16 = 112 rests, so the
        // crash sounds just on the first downbeat.
        song.Section(8, s => s
            .Chords("G D Em C G D C D")
            .Melody(lead, "D5:4 G5:4 B5:6 A5:2 | A5:4 F#5:2 D5:2 A5:8 | G5:4 E5:2 G5:2 B5:4 A5:2 G5:2 | E5:8 .:4 D5:2 E5:2 |"
                        + " D5:4 G5:4 B5:4 D6:4 | C6:4 B5:2 A5:2 F#5:4 A5:4 | G5:4 E5:2 G5:2 C6:4 B5:2 A5:2 | A5:12 .:4")
            .ChordTones(bass, bassLine, "C2")
            .ChordTones(arp, arpeggio, "G3")
            .Hits(kick, "X.......x.......")
            .Hits(snare, WithFill("....X.......X...", "....X.......X.xx", 8))
            .Hits(openHat, "..x...x...x...x.")
            .Hits(crash, Once("X...............", 8)));

        // Shared by the lead and harmony tracks below, so an edit here changes both. Each bar
        // between the separators must still total 16, as in 6+2+4+4.
        const string chorus = "B5:6 A5:2 G5:4 E5:4 | G5:6 E5:2 C5:4 E5:4 | D5:6 G5:2 B5:4 D6:4 | C6:6 B5:2 A5:8 |"
                            + " E6:6 D6:2 B5:4 G5:4 | A5:6 G5:2 E5:4 G5:4 | C6:4 B5:2 A5:2 G5:4 E5:4 | F#5:4 G5:2 A5:2 D6:8";
        song.Section(8, s => s
            .Chords("Em C G D Em C Am D")
            .Melody(lead, chorus)
            .Harmony(harmony, chorus, -2)
            .ChordTones(bass, "1:2 1':2 1:2 1':2 1:2 1':2 5,:2 3,:2", "C2")
            .ChordTones(arp, arpeggio, "G3")
            .Hits(kick, "X.....x.X.......")
            .Hits(snare, WithFill("....X.......X...", "....X...X.X.XXXX", 8))
            .Hits(hat, "xoxoxoxoxoxoxoxo")
            .Hits(crash, Once("X...............", 8)));

        return song.Build();
    }
}
