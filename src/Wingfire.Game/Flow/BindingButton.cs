using Wingfire.Engine;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Flow;

/// <summary>
/// One changeable binding on the controls panel: it shows the key (or pad button) bound there; a
/// click waits for the next key and binds it, Escape gives up waiting. While one waits,
/// <see cref="Waiting"/> tells the screen not to treat Escape as leaving it.
/// </summary>
public sealed class BindingButton : Behaviour
{
    public const string PressKeyKey = "controlsPressKey";
    public const string PressPadKey = "controlsPressPad";

    public InputAction action;
    public int index;
    public bool pad;
    public Text? keyText;

    private bool _waiting;
    private int _waitingSince;
    private KeyCode _shown = (KeyCode)(-1);
    private int _shownVersion = -1;

    /// <summary>Some binding button of the loaded screens is waiting for a key.</summary>
    public static bool Waiting => s_waitingButton is not null && s_waitingButton.IsAlive && s_waitingButton._waiting;

    private static BindingButton? s_waitingButton;

    /// <summary>Bound to the button's click.</summary>
    public void BeginRebind()
    {
        if (s_waitingButton is not null && s_waitingButton.IsAlive) s_waitingButton._waiting = false;
        _waiting = true;
        _waitingSince = Time.FrameCount;
        s_waitingButton = this;
        _shownVersion = -1;
    }

    protected override void Update()
    {
        InputBindings bindings = InputBindings.Current;
        // The click that began the wait (Enter, pad A, the mouse) is not the answer.
        if (_waiting && Time.FrameCount > _waitingSince)
        {
            if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.PadB)) EndWait();
            else if (bindings.TryReadPressed(pad, out KeyCode key))
            {
                bindings.Rebind(action, index, key);
                EndWait();
            }
        }
        Show(bindings);
    }

    protected override void OnDisable()
    {
        if (_waiting) EndWait();
    }

    private void EndWait()
    {
        _waiting = false;
        _shownVersion = -1;
    }

    private void Show(InputBindings bindings)
    {
        if (keyText == null) return;
        LanguageTable table = LanguageTable.Current;
        table.Refresh();
        KeyCode key = bindings.Get(action, index);
        if (key == _shown && table.Version == _shownVersion) return;
        _shown = key;
        _shownVersion = table.Version;
        keyText.Value = _waiting ? table.Get(pad ? PressPadKey : PressKeyKey) : KeyNames.For(key);
        if (_waiting) _shown = (KeyCode)(-1);
    }
}
