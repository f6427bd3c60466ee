using System;
using System.Collections.Generic;
using System.IO;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Tests.Services;

/// <summary>
/// A run with the wallet over a stored token count and scripted platform services: the ad network,
/// the video ads and the game services answer as the test tells them, one frame after each request.
/// Scenes "Menu" and "Level" hold what the test puts in them; the first scene holds the wallet.
/// </summary>
internal sealed class ServicesRig : IDisposable
{
    public const string Menu = "Menu";
    public const string Level = "Level";

    private readonly string _folder;

    public Runtime Runtime { get; }
    public PlatformServices Services { get; }
    public ScriptedAdNetwork Ads { get; }
    public ScriptedVideoAds Videos { get; }
    public ScriptedGameServices Games { get; }

    /// <summary>What the menu scene builds, run each time it loads.</summary>
    public Action? BuildMenu;

    /// <summary>A run whose settings hold <paramref name="storedTokens"/> tokens after the first start.</summary>
    public ServicesRig(int storedTokens = 0)
    {
        _folder = Path.Combine(Path.GetTempPath(), "wingfire-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, SettingsStore.FileName), $$"""{"savedFirstRun": 1, "fichaString": {{storedTokens}}}""");
        Runtime = new Runtime(new RuntimeOptions
        {
            ThrowExceptions = true,
            ProfileFolder = _folder,
            Seed = 1,
            ScreenWidth = 540,
            ScreenHeight = 960,
            Scenes =
            [
                new SceneDefinition("Splash", _ => new GameObject("FichasManager").AddComponent<FichasManager>()),
                new SceneDefinition(Menu, _ => BuildMenu?.Invoke()),
                new SceneDefinition(Level, _ => new GameObject("Level Camera")),
            ],
        });
        Services = PlatformServices.For(Runtime);
        Ads = new ScriptedAdNetwork(Services.Dispatcher);
        Videos = new ScriptedVideoAds(Services.Dispatcher);
        Games = new ScriptedGameServices(Services.Dispatcher);
        Services.AdNetwork = Ads;
        Services.VideoAds = Videos;
        Services.GameServices = Games;
        Runtime.LoadSceneNow(0);
        Runtime.Step();
    }

    public FichasManager Wallet => FichasManager.Instance!;

    /// <summary>Loads a scene now and runs its first frame.</summary>
    public void Load(string scene)
    {
        Runtime.LoadSceneNow(Runtime.IndexOfScene(scene));
        Runtime.Step();
    }

    /// <summary>One object with one component, built as a scene builds it.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Behaviour, new()
    {
        T? made = null;
        Runtime.Build(() => made = new GameObject(typeof(T).Name).AddComponent(configure));
        return made!;
    }

    public List<string> Infos()
    {
        var lines = new List<string>();
        foreach (LogEntry e in Runtime.Log.Entries)
        {
            if (e.Level == LogLevel.Information) lines.Add(e.Message);
        }
        return lines;
    }

    public List<string> Errors()
    {
        var lines = new List<string>();
        foreach (LogEntry e in Runtime.Log.Entries)
        {
            if (e.Level == LogLevel.Error) lines.Add(e.Message);
        }
        return lines;
    }

    /// <summary>Ads of one kind the game made, in order.</summary>
    public List<T> Made<T>() where T : IAd
    {
        var list = new List<T>();
        foreach (IAd ad in Ads.Ads)
        {
            if (ad is T t) list.Add(t);
        }
        return list;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
