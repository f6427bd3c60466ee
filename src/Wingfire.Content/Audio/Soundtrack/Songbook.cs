using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Wingfire.Content.Audio.Sequencing;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>
/// Every written song of the game, read from its score (the text files under Scores, built into the
/// program), with the instruments of the voice book. The names are the clips' names: the registry's
/// entries play them under the names the game calls.
/// </summary>
public static class Songbook
{
    public const string Menu = "MusicaMenu";
    public const string Credits = "MusicaCreditos";
    public const string BossFinal = "MusicaBossFinal";
    public const string Victory = "MusicaVitoria";

    private const string ResourcePrefix = "Wingfire.Content.Scores.";

    private static readonly Lazy<IReadOnlyDictionary<string, Instrument>> s_voices = new(() => ScoreReader.ReadVoices(Text("voices.txt")));

    private static readonly (string Name, string File)[] s_scores =
    {
        (Menu, "menu.score"),
        (LevelMusic.PieceOf(1), "level-1.score"),
        (LevelMusic.PieceOf(2), "level-2.score"),
        (LevelMusic.PieceOf(3), "level-3.score"),
        (LevelMusic.PieceOf(4), "level-4.score"),
        (LevelMusic.PieceOf(5), "level-5.score"),
        (LevelMusic.PieceOf(6), "level-6.score"),
        (BossFinal, "boss-final.score"),
        (Credits, "credits.score"),
        (Victory, "victory.score"),
        (LevelMusic.BossWarning, "boss-warning.score"),
    };

    /// <summary>The instruments, by the names the scores give them.</summary>
    public static IReadOnlyDictionary<string, Instrument> Voices => s_voices.Value;

    /// <summary>The names of every written song, in the order above.</summary>
    public static IReadOnlyList<string> Names { get; } = s_scores.Select(s => s.Name).ToArray();

    /// <summary>The voice of that name.</summary>
    public static Instrument Voice(string name) =>
        Voices.TryGetValue(name, out Instrument? voice) ? voice : throw new KeyNotFoundException($"the voice book has no voice '{name}'");

    /// <summary>Writes the song of that name from its score (a new song each call).</summary>
    public static Song Compose(string name)
    {
        foreach (var (song, file) in s_scores)
        {
            if (song != name) continue;
            Song written;
            try
            {
                written = ScoreReader.Read(Text(file), Voices);
            }
            catch (FormatException ex)
            {
                throw new FormatException($"score {file}: {ex.Message}", ex);
            }
            if (written.Name != name) throw new InvalidOperationException($"score {file} writes '{written.Name}', not '{name}'");
            return written;
        }
        throw new KeyNotFoundException($"no score writes a song '{name}'");
    }

    public static IReadOnlyList<Song> ComposeAll() => Names.Select(Compose).ToArray();

    private static string Text(string file)
    {
        using Stream stream = typeof(Songbook).Assembly.GetManifestResourceStream(ResourcePrefix + file)
            ?? throw new FileNotFoundException($"the program carries no score '{file}'");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
