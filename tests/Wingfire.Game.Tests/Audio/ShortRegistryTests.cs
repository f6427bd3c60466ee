/*
 * Runs the explosion and level-end routines, which fetch sounds by position, over registries that
 * end early or contain a null entry. Registry builds such an array, the routine is called
 * directly, and the tests then read which source plays and that no exception was logged.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Enemies;
using Wingfire.Game.Player;
using Xunit;

namespace Wingfire.Game.Tests.Audio;

/// <summary>The routines that reach the registry by position, over a registry too short or with holes: nothing plays, nothing fails.</summary>
public class ShortRegistryTests
{
    /// <summary>
    /// Fills the array with "Som0", "Som1" and so on, then empties the position given by hole
    /// before the registry is created.
    /// </summary>
    private static AudioManager Registry(Runtime rt, int length, int? hole = null)
    {
        var sons = new Sound[length];
        for (int i = 0; i < length; i++) sons[i] = AudioRig.Entry("Som" + i);
        if (hole is { } h) sons[h] = null!;
        return AudioRig.Registry(rt, sons);
    }

    [Theory]
    // registry length, an empty entry, then: the channel that plays (-1 for none)
    [InlineData(1, null, -1)]
    [InlineData(2, null, 1)]
    [InlineData(9, null, 1)]
    [InlineData(16, 1, 9)]
    [InlineData(9, 1, -1)]
    public void The_explosion_plays_on_the_first_channel_there_is_and_a_short_registry_plays_nothing(int length, int? hole, int playing)
    {
        using Runtime rt = AudioRig.NewRuntime();
        AudioManager registry = Registry(rt, length, hole);

        // Position 1 is tried first and position 9 next. Length 16 with a hole at 1 therefore
        // plays 9, while length 9 with the same hole ends at position 8 and plays nothing.
        ExplosionChannels.TocaExplosao();

        for (int i = 0; i < length; i++)
        {
            if (registry.sons[i] is { } s) Assert.Equal(i == playing, s.source.IsPlaying);
        }
        Assert.Equal(0, rt.Log.Exceptions);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(3)]
    public void The_level_end_over_a_registry_without_the_shot_sound_goes_on(int length)
    {
        using Runtime rt = AudioRig.NewRuntime();
        Registry(rt, length);
        JogadorAnimacoes anim = null!;
        rt.Build(() =>
        {
            var ship = new GameObject("ship");
            ship.AddComponent<Animator>();
            // The component is disabled, and the test calls TrocaFaseAnim itself.
            anim = ship.AddComponent<JogadorAnimacoes>(a => a.Enabled = false);
        });

        anim.TrocaFaseAnim();

        // A recorded level-end frame shows that the routine went on past the missing sound instead
        // of returning early.
        Assert.True(anim.LevelEndFrame >= 0);
        Assert.Equal(0, rt.Log.Exceptions);
    }
}
