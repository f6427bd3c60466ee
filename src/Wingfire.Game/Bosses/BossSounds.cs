/*
 * Passes a sound name unchanged to the audio registry, fetched afresh on each call, so callers
 * such as MiniBossDeath need hold no reference to it.
 */
using Wingfire.Game.Audio;

namespace Wingfire.Game.Bosses;

/// <summary>The named sounds the bosses play and stop, through the registry when there is one.</summary>
internal static class BossSounds
{
    public const string Explosao = "Explosao";
    public const string MusicaVitoria = "MusicaVitoria";
    public const string MusicaLevel1 = "MusicaLevel1";
    public const string MusicaCreditos = "MusicaCreditos";
    public const string MusicaBossFinal = "MusicaBossFinal";
    public const string Tiro = "Tiro";

    public static void Play(string name)
    {
        AudioManager? registry = AudioManager.Instance;
        // With no registry the request is dropped, not kept for later, and the caller's sequence
        // carries on.
        if (registry != null) registry.Play(name);
    }

    public static void Stop(string name)
    {
        AudioManager? registry = AudioManager.Instance;
        if (registry != null) registry.Stop(name);
    }
}
