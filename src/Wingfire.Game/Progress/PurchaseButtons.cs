using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Progress;

/// <summary>What the six purchase buttons share: finding their partners, the price label and the blocked look.</summary>
internal static class PurchaseButtons
{
    /// <summary>The button's own button component and the scene's first shop screen.</summary>
    public static void FindFor(Behaviour owner, ref Button? button, ref ChamaLoja? chamaLoja)
    {
        button = owner.GetComponent<Button>();
        chamaLoja = EngineObject.FindObjectOfType<ChamaLoja>();
    }

    /// <summary>A label or blocked look left unassigned is named once, so the screen still works without it.</summary>
    public static void CheckOwner(Behaviour owner, Text? precoText, GameObject? blockUI)
    {
        if (precoText == null) Debug.LogError($"{owner.GetType().Name} on '{owner.Name}': the label precoText is not assigned");
        if (blockUI == null) Debug.LogError($"{owner.GetType().Name} on '{owner.Name}': the blocked look blockUI is not assigned");
    }

    public static void ShowPrice(ref NumberLabel label, Text? precoText, int preco)
    {
        if (precoText != null) label.Show(precoText, preco);
    }

    /// <summary>Shows the blocked look and switches the button off, so that it no longer responds. Never undone.</summary>
    public static void Lock(Button? button, GameObject? blockUI)
    {
        if (blockUI != null && !blockUI.ActiveSelf) blockUI.SetActive(true);
        // Stryker disable once Logical : a purchase button always sits on a button, which Start finds
        if (button != null && button.Enabled) button.Enabled = false;
    }

    /// <summary>
    /// Sets the caption to the chosen language's text of <paramref name="key"/> (<paramref name="caption"/>,
    /// the English words, where no file holds it), only when it changes, so an unchanged one costs nothing.
    /// </summary>
    public static void Caption(Text? botaoText, string key, string caption)
    {
        if (botaoText == null) return;
        LanguageTable table = LanguageTable.Current;
        string text = table.Get(key, caption);
        if (!ReferenceEquals(botaoText.Value, text)) botaoText.Value = text;
        // In the Chinese face for Chinese, as the other captions of the screen.
        if (LanguageTexts.IsChines(table.Idioma)) botaoText.Font = Font.Chinese;
        else if (ReferenceEquals(botaoText.Font, Font.Chinese)) botaoText.Font = Font.Default;
    }

    /// <summary>
    /// Takes the price when the wallet holds at least that much gold; otherwise the shop shows its panel.
    /// One sale per button a frame: two clicks can land in one frame (the mouse let go over the button
    /// as Enter goes down on it), and the second would buy again at the price of the step the first
    /// one bought, before the button has looked at the new step.
    /// </summary>
    public static bool Pay(int preco, ChamaLoja? chamaLoja, ref int soldFrame)
    {
        if (soldFrame == Time.FrameCount) return false;
        FichasManager? wallet = FichasManager.Instance;
        if (wallet == null) return false;
        if (wallet.ouro < preco)
        {
            if (chamaLoja != null) chamaLoja.AtivaSemMoedasUI();
            return false;
        }
        wallet.ouro -= preco;
        soldFrame = Time.FrameCount;
        return true;
    }
}
