using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Flow;
using Wingfire.Content.Levels;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Tests.Progress;

namespace Wingfire.Content.Tests.Levels;

/// <summary>
/// The game's build list with a small course of its own in place of level 1 (three scouts, an
/// island, a cannon, a gunboat, a raft and the boss: six enemies, one raft), over a profile of its
/// own; the level opens with the ship's guns silent and the ship off the scouts' lane, so that only
/// a test's own shots kill.
/// </summary>
internal sealed class SmallLevel : System.IDisposable
{
    public const int Enemies = 6;
    public const int Rafts = 1;

    private static readonly CourseTable s_course = new("Fase1", 40f,
    [
        new WaveRow("Batedores", 2f, "Scout", "Vertical", Count: 3, Spacing: 1f, Side: "Top", Lane: 0f, Spread: 1f),
        new GroundRow("Ilha", 4f, "Island1", X: -1.4f),
        new GroundRow("Canhao", 1f, "Cannon", X: -1f),
        new GroundRow("Canhoneira", 6f, "Gunboat", X: 1.3f),
        new RescueRow("Bote", 3f, X: 0f, Seconds: 1f, Points: 500),
        new BossRow("Chefe", 30f, "BossBrain", "bossFlyingFortress"),
    ]);

    private readonly bool _ownsProfile;

    public ProgressProfile Profile { get; }
    public Runtime Runtime { get; }

    /// <summary>The game on the menu's side of the level, over <paramref name="profile"/> (a profile of its own when none is given).</summary>
    public SmallLevel(ProgressProfile? profile = null)
    {
        _ownsProfile = profile is null;
        Profile = profile ?? new ProgressProfile();
        Runtime = Profile.NewRuntime([.. Scenes()]);
        Runtime.LoadSceneNow(0);
        Runtime.Step(GameRun.Frame);
    }

    /// <summary>The build list with the small course as "Fase1".</summary>
    public static List<SceneDefinition> Scenes()
    {
        var level = new LevelDefinition(1, s_course, Level1Course.Definition.Look);
        List<SceneDefinition> scenes = [.. GameScenes.Create()];
        int at = scenes.FindIndex(s => s.Name == FlowScenes.Fase(1));
        scenes[at] = new SceneDefinition(FlowScenes.Fase(1), rt => LevelScene.Build(rt, level));
        return scenes;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsProfile) Profile.Dispose();
    }

    public LevelRun Run => LevelRun.Instance!;

    public JogadorVida Ship => Runtime.FindObjectOfType<JogadorVida>()!;

    public void Open(string scene)
    {
        Runtime.LoadSceneNow(Runtime.IndexOfScene(scene));
        Runtime.Step(GameRun.Frame);
    }

    public void OpenLevel()
    {
        Open(FlowScenes.Fase(1));
        JogadorArmas guns = Runtime.FindObjectOfType<JogadorArmas>()!;
        guns.Enabled = false;
        foreach (GameObject group in new[] { guns.ArmasLvl1, guns.ArmasLvl2, guns.ArmasLvl3 }) group.SetActive(false);
        guns.Transform.Position = new Vector3(2f, -3f, 0f);
        Runtime.Step(GameRun.Frame);
    }

    /// <summary>The first <typeparamref name="T"/> in the scene, active or not.</summary>
    public T Find<T>() where T : Component =>
        Runtime.Objects.Where(go => go.IsAlive && !go.IsTemplateObject).Select(go => go.GetComponent<T>()).First(c => c != null)!;

    /// <summary>Things tagged <paramref name="tag"/> on <paramref name="target"/> for one physics step, taken away after it.</summary>
    public void Touch(Component target, string tag, int count = 1)
    {
        var touchers = new List<GameObject>();
        Runtime.Build(() =>
        {
            for (int i = 0; i < count; i++)
            {
                var toucher = new GameObject("Toque " + tag) { Tag = tag };
                toucher.Transform.Position = target.Transform.Position;
                toucher.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
                toucher.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
                touchers.Add(toucher);
            }
        });
        Runtime.Step(GameRun.Frame);
        foreach (GameObject t in touchers) EngineObject.Destroy(t);
        Runtime.Step(GameRun.Frame);
    }
}
