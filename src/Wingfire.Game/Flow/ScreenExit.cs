using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bindings;

namespace Wingfire.Game.Flow;

/// <summary>
/// The way out of a menu screen (shop, settings): its back button, and the back key (Escape, the
/// pad's B). The back key first closes an open panel of <see cref="panels"/> (the not-enough-gold
/// message, the controls panel) before it leaves the screen, and does nothing while a binding waits
/// for its key. A scene missing from the build is a warning and the screen stays.
/// </summary>
public sealed class ScreenExit : Behaviour
{
    public string sceneName = "";
    public GameObject[] panels = [];

    public void Leave()
    {
        if (Runtime.Current.IndexOfScene(sceneName) < 0)
        {
            Debug.LogWarning($"'{Name}': the scene '{sceneName}' is not in this build; staying on this screen");
            return;
        }
        SceneManager.LoadScene(sceneName);
    }

    protected override void Update()
    {
        if (!InputBindings.Current.GetActionDown(InputAction.MenuBack) || BindingButton.Waiting) return;
        for (int i = panels.Length - 1; i >= 0; i--)
        {
            GameObject p = panels[i];
            if (p != null && p.ActiveSelf)
            {
                p.SetActive(false);
                return;
            }
        }
        Leave();
    }
}
