using System;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bindings;
using Wingfire.Game.Flow;

namespace Wingfire.Content.Settings;

/// <summary>
/// The first scene's object that applies the player's stored music and effects volumes to the sound
/// registry when the game starts (it must come after the registry). It lives for the run; a later
/// copy destroys itself.
/// </summary>
public static class SettingsObjects
{
    public const string ObjectName = "StoredVolumes";

    public static void Create(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Build(() =>
        {
            new GameObject(ObjectName).AddComponent<StoredVolumes>();
        });
    }
}
