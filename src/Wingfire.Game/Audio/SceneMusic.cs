using System;
using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// The music of a scene, set when it starts: the pieces of <see cref="stop"/> stop (the music of the
/// screen before, which the registry keeps playing across loads) and <see cref="play"/> plays,
/// carrying on where it was if it plays already.
/// </summary>
public sealed class SceneMusic : Behaviour
{
    public string[] stop = Array.Empty<string>();
    public string play = "";

    protected override void Start()
    {
        AudioManager? registro = AudioManager.Instance;
        if (registro == null) return;
        for (int i = 0; i < stop.Length; i++)
        {
            if (stop[i] != play) registro.Stop(stop[i]);
        }
        if (play.Length > 0) registro.Play(play);
    }
}
