namespace Wingfire.Engine;

/// <summary>
/// A button: a click (the pointer pressed and lifted over it, or Enter and the pad's A while it has
/// the focus) runs <see cref="OnClick"/> when the button is live and interactable.
/// </summary>
public sealed class Button : Selectable
{
    [SerializeField] private ButtonClickedEvent _onClick = new();

    public ButtonClickedEvent OnClick => _onClick;

    /// <summary>Clicks the button as the player would: nothing happens unless it is live and interactable.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        _onClick.Invoke();
        return true;
    }

    internal override void OnPointerUp(Vector2 position, bool over)
    {
        if (over) Click();
    }

    internal override void OnSubmit() => Click();
}
