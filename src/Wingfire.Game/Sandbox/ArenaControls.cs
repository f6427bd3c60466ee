using Wingfire.Engine;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// The buttons of a boss arena's victory screen, and its automatic new round: fight the same
/// fight again, or go on to the next arena. Either sets time running again, which the victory
/// screen froze. With <see cref="restartAfter"/> above 0, switching the object on starts the same
/// fight again after that many seconds (a mini-boss's follow-up object does this).
/// </summary>
public sealed class ArenaControls : Behaviour
{
    public string sceneName = "";
    public string nextScene = "";
    public float restartAfter;

    protected override void OnEnable()
    {
        if (restartAfter > 0f) Invoke(nameof(Again), restartAfter);
    }

    public void Again() => Load(sceneName);

    public void Next() => Load(nextScene.Length > 0 ? nextScene : sceneName);

    private static void Load(string scene)
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(scene);
    }
}
