/*
 * Measures the music of levels 1 to 6, both as written and as rendered. The fixture builds the
 * bank's plan and renders it once, and the test cases then read clips from it by level. Where the
 * score matters, a test composes the song again from the piece's name and compares steps and notes
 * with the clip; the others turn the samples into decibels, seams and stereo figures through
 * ClipMeasures, LoopSeam and Loudness. Measured values go to the test output before the assertions
 * on them, so a failure can be judged against the numbers.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Audio;
using Wingfire.Content.Audio.Sequencing;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Content.Tests.Audio;

/// <summary>The bank with every piece rendered, once for the class.</summary>
public sealed class PiecesFixture
{
    /// <summary>
    /// xUnit constructs the fixture before the first test of the class and hands the same instance
    /// to each case, so the rendering is paid for once. The tests only read from the plan; changing
    /// a clip in one would leak into the others.
    /// </summary>
    public PiecesFixture()
    {
        Plan = SoundBank.Plan();
        Plan.RenderAll();
    }

    public SoundBankPlan Plan { get; }

    /// <summary>
    /// Goes from level to piece name, then from name to clip.
    /// </summary>
    public AudioClip PieceOf(int level) => Plan.Pieces[LevelMusic.PieceOf(level)];
}

/// <summary>Each level's own piece, listened to as numbers: its length, its sections, its levels, its loop and its stereo.</summary>
public sealed class LevelPiecesTests : IClassFixture<PiecesFixture>
{
    private readonly PiecesFixture _fixture;
    private readonly ITestOutputHelper _output;

    public LevelPiecesTests(PiecesFixture fixture, ITestOutputHelper output)
    {
        _fixture = fixture;
        _output = output;
    }

    /// <summary>
    /// The range 1 to 6 is also written out in two loops further down, so an added level has to be
    /// entered in all three places.
    /// </summary>
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_plays_a_stereo_piece_of_its_own_two_to_three_minutes_long(int level)
    {
        AudioClip piece = _fixture.PieceOf(level);
        Song song = Songbook.Compose(piece.Name);
        // Length of the repeating part according to the score. With 1,600 steps, a loop start at
        // step 64 and 0.1 s per step it is 1,536 × 0.1 = 153.6 s. The millisecond taken off the
        // lower limit below keeps a loop of exactly 120 s from failing on rounding.
        double loop = (song.TotalSteps - song.LoopStartStep) * song.SecondsPerStep;
        _output.WriteLine($"level {level}: {piece.Name} {piece.Length:0.00} s, the loop point at {piece.LoopStart:0.00} s, {loop:0.00} s round, {piece.Channels} channels");
        Assert.Equal(2, piece.Channels);
        // Two to three minutes before it repeats: its intro plays once, the rest loops.
        Assert.InRange(loop, 120 - 1e-3, 180);
        Assert.InRange(piece.LoopStart, 2.0, 15.0);
        // The rendered clip must agree with the score to two decimals of a second. A tail left
        // ringing past the last step would lengthen the clip and so the loop.
        Assert.Equal(loop, (double)(piece.FrameCount - piece.LoopStartFrame) / piece.SampleRate, 2);
        Assert.Equal(LevelMusic.PieceOf(level), piece.Name);
        foreach (int other in Enumerable.Range(1, 6).Where(o => o != level))
        {
            Assert.NotSame(piece, _fixture.PieceOf(other));
            Assert.NotEqual(piece.Name, _fixture.PieceOf(other).Name);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_piece_is_written_in_sections_that_do_not_repeat_one_loop(int level)
    {
        // Four bars at a time, everything every track plays in them: a piece that is one short loop
        // played over and over has a handful of different blocks; one written in sections has many.
        Song song = Songbook.Compose(LevelMusic.PieceOf(level));
        // With 16 steps to a bar a block is 64 steps, and 1,600 steps make 25 blocks. The division
        // drops a remainder, so closing bars that do not fill a block are not compared.
        int block = 4 * song.StepsPerBar;
        int blocks = song.TotalSteps / block;
        var kinds = new HashSet<string>(StringComparer.Ordinal);
        for (int b = 0; b < blocks; b++)
        {
            int from = b * block;
            // Builds a text key from each track's notes in the block: start, length and pitch.
            // Steps are counted from the start of the block, so a note at step 70 in the block
            // from 64 is written as 6, and a phrase repeated later gives the same key.
            kinds.Add(string.Join(";", song.Tracks.Select(t => t.Name + ":" + string.Join(",",
                t.Notes.Where(n => n.Step >= from && n.Step < from + block).Select(n => $"{n.Step - from}/{n.Length}/{n.Midi}")))));
        }
        _output.WriteLine($"{song.Name}: {blocks} blocks of four bars, {kinds.Count} different");
        // Whole-number arithmetic: 25 blocks need at least 50 / 3 = 16 different ones, which
        // leaves room for a returning theme.
        Assert.True(kinds.Count >= blocks * 2 / 3, $"{song.Name}: {kinds.Count} different blocks of {blocks}");
        Assert.True(song.Tracks.Count(t => t.Role == TrackRole.Melody && t.Notes.Count > 0) >= 2, $"{song.Name} has one voice leading");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_piece_never_clips_and_each_side_runs_from_its_end_into_its_start_without_a_click(int level)
    {
        AudioClip piece = _fixture.PieceOf(level);
        short[] pcm = piece.Pcm;
        // Counts over the interleaved samples, so both channels are covered at once.
        int full = pcm.Count(x => x is short.MaxValue or short.MinValue);
        Assert.Equal(0, full);
        for (int channel = 0; channel < 2; channel++)
        {
            // Once a channel is split off, one sample is one frame, so LoopStartFrame can index it
            // directly. The seam is measured from there because playback returns to the loop
            // point, not to the beginning of the intro.
            float[] side = ClipMeasures.Channel(piece, channel);
            float peak = ClipMeasures.Peak(side);
            // The seam is where the end runs into the loop point.
            var seam = LoopSeam.Measure(side[piece.LoopStartFrame..]);
            _output.WriteLine($"{piece.Name} channel {channel}: peak {ClipMeasures.Decibels(peak):0.00} dBFS, {seam}");
            // In amplitude this is about 0.71 to 0.94 of full scale, so a side may be neither too
            // hot nor noticeably weak.
            Assert.InRange(ClipMeasures.Decibels(peak), -3.0, -0.5);
            // Two neighbouring samples may share the top of a rounded crest; three in a row count
            // as flattened.
            Assert.True(ClipMeasures.LongestRunAtPeak(side) <= 2, $"{piece.Name}: a flat top at its peak");
            Assert.True(seam.IsSeamless, $"{piece.Name} channel {channel}: {seam}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_stretch_of_a_piece_is_heard_with_a_low_end_and_a_top(int level)
    {
        AudioClip piece = _fixture.PieceOf(level);
        float[] left = ClipMeasures.Channel(piece, 0);
        // Eight seconds in samples of one channel. The windows do not overlap and only whole ones
        // are measured: a left channel of 150 s gives 18, and its last 6 s are not looked at. A
        // silent window comes out as minus infinity decibels, which stays the minimum and fails
        // the check.
        int window = 8 * piece.SampleRate;
        var quietest = double.MaxValue;
        for (int at = 0; at + window <= left.Length; at += window)
            quietest = Math.Min(quietest, ClipMeasures.Decibels(ClipMeasures.Rms(left.AsSpan(at, window))));
        double low = ClipMeasures.Decibels(ClipMeasures.Rms(ClipMeasures.LowPassed(left, 200f, piece.SampleRate)));
        // This is a single gentle filter stage, against four for the low end, so sound a little
        // under 5 kHz still adds to the figure.
        double top = ClipMeasures.Decibels(ClipMeasures.Rms(ClipMeasures.HighPassed(left, 5000f, piece.SampleRate)));
        _output.WriteLine($"{piece.Name}: quietest 8 s {quietest:0.0} dBFS, below 200 Hz {low:0.0} dBFS, above 5 kHz {top:0.0} dBFS");
        // No stretch drops out (the calm sections are quieter, not silent); bass and drums both carry.
        Assert.True(quietest > -26, $"{piece.Name}: an 8 s stretch at {quietest:0.0} dBFS");
        Assert.True(low > -30, $"{piece.Name}: no low end ({low:0.0} dBFS below 200 Hz)");
        Assert.True(top > -45, $"{piece.Name}: no top ({top:0.0} dBFS above 5 kHz)");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_piece_is_wide_but_balanced_and_holds_together_in_mono(int level)
    {
        AudioClip piece = _fixture.PieceOf(level);
        double width = Loudness.WidthDb(piece);
        double left = ClipMeasures.Decibels(ClipMeasures.Rms(ClipMeasures.Channel(piece, 0)));
        double right = ClipMeasures.Decibels(ClipMeasures.Rms(ClipMeasures.Channel(piece, 1)));
        _output.WriteLine($"{piece.Name}: width {width:0.0} dB, left {left:0.0} dBFS, right {right:0.0} dBFS");
        Assert.InRange(width, -30, -12);
        // 1.5 dB means that one side's RMS may be about 1.19 times the other's.
        Assert.True(Math.Abs(left - right) <= 1.5, $"{piece.Name} leans to one side: {left:0.0} against {right:0.0} dBFS");
        // Nor does the wave lean up or down, as the game plays it (the bank's rule, SoundLevelsTests).
        float volume = _fixture.Plan.Entries.Single(e => e.Name == LevelMusic.EntryOf(level)).Volume;
        Loudness wave = Loudness.Of(piece, volume);
        // Measured at the volume of the bank entry, so changing that volume shifts the mean judged
        // here even when the clip stays the same.
        Assert.True(wave.Balance >= 0.8f && Math.Abs(wave.Mean) <= 0.005f, $"{piece.Name}: from {wave.Min:0.00} to {wave.Max:0.00}, mean {wave.Mean:0.0000}");
    }

    [Fact]
    public void Every_piece_plays_within_one_decibel_of_the_rest_of_the_music()
    {
        // As the game plays them: a level's piece at the volume of the entry it plays through.
        IReadOnlyList<SoundDefinition> bank = _fixture.Plan.Entries;
        var levels = new List<(string Name, double Db)>();
        // The level pieces are added separately below, because each is a clip from the plan that
        // takes its volume from the entry it plays through.
        foreach (SoundDefinition e in bank.Where(e => e.Name.StartsWith("Musica", StringComparison.Ordinal)))
            levels.Add((e.Name, Loudness.Of(e).RmsDb));
        for (int level = 1; level <= 6; level++)
        {
            float volume = bank.Single(e => e.Name == LevelMusic.EntryOf(level)).Volume;
            levels.Add((LevelMusic.PieceOf(level), Loudness.Of(_fixture.PieceOf(level), volume).RmsDb));
        }
        foreach (var (name, db) in levels) _output.WriteLine($"{name}: {db:0.0} dB");
        // Loudest minus quietest bounds each pair at once: levels of -17.1 and -18.2 dB spread
        // over 1.1 dB and fail, whatever lies between them.
        double spread = levels.Max(l => l.Db) - levels.Min(l => l.Db);
        Assert.True(spread <= 1.0, $"the music spreads over {spread:0.0} dB");
    }
}
