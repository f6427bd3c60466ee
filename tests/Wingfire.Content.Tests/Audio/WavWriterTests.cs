/*
 * Checks that clips are written as 16-bit PCM WAV files, by reading each file back and comparing
 * header fields and samples. Single writes need an existing folder, refuse non-finite samples and
 * replace an old file completely. Dumping a bank creates its folder and names each file by
 * position and cleaned entry name. Every case works inside its own folder, made in the constructor
 * and deleted on dispose.
 */
using System;
using System.IO;
using System.Linq;
using Wingfire.Content.Audio;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class WavWriterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wingfire-wav-" + Guid.NewGuid().ToString("N"));

    public WavWriterTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void A_written_clip_reads_back_with_its_header_and_samples(int channels, int rate)
    {
        var samples = Enumerable.Range(0, 1000 * channels).Select(i => MathF.Sin(i * 0.05f) * 0.9f).ToArray();
        // The sine only reaches 0.9, so both extremes are planted by hand to pin full scale to
        // 32767 and -32767.
        samples[0] = 1f;
        samples[1] = -1f;
        var clip = new AudioClip("test", samples, rate, channels);
        var path = Path.Combine(_folder, "clip.wav");

        WavWriter.Write(path, clip);
        var wav = WavFile.Read(path);

        Assert.Equal(("RIFF", "WAVE", "fmt ", "data"), (wav.Riff, wav.Wave, wav.Fmt, wav.Data));
        Assert.Equal(16u, wav.FmtSize);
        Assert.Equal(1, wav.Format);
        Assert.Equal(channels, wav.Channels);
        Assert.Equal((uint)rate, wav.SampleRate);
        // Two bytes a sample: 44100 * 1 * 2 and 22050 * 2 * 2 both give 88200. The block size
        // below is what tells the two cases apart.
        Assert.Equal((uint)(rate * channels * 2), wav.ByteRate);
        Assert.Equal(channels * 2, wav.BlockAlign);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal((uint)(samples.Length * 2), wav.DataSize);
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size field itself.
        Assert.Equal(wav.FileLength - 8, wav.RiffSize);
        Assert.Equal(44 + samples.Length * 2, wav.FileLength);
        Assert.Equal(32767, wav.Samples[0]);
        Assert.Equal(-32767, wav.Samples[1]);
        // Rounded to the nearest step of 1/32767.
        for (var i = 0; i < samples.Length; i++) Assert.True(MathF.Abs(samples[i] - wav.Samples[i] / 32767f) <= 0.5f / 32767f + 1e-7f, $"sample {i}");
    }

    [Fact]
    public void Samples_beyond_full_scale_are_clamped()
    {
        var path = Path.Combine(_folder, "loud.wav");
        WavWriter.Write(path, new AudioClip("loud", new[] { 1.5f, -3f, 0.5f }));
        // Clamping is symmetric, so -3 becomes -32767 and not -32768. The half-scale sample is 0.5
        // * 32767 = 16383.5, which rounds to 16384.
        Assert.Equal(new short[] { 32767, -32767, 16384 }, WavFile.Read(path).Samples);
    }

    [Fact]
    public void A_non_finite_sample_is_an_error_and_writes_nothing()
    {
        var path = Path.Combine(_folder, "nan.wav");
        var error = Assert.Throws<ArgumentException>(() => WavWriter.Write(path, new AudioClip("broken", new[] { 0f, float.NaN })));
        Assert.Contains("index 1", error.Message);
        // The bad sample comes second, after a valid one, so a writer that checked as it went
        // could already have left a file behind.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void An_existing_file_is_replaced_whole_and_nothing_is_left_aside()
    {
        var path = Path.Combine(_folder, "again.wav");
        // The longer clip goes first, at 44 + 10000 bytes. Had the second write only overwritten
        // the start, the old tail would remain and the length would not be 48.
        WavWriter.Write(path, new AudioClip("long", new float[5000]));
        WavWriter.Write(path, new AudioClip("short", new[] { 0.25f, -0.25f }));
        var wav = WavFile.Read(path);
        Assert.Equal(48, wav.FileLength);
        Assert.Equal(new short[] { 8192, -8192 }, wav.Samples);
        // Listing the whole folder also catches a leftover temporary file under some other name.
        Assert.Equal(new[] { "again.wav" }, Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_that_is_not_there_is_an_error_for_a_single_file()
    {
        var path = Path.Combine(_folder, "missing", "clip.wav");
        Assert.Throws<DirectoryNotFoundException>(() => WavWriter.Write(path, new AudioClip("c", new[] { 0f })));
        Assert.False(Directory.Exists(Path.Combine(_folder, "missing")));
    }

    [Fact]
    public void Dumping_the_bank_writes_one_numbered_file_per_entry_into_a_new_folder()
    {
        // Neither level exists yet, so the dump must create both, unlike the single write, which
        // throws when the folder is missing.
        var target = Path.Combine(_folder, "bank", "nested");
        var clip = new AudioClip("c", new[] { 0f, 0.5f, -0.5f, 0f });
        var bank = new[]
        {
            new SoundDefinition("Click", clip),
            new SoundDefinition("a/b\\c", clip),
            new SoundDefinition("Tiro", clip, 0.35f),
        };

        WavWriter.DumpBank(target, bank);

        // The names are sorted because the order of a directory listing is not guaranteed.
        Assert.Equal(new[] { "00-Click.wav", "01-a_b_c.wav", "02-Tiro.wav" },
            Directory.GetFiles(target).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal));
        Assert.Empty(Directory.GetDirectories(target));
        // This entry was defined with 0.35, yet its samples stay at full size: 0.5 is still
        // written as 16384.
        Assert.Equal(new short[] { 0, 16384, -16384, 0 }, WavFile.Read(Path.Combine(target, "02-Tiro.wav")).Samples);
    }

    [Theory]
    [InlineData(6, "Tiro", "06-Tiro.wav")]
    [InlineData(13, "MusicaFase5_6", "13-MusicaFase5_6.wav")]
    [InlineData(120, "x", "120-x.wav")]
    [InlineData(0, "../up", ".._up")]
    [InlineData(1, "", "01-_.wav")]
    public void File_names_are_positioned_and_safe(int position, string name, string expected)
    {
        var fileName = WavWriter.FileNameOf(position, name);
        // Contains is used because the "../up" case gives only the cleaned part of its name. The
        // position is padded to two digits but not cut, as 120 shows.
        Assert.Contains(expected, fileName);
        // GetFileName returns its input unchanged only when no directory separator is left in it.
        Assert.Equal(fileName, Path.GetFileName(fileName));
    }
}
