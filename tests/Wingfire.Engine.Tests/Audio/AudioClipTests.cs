/*
 * Covers the two ways to make an AudioClip: from a recipe that is run when the samples are first
 * needed, and from samples handed over directly. A recipe must run once however many threads read
 * the clip together, and a sample count that does not fit must fail each read.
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
            // The pause keeps the recipe running long enough for other threads to arrive in the
            // meantime; a clip without proper locking would then render more than once.
            Thread.Sleep(20);
            return new float[44100];
        });
        // Reading IsRendered and Name must not start the recipe. Length does, since it depends on
        // the number of samples: 44100 of them make one second.
        Assert.False(clip.IsRendered);
        Assert.Equal("Tone", clip.Name);

        var lengths = new float[8];
        Parallel.For(0, lengths.Length, i => lengths[i] = clip.Length);

        Assert.Equal(1, renders);
        Assert.True(clip.IsRendered);
        Assert.All(lengths, l => Assert.Equal(1f, l));
    }

    [Fact]
    public void A_recipe_that_makes_a_wrong_sample_count_fails_every_reader()
    {
        // Three samples cannot be divided into whole frames of two channels. The second read
        // throws as well, so a failed render does not leave a clip that looks usable.
        var clip = new AudioClip("Odd", () => new float[3], 44100, 2);

        Assert.Throws<ArgumentException>(() => clip.Samples);
        Assert.Throws<ArgumentException>(() => clip.FrameCount);
    }

    [Fact]
    public void A_clip_given_its_samples_has_them_at_once()
    {
        var clip = new AudioClip("Ready", new float[882]);

        Assert.True(clip.IsRendered);
        // 882 / 44100 is 0.02 s.
        Assert.Equal(0.02f, clip.Length, 4);
    }
}
