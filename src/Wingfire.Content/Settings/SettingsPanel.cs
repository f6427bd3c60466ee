using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Engine;

namespace Wingfire.Content.Settings;

/// <summary>
/// A panel the settings screen opens over itself (the controls, the online board): the dimmed
/// layer that holds it, named for the button that shows it, the titled panel in the middle, and
/// the button that closes it again.
/// </summary>
internal static class SettingsPanel
{
    private static readonly Color s_dim = new(0.01f, 0.02f, 0.07f, 0.8f);

    /// <summary>The dimmed layer <paramref name="name"/> over <paramref name="canvas"/> and its panel, titled by <paramref name="titleKey"/>.</summary>
    public static (GameObject Screen, Transform Panel) Open(Transform canvas, string name, string titleKey, float width, float height)
    {
        GameObject screen = HudKit.Fill(canvas, name);
        screen.AddComponent<Image>(i => i.Color = s_dim);
        GameObject panel = UiKit.KeyedPanel(screen.Transform, "Painel", titleKey, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(width, height));
        return (screen, panel.Transform);
    }

    /// <summary>The back button at the panel's foot, <paramref name="x"/> from its middle, that hides the layer.</summary>
    public static Button CloseButton(Transform panel, GameObject screen, float x)
    {
        (Button close, Text closeText) = UiKit.ScreenButton(panel, "Fechar", "", UiKit.Bottom, new Vector2(x, 60f), new Vector2(380f, 124f), UiKit.Bottom);
        UiKit.Localize(closeText, "buttonBack");
        close.OnClick.AddCall(screen, nameof(GameObject.SetActive), false);
        SettingsScene.Click(close);
        return close;
    }
}
