using System;
using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// Puts registry entries back at their designer volumes as a scene starts (their sources at that
/// times the player's volume, <see cref="PlayerVolumes"/>). The final boss's
/// cross-fade (<see cref="TrocaMusicaBoss"/>) leaves the entries of the level-6 music and the boss
/// music wherever the fade had taken them, and the registry outlives the scene: without this a
/// second play of level 6 (after a game over, a retry or a win) would start its music faint or
/// not at all. Runs in Awake, before the scene's music starts and before any fade reads the entries.
/// </summary>
public sealed class MusicVolumeRestore : Behaviour
{
    /// <summary>The entries' names, each with its designer volume at the same position in <see cref="volumes"/>.</summary>
    public string[] musicas = Array.Empty<string>();
    public float[] volumes = Array.Empty<float>();

    protected override void Awake()
    {
        AudioManager? registro = AudioManager.Instance;
        if (registro == null) return;
        Sound[] sons = registro.sons;
        for (int i = 0; i < musicas.Length && i < volumes.Length; i++)
        {
            for (int j = 0; j < sons.Length; j++)
            {
                Sound s = sons[j];
                if (s is null || s.name != musicas[i]) continue;
                s.volume = volumes[i];
                PlayerVolumes.Apply(s);
                break;
            }
        }
    }
}
