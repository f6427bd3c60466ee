using System;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Audio;
using Wingfire.Game.Tests.Progress;

namespace Wingfire.Game.Tests.Flow;

/// <summary>
/// A small build list for the flow tests: a first scene with the progress singletons and a sound
/// registry, then "Menu", "Fase1" and "ChangeLanguage", each an empty scene with a marker object.
/// </summary>
internal sealed class FlowRig : IDisposable
{
    public const string Menu = "Menu";
    public const string Fase1 = "Fase1";

    private readonly ProgressProfile _profile = new();

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; } = new();

    public FlowRig()
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            ThrowExceptions = true,
            ProfileFolder = _profile.Folder,
            Input = Input,
            Seed = 1,
            Scenes =
            [
                new SceneDefinition("Splash", rt =>
                {
                    ProgressProfile.CreateSingletons(rt);
                    AudioRig.StandardRegistry(rt);
                }),
                new SceneDefinition(Menu, _ => new GameObject("menu marker")),
                new SceneDefinition(Fase1, _ => new GameObject("level marker")),
                new SceneDefinition("ChangeLanguage", _ => new GameObject("language marker")),
            ],
        });
        Runtime.LoadSceneNow(0);
        Runtime.Step();
    }

    public ProgressProfile Profile => _profile;
    public FichasManager Wallet => FichasManager.Instance!;
    public string Scene => Runtime.ActiveScene.Name;
    public AudioSource Tiro => AudioManager.Instance!.sons[SoundSlots.Tiro].source;

    public T Add<T>(string name, Action<T>? configure = null) where T : Component, new()
    {
        T component = null!;
        Runtime.Build(() => component = new GameObject(name).AddComponent(configure));
        return component;
    }

    /// <summary>Presses a key for one frame and lets it go in the next.</summary>
    public void Tap(KeyCode key)
    {
        Input.Press(key);
        Runtime.Step();
        Input.Lift(key);
        Runtime.Step();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        _profile.Dispose();
    }
}
