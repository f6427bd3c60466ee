/*
 * Plays the game through menu, level and demo flight, then checks what is left in memory and on
 * disk. The first test runs the program as a child process and reads its JSON report and saved
 * settings. The others build a Runtime in-process through OnTheMenu, attach AttractMode and step
 * simulated time, with a ScriptedInput standing for the player. AttractMode is attached only once
 * the menu is up, so its idle time is counted from there. Profile folders are listed in _made,
 * which Dispose clears; xUnit builds a new instance for each case, so cases share nothing.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Wingfire.Content.Flow;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Wingfire.Playback;
using Xunit;
using Xunit.Abstractions;

namespace Wingfire.Desktop.Tests;

/// <summary>Level 1 played by the pilot through the real program, and the menu's attract mode.</summary>
public sealed class Level1PilotTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly ITestOutputHelper _out;
    private readonly List<string> _made = new();

    public Level1PilotTests(ITestOutputHelper output) { _out = output; }

    public void Dispose() => ProgramRun.RemoveAll(_made);

    [Fact]
    public void From_the_splash_the_pilot_plays_level_one_to_its_victory_and_level_two_is_open_on_disk()
    {
        string folder = ProgramRun.TempFolder("level1", _made);
        string profile = Path.Combine(folder, "P");
        string report = Path.Combine(folder, "r.json");
        // The 320 seconds asked for exceed the 180 s of real time ProgramRun.Run allows by
        // default, so the headless run has to outpace the clock or end early.
        ProgramRun.Result r = ProgramRun.Run(["--headless", "--autoplay", "--seed", "1", "--profile", profile, "--seconds", "320", "--report", report]);
        // Written before the exit code is checked, so a failed run leaves its errors in the test
        // output.
        _out.WriteLine(r.Stderr);
        Assert.Equal(0, r.ExitCode);

        using JsonDocument settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(profile, "settings.json")));
        // Read from the file after the process has ended, so the opened level was saved and not
        // only held in memory.
        Assert.Equal(1, settings.RootElement.GetProperty("estadoFase2").GetInt32());
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement run = doc.RootElement;
        Assert.Equal(0, run.GetProperty("exceptions").GetInt32());
        Assert.Equal(0, run.GetProperty("errors").GetInt32());
        string[] visited = run.GetProperty("scenesVisited").EnumerateArray().Select(e => e.GetString()!).ToArray();
        // Through the menus into level 1, and after its victory back to the level select.
        int level = Array.IndexOf(visited, FlowScenes.Fase(1));
        // Above 0 rather than at least 0: IndexOf gives -1 for a level never reached, and index 0
        // would leave no earlier scene to look at below.
        Assert.True(level > 0, string.Join(", ", visited));
        Assert.Equal(FlowScenes.LevelSelect, visited[level - 1]);
        // A run that ended inside the level has no entry here, and the index out of range fails
        // the test.
        Assert.Equal(FlowScenes.LevelSelect, visited[level + 1]);
    }

    /// <summary>
    /// Loads and starts scene 0, then jumps to the menu and lets three seconds pass. Callers attach
    /// AttractMode afterwards, so those seconds are not part of the idle time they measure. The
    /// caller owns the runtime and disposes it.
    /// </summary>
    private static Runtime OnTheMenu(string profile, ScriptedInput player)
    {
        var runtime = new Runtime(new RuntimeOptions { Scenes = GameScenes.Create(), ProfileFolder = profile, Seed = 3, Input = player });
        runtime.LoadSceneNow(0);
        runtime.StartPending();
        runtime.LoadSceneNow(runtime.IndexOfScene(FlowScenes.MainMenu));
        runtime.StepSeconds(3f, Frame);
        return runtime;
    }

    [Fact]
    public void Left_alone_on_the_menu_a_demo_flight_starts_and_a_touch_ends_it_with_the_wallet_levels_and_disk_as_they_were()
    {
        string profile = ProgramRun.TempFolder("attract", _made);
        var player = new ScriptedInput();
        using Runtime runtime = OnTheMenu(profile, player);
        // The player's runs are recorded as in the program; the demo flight is not one of them.
        ReplayRecorder recorder = LevelRecording.Attach(runtime, new GameOptions());
        AttractMode attract = AttractMode.Attach(runtime, recorder);
        FichasManager wallet = FichasManager.Instance!;
        int tokens = wallet.fichas, gold = wallet.ouro;
        // Puts pending settings on disk before the snapshot; otherwise their later write would
        // look like a change made by the demo.
        runtime.Settings.Flush();
        byte[] disk = File.ReadAllBytes(Path.Combine(profile, "settings.json"));

        // Brackets the threshold: one second short of it there is no demo, and two seconds later,
        // one past it, there is.
        runtime.StepSeconds(AttractMode.IdleSeconds - 1f, Frame);
        Assert.False(attract.Demo);
        runtime.StepSeconds(2f, Frame);
        Assert.True(attract.Demo);
        Assert.Equal(FlowScenes.Fase(1), runtime.ActiveScene.Name);

        // The flight earns (a coin's gold is saved at once, and the level opens as a boss would open it).
        runtime.StepSeconds(12f, Frame);
        Assert.True(attract.Demo);
        wallet.SomaOuro(10);
        EstadoDasFases.Instance!.fase2 = true;
        EstadoDasFases.Instance.UpdateEstados();
        runtime.StepSeconds(3f, Frame);

        player.Touch(new Vector2(270f, 480f));
        // The touch is held for one whole step so that a frame sees it; the second after the
        // release leaves time for the return to the menu.
        runtime.Step(Frame);
        player.Release();
        runtime.StepSeconds(1f, Frame);
        Assert.False(attract.Demo);
        Assert.Equal(FlowScenes.MainMenu, runtime.ActiveScene.Name);
        // The wallet reference was taken before the flight, so this same object must have its
        // numbers back, without the 10 gold added above.
        Assert.Equal((tokens, gold), (wallet.fichas, wallet.ouro));
        Assert.False(EstadoDasFases.Instance.fase2);
        Assert.Equal(gold, runtime.Settings.GetInt("ouro"));
        // Compared byte for byte, so even a rewrite with the same values in another layout would
        // fail.
        Assert.Equal(disk, File.ReadAllBytes(Path.Combine(profile, "settings.json")));
        Assert.Equal(1f, Time.TimeScale);
        // The recorder was handed to AttractMode, and the profile is new, so a file or folder here
        // could only come from the demo.
        Assert.Empty(recorder.Written);
        Assert.False(Directory.Exists(Path.Combine(profile, ReplayFiles.FolderName)));

        // Saving works again once the demo is over.
        wallet.SomaOuro(5);
        Assert.NotEqual(disk, File.ReadAllBytes(Path.Combine(profile, "settings.json")));
        Assert.Equal(0, runtime.Log.Exceptions);
    }

    [Theory]
    [InlineData("English", "DEMO - press any key")]
    [InlineData("Portugues", "DEMO - aperte qualquer tecla")]
    [InlineData("Chines", "演示 - 按任意键返回")]
    public void The_demo_flight_says_it_is_a_demo_until_a_key_ends_it(string idioma, string words)
    {
        string profile = ProgramRun.TempFolder("attract", _made);
        var player = new ScriptedInput();
        using Runtime runtime = OnTheMenu(profile, player);
        // Set while the menu is up and before the flight begins, so the label is made with the
        // language already chosen.
        runtime.Settings.SetString("Idioma", idioma);
        AttractMode attract = AttractMode.Attach(runtime);
        // Searches afresh at each call, so a label that was destroyed and one that is merely
        // inactive both count as not shown.
        bool Shown() => runtime.FindObjectsOfType<Text>().Any(t => t.Value == words && t.GameObject.ActiveInHierarchy);

        runtime.StepSeconds(AttractMode.IdleSeconds + 1f, Frame);
        Assert.True(attract.Demo);
        Assert.True(Shown(), "the demo flight is not marked as one");
        Text label = runtime.FindObjectsOfType<Text>().First(t => t.Value == words);
        // The Chinese words need their own font; the other two languages share the default one.
        Assert.Equal(idioma == "Chines" ? Font.Chinese : Font.Default, label.Font);
        runtime.StepSeconds(5f, Frame);
        Assert.True(Shown(), "the mark went before the flight did");

        player.Press(KeyCode.Space);
        runtime.Step(Frame);
        player.Lift(KeyCode.Space);
        runtime.StepSeconds(1f, Frame);
        Assert.False(attract.Demo);
        Assert.False(Shown());
    }

    [Fact]
    public void A_key_on_the_menu_before_the_idle_time_keeps_the_demo_away()
    {
        string profile = ProgramRun.TempFolder("attract", _made);
        var player = new ScriptedInput();
        using Runtime runtime = OnTheMenu(profile, player);
        AttractMode attract = AttractMode.Attach(runtime);

        // The key comes 5 seconds before the demo is due and 10 more follow. Had the key not
        // restarted the count, the demo would have begun about halfway through them.
        runtime.StepSeconds(AttractMode.IdleSeconds - 5f, Frame);
        player.Press(KeyCode.DownArrow);
        runtime.Step(Frame);
        player.Lift(KeyCode.DownArrow);
        runtime.StepSeconds(10f, Frame);
        Assert.False(attract.Demo);
        Assert.Equal(FlowScenes.MainMenu, runtime.ActiveScene.Name);
        // With the 10 seconds already passed, the idle time since the key is now well over the
        // limit, and exactly one flight has started.
        runtime.StepSeconds(AttractMode.IdleSeconds, Frame);
        Assert.True(attract.Demo);
        Assert.Equal(1, attract.Flights);
    }
}
