using System;
using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// The music of a scene, set when it starts: the pieces of <see cref="parar"/> stop (the music of the
/// screen before, which the registry keeps playing across loads) and <see cref="tocar"/> plays,
/// carrying on where it was if it plays already.
/// </summary>
public sealed class SceneMusic : Behaviour
{
    public string[] parar = Array.Empty<string>();
    public string tocar = "";

    protected override void Start()
    {
        AudioManager? registro = AudioManager.Instance;
        if (registro == null) return;
        for (int i = 0; i < parar.Length; i++)
        {
            if (parar[i] != tocar) registro.Stop(parar[i]);
        }
        if (tocar.Length > 0) registro.Play(tocar);
    }
}
