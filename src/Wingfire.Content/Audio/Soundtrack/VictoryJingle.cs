/*
 * Writes a two-bar fanfare whose parts are spelled out note by note. No chords are set, so harmony
 * and bass go through Melody with absolute pitches instead of being derived.
 */
using Wingfire.Content.Audio.Sequencing;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>The boss is down: a two-bar fanfare in D major at 150 that rings out (about 3.5 s).</summary>
public static class VictoryJingle
{
    public const string Name = "MusicaVitoria";

    public static Song Compose()
    {
        var song = new SongBuilder(Name, 150f, MusicKey.Parse("D major"));
        var lead = song.AddTrack("lead", TrackRole.Melody, Voices.BrightLead, 0.32f, echoSend: 0.4f);
        var harmony = song.AddTrack("harmony", TrackRole.Harmony, Voices.ThinPulse, 0.16f, echoSend: 0.3f);
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.TriangleBass, 0.5f);
        var kick = song.AddTrack("kick", TrackRole.Drums, DrumKit.Kick, 0.55f);
        var snare = song.AddTrack("snare", TrackRole.Drums, DrumKit.Snare, 0.35f);
        var crash = song.AddTrack("crash", TrackRole.Drums, DrumKit.Crash, 0.22f);
        song.Echo(3, 0.3f, 0.12f);

        // Sixteen sixteenths at 150 beats per minute last 1.6 s, so the crash, after sixteen
        // rests, lands at 1.6 s with the second bar. The lead's long F#6 enters four steps later,
        // at 2.0 s.
        song.Section(2, s => s
            .Melody(lead, "A4:2 D5:2 F#5:2 A5:2 D6:4 C#6:2 D6:2 | E6:4 F#6:12")
            .Melody(harmony, "F#4:2 A4:2 D5:2 F#5:2 A5:4 A5:2 A5:2 | B5:4 D6:12")
            .Melody(bass, "D3:4 A2:4 D3:4 F#3:4 | G2:4 A2:4 D3:8")
            .Hits(kick, "X...X...X...X... X...............")
            .Hits(snare, "X.x.X.x.XxXxXXXX X...............")
            .Hits(crash, "................ X..............."));

        // Turns looping off, since the fanfare ends on held notes.
        return song.Build(loops: false);
    }
}
