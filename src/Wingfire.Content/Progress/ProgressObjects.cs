using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Progress;

/// <summary>
/// The progress singletons of the first scene: the wallet, the shop state, the level state and the
/// ship choice, each on its own object so a later copy that destroys itself takes nothing else along.
/// They hold no designer values: everything they know comes from the settings store.
/// The wallet comes first, so its periodic save runs just before the shop state's flush in the same frame.
/// </summary>
public static class ProgressObjects
{
    public static void Create(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Build(() =>
        {
            new GameObject("FichasManager").AddComponent<FichasManager>();
            new GameObject("EstadosDaLoja").AddComponent<EstadosDaLoja>();
            new GameObject("EstadoDasFases").AddComponent<EstadoDasFases>();
            new GameObject("CharacterSelect").AddComponent<CharacterSelect>();
        });
    }
}
