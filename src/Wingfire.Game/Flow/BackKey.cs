using System;
using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>
/// The back key on a menu screen (Escape or the pad's B): it first closes the open panel of
/// <see cref="paineis"/> (the last one listed that is showing), else shows <see cref="painelSair"/>
/// (the main menu asks before quitting), else clicks <see cref="botaoVoltar"/>, the screen's own
/// back button, so the key does all that button does (a refund, a scene change). A panel that
/// closes and leaves no focus behind (its <see cref="DefaultFocus"/> gives back the widget that
/// opened it) hands it to <see cref="focoAoFechar"/>, so keyboard and pad players always see where they are.
/// </summary>
public sealed class BackKey : Behaviour
{
    public GameObject[] paineis = Array.Empty<GameObject>();
    public GameObject? painelSair;
    public Selectable? focoNoPainelSair;
    public Selectable? focoAoFechar;
    public Button? botaoVoltar;

    protected override void Update()
    {
        if (InputBindings.Current.GetActionDown(InputAction.MenuBack)) Voltar();
    }

    public void Voltar()
    {
        for (int i = paineis.Length - 1; i >= 0; i--)
        {
            GameObject painel = paineis[i];
            if (painel == null || !painel.ActiveInHierarchy) continue;
            painel.SetActive(false);
            FocusAfterClosing();
            return;
        }
        if (painelSair != null)
        {
            if (painelSair.ActiveInHierarchy)
            {
                FechaPainelSair();
                return;
            }
            painelSair.SetActive(true);
            if (focoNoPainelSair != null) focoNoPainelSair.Select();
            return;
        }
        if (botaoVoltar != null) botaoVoltar.Click();
    }

    /// <summary>The quit question's "no".</summary>
    public void FechaPainelSair()
    {
        if (painelSair != null) painelSair.SetActive(false);
        FocusAfterClosing();
    }

    private void FocusAfterClosing()
    {
        // The focus may still sit on the question's own button, switched off with it a moment ago.
        Selectable? focused = Runtime.Current.UI.Focused;
        if (focoAoFechar != null && (focused == null || !focused.GameObject.ActiveInHierarchy)) focoAoFechar.Select();
    }
}
