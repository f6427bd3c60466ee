using Wingfire.Engine;

namespace Wingfire.Game.Bindings;

/// <summary>
/// The special from the keyboard or pad (Space, Left Shift, the pad's A or X): the same click as on
/// the special button, so it is refused whenever the button would be (cooling down, hidden by the
/// pause, or the game frozen).
/// </summary>
public sealed class SpecialShortcut : Behaviour
{
    public Button? botao;
    public Image? image;

    protected override void Update()
    {
        if (botao == null || Time.TimeScale <= 0f) return;
        if (image != null && !image.Enabled) return;
        if (InputBindings.Current.GetActionDown(InputAction.Special)) botao.Click();
    }
}
