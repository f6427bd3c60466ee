using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>
/// Where the keyboard and pad focus goes when this object shows: a screen's first button, a dialog's
/// default answer, so Enter works at once and a player steering with keys sees where it will go. A
/// dialog keeps the focus while it is up (the keys do not reach what its veil covers); when it
/// closes, the focus goes back to the widget that had it before it opened, so the player keeps
/// their place. A focus that moved on elsewhere meanwhile is left where it is.
/// </summary>
public sealed class DefaultFocus : Behaviour
{
    public Selectable? target;

    private Selectable? _before;

    protected override void OnEnable()
    {
        UISystem ui = Runtime.Current.UI;
        Selectable? now = ui.Focused;
        _before = now != null && !Holds(now) ? now : null;
        if (target != null) ui.SetFocus(target);
    }

    protected override void OnDisable()
    {
        UISystem ui = Runtime.Current.UI;
        Selectable? now = ui.Focused;
        Selectable? before = _before;
        _before = null;
        if (now != null && !Holds(now)) return;
        ui.SetFocus(before != null && before.IsInteractable() ? before : null);
    }

    private bool Holds(Selectable widget)
    {
        for (Transform? t = widget.Transform; t != null; t = t.Parent)
        {
            if (ReferenceEquals(t, Transform)) return true;
        }
        return false;
    }
}
