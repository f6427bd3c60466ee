/*
 * Checks the composed songs as data, before any sound is made from them: notes against key and
 * song length, the roles each song must fill, and how keys and tempos relate across the
 * soundtrack. The songs are composed once into a static list. The theories run once per song name
 * and look the song up again in that list, so a newly composed song is covered without a change
 * here.
 */
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Audio.Sequencing;
using Wingfire.Content.Audio.Soundtrack;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class SoundtrackTests
{
    private static readonly IReadOnlyList<Song> s_songs = Songbook.ComposeAll();

    public static TheoryData<string> SongNames => new(s_songs.Select(s => s.Name));

    /// <summary>
    /// Single also makes names unique: a missing or duplicated name throws here instead of testing
    /// the wrong song.
    /// </summary>
    private static Song SongNamed(string name) => s_songs.Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(SongNames))]
    public void Every_pitched_note_is_in_the_songs_key(string name)
    {
        var song = SongNamed(name);
        // Unpitched instruments are left out, as their note numbers need not belong to the key.
        // The strays are gathered before the assertion so that one failure lists them all.
        var strays = song.Tracks
            .Where(t => t.Instrument.Pitched)
            .SelectMany(t => t.Notes.Select(n => (t.Name, n)))
            .Where(x => !song.Key.Contains(x.n.Midi))
            .Select(x => $"{x.Name} {Pitch.Name(x.n.Midi)} at step {x.n.Step}")
            .ToArray();
        Assert.True(strays.Length == 0, $"{name} in {song.Key}: " + string.Join(", ", strays));
    }

    [Theory]
    [MemberData(nameof(SongNames))]
    public void Every_song_has_melody_bass_and_drums(string name)
    {
        var song = SongNamed(name);
        foreach (var role in new[] { TrackRole.Melody, TrackRole.Bass, TrackRole.Drums })
            Assert.True(song.Tracks.Any(t => t.Role == role && t.Notes.Count > 0), $"{name} has no {role}");
    }

    [Fact]
    public void The_looping_tracks_differ_in_key_and_tempo()
    {
        // The menu, the six levels, the final boss and the credits.
        var loops = s_songs.Where(s => s.Loops).ToArray();
        // 1 menu + 6 levels + 1 boss + 1 credits = 9. The distinct counts below compare against
        // this length, so two loops sharing a key or a tempo fail.
        Assert.Equal(9, loops.Length);
        Assert.Equal(loops.Length, loops.Select(s => s.Key).Distinct().Count());
        Assert.Equal(loops.Length, loops.Select(s => s.BeatsPerMinute).Distinct().Count());
    }

    [Fact]
    public void The_levels_drive_and_the_credits_rest()
    {
        var driving = Enumerable.Range(1, 6).Select(LevelMusic.PieceOf).Append(Songbook.BossFinal);
        Assert.All(driving, n => Assert.True(SongNamed(n).BeatsPerMinute >= 130f, n));
        Assert.True(SongNamed(Songbook.Credits).BeatsPerMinute < 110f);
        // The credits are taken out before the minimum is found; left in, they would be compared
        // with themselves and the strict test could not pass.
        Assert.True(SongNamed(Songbook.Credits).BeatsPerMinute < s_songs.Where(s => s.Name != Songbook.Credits).Min(s => s.BeatsPerMinute));
        Assert.Equal(ScaleKind.HarmonicMinor, SongNamed(Songbook.BossFinal).Key.Scale);
    }

    [Theory]
    [MemberData(nameof(SongNames))]
    public void Every_note_lies_inside_its_song(string name)
    {
        var song = SongNamed(name);
        Assert.All(song.Tracks.SelectMany(t => t.Notes), n =>
        {
            Assert.InRange(n.Step, 0, song.TotalSteps - 1);
            // The end is exclusive. In a song of 64 steps, a note at step 63 with length 1 ends at
            // 64 and passes, while length 2 ends at 65 and fails.
            Assert.InRange(n.Step + n.Length, 1, song.TotalSteps);
        });
    }
}
