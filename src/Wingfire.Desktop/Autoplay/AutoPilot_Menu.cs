using Wingfire.Engine;

namespace Wingfire.Desktop;

// On a screen without a ship: after a pause to show it, tap one of its buttons, taking turns
// through them from one visit to the next, so every ship and every choice gets its go.
public sealed partial class AutoPilot
{
    private void Menu()
    {
        _menuFrames++;
        if (_menuFrames < MenuWaitFrames) return;
        Button? button = PickButton();
        if (button == null) return;
        _menuFrames = 0;
        _menuChoice++;
        QueueTaps(ScreenCentre(button), 1);
    }

    // The pilot plays for as long as it was asked to: it leaves a button that quits the game alone.
    private static readonly string[] s_quitWords = { "quit", "exit", "sair" };

    private static bool EndsTheRun(Button button)
    {
        Text? caption = button.GetComponentInChildren<Text>();
        for (int i = 0; i < s_quitWords.Length; i++)
        {
            string word = s_quitWords[i];
            if (button.GameObject.Name.Contains(word, System.StringComparison.OrdinalIgnoreCase)) return true;
            if (caption != null && caption.Value.Contains(word, System.StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    private Button? PickButton()
    {
        int count = 0;
        var objects = _runtime.Objects;
        for (int pass = 0; pass < 2; pass++)
        {
            int seen = 0;
            for (int i = 0; i < objects.Count; i++)
            {
                GameObject go = objects[i];
                if (!go.ActiveInHierarchy) continue;
                Button? button = go.GetComponent<Button>();
                if (button == null || !button.IsInteractable() || EndsTheRun(button)) continue;
                // The press must reach this button, not a panel over it.
                if (!ReferenceEquals(_runtime.UI.RaycastSelectable(ScreenCentre(button)), button)) continue;
                if (pass == 1 && seen == _menuChoice % count) return button;
                seen++;
            }
            if (pass == 0)
            {
                count = seen;
                if (count == 0) return null;
            }
        }
        return null;
    }
}
