/*
 * Builds the credits music from two eight-bar sections that share their bell figure and pad
 * voicing. The second section brings in the harmony track and a busier rhythm, so the song grows
 * without a change of tempo or key. Patterns reach their instruments through the handles AddTrack
 * returns, and Build comes last, once both sections are in place.
 */
using Wingfire.Content.Audio.Sequencing;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>The credits: F major at 96, a soft lead over a music-box arpeggio and a held pad; sixteen bars (40 s).</summary>
public static class CreditsTheme
{
    public const string Name = "MusicaCreditos";

    public static Song Compose()
    {
        var song = new SongBuilder(Name, 96f, MusicKey.Parse("F major"));
        var lead = song.AddTrack("lead", TrackRole.Melody, Voices.SoftLead, 0.3f, echoSend: 0.6f);
        var harmony = song.AddTrack("harmony", TrackRole.Harmony, Voices.SoftLead, 0.12f, echoSend: 0.4f);
        var bell = song.AddTrack("bell", TrackRole.Chords, Voices.Bell, 0.12f, echoSend: 0.5f);
        var pad = song.AddTrack("pad", TrackRole.Chords, Voices.Pad, 0.07f);
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.SoftBass, 0.4f);
        var kick = song.AddTrack("kick", TrackRole.Drums, DrumKit.Kick, 0.35f);
        var rim = song.AddTrack("rim", TrackRole.Drums, DrumKit.Rim, 0.35f);
        var hat = song.AddTrack("hat", TrackRole.Drums, DrumKit.ClosedHat, 0.22f);
        song.Echo(6, 0.4f, 0.22f, 0.1f);

        // Eight tones of two steps fill one 16-step bar; both sections use this figure, so a
        // change here is heard throughout the song.
        const string musicBox = "1:2 5:2 1':2 3':2 5':2 3':2 1':2 5:2";

        // A pattern string plays its tokens one after another, so the pad's chord takes three
        // calls on the same track: tones 1, 3 and 5, each held for 16 steps. Dropping one call
        // thins the chord.
        song.Section(8, s => s
            .Chords("F Am Bb C F Dm Bb C")
            .Melody(lead, "A5:6 G5:2 F5:4 C5:4 | E5:8 .:2 C5:2 E5:2 A5:2 | F5:6 D5:2 Bb4:4 D5:4 | C5:12 .:4 |"
                        + " A5:6 Bb5:2 C6:4 A5:4 | F5:8 .:2 D5:2 F5:2 A5:2 | G5:6 F5:2 D5:4 E5:4 | G5:8 E5:4 C5:4")
            .ChordTones(bell, musicBox, "C4")
            .ChordTones(pad, "1:16", "F3")
            .ChordTones(pad, "3:16", "F3")
            .ChordTones(pad, "5:16", "F3")
            .ChordTones(bass, "1:8 5,:4 1:4", "C2")
            .Hits(kick, "X.......x.......")
            .Hits(rim, "........x.......")
            .Hits(hat, "..o...o...o...o."));

        // The last bar, C6 Bb5 G5 over a C chord, pulls back to the F chord that opens the song
        // when it repeats.
        const string chorus = "D6:6 C6:2 A5:8 | Bb5:6 A5:2 F5:8 | A5:4 G5:4 F5:4 A5:4 | G5:12 .:4 |"
                            + " F5:4 A5:4 D6:6 C6:2 | D6:4 C6:2 Bb5:2 A5:4 F5:4 | G5:4 Bb5:4 D6:4 C6:4 | C6:8 Bb5:4 G5:4";
        song.Section(8, s => s
            .Chords("Dm Bb F C Dm Bb Gm C")
            .Melody(lead, chorus)
            .Harmony(harmony, chorus, -2)
            .ChordTones(bell, musicBox, "C4")
            .ChordTones(pad, "1:16", "F3")
            .ChordTones(pad, "3:16", "F3")
            .ChordTones(pad, "5:16", "F3")
            .ChordTones(bass, "1:6 1:2 5,:4 3,:4", "C2")
            .Hits(kick, "X.......x.x.....")
            .Hits(rim, "....x.......x...")
            .Hits(hat, "..o...o...o...oo"));

        return song.Build();
    }
}
