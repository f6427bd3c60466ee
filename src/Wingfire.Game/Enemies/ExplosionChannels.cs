using Wingfire.Engine;
using Wingfire.Game.Audio;

namespace Wingfire.Game.Enemies;

/// <summary>
/// The explosion sound routine shared by the enemies, the cannons, the bosses, the missile and the
/// explosion on hit. It reaches the registry's explosion channels by position, not by name: the
/// first channel when it is idle, else the second, restarted from its beginning if it plays.
/// A registry that is missing, or too short to hold a channel, leaves the call without effect.
/// </summary>
public static class ExplosionChannels
{
    public static void TocaExplosao()
    {
        AudioSource? primeira = AudioManager.SourceAt(SoundSlots.FirstExplosion);
        if (primeira != null && !primeira.IsPlaying)
        {
            primeira.Play();
            return;
        }
        AudioSource? segunda = AudioManager.SourceAt(SoundSlots.SecondExplosion);
        if (segunda != null) segunda.Play();
    }
}
