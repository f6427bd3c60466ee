using System;
using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>
/// The back key on a menu screen (Escape or the pad's B): it first closes the open panel of
/// <see cref="panels"/> (the last one listed that is showing), else shows <see cref="exitPanel"/>
/// (the main menu asks before quitting), else clicks <see cref="botaoVoltar"/>, the screen's own
/// back button, so the key does all that button does (a refund, a scene change). A panel that
/// closes and leaves no focus behind (its <see cref="DefaultFocus"/> gives back the widget that
/// opened it) hands it to <see cref="focusOnClose"/>, so keyboard and pad players always see where they are.
/// </summary>
public sealed class BackKey : Behaviour
{
    public GameObject[] panels = Array.Empty<GameObject>();
    public GameObject? exitPanel;
    public Selectable? focusOnExitPanel;
    public Selectable? focusOnClose;
    public Button? botaoVoltar;

    protected override void Update()
    {
        if (InputBindings.Current.GetActionDown(InputAction.MenuBack)) Voltar();
    }

    public void Voltar()
    {
        for (int i = panels.Length - 1; i >= 0; i--)
        {
            GameObject painel = panels[i];
            if (painel == null || !painel.ActiveInHierarchy) continue;
            painel.SetActive(false);
            FocusAfterClosing();
            return;
        }
        if (exitPanel != null)
        {
            if (exitPanel.ActiveInHierarchy)
            {
                CloseExitPanel();
                return;
            }
            exitPanel.SetActive(true);
            if (focusOnExitPanel != null) focusOnExitPanel.Select();
            return;
        }
        if (botaoVoltar != null) botaoVoltar.Click();
    }

    /// <summary>The quit question's "no".</summary>
    public void CloseExitPanel()
    {
        if (exitPanel != null) exitPanel.SetActive(false);
        FocusAfterClosing();
    }

    private void FocusAfterClosing()
    {
        // The focus may still sit on the question's own button, switched off with it a moment ago.
        Selectable? focused = Runtime.Current.UI.Focused;
        if (focusOnClose != null && (focused == null || !focused.GameObject.ActiveInHierarchy)) focusOnClose.Select();
    }
}
