using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Tests.Progress;

/// <summary>
/// A profile folder of its own for one test: write a settings file, start runtimes over it (a later
/// runtime over the same folder is the next start of the application), and read back what reached disk.
/// </summary>
internal sealed class ProgressProfile : IDisposable
{
    public const string FirstScene = "Splash";
    public const string Menu = "Menu";

    private readonly List<Runtime> _runtimes = new();

    public string Folder { get; }
    public string SettingsPath => Path.Combine(Folder, SettingsStore.FileName);

    public ProgressProfile()
    {
        Folder = Path.Combine(Path.GetTempPath(), "wingfire-progress-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public void WriteSettings(string json) => File.WriteAllText(SettingsPath, json);

    /// <summary>A runtime over this profile whose first scene holds the four progress singletons, loaded but not yet stepped.</summary>
    public Runtime StartGame()
    {
        Runtime rt = NewRuntime(
            new SceneDefinition(FirstScene, CreateSingletons),
            new SceneDefinition(Menu, _ => new GameObject("Menu Camera")));
        rt.LoadSceneNow(0);
        return rt;
    }

    /// <summary>The four progress singletons, each on its own object, in the first scene's order: the wallet first.</summary>
    public static void CreateSingletons(Runtime runtime) =>
        runtime.Build(() =>
        {
            new GameObject("FichasManager").AddComponent<FichasManager>();
            new GameObject("EstadosDaLoja").AddComponent<EstadosDaLoja>();
            new GameObject("EstadoDasFases").AddComponent<EstadoDasFases>();
            new GameObject("CharacterSelect").AddComponent<CharacterSelect>();
        });

    /// <summary>A runtime over this profile with no scene; the test builds what it needs.</summary>
    public Runtime NewRuntime(params SceneDefinition[] scenes)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = Folder, Scenes = scenes, Seed = 1 });
        _runtimes.Add(rt);
        return rt;
    }

    public bool OnDisk => File.Exists(SettingsPath);

    /// <summary>The values in settings.json right now (empty when there is no file).</summary>
    public Dictionary<string, JsonElement> ReadDisk()
    {
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!OnDisk) return values;
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        foreach (JsonProperty p in doc.RootElement.EnumerateObject()) values[p.Name] = p.Value.Clone();
        return values;
    }

    /// <summary>The int stored on disk under the key, or null when it is absent.</summary>
    public int? DiskInt(string key)
    {
        Dictionary<string, JsonElement> values = ReadDisk();
        return values.TryGetValue(key, out JsonElement v) ? v.GetInt32() : null;
    }

    public float? DiskFloat(string key)
    {
        Dictionary<string, JsonElement> values = ReadDisk();
        return values.TryGetValue(key, out JsonElement v) ? v.GetSingle() : null;
    }

    public void Dispose()
    {
        foreach (Runtime rt in _runtimes) rt.Dispose();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
