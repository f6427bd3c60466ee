using System.Collections.Generic;
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Replays;

/// <summary>
/// A tiny game for replays: a menu (position 0) with a persistent wallet that reads its gold from
/// the settings store, and a level whose glider follows the finger, scores a random amount each
/// frame Space is held, and leaves for the menu after <see cref="Glider.LevelFrames"/> frames.
/// </summary>
internal static class ReplayFixture
{
    public const string Level = "Level";

    public static List<SceneDefinition> Scenes() =>
    [
        new SceneDefinition("Menu", _ =>
        {
            if (Wallet.Instance is null)
            {
                var w = new GameObject("Wallet");
                w.AddComponent<Wallet>();
                EngineObject.DontDestroyOnLoad(w);
            }
        }),
        new SceneDefinition(Level, _ => new GameObject("Glider").AddComponent<Glider>()),
    ];

    public static Runtime NewRuntime(ScriptedInput input, string? profile = null, int seed = 5) =>
        new(new RuntimeOptions { Scenes = Scenes(), Input = input, ThrowExceptions = true, ProfileFolder = profile, Seed = seed });

    /// <summary>Plays the level with a moving finger and Space held ten frames in thirty; returns the replay written.</summary>
    public static Replay Record(string folder, int gold = 30, System.Action<SettingsStore>? prepare = null)
    {
        var input = new ScriptedInput();
        using Runtime rt = NewRuntime(input);
        var game = new FixtureGame();
        ReplayRecorder recorder = ReplayRecorder.Attach(rt, game, name => name == Level, null, Path.Combine(folder, "run.wfreplay"));
        rt.Settings.SetInt(Wallet.GoldKey, gold);
        prepare?.Invoke(rt.Settings);
        rt.LoadSceneNow(0);
        rt.StartPending();
        rt.LoadSceneNow(1);
        for (int f = 1; f <= Glider.LevelFrames; f++)
        {
            input.Touch(new Vector2(100 + f * 1.5f, 300 + (f % 40)));
            if (f / 10 % 3 == 0) input.Press(KeyCode.Space);
            else input.Lift(KeyCode.Space);
            rt.Step();
        }
        recorder.Finish();
        Assert.Single(recorder.Written);
        return Replay.Load(recorder.Written[0]);
    }

    /// <summary>Plays <paramref name="replay"/> on a fresh runtime to its end; the player after <see cref="ReplayPlayer.Complete"/>.</summary>
    public static ReplayPlayer Play(Replay replay)
    {
        var input = new ScriptedInput();
        Runtime rt = NewRuntime(input, seed: 999);
        ReplayPlayer player = ReplayPlayer.Start(rt, replay, new FixtureGame());
        // The player's own devices count for nothing during a replay.
        input.Touch(new Vector2(5, 5));
        input.Press(KeyCode.Space);
        while (!player.Finished) rt.Step(player.PrepareFrame());
        player.Complete();
        return player;
    }

    public sealed class Wallet : Behaviour
    {
        public const string GoldKey = "gold";
        public static Wallet? Instance;
        public int Gold;

        protected override void Awake() => Instance = this;
        protected override void Start() => Gold = PlayerPrefs.GetInt(GoldKey);
    }

    public sealed class Glider : Behaviour
    {
        public const int LevelFrames = 200;
        public long Score;
        private int _frames;

        protected override void Update()
        {
            if (Engine.Input.TouchCount > 0)
            {
                Vector2 p = Engine.Input.GetTouch(0).Position;
                Transform.Position = new Vector3(p.X / 100f, p.Y / 100f, 0f);
            }
            // The score depends on where the glider is, so a finger in another place scores otherwise.
            if (Engine.Input.GetKey(KeyCode.Space)) Score += Engine.Random.Range(1, 10) + (long)(Transform.Position.X * 10f) + (Wallet.Instance?.Gold ?? 0);
            if (++_frames == LevelFrames) SceneManager.LoadScene("Menu");
        }
    }

    public sealed class FixtureGame : IReplayGame
    {
        private static readonly ReplayWatch[] s_watches = [new("score", 1), new("x", 10), new("gold", 1)];
        private Glider? _glider;

        public IReadOnlyList<ReplayWatch> Watches => s_watches;
        public string ChosenShip => "Kite";
        public string Build => "glider-1";
        public bool ChooseShip(string ship) => ship == "Kite";
        public void SaveProgress(Runtime runtime) { }
        public void LevelStarted(Runtime runtime) => _glider = runtime.FindObjectOfType<Glider>();

        public long Read(int watch) => watch switch
        {
            0 => _glider != null ? _glider.Score : -1,
            1 => _glider != null ? (long)(_glider.Transform.Position.X * 1000f) : -1,
            _ => Wallet.Instance?.Gold ?? -1,
        };
    }
}
