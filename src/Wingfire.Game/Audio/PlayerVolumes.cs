using System;
using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// The player's two volumes as the settings store keeps them ("musicVolume" for every "Musica…"
/// entry of the registry, "effectsVolume" for every other one; 0..1, 1 when absent), and the one
/// rule for what a registry source plays at: its entry's volume (the designed level, as a fade has
/// left it) times the player's volume of its group. Whatever sets a source from its entry goes
/// through <see cref="Apply"/>, so no scene, fade or restore can lift a sound past the player's setting.
/// </summary>
public static class PlayerVolumes
{
    public const string MusicKey = "musicVolume";
    public const string EffectsKey = "effectsVolume";
    public const string MusicPrefix = "Musica";

    public static bool IsMusic(Sound s) => s.name.StartsWith(MusicPrefix, StringComparison.Ordinal);

    /// <summary>The stored volume of the music (or the effects), 0..1: a value out of range or not a number is brought back into it.</summary>
    public static float Read(bool music)
    {
        float v = PlayerPrefs.GetFloat(music ? MusicKey : EffectsKey, 1f);
        return float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);
    }

    /// <summary>The player's volume for the group of <paramref name="s"/>.</summary>
    public static float Of(Sound s) => Read(IsMusic(s));

    /// <summary>Sets the entry's source to the entry's volume times the player's (a registry copy that has no sources is left alone).</summary>
    public static void Apply(Sound s)
    {
        if (s.source is not null) s.source.Volume = s.volume * Of(s);
    }
}
