using Wingfire.Engine;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Bindings;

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
    // Stryker disable once Unary : the label is drawn when the key or the language version differs from these, and the version can never be -1, so either one alone forces the first drawing
    private KeyCode _shown = (KeyCode)(-1);
    // Stryker disable once Unary : the label is drawn when the key or the language version differs from these, and no key is -1, so either one alone forces the first drawing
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
        // Stryker disable once Unary : the label is redrawn after a wait by either this or the cleared key below; each alone is enough
        _shownVersion = -1;
    }

    private void Show(InputBindings bindings)
    {
        if (keyText == null) return;
        LanguageTable table = LanguageTable.Current;
        // Stryker disable once Statement : a key's name reads the same in every language, and the waiting text misses this cache and is read through Get, which refreshes
        table.Refresh();
        KeyCode key = bindings.Get(action, index);
        // Stryker disable once Statement : only spares rewriting the same text every frame
        if (key == _shown && table.Version == _shownVersion) return;
        _shown = key;
        _shownVersion = table.Version;
        keyText.Value = _waiting ? table.Get(pad ? PressPadKey : PressKeyKey) : KeyNames.For(key);
        // Stryker disable once Unary : the label is redrawn after a wait by either this or the cleared version in EndWait; each alone is enough
        if (_waiting) _shown = (KeyCode)(-1);
    }
}
