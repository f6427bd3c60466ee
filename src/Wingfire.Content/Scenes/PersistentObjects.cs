using Wingfire.Content.AudioSetup;
using Wingfire.Content.Localization;
using Wingfire.Content.Progress;
using Wingfire.Content.Settings;
using Wingfire.Engine;

namespace Wingfire.Content.Scenes;

/// <summary>
/// The singletons of the first scene. Each one survives every later load and destroys a later copy
/// of itself, so building them again when the first scene reloads is harmless.
/// </summary>
public static class PersistentObjects
{
    public static void Create(Runtime runtime)
    {
        ProgressObjects.Create(runtime);
        AudioObjects.Create(runtime);
        SettingsObjects.Create(runtime);
        LanguageResources.Install(runtime);
    }
}
