/*
 * Checks that samples stored in cache files come back exactly, and that a missing, altered or
 * mismatched file gives null instead of samples. The first tests drive the cache directly. The
 * later ones go through the sound bank's plan, which fills the same cache with rendered songs and
 * reads them back. The tests share nothing but constants: xUnit builds a new instance for each
 * case, so each works in its own temporary folder, deleted on dispose.
 */
using System;
using System.IO;
using System.Linq;
using Wingfire.Content.Audio;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class SoundCacheTests : IDisposable
{
    private static readonly byte[] s_version = new byte[16];
    /// <summary>
    /// The ramp runs from -14000 to 299 * 97 - 14000 = 15003, so the cast to short never overflows
    /// and no two samples are equal. A shifted or swapped sample therefore shows.
    /// </summary>
    private static readonly short[] s_samples = Enumerable.Range(0, 300).Select(i => (short)(i * 97 - 14000)).ToArray();

    private readonly string _folder = Directory.CreateTempSubdirectory("wingfire-sounds-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Each call builds a new cache over the same folder, so two calls share only what is on disk.
    /// The version is 16 copies of one byte, which lets a test imitate another version by passing a
    /// different number.
    /// </summary>
    private SoundCache Cache(byte version = 0) => new(_folder, Enumerable.Repeat(version, 16).ToArray());

    [Fact]
    public void A_stored_clip_reads_back_sample_for_sample()
    {
        Assert.True(Cache().Store("MusicaMenu", 44100, 1, s_samples));

        // Reading through a second instance proves that the samples came from the file and not
        // from memory held by the one that stored them.
        Assert.Equal(s_samples, Cache().Read("MusicaMenu", 44100, 1, 300));
    }

    public static TheoryData<string> Mismatches() => new()
    {
        "a sample byte changed",
        "the sample rate changed",
        "the file cut short",
        "another clip's file under this name",
        "made by another version",
        "asked for another length",
        "no file",
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_file_that_does_not_check_is_not_trusted(string mismatch)
    {
        SoundCache cache = Cache();
        cache.Store("MusicaMenu", 44100, 1, s_samples);
        // Both clips hold the same samples, rate and channel count, so when their files are
        // swapped only the name can tell them apart.
        cache.Store("MusicaVitoria", 44100, 1, s_samples);
        string path = cache.PathOf("MusicaMenu");
        byte[] bytes = File.ReadAllBytes(path);
        int frames = 300;
        switch (mismatch)
        {
            case "a sample byte changed": bytes[^40] ^= 1; break;
            // The offset is counted from the front of the file: 4 + 2 + 16 + 4 + 10 name
            // characters = 36. It is tied to the header's layout and must move with it.
            case "the sample rate changed": bytes[4 + 2 + 16 + 4 + "MusicaMenu".Length] ^= 1; break;
            case "the file cut short": Array.Resize(ref bytes, bytes.Length - 1); break;
            case "another clip's file under this name": bytes = File.ReadAllBytes(cache.PathOf("MusicaVitoria")); break;
            // Version 7 must store to the same path as version 0. Otherwise the bytes read here
            // would still be the matching file, and the final read would succeed.
            case "made by another version": Cache(7).Store("MusicaMenu", 44100, 1, s_samples); bytes = File.ReadAllBytes(path); break;
            case "asked for another length": frames = 299; break;
            case "no file": File.Delete(path); break;
            default: throw new ArgumentException(mismatch);
        }
        // The check keeps the "no file" case honest, since writing unconditionally would bring the
        // deleted file back.
        if (File.Exists(path)) File.WriteAllBytes(path, bytes);

        Assert.Null(cache.Read("MusicaMenu", 44100, 1, frames));
    }

    [Fact]
    public void The_bank_renders_a_song_once_and_renders_it_again_when_its_file_is_damaged()
    {
        SoundCache cache = Cache();
        short[] first = SoundBank.Plan(cache).Entries.Single(e => e.Name == Songbook.Victory).Clip.Pcm;
        string path = cache.PathOf(Songbook.Victory);
        DateTime written = File.GetLastWriteTimeUtc(path);
        // Moving the time back an hour makes a rewrite visible even if it happens within the
        // clock's resolution of the first write.
        File.SetLastWriteTimeUtc(path, written.AddHours(-1));

        // The next start reads it: the same samples, the file left as it was.
        Assert.Equal(first, SoundBank.Plan(cache).Entries.Single(e => e.Name == Songbook.Victory).Clip.Pcm);
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(path));

        byte[] bytes = File.ReadAllBytes(path);
        bytes[bytes.Length / 2] ^= 0x10;
        File.WriteAllBytes(path, bytes);
        Assert.Equal(first, SoundBank.Plan(cache).Entries.Single(e => e.Name == Songbook.Victory).Clip.Pcm);
        // Equal samples from the plan could come from a fresh render alone. This direct read shows
        // that the damaged file was also replaced on disk.
        Assert.Equal(first, cache.Read(Songbook.Victory, SoundBank.SampleRate, 1, first.Length));
    }
    [Fact]
    public void The_preload_renders_every_song_into_the_cache_and_holds_none_of_them()
    {
        SoundCache cache = Cache();
        SoundBankPlan plan = SoundBank.Plan(cache);
        plan.RenderAll();

        Assert.True(plan.IsRendered);
        Assert.Equal(Songbook.Names.Count, plan.Pieces.Count);
        Assert.All(plan.Pieces.Values, clip =>
        {
            Assert.True(clip.Reloadable, clip.Name);
            Assert.False(clip.IsRendered, $"{clip.Name} is held after the preload");
            Assert.True(cache.Holds(clip.Name, SoundBank.SampleRate, clip.Channels, clip.FrameCount), clip.Name);
        });

        // A piece that plays reads its file; let go of, it reads the same samples again.
        AudioClip piece = plan.Pieces[LevelMusic.PieceOf(3)];
        short[] first = piece.Pcm;
        Assert.True(piece.Release());
        Assert.Equal(first, piece.Pcm);
        // The file answers only for its exact shape: the wrong channel count, or one frame too
        // many, counts as not held.
        Assert.False(cache.Holds(piece.Name, SoundBank.SampleRate, 1, piece.FrameCount));
        Assert.False(cache.Holds(piece.Name, SoundBank.SampleRate, 2, piece.FrameCount + 1));
    }
}
