/*
 * Checks AudioMixer by giving it engine audio sources and reading the mixed samples back from
 * memory. Make builds a runtime, one source with a ramp clip, and a fresh mixer; a test then plays
 * the source, calls Sync so the mixer follows the sources' state, and mixes. Mixing moves playback
 * on, so the number of frames read by one call decides where the next one starts. A change to a
 * source is followed by another Sync before its effect is checked.
 */
using System;
using Wingfire.Desktop;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class AudioMixerTests
{
    /// <summary>
    /// Short enough that one engine step outlasts the clip and a mix of 130 frames runs past its
    /// end.
    /// </summary>
    private const int Frames = 100;

    // A clip whose every frame is distinct: frame i holds (i + 1) / 1000, so a mix shows which frames it read.
    private static AudioClip Ramp(int channels = 1)
    {
        var s = new float[Frames * channels];
        for (int i = 0; i < Frames; i++)
        {
            // Samples are interleaved, and the second channel is the negative of the first, so
            // swapped sides would show as a wrong sign.
            for (int c = 0; c < channels; c++) s[i * channels + c] = (i + 1) / 1000f * (c == 0 ? 1f : -1f);
        }
        return new AudioClip("ramp", s, AudioMixer.SampleRate, channels);
    }

    /// <summary>
    /// The mixer knows nothing of the source yet: callers go on to Play and then Sync.
    /// </summary>
    private static (Runtime, AudioSource, AudioMixer) Make(bool loop = false, float volume = 1f, float pitch = 1f, int channels = 1)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        AudioSource src = new GameObject("Speaker").AddComponent<AudioSource>(a =>
        {
            a.Clip = Ramp(channels);
            a.Loop = loop;
            a.Volume = volume;
            a.Pitch = pitch;
        });
        return (rt, src, new AudioMixer());
    }

    /// <summary>
    /// The mix is interleaved stereo, so the left side sits at the even indices. Some callers drop
    /// the result and use the call only to move playback on.
    /// </summary>
    private static float[] MixLeft(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        var left = new float[frames];
        for (int i = 0; i < frames; i++) left[i] = buffer[i * 2];
        return left;
    }

    // The ramp as the clip holds it, in 16-bit steps.
    private static float RampAt(int frame) => MathF.Round((frame + 1) / 1000f * AudioClip.FullScale) / AudioClip.FullScale;

    [Fact]
    public void A_loop_wraps_sample_by_sample_with_no_gap()
    {
        (Runtime rt, AudioSource src, AudioMixer mixer) = Make(loop: true);
        src.Play();
        mixer.Sync(rt.Audio.Sources, 1f);

        // The first buffer wraps inside itself and stops at frame 30, so the second must begin
        // there and wrap again after 70 frames.
        float[] first = MixLeft(mixer, 130);
        float[] second = MixLeft(mixer, 120);   // the next buffer carries on where the last one stopped

        for (int f = 0; f < 250; f++) Assert.Equal(RampAt(f % Frames), f < 130 ? first[f] : second[f - 130], 5);
    }

    [Fact]
    public void A_one_shot_plays_once_and_is_not_started_again_while_the_engine_catches_up()
    {
        (Runtime rt, AudioSource src, AudioMixer mixer) = Make();
        src.Play();
        mixer.Sync(rt.Audio.Sources, 1f);

        // The clip's 100 frames, then 50 more that must be silent.
        float[] mixed = MixLeft(mixer, 150);
        Assert.Equal(RampAt(99), mixed[99], 5);
        Assert.All(mixed[100..], x => Assert.Equal(0f, x));

        // The engine still counts the sound as playing (it runs behind the mix): no second start.
        Assert.True(src.IsPlaying);
        mixer.Sync(rt.Audio.Sources, 1f);
        Assert.All(MixLeft(mixer, 50), x => Assert.Equal(0f, x));

        src.Play();   // played again: from the start
        mixer.Sync(rt.Audio.Sources, 1f);
        Assert.Equal(RampAt(0), MixLeft(mixer, 10)[0], 5);
    }

    [Fact]
    public void A_sound_the_engine_finished_within_its_first_frame_still_plays_through()
    {
        (Runtime rt, AudioSource src, AudioMixer mixer) = Make();
        src.Play();
        rt.Step();   // 1/60 s: far longer than the 100-frame clip
        Assert.False(src.IsPlaying);

        // The mixer first hears of the source when it has already stopped, so looking at IsPlaying
        // alone would lose the sound.
        mixer.Sync(rt.Audio.Sources, 1f);

        Assert.Equal(RampAt(50), MixLeft(mixer, 100)[50], 5);
    }

    [Fact]
    public void Pausing_silences_and_resuming_carries_on_from_the_engines_time()
    {
        (Runtime rt, AudioSource src, AudioMixer mixer) = Make(loop: true);
        src.Play();
        mixer.Sync(rt.Audio.Sources, 1f);
        // Leaves the mixer at frame 30, so that resuming at frame 60 below can only come from the
        // engine's time.
        MixLeft(mixer, 30);

        src.Pause();
        mixer.Sync(rt.Audio.Sources, 1f);
        Assert.All(MixLeft(mixer, 40), x => Assert.Equal(0f, x));

        // Time is in seconds; dividing by the sample rate makes this frame 60.
        src.Time = 60f / AudioMixer.SampleRate;
        src.UnPause();
        mixer.Sync(rt.Audio.Sources, 1f);
        Assert.Equal(RampAt(60), MixLeft(mixer, 5)[0], 5);

        src.Stop();
        mixer.Sync(rt.Audio.Sources, 1f);
        Assert.Equal(0, mixer.PlayingCount);
    }

    [Theory]
    [InlineData(2f, 1f, 1f, 2, 1f)]       // twice the pitch reads every other frame
    [InlineData(1f, 0.5f, 1f, 1, 0.5f)]   // half the volume
    [InlineData(1f, 1f, 0.25f, 1, 0.25f)] // the master volume scales everything
    public void Pitch_reads_faster_and_volumes_scale(float pitch, float volume, float master, int stride, float gain)
    {
        (Runtime rt, AudioSource src, AudioMixer mixer) = Make(loop: true, volume: volume, pitch: pitch);
        src.Play();
        // A new voice starts at its full gain, with no glide up from silence, so even frame 0 is
        // compared at the final level.
        mixer.Sync(rt.Audio.Sources, master);

        float[] mixed = MixLeft(mixer, 40);

        // At pitch 2, output frame 10 is clip frame 20, which holds 0.021. The highest frame read
        // is 39 * 2 = 78, short of the loop's end.
        for (int f = 0; f < 40; f++) Assert.Equal(RampAt(f * stride % Frames) * gain, mixed[f], 5);
    }

    [Fact]
    public void A_volume_change_glides_over_one_buffer_instead_of_jumping()
    {
        (Runtime rt, AudioSource src, AudioMixer mixer) = Make(loop: true);
        src.Play();
        mixer.Sync(rt.Audio.Sources, 1f);
        // Exactly one round of the loop, so the glide below starts again at frame 0.
        MixLeft(mixer, 100);

        src.Volume = 0f;
        mixer.Sync(rt.Audio.Sources, 1f);
        float[] glide = MixLeft(mixer, 100);

        Assert.Equal(RampAt(0), glide[0], 5);             // starts at the old level
        // The gain falls evenly from 1 to 0 over the 100 frames, so frame 50 is heard at half:
        // 0.051 * 0.5 = 0.0255.
        Assert.Equal(RampAt(50) * 0.5f, glide[50], 4);     // halfway down halfway through
        Assert.All(MixLeft(mixer, 20), x => Assert.Equal(0f, x));
    }

    [Fact]
    public void Stereo_clips_keep_their_sides_and_removed_sources_drop_their_voices()
    {
        (Runtime rt, AudioSource src, AudioMixer mixer) = Make(loop: true, channels: 2);
        src.Play();
        mixer.Sync(rt.Audio.Sources, 1f);
        // Twenty floats are ten stereo frames; frame 3 lies at indices 6 and 7.
        var buffer = new float[20];
        mixer.Mix(buffer);
        Assert.Equal(RampAt(3), buffer[6], 5);
        Assert.Equal(-RampAt(3), buffer[7], 5);

        EngineObject.Destroy(src.GameObject);
        // The step gives the engine a frame to carry out the destruction before the mixer looks at
        // the sources again.
        rt.Step();
        mixer.Sync(rt.Audio.Sources, 1f);
        Assert.Equal(0, mixer.VoiceCount);
        // The buffer still holds the earlier mix, so zeros here also show that Mix overwrites it
        // and does not add to it.
        mixer.Mix(buffer);
        Assert.All(buffer, x => Assert.Equal(0f, x));
    }

    [Fact]
    public void Following_the_sources_and_mixing_allocates_nothing()
    {
        (Runtime rt, AudioSource src, AudioMixer mixer) = Make(loop: true);
        src.Play();
        var buffer = new float[SoundOutput.BufferFrames * 2];
        // One round before counting, so that creating the voice and other first-use costs are not
        // measured.
        mixer.Sync(rt.Audio.Sources, 1f);
        mixer.Mix(buffer);

        // The counter covers this thread only, so the loop must stay on it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // Changing the volume each round keeps the glide at work, not just the steady path.
            src.Volume = i % 2 == 0 ? 0.5f : 1f;
            mixer.Sync(rt.Audio.Sources, 1f);
            mixer.Mix(buffer);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
    [Fact]
    public async System.Threading.Tasks.Task A_song_not_made_yet_is_silent_while_it_is_made_aside_and_then_plays()
    {
        // Holds the render back until the test lets it go.
        using var go = new System.Threading.ManualResetEventSlim();
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        var song = new AudioClip("Song", () =>
        {
            // The time limit keeps a failed test from leaving the render waiting for good.
            go.Wait(TimeSpan.FromSeconds(30));
            var s = new float[Frames];
            Array.Fill(s, 0.5f);
            return s;
        }, AudioMixer.SampleRate, 1, Frames);
        AudioSource src = new GameObject("Speaker").AddComponent<AudioSource>(a =>
        {
            a.Clip = song;
            a.Loop = true;
        });
        var mixer = new AudioMixer();
        src.Play();
        mixer.Sync(rt.Audio.Sources, 1f);

        // The frames go on at once: the mix does not wait for the render, it leaves the song out,
        // and the next frames, while the render is still at work, do not wait for it either.
        for (int frame = 0; frame < 3; frame++)
        {
            // Mixed on another thread, so a mix that blocks fails the test after five seconds
            // instead of hanging it.
            var mixing = System.Threading.Tasks.Task.Run(() => MixLeft(mixer, 10));
            bool done = await System.Threading.Tasks.Task.WhenAny(mixing, System.Threading.Tasks.Task.Delay(TimeSpan.FromSeconds(5))) == mixing;
            // Opens the gate before the assertion fails, so the blocked mix can finish.
            if (!done) go.Set();
            Assert.True(done, $"mixing frame {frame} waited for the song's render");
            Assert.All(await mixing, x => Assert.Equal(0f, x));
        }
        go.Set();
        // The result is not checked: if the render never ends, the next assertion fails on
        // silence.
        System.Threading.SpinWait.SpinUntil(() => song.IsRendered, TimeSpan.FromSeconds(10));
        // Each sample is 0.5, so the loop's position does not matter; three decimals leave room
        // for 16-bit rounding.
        Assert.All(MixLeft(mixer, 10), x => Assert.Equal(0.5f, x, 3));
    }

    [Fact]
    public void A_reloadable_song_is_held_while_it_plays_or_pauses_and_let_go_of_once_it_stops()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        int reads = 0;
        // The samples are all zero because only loading matters here; reads counts how often a
        // clip fetches them.
        AudioClip Song(string name) => AudioClip.FromPcm(name, () =>
        {
            reads++;
            return new short[Frames];
        }, AudioMixer.SampleRate, 1, Frames, reloadable: true);
        AudioClip first = Song("First"), second = Song("Second");
        AudioSource src = new GameObject("Speaker").AddComponent<AudioSource>(a =>
        {
            a.Clip = first;
            a.Loop = true;
        });
        var mixer = new AudioMixer();
        src.Play();
        // Reading Pcm renders the clip now, on this thread, so the checks do not depend on a
        // render running aside.
        _ = first.Pcm;
        mixer.Sync(rt.Audio.Sources, 1f);
        MixLeft(mixer, 10);
        Assert.Equal(1, mixer.ResidentSongCount);

        src.Pause();
        mixer.Sync(rt.Audio.Sources, 1f);
        // A paused song keeps its samples, since it may be resumed.
        Assert.True(first.IsRendered);

        // Another piece in the same entry: the first one's samples go, the new one's come.
        src.Clip = second;
        src.Play();
        _ = second.Pcm;
        mixer.Sync(rt.Audio.Sources, 1f);
        // Letting go happens in Sync, once no source holds the clip any more.
        Assert.False(first.IsRendered);
        Assert.True(second.IsRendered);

        src.Stop();
        mixer.Sync(rt.Audio.Sources, 1f);
        Assert.False(second.IsRendered);
        Assert.Equal(0, mixer.ResidentSongCount);
        // One read per clip: the pause caused no reload.
        Assert.Equal(2, reads);
    }
    [Fact]
    public void A_loop_with_a_loop_point_plays_its_intro_once_and_goes_round_from_the_point()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        var s = new float[Frames];
        for (int i = 0; i < Frames; i++) s[i] = (i + 1) / 1000f;
        // Goes through the same 16-bit steps as RampAt, so the two can be compared closely.
        short[] pcm = AudioClip.ToPcm(s);
        AudioClip piece = AudioClip.FromPcm("piece", () => pcm, AudioMixer.SampleRate, 1, Frames, loopStartFrame: 40);
        // Rendered beforehand, or the first frames could be left out as silence.
        _ = piece.Pcm;
        AudioSource src = new GameObject("Speaker").AddComponent<AudioSource>(a =>
        {
            a.Clip = piece;
            a.Loop = true;
        });
        var mixer = new AudioMixer();
        src.Play();
        mixer.Sync(rt.Audio.Sources, 1f);

        // 230 frames are the whole clip once, two rounds of the 60 frames from the loop point, and
        // 10 more.
        float[] heard = MixLeft(mixer, 230);
        for (int f = 0; f < 230; f++)
        {
            // Output frame 99 is clip frame 99, 100 goes back to 40, 160 to 40 again, and 229
            // lands on 40 + 129 % 60 = 49.
            int frame = f < Frames ? f : 40 + (f - Frames) % (Frames - 40);
            Assert.Equal(RampAt(frame), heard[f], 5);
        }
    }
}
