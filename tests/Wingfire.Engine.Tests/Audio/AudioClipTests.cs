/*
 * Checks how an audio clip gets, keeps and gives up its samples, and how a looping source moves
 * through one. A clip is built from a ready float array, from a float recipe or, through FromPcm,
 * from a 16-bit recipe, which runs when the samples are first read or, after Prepare, on another
 * thread. A frame count passed in answers FrameCount without running the recipe, and the result is
 * held against it on reading. Counters inside the recipes show how often they ran. The loop test
 * also needs a Runtime, whose steps move the source's time.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_from_a_recipe_renders_once_when_first_read_however_many_threads_ask()
    {
        int renders = 0;
        var clip = new AudioClip("Tone", () =>
        {
            Interlocked.Increment(ref renders);
            // The recipe takes 20 ms so that other readers arrive while it is still at work, which
            // is when a second render could slip in.
            Thread.Sleep(20);
            return new float[44100];
        });
        Assert.False(clip.IsRendered);
        Assert.Equal("Tone", clip.Name);

        var lengths = new float[8];
        Parallel.For(0, lengths.Length, i => lengths[i] = clip.Length);

        Assert.Equal(1, renders);
        Assert.True(clip.IsRendered);
        // 44100 samples in one channel at the default rate of 44100 make one second.
        Assert.All(lengths, l => Assert.Equal(1f, l));
    }

    [Fact]
    public void A_recipe_that_makes_a_wrong_sample_count_fails_every_reader()
    {
        // Three samples over two channels are one and a half frames. No length was promised, so
        // FrameCount has to run the recipe too, and fails with it.
        var clip = new AudioClip("Odd", () => new float[3], 44100, 2);

        Assert.Throws<ArgumentException>(() => clip.Samples);
        Assert.Throws<ArgumentException>(() => clip.FrameCount);
    }

    [Fact]
    public void A_recipe_that_makes_another_length_than_it_promised_fails_its_reader()
    {
        var clip = new AudioClip("Song", () => new float[100], 44100, 1, 120);

        // The promised 120 is answered without running the recipe; that it makes only 100 samples
        // comes to light when Pcm is read.
        Assert.Equal(120, clip.FrameCount);
        Assert.False(clip.IsRendered);
        var ex = Assert.Throws<InvalidOperationException>(() => clip.Pcm);
        Assert.Contains("'Song'", ex.Message);
    }

    [Fact]
    public void A_clip_read_as_16_bit_samples_knows_its_length_and_refuses_another()
    {
        int reads = 0;
        // 90 samples over 2 channels are 45 frames, one more than the 44 promised.
        var clip = AudioClip.FromPcm("Kept", () =>
        {
            reads++;
            return new short[90];
        }, 44100, 2, 44);

        Assert.Equal(44, clip.FrameCount);
        Assert.Equal(0, reads);
        var ex = Assert.Throws<InvalidOperationException>(() => clip.Pcm);
        Assert.Contains("44 frames", ex.Message);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(2.5f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    public void Samples_are_kept_in_16_bit_steps_and_clamped_at_full_scale(float sample, short kept)
    {
        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768. 0.5 * 32767 = 16383.5
        // is kept as 16384, and -0.25 * 32767 = -8191.75 as -8192. Reading back divides by the
        // same 32767.
        var clip = new AudioClip("Step", new[] { sample, 0f });

        Assert.Equal(kept, clip.Pcm[0]);
        Assert.Equal(kept / 32767f, clip.Samples[0]);
    }

    [Fact]
    public void A_sample_that_is_not_a_number_is_refused_with_its_place()
    {
        var ex = Assert.Throws<ArgumentException>(() => new AudioClip("Broken", new[] { 0f, 0f, float.PositiveInfinity }));
        Assert.Contains("index 2", ex.Message);
        Assert.Contains("'Broken'", ex.Message);
    }

    [Fact]
    public void A_clip_given_its_samples_has_them_at_once()
    {
        var clip = new AudioClip("Ready", new float[882]);

        Assert.True(clip.IsRendered);
        Assert.Equal(0.02f, clip.Length, 4);
    }
    [Fact]
    public void A_reloadable_clip_lets_go_of_its_samples_and_reads_them_again_any_other_keeps_them()
    {
        int reads = 0;
        var song = AudioClip.FromPcm("Song", () =>
        {
            reads++;
            return new short[] { 1, 2, 3, 4 };
        }, 44100, 2, 2, reloadable: true);
        short[] first = song.Pcm;

        Assert.True(song.Release());
        Assert.False(song.IsRendered);
        Assert.Equal(2, song.FrameCount);   // the length stays known without the samples
        Assert.Equal(new short[] { 1, 2, 3, 4 }, first);   // what a reader holds stays valid
        // Compares contents, not references; the counter below shows that they came from a second
        // read.
        Assert.Equal(first, song.Pcm);
        Assert.Equal(2, reads);

        var effect = new AudioClip("Blip", new[] { 0.5f, -0.5f });
        var kept = AudioClip.FromPcm("Kept", () => new short[2], 44100, 1, 2);
        // Reads the clip first, so that Release has samples it could drop and refuses only because
        // the clip was not declared reloadable.
        _ = kept.Pcm;
        Assert.False(effect.Release());
        Assert.False(kept.Release());
        Assert.True(effect.IsRendered);
        Assert.True(kept.IsRendered);
    }

    [Fact]
    public void Preparing_makes_the_samples_on_another_thread_once_and_never_waits_for_them()
    {
        using var go = new ManualResetEventSlim();
        int renders = 0;
        var clip = new AudioClip("Slow", () =>
        {
            Interlocked.Increment(ref renders);
            // Holds the render open until the test sets the event; the time limit keeps a failing
            // run from hanging.
            go.Wait(TimeSpan.FromSeconds(10));
            return new float[10];
        }, 44100, 1, 10);

        clip.Prepare();
        clip.Prepare();   // the first one is still at work: not a second render
        // Were Prepare to wait for the recipe, it would return only after the ten seconds, with
        // the clip rendered, and this would fail.
        Assert.False(clip.IsRendered);
        go.Set();
        SpinWait.SpinUntil(() => clip.IsRendered, TimeSpan.FromSeconds(10));

        Assert.True(clip.IsRendered);
        Assert.Equal(1, renders);
        clip.Prepare();   // made already: nothing to do
        Assert.Equal(1, renders);
    }
    [Fact]
    public void A_loop_goes_round_from_its_clips_loop_point_after_an_intro_that_plays_once()
    {
        using var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        // Two seconds, the loop from the second: one second of intro, one of loop.
        var piece = AudioClip.FromPcm("Piece", () => new short[88200], 44100, 1, 88200, loopStartFrame: 44100);
        AudioSource source = new GameObject("Speaker").AddComponent<AudioSource>(a =>
        {
            a.Clip = piece;
            a.Loop = true;
        });
        source.Play();

        // Seven steps reach 1.75 s. Two more make 2.25 s, which is 0.25 s past the end and so 1 +
        // 0.25 = 1.25. The eight after that are two full rounds of the one-second loop and land on
        // the same place.
        for (int i = 0; i < 7; i++) runtime.Step(0.25f);
        Assert.Equal(1.75f, source.Time, 3);
        for (int i = 0; i < 2; i++) runtime.Step(0.25f);
        Assert.Equal(1.25f, source.Time, 3);   // past the end, on from the loop point: not from the intro
        for (int i = 0; i < 8; i++) runtime.Step(0.25f);
        Assert.Equal(1.25f, source.Time, 3);
        Assert.True(source.IsPlaying);
        // The last frame of a 10-frame clip is 9, so a loop starting at 10 would have nothing to
        // play.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromPcm("Bad", () => new short[10], 44100, 1, 10, loopStartFrame: 10));
    }
}
