/*
 * Checks the built sound bank as the game uses it: by fixed position, by name, and by how the
 * clips measure. BankFixture supplies one bank to the whole class, so the tests must only read it;
 * the length test and the repeat-build test make their own plan or bank to compare with it.
 * Measurements come from ClipMeasures and LoopSeam and stand in for listening: level, clipping,
 * noise, falling or rising pitch, and clicks at the loop point. Positions, names and loop flags
 * are a contract with the game code that looks sounds up by them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Audio;
using Wingfire.Game.Audio;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Content.Tests.Audio;

public sealed class SoundBankTests : IClassFixture<BankFixture>
{
    /// <summary>
    /// The limits lie half a decibel either side of the -1 dB target: about 0.841 and 0.944 of full
    /// scale.
    /// </summary>
    private static readonly double s_quietestPeak = Math.Pow(10, -1.5 / 20);
    private static readonly double s_loudestPeak = Math.Pow(10, -0.5 / 20);

    /// <summary>
    /// xUnit makes a new test object for each test case but hands them the same fixture, so the
    /// costly bank is not rebuilt per test.
    /// </summary>
    private readonly BankFixture _fixture;
    private readonly ITestOutputHelper _output;

    public SoundBankTests(BankFixture fixture, ITestOutputHelper output)
    {
        _fixture = fixture;
        _output = output;
    }

    private IReadOnlyList<SoundDefinition> Bank => _fixture.Bank;

    [Fact]
    public void Every_piece_of_music_knows_its_length_before_it_is_rendered()
    {
        // A run without sound (headless) reads the lengths, for the sources' clocks, and never plays a note.
        SoundBankPlan plan = SoundBank.Plan();
        // ToList keeps one set of entries, so the rendered check below looks at the very clips
        // whose lengths were read.
        var music = plan.Entries.Where(e => e.Name.StartsWith("Musica", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(music);
        // The lengths must be read before the check on IsRendered, which then shows that asking
        // for FrameCount rendered nothing.
        var lengths = music.Select(e => e.Clip.FrameCount).ToList();
        Assert.All(music, e => Assert.False(e.Clip.IsRendered, $"'{e.Name}' was rendered to learn its length"));
        for (int i = 0; i < music.Count; i++)
        {
            SoundDefinition made = Bank.Single(e => e.Name == music[i].Name);
            // Pcm holds the channels interleaved, so dividing by their number gives frames. The
            // length worked out in advance must agree exactly with the rendered clip.
            Assert.Equal(made.Clip.Pcm.Length / made.Clip.Channels, lengths[i]);
        }
    }

    [Fact]
    public void Holds_every_fixed_position()
    {
        // Position 15 is the highest fixed one, so fewer than 16 entries would leave it out of
        // range.
        Assert.True(Bank.Count >= 16, $"the registry needs at least 16 entries, the bank has {Bank.Count}");
    }

    /// <summary>
    /// Positions are indexes into the bank: inserting an entry before one of these moves the sounds
    /// behind it and breaks the lookup by number.
    /// </summary>
    [Theory]
    [InlineData(6, "Tiro", false)]
    [InlineData(13, "MusicaFase5_6", true)]
    [InlineData(15, "MusicaBossFinal", true)]
    public void Fixed_position_holds_its_named_entry(int position, string name, bool loops)
    {
        Assert.Equal(name, Bank[position].Name);
        Assert.Equal(loops, Bank[position].Loop);
    }

    [Fact]
    public void Explosion_channels_hold_four_different_explosions()
    {
        var channels = SoundBank.ExplosionChannelPositions.Select(p => Bank[p]).ToArray();
        Assert.Equal(new[] { 1, 9, 10, 11 }, SoundBank.ExplosionChannelPositions);
        Assert.All(channels, c => Assert.False(c.Loop));
        Assert.Equal(4, channels.Select(c => c.Name).Distinct().Count());
        // Compares the six pairs by their samples, since different names alone would not show that
        // the sounds differ.
        for (var a = 0; a < channels.Length; a++)
            for (var b = a + 1; b < channels.Length; b++)
                Assert.False(channels[a].Clip.Samples.AsSpan().SequenceEqual(channels[b].Clip.Samples),
                    $"{channels[a].Name} and {channels[b].Name} are the same sound");
    }

    public static TheoryData<string, bool> NamedSounds => new()
    {
        { "Tiro", false },
        { "Explosao", false },
        { "Explosao1", false },
        { "Explosao2", false },
        { "PowerUp", false },
        { "MusicaMenu", true },
        { "MusicaLevel1", true },
        { "MusicaVitoria", false },
        { "MusicaFase5_6", true },
        { "MusicaBossFinal", true },
        { "MusicaCreditos", true },
        { "Click", false },
        { "Moeda", false },
        { "Vida", false },
    };

    [Theory]
    [MemberData(nameof(NamedSounds))]
    public void Every_name_the_game_calls_is_in_the_bank(string name, bool loops)
    {
        // The name is stored both on the entry and on its clip, and the two must agree.
        var entry = _fixture.Named(name);
        Assert.Equal(loops, entry.Loop);
        Assert.Equal(name, entry.Clip.Name);
    }

    /// <summary>
    /// With a doubled name, a lookup that stops at the first match would never reach the second
    /// entry.
    /// </summary>
    [Fact]
    public void Names_are_unique_so_no_entry_hides_another()
    {
        var duplicates = Bank.GroupBy(e => e.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToArray();
        Assert.Empty(duplicates);
    }

    [Fact]
    public void The_level_music_starts_loud_enough_not_to_be_stopped_by_the_boss_fade()
    {
        // The boss-music switch stops the level music as soon as its volume is below 0.1.
        Assert.True(Bank[SoundSlots.MusicaFase5_6].Volume >= 0.1f);
        Assert.True(Bank[SoundSlots.MusicaBossFinal].Volume > 0f);
    }

    [Fact]
    public void Every_clip_is_audible_peaks_near_minus_one_dB_and_never_clips()
    {
        // Problems are gathered rather than asserted one at a time, so a single run reports the
        // faults of the whole bank.
        var problems = new List<string>();
        foreach (var entry in Bank)
        {
            var clip = entry.Clip;
            var samples = clip.Samples;
            var peak = ClipMeasures.Peak(samples);
            var rms = ClipMeasures.Rms(samples);
            _output.WriteLine($"{entry.Name,-16} {clip.Length,6:0.00} s  peak {ClipMeasures.Decibels(peak):0.00} dBFS  rms {ClipMeasures.Decibels(rms):0.0} dBFS");
            // The effects are mono; a piece of music may be written in stereo.
            bool music = clip.HasKnownLength;
            // && binds before ||, so this reads: a wrong channel count, or a wrong sample rate.
            // Two channels are let through for music alone.
            if (clip.Channels != 1 && !(music && clip.Channels == 2) || clip.SampleRate != SoundBank.SampleRate) problems.Add($"{entry.Name}: {clip.Channels} channels at {clip.SampleRate} Hz");
            // NaN needs its own test, because comparisons with it are false and it would slip
            // through the limits below.
            if (samples.Any(x => !float.IsFinite(x) || MathF.Abs(x) > 1f)) problems.Add($"{entry.Name}: a sample is not finite or beyond full scale");
            if (peak < s_quietestPeak || peak > s_loudestPeak) problems.Add($"{entry.Name}: peak {ClipMeasures.Decibels(peak):0.00} dBFS");
            // -30 dB is an rms of about 0.032. A clip can reach the right peak with one short
            // spike and still be almost inaudible, which the peak check cannot show.
            if (rms < Math.Pow(10, -30 / 20.0)) problems.Add($"{entry.Name}: nearly silent, rms {ClipMeasures.Decibels(rms):0.0} dBFS");
            // A run of samples held at the peak is the mark of a clipped wave. Two are allowed, as
            // a crest may fall evenly between neighbours.
            var flat = ClipMeasures.LongestRunAtPeak(samples);
            if (flat > 2) problems.Add($"{entry.Name}: flat top of {flat} samples at its peak");
        }
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    public static TheoryData<string> LoopingMusic => new() { "MusicaMenu", "MusicaLevel1", "MusicaFase5_6", "MusicaBossFinal", "MusicaCreditos" };

    [Theory]
    [MemberData(nameof(LoopingMusic))]
    public void Music_loops_at_least_thirty_seconds_and_joins_without_a_click(string name)
    {
        var entry = _fixture.Named(name);
        Assert.True(entry.Loop);
        Assert.True(entry.Clip.Length >= 30f, $"{name} repeats after {entry.Clip.Length:0.0} s");
        // The channels are measured one by one: in interleaved samples the step from left to right
        // would look like a jump, and a click may sit on one side only.
        for (int channel = 0; channel < entry.Clip.Channels; channel++)
        {
            // From the loop point (after an intro that plays once) to the end, which runs into it.
            var seam = LoopSeam.Measure(ClipMeasures.Channel(entry.Clip, channel)[entry.Clip.LoopStartFrame..]);
            _output.WriteLine($"{name} channel {channel}: {seam}");
            Assert.True(seam.IsSeamless, $"{name} channel {channel}: {seam}");
        }
    }

    /// <summary>
    /// The entry's Loop flag is false, but the clip must still join its own start cleanly if it is
    /// played as a loop.
    /// </summary>
    [Fact]
    public void The_shot_is_short_and_runs_into_itself_when_looped()
    {
        var shot = Bank[SoundSlots.Tiro].Clip;
        Assert.InRange(shot.Length, 0.04f, 0.15f);
        var seam = LoopSeam.Measure(shot.Samples);
        _output.WriteLine($"Tiro: {seam}");
        Assert.True(seam.IsSeamless, seam.ToString());
    }

    [Fact]
    public void The_victory_jingle_is_short_and_ends_in_silence()
    {
        var jingle = _fixture.Named("MusicaVitoria").Clip;
        Assert.InRange(jingle.Length, 2f, 8f);
        // A last sample near zero (under about -60 dB) keeps the end of the jingle from clicking.
        Assert.True(MathF.Abs(jingle.Samples[^1]) < 1e-3f);
    }

    public static TheoryData<string> Explosions => new() { "Explosao", "Explosao1", "Explosao2", "ExplosaoCanal1", "ExplosaoCanal2", "ExplosaoCanal3", "ExplosaoCanal4" };

    [Theory]
    [MemberData(nameof(Explosions))]
    public void Explosions_are_noisy_and_their_low_end_falls(string name)
    {
        var samples = _fixture.Named(name).Clip.Samples;
        // Noise: plenty of energy above 3 kHz at the blast.
        var blast = ClipMeasures.Part(samples, 0, 0.15).ToArray();
        // The part above 3 kHz must keep more than a tenth of the blast's rms, that is, lie less
        // than 20 dB below it. A plain low tone would fail.
        var highs = ClipMeasures.HighPassed(blast, 3000f, SoundBank.SampleRate);
        Assert.True(ClipMeasures.Rms(highs) > 0.1 * ClipMeasures.Rms(blast), $"{name} has little noise");
        // Falling low end: below 200 Hz the sound crosses zero less often later than early on.
        var lows = ClipMeasures.LowPassed(samples, 200f, SoundBank.SampleRate);
        // Zero crossings stand in for pitch. The two windows are equally wide, so the counts
        // compare directly, and the noise is filtered out first because its own crossings would
        // swamp those of the low end.
        var early = ClipMeasures.ZeroCrossings(ClipMeasures.Part(lows, 0.05, 0.3));
        var late = ClipMeasures.ZeroCrossings(ClipMeasures.Part(lows, 0.45, 0.7));
        Assert.True(late < early, $"{name}: low-end zero crossings {early} early, {late} later");
        // And it dies away.
        Assert.True(ClipMeasures.Rms(ClipMeasures.Part(samples, 0.8, 1)) < 0.25 * ClipMeasures.Rms(ClipMeasures.Part(samples, 0, 0.2)));
    }

    [Fact]
    public void Power_up_rises()
    {
        var samples = _fixture.Named("PowerUp").Clip.Samples;
        // Again two windows of equal width, so more crossings in the later one mean a higher
        // pitch.
        var early = ClipMeasures.ZeroCrossings(ClipMeasures.Part(samples, 0, 0.3));
        var late = ClipMeasures.ZeroCrossings(ClipMeasures.Part(samples, 0.4, 0.7));
        Assert.True(late > early, $"zero crossings {early} early, {late} later");
    }

    [Fact]
    public void Two_builds_give_the_same_samples()
    {
        // The time is only written to the output; nothing is asserted about it, so a slow machine
        // cannot fail the test.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var again = SoundBank.Build();
        _output.WriteLine($"bank build: first {_fixture.BuildMilliseconds:0} ms (with JIT), again {clock.Elapsed.TotalMilliseconds:0} ms");
        Assert.Equal(Bank.Count, again.Count);
        for (var i = 0; i < Bank.Count; i++)
        {
            Assert.Equal(Bank[i].Name, again[i].Name);
            // Shows that the second build made its own arrays; with shared ones the comparison
            // below would prove nothing.
            Assert.NotSame(Bank[i].Clip.Samples, again[i].Clip.Samples);
            // The match is exact, without tolerance, so noise and other varied parts of a sound
            // must come out the same in each build.
            Assert.True(Bank[i].Clip.Samples.AsSpan().SequenceEqual(again[i].Clip.Samples), $"entry {i} '{Bank[i].Name}' differs between builds");
        }
    }
}
