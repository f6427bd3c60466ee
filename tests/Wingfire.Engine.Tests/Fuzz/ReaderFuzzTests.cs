/*
 * Feeds damaged copies of valid settings, leaderboard and language JSON to the engine's readers
 * and fails on an exception that gets out. Each test seeds its own Mutator, writes one damaged
 * input per round into the instance's temporary folder, opens the reader on it and reads through
 * it. The settings and leaderboard tests then save a value and open a second reader on the same
 * folder to prove it reached the disk. The language test ends by loading the undamaged text
 * through the provider it used all along.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Text;
using Wingfire.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Engine.Tests.Fuzz;

/// <summary>
/// Every file the game reads, damaged tens of thousands of ways from a valid one: no exception may
/// leave a reader, and the store must still save afterwards (a reader that gives up must not lock
/// the player out). Seeded, so a failure repeats; the failing input is printed as base64.
/// </summary>
public sealed class ReaderFuzzTests : IDisposable
{
    private static readonly DateTime s_t0 = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ITestOutputHelper _out;
    private readonly string _folder;

    public ReaderFuzzTests(ITestOutputHelper output)
    {
        _out = output;
        // A memory-backed folder where there is one: tens of thousands of saves, each synced to disk.
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        // xUnit builds a new instance for each test, so the Guid gives each test a folder of its
        // own and parallel runs cannot overwrite each other's files.
        _folder = Path.Combine(root, "wingfire-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        // Only an IOException is swallowed, so a folder that is still in use does not fail a test
        // that passed; other exceptions still surface.
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    private static readonly byte[] s_settings = Encoding.UTF8.GetBytes("""
        {
          "Idioma": "Português",
          "aumentaPontos": 1,
          "estadoFase2": 1,
          "fichaString": 10,
          "jogadorVidaMax": 5,
          "nome": "Ana \"Ás\" \u00e7\u00e3o 漢字 🚀",
          "ouro": 98765,
          "savedFirstRun": 1,
          "sensibilidade": 15.5,
          "volumeMusica": 0.8
        }
        """);

    private static readonly byte[] s_leaderboard = Encoding.UTF8.GetBytes("""
        {
          "leaderboards": {
            "high": [
              { "player": "bia", "score": 900, "utc": "2030-05-01T12:01:00.0000000Z" },
              { "player": "Ás 🚀", "score": 500, "utc": "2030-05-01T12:00:00.0000000Z" }
            ],
            "other": [ { "player": "ana", "score": 7, "utc": "2030-05-01T12:00:00Z" } ]
          }
        }
        """);

    private static readonly byte[] s_texts = Encoding.UTF8.GetBytes("""
        {
          "menuPrincipalIniciar": "Iniciar",
          "menuPrincipalSair": "Sair \u9000\u51fa",
          "gameContinuar": "Continuar? 🚀",
          "Title": "Wingfire"
        }
        """);

    /// <summary>
    /// The reader's target for s_texts: member names equal the JSON keys, and with three fields and
    /// one property both kinds of member are present.
    /// </summary>
    public sealed class LanguageTexts
    {
        public string menuPrincipalIniciar = "";
        public string menuPrincipalSair = "";
        public string gameContinuar = "";
        public string Title { get; set; } = "";
    }

    private void Clear()
    {
        // Removes what the last round left, including a file moved aside, so that an input does
        // not meet an earlier one's remains. GetFiles does not descend into subfolders.
        foreach (string f in Directory.GetFiles(_folder)) File.Delete(f);
    }

    /// <summary>
    /// Base64 keeps the exact bytes, which may not be valid text, so the failing input can be
    /// decoded and replayed alone.
    /// </summary>
    private static string Show(int i, byte[] input, Exception ex) => $"input {i} ({Convert.ToBase64String(input)}) let {ex.GetType().Name} out: {ex.Message}";

    [Fact]
    public void Damaged_settings_files_never_throw_and_the_store_still_saves()
    {
        var mutator = new Mutator(20300501);
        string file = Path.Combine(_folder, SettingsStore.FileName);
        var watch = Stopwatch.StartNew();
        const int Inputs = 20_000;
        int unreadable = 0;
        for (int i = 0; i < Inputs; i++)
        {
            byte[] input = mutator.Mutate(s_settings);
            Clear();
            File.WriteAllBytes(file, input);
            try
            {
                var log = new GameLog(() => (0, 0));
                var store = new SettingsStore(_folder, log);
                // Must come before Flush, which writes the file again: a missing file here means
                // the constructor moved the input aside.
                if (!File.Exists(file)) unreadable++;
                // Read every key as every type, as game code asking for the wrong one would.
                foreach (string key in new[] { "fichaString", "ouro", "sensibilidade", "nome", "Idioma", "volumeMusica" })
                {
                    store.GetInt(key);
                    store.GetFloat(key);
                    store.GetString(key);
                }
                store.SetInt("fuzzCheck", i);
                Assert.True(store.Flush(), $"input {i} ({Convert.ToBase64String(input)}): the store could not save afterwards");
                // A new store has nothing in memory, so i can only come from the disk; it changes
                // each round, so an older value would not match.
                Assert.Equal(i, new SettingsStore(_folder, null).GetInt("fuzzCheck"));
            }
            catch (Exception ex) when (ex is not Xunit.Sdk.XunitException)
            {
                // Failed assertions pass the filter and keep their own message; other exceptions
                // end here and get the input number and bytes.
                Assert.Fail(Show(i, input, ex));
            }
        }
        _out.WriteLine($"{Inputs} damaged settings files in {watch.Elapsed.TotalSeconds:F1} s, {unreadable} of them unreadable as a whole");
        // The damage reaches both paths: files read key by key, and files moved aside whole.
        Assert.InRange(unreadable, 1, Inputs - 1);
    }

    [Fact]
    public void Damaged_leaderboard_files_never_throw_and_the_board_still_saves()
    {
        var mutator = new Mutator(1200);
        string file = Path.Combine(_folder, LocalLeaderboard.FileName);
        var watch = Stopwatch.StartNew();
        const int Inputs = 15_000;
        for (int i = 0; i < Inputs; i++)
        {
            byte[] input = mutator.Mutate(s_leaderboard);
            Clear();
            File.WriteAllBytes(file, input);
            try
            {
                var board = new LocalLeaderboard(_folder, new GameLog(() => (0, 0)));
                foreach (string id in board.LeaderboardIds) board.GetEntries(id);
                Assert.True(board.Report("fuzz", "check", 1_000_000 + i, s_t0), $"input {i} ({Convert.ToBase64String(input)}): the board could not save afterwards");
                // The board "fuzz" is absent from the valid file, so the entry just reported is
                // expected first, read by a new instance from disk.
                Assert.Equal(1_000_000 + i, new LocalLeaderboard(_folder, null).GetEntries("fuzz")[0].Score);
            }
            catch (Exception ex) when (ex is not Xunit.Sdk.XunitException)
            {
                Assert.Fail(Show(i, input, ex));
            }
        }
        _out.WriteLine($"{Inputs} damaged leaderboard files in {watch.Elapsed.TotalSeconds:F1} s");
    }

    [Fact]
    public void Damaged_language_texts_never_throw_and_whole_ones_still_read()
    {
        var mutator = new Mutator(9);
        var provider = new FolderTextProvider(_folder, log: new GameLog(() => (0, 0)));
        string file = Path.Combine(_folder, "Portugues.json");
        var watch = Stopwatch.StartNew();
        const int Inputs = 20_000;
        for (int i = 0; i < Inputs; i++)
        {
            byte[] input = mutator.Mutate(s_texts);
            File.WriteAllBytes(file, input);
            try
            {
                // A null from Load is accepted here, and the parse results are ignored as well,
                // since only an exception counts as failure.
                string? text = provider.Load("Portugues");
                if (text is not null) JsonRecordReader.Read(text, out LanguageTexts _);
                // The same damage as text that came from elsewhere (registered in code, decoded loosely).
                JsonRecordReader.Read(Encoding.UTF8.GetString(input), out LanguageTexts _);
            }
            catch (Exception ex)
            {
                Assert.Fail(Show(i, input, ex));
            }
        }
        // The same provider saw all the damaged versions, so a good read now shows that none of
        // them stuck.
        File.WriteAllBytes(file, s_texts);
        JsonReadResult whole = JsonRecordReader.Read(provider.Load("Portugues")!, out LanguageTexts texts);
        Assert.True(whole.Success, whole.Error);
        Assert.Equal("Continuar? 🚀", texts.gameContinuar);
        _out.WriteLine($"{Inputs} damaged language files in {watch.Elapsed.TotalSeconds:F1} s");
    }
}
