using System;
using Wingfire.Content.Audio.Sequencing;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Content.Audio.Synthesis;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class SongRendererTests
{
    private const int Rate = 44100;

    /// <summary>
    /// A sustained tone that outlasts its written length, so there is sound to carry over the loop
    /// point.
    /// </summary>
    private static readonly Instrument s_ringingPulse = new("ringing pulse", true,
        new ToneRecipe { Waveform = Waveform.Square, StartFrequency = 1f, Envelope = new Envelope(0.002f, 0.3f, 0.8f, 0.25f), LowPassHz = 5000f });

    // One bar whose last note is still sounding (and echoing) when the bar ends.
    private static Song HeldAcrossTheLoopPoint(bool loops)
    {
        var song = new SongBuilder("seam", 120f, MusicKey.Parse("C major"));
        var lead = song.AddTrack("lead", TrackRole.Melody, s_ringingPulse, 0.5f, echoSend: 0.5f);
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.TriangleBass, 0.5f);
        var kick = song.AddTrack("kick", TrackRole.Drums, Voices.Kick, 0.5f);
        song.Echo(3, 0.4f, 0.2f);
        song.Section(1, s => s
            .Melody(lead, "C5:4 E5:4 G5:4 A5:4")
            .Melody(bass, "C3:8 F3:8")
            .Hits(kick, "X...X...X...X..."));
        return song.Build(loops);
    }

    [Fact]
    public void A_loop_is_exactly_the_songs_length()
    {
        var song = HeldAcrossTheLoopPoint(loops: true);
        var clip = SongRenderer.Render(song, Rate);
        Assert.Equal((int)Math.Round(song.LengthSeconds * Rate), clip.FrameCount);
        Assert.Equal(2.0, song.LengthSeconds, 6);
    }

    [Fact]
    public void A_note_ringing_past_the_loop_point_is_heard_at_the_start_and_the_join_is_seamless()
    {
        var looped = SongRenderer.Render(HeldAcrossTheLoopPoint(loops: true), Rate).Samples;
        // The release of A5 and its echo continue over the first beat of the next time round.
        Assert.True(MathF.Abs(looped[0]) > 1e-3f || MathF.Abs(looped[1]) > 1e-3f);
        var seam = LoopSeam.Measure(looped);
        Assert.True(seam.IsSeamless, seam.ToString());
    }

    [Fact]
    public void Cutting_the_same_song_at_its_length_clicks()
    {
        // What a loop sounds like when the tails are simply cut off: the measure must catch it.
        var song = HeldAcrossTheLoopPoint(loops: false);
        var rung = SongRenderer.Render(song, Rate).Samples;
        var cut = rung.AsSpan(0, (int)Math.Round(song.LengthSeconds * Rate)).ToArray();
        Assert.False(LoopSeam.Measure(cut).IsSeamless, LoopSeam.Measure(cut).ToString());
    }

    [Fact]
    public void A_one_shot_song_rings_out_past_its_last_bar_and_ends_in_silence()
    {
        var song = HeldAcrossTheLoopPoint(loops: false);
        var clip = SongRenderer.Render(song, Rate);
        Assert.True(clip.Length > song.LengthSeconds + 0.2, $"{clip.Length} s for a {song.LengthSeconds} s song");
        Assert.Equal(0f, clip.Samples[0]);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-4f);
    }

    [Fact]
    public void A_sine_cut_mid_cycle_is_flagged_as_a_click()
    {
        // 441 Hz is 100 samples a cycle; 125 samples end at the crest.
        var samples = new float[125];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(2f * MathF.PI * i / 100f);
        Assert.False(LoopSeam.Measure(samples).IsSeamless);
        var whole = new float[200];
        for (var i = 0; i < whole.Length; i++) whole[i] = MathF.Sin(2f * MathF.PI * i / 100f);
        Assert.True(LoopSeam.Measure(whole).IsSeamless, LoopSeam.Measure(whole).ToString());
    }

    [Fact]
    public void The_mix_is_levelled_to_minus_one_dB()
    {
        var clip = SongRenderer.Render(HeldAcrossTheLoopPoint(loops: true), Rate);
        Assert.Equal(Mixer.DefaultPeak, ClipMeasures.Peak(clip.Samples), 4);
    }

    [Fact]
    public void An_echo_longer_than_the_loop_is_refused()
    {
        var song = new SongBuilder("long echo", 120f, MusicKey.Parse("C major"));
        var lead = song.AddTrack("lead", TrackRole.Melody, s_ringingPulse, 0.5f, echoSend: 0.5f);
        song.Echo(32, 0.3f);
        song.Section(1, s => s.Melody(lead, "C5:16"));
        Assert.Throws<ArgumentException>(() => SongRenderer.Render(song.Build(), Rate));
    }
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(1f, 1)]
    public void A_stereo_song_places_each_track_by_its_pan_and_its_echo_on_both_sides(float pan, int side)
    {
        var song = new SongBuilder("panned", 120f, MusicKey.Parse("C major"));
        var lead = song.AddTrack("lead", TrackRole.Melody, s_ringingPulse, 0.5f, pan: pan);
        var bass = song.AddTrack("bass", TrackRole.Bass, Voices.TriangleBass, 0.5f, echoSend: 0.5f);
        song.Echo(3, 0.6f, new[] { 0.4f, 0.2f });
        song.Section(1, s => s.Melody(lead, "C5:4 E5:4 G5:4 A5:4"));
        song.Section(1, s => s.Melody(bass, "C3:16"));
        var clip = SongRenderer.Render(song.Build(loops: false, stereo: true), Rate);

        Assert.Equal(2, clip.Channels);
        float[] near = ClipMeasures.Channel(clip, side), far = ClipMeasures.Channel(clip, 1 - side);
        int bar = (int)(2.0 * Rate);
        // The lead's bar: all on its side. The centred bass's bar: on both, its echoes bouncing between them.
        Assert.True(ClipMeasures.Rms(far.AsSpan(0, bar / 2)) < 1e-6, "the lead leaks to the far side");
        Assert.True(ClipMeasures.Rms(near.AsSpan(0, bar / 2)) > 0.01);
        double left = ClipMeasures.Rms(ClipMeasures.Channel(clip, 0).AsSpan(bar));
        double right = ClipMeasures.Rms(ClipMeasures.Channel(clip, 1).AsSpan(bar));
        Assert.InRange(left / right, 0.7, 1.4);
        Assert.NotEqual(ClipMeasures.Channel(clip, 0)[bar..], ClipMeasures.Channel(clip, 1)[bar..]);
    }
    [Fact]
    public void An_intro_plays_once_and_the_end_runs_into_the_loop_point_without_a_seam()
    {
        // A held note from the intro rings into the loop; the loop's last note rings past its end.
        var song = new SongBuilder("intro", 120f, MusicKey.Parse("C major"));
        var lead = song.AddTrack("lead", TrackRole.Melody, s_ringingPulse, 0.5f, echoSend: 0.5f);
        song.Echo(3, 0.4f, 0.2f);
        song.Section(1, s => s.Melody(lead, ".:8 G4:8"));
        song.Section(2, s => s.Melody(lead, "C5:4 E5:4 G5:4 A5:4"));
        Song written = song.Build(loops: true, loopStartStep: 16);
        var clip = SongRenderer.Render(written, Rate);
        float[] samples = clip.Samples;
        int loopPoint = SongRenderer.LoopStartOf(written, Rate);

        Assert.Equal(SongRenderer.LengthOf(written, Rate), clip.FrameCount);
        Assert.InRange(loopPoint, 2 * Rate + 1, 5 * Rate);   // the loop from bar 2, plus the ringing of its end
        // The intro starts from silence: nothing of the loop's end rings into it.
        Assert.All(samples[..(Rate / 2)], x => Assert.Equal(0f, x));
        // The end runs into the loop point as the loop itself runs into it: the clip's last samples
        // are the ones just before the loop point, as the loop sounds coming round.
        for (int k = 1; k <= 64; k++) Assert.Equal(samples[loopPoint - k], samples[^k], 4);
        // Round from the start instead, the end would jump into the silent intro.
        Assert.True(MathF.Abs(samples[^1]) > 0.05f);
    }
}
