using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Enemies;

namespace Wingfire.Game.Player;

/// <summary>
/// The registry entries the ship reaches by position: the shot sound, whose loop flag the specials
/// switch, and the explosion channels, played by the routine the enemies share. A registry that is
/// missing, or too short to hold an entry, leaves the call without effect rather than failing the frame.
/// </summary>
internal static class SoundChannels
{
    /// <summary>Turns the looping of the shot sound on or off.</summary>
    public static void ShotLoop(bool loop)
    {
        AudioSource? source = AudioManager.SourceAt(SoundSlots.Tiro);
        if (source != null) source.Loop = loop;
    }

    /// <summary>The explosion routine, shared with the enemies, cannons and bosses.</summary>
    public static void TocaExplosao() => ExplosionChannels.TocaExplosao();
}
