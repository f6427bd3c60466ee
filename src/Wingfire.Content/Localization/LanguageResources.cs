using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Wingfire.Engine;

namespace Wingfire.Content.Localization;

/// <summary>
/// The language texts, one JSON object per language named as the language button stores it:
/// "English", "Portugues", "Chines". They ship as files in the game's lang folder, so a translator
/// can change one and see it at the next start, and inside the content assembly as the fallback
/// when the folder is missing. A file that is there but damaged is not replaced by the fallback:
/// the screens warn and show it as it is (empty labels), so the damage is seen.
/// </summary>
public static class LanguageResources
{
    public const string Folder = "lang";
    public const string ResourcePrefix = "Wingfire.Content.lang.";

    public static readonly string[] Languages = ["English", "Portugues", "Chines"];

    private static readonly ConditionalWeakTable<Runtime, object> s_installed = new();
    private static readonly Lazy<HashSet<string>> s_englishKeys = new(ReadEnglishKeys);

    /// <summary>The keys of the English texts the game ships with: every text a level's table may name.</summary>
    public static IReadOnlySet<string> EnglishKeys => s_englishKeys.Value;

    private static HashSet<string> ReadEnglishKeys()
    {
        using Stream stream = typeof(LanguageResources).Assembly.GetManifestResourceStream(ResourcePrefix + "English.json")
            ?? throw new InvalidOperationException("the content assembly holds no English texts");
        using JsonDocument doc = JsonDocument.Parse(stream);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty p in doc.RootElement.EnumerateObject()) keys.Add(p.Name);
        return keys;
    }

    /// <summary>Makes the language texts loadable by name in <paramref name="runtime"/>; a second call does nothing.</summary>
    public static void Install(Runtime runtime) => Install(runtime, Path.Combine(AppContext.BaseDirectory, Folder));

    /// <summary>The same with the files read from <paramref name="folder"/> instead of the lang folder beside the program.</summary>
    public static void Install(Runtime runtime, string folder)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(folder);
        if (s_installed.TryGetValue(runtime, out _)) return;
        s_installed.Add(runtime, new object());
        TextResources texts = TextResources.For(runtime);
        if (Directory.Exists(folder)) texts.AddProvider(new FolderTextProvider(folder, [".json"], runtime.Log));
        texts.AddProvider(new AssemblyTextProvider(typeof(LanguageResources).Assembly, ResourcePrefix, [".json"]));
    }
}
