/*
 * Compares how loud the bank's sounds are against one another once each entry's volume is applied.
 * Where picks a group of entries by name and pairs each with its measured loudness, and the tests
 * then compare groups or check limits. Music is matched by its RMS over the whole clip, while
 * short effects are judged by their momentary level, which takes their length into account. The
 * bank comes from a shared fixture and is only read.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Audio;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Content.Tests.Audio;

/// <summary>The bank's balance as the game plays it, each entry after its own volume.</summary>
public sealed class SoundLevelsTests : IClassFixture<BankFixture>
{
    /// <summary>
    /// Interface sounds have no common prefix, so they are listed by name; a new one must be added
    /// here to be checked.
    /// </summary>
    private static readonly string[] s_interface = ["Click", "Compra", "Negado"];

    private readonly BankFixture _fixture;
    private readonly ITestOutputHelper _output;

    public SoundLevelsTests(BankFixture fixture, ITestOutputHelper output)
    {
        _fixture = fixture;
        _output = output;
    }

    /// <summary>
    /// The result is lazy and measures again on each pass, so callers that go over it more than
    /// once store it with ToList.
    /// </summary>
    private IEnumerable<(SoundDefinition Entry, Loudness Level)> Where(Func<SoundDefinition, bool> which) =>
        _fixture.Bank.Where(which).Select(e => (e, Loudness.Of(e)));

    /// <summary>
    /// Groups rest on the name prefix, so a new entry called Musica... joins the music checks by
    /// itself.
    /// </summary>
    private static bool IsMusic(SoundDefinition e) => e.Name.StartsWith("Musica", StringComparison.Ordinal);

    private static bool IsExplosion(SoundDefinition e) => e.Name.StartsWith("Explosao", StringComparison.Ordinal);

    private static bool IsInterface(SoundDefinition e) => s_interface.Contains(e.Name);

    [Fact]
    public void Every_piece_of_music_plays_within_one_decibel_of_the_others()
    {
        var music = Where(IsMusic).ToList();
        foreach (var (e, l) in music) _output.WriteLine($"{e.Name}: {l.RmsDb:0.0} dB");

        // The count comes first because a prefix that matched too few entries would make the
        // spread look small.
        Assert.True(music.Count >= 6, "the bank's six pieces of music");
        double spread = music.Max(m => m.Level.RmsDb) - music.Min(m => m.Level.RmsDb);
        // The spread is loudest minus quietest, so the limit holds between any two pieces: -20.0
        // and -20.9 pass, -20.0 and -21.1 do not.
        Assert.True(spread <= 1.0, $"the music spreads over {spread:0.0} dB");
    }

    [Fact]
    public void Explosions_play_above_the_interface_and_the_main_explosion_is_the_loudest_effect()
    {
        var explosions = Where(IsExplosion).ToList();
        var ui = Where(IsInterface).ToList();
        var effects = Where(e => !IsMusic(e)).ToList();
        // Exact counts keep the groups honest: a renamed explosion would otherwise drop out of the
        // comparison unnoticed.
        Assert.Equal(7, explosions.Count);
        Assert.Equal(3, ui.Count);

        double quietestBlast = explosions.Min(x => x.Level.MomentaryDb);
        double loudestUi = ui.Max(x => x.Level.MomentaryDb);
        // The closest pair decides: the quietest explosion must be 2 dB above the loudest
        // interface sound, so every other pair is at least as far apart.
        Assert.True(quietestBlast >= loudestUi + 2.0, $"the quietest explosion ({quietestBlast:0.0} dB) is not clearly above the interface ({loudestUi:0.0} dB)");
        Assert.Equal("Explosao", effects.MaxBy(x => x.Level.MomentaryDb).Entry.Name);
    }

    [Fact]
    public void The_interface_is_soft_under_the_music()
    {
        // The quietest piece of music is the mark, so an interface sound below it is below them
        // all.
        double music = Where(IsMusic).Min(m => m.Level.MomentaryDb);
        foreach (var (e, l) in Where(IsInterface))
        {
            Assert.True(l.MomentaryDb <= -20.0, $"{e.Name} plays at {l.MomentaryDb:0.0} dB");
            Assert.True(l.MomentaryDb < music, $"{e.Name} ({l.MomentaryDb:0.0} dB) is louder than the music ({music:0.0} dB)");
        }
    }

    [Fact]
    public void No_wave_leans_to_one_side()
    {
        foreach (var (e, l) in Where(_ => true))
        {
            // Balance is the smaller swing over the larger, so a wave from -0.4 to 0.5 just
            // reaches 0.8.
            Assert.True(l.Balance >= 0.8f, $"{e.Name} swings from {l.Min:0.00} to {l.Max:0.00}");
            // The mean is checked apart from the balance, as a wave can swing equally both ways
            // and still sit off zero on average.
            Assert.True(Math.Abs(l.Mean) < 0.005f, $"{e.Name} sits {l.Mean:0.0000} off zero");
        }
    }
}
