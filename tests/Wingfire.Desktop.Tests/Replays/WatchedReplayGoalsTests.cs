/*
 * Records a 240-frame headless run of Fase1, plays it back in a second runtime, fells the boss
 * there and checks that the goal is met in the run but not stored. The order matters: the
 * recording must end with exit code 0 before it is loaded, and each step takes the frame the
 * player has prepared for it. The profile and the replay both live in one temporary folder, which
 * Dispose deletes.
 */
using System;
using System.IO;
using System.Linq;
using Wingfire.Content.Scenes;
using Wingfire.Desktop;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Wingfire.Game.Level;
using Wingfire.Game.Progress;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests.Replays;

/// <summary>A level run watched again is not the player's own: what it earns there is shown, never kept.</summary>
public sealed class WatchedReplayGoalsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("wingfire-goals-replay-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_goal_met_in_a_replay_being_watched_is_not_kept()
    {
        string path = Path.Combine(_dir, "Fase1.wfreplay");
        var err = new StringWriter();
        int code = GameLauncher.Run(["--headless", "--scene", "Fase1", "--autoplay", "--frames", "240", "--seed", "3",
            "--profile", Path.Combine(_dir, "profile"), "--record", path], new StringWriter(), err);
        Assert.True(code == 0, err.ToString());
        Replay replay = Replay.Load(path);

        using var runtime = new Runtime(new RuntimeOptions
        {
            Scenes = GameScenes.Create(),
            Seed = replay.RunSeed,
            Input = new ScriptedInput(),
            ScreenWidth = ReplayFileLayout.InitialScreenWidth,
            ScreenHeight = ReplayFileLayout.InitialScreenHeight,
        });
        ReplayPlayer player = ReplayPlayer.Start(runtime, replay, new GameReplayBridge());
        for (int i = 0; i < 60; i++) runtime.Step(player.PrepareFrame());
        Assert.True(runtime.Input.PlaysBack);

        // The boss falls in the watched run, the ship untouched so far: "no hit" is met.
        BossBrain boss = runtime.Objects.Where(go => go.IsAlive && !go.IsTemplateObject).Select(go => go.GetComponent<BossBrain>()).First(b => b != null)!;
        // The search above filters on IsAlive and not on active state, so the boss may still be
        // inactive; it is activated and stepped once before it dies.
        boss.GameObject.SetActive(true);
        runtime.Step(player.PrepareFrame());
        boss.Morrer();

        LevelRun run = LevelRun.Instance!;
        Assert.True(run.won);
        Assert.NotEqual(0, run.goalsMet & LevelGoals.Bit(1));
        // Bit 1 is set in goalsMet while goalsNew stays 0, and neither the settings key nor Earned
        // shows the goal.
        Assert.Equal(0, run.goalsNew);
        Assert.False(runtime.Settings.HasKey(LevelGoals.Key(1)));
        Assert.Equal(0, LevelGoals.Earned(1));
    }
}
