/*
 * Builds the controls panel from the top down, with a running y that each group lowers by its own
 * height plus a gap. Heading titles a group, Fixed draws a key as a plain card, and Binding makes
 * a button whose BindingButton component is told which action and index it edits. Build then adds
 * the buttons at the bottom, sets the starting focus and returns the screen object to its caller.
 */
using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bindings;
using Wingfire.Game.Flow;
using Wingfire.Game.Localization;

namespace Wingfire.Content.Settings;

/// <summary>
/// The controls panel of the settings screen: every binding of the game, the fixed ones as plain
/// key names and the changeable ones (pause, special) as buttons that wait for a new key; a button
/// back to the defaults, and one that closes the panel.
/// </summary>
internal static class ControlsScreen
{
    private const float Width = 1000f;
    /// <summary>
    /// The groups end 986 below the content's start and the defaults button reaches 184 above the
    /// bottom edge. At 1500 high they stay apart as long as the content starts no more than 330
    /// down.
    /// </summary>
    private const float Height = 1500f;

    public static GameObject Build(Transform canvas)
    {
        (GameObject screen, Transform p) = SettingsPanel.Open(canvas, SettingsScene.ControlsPanel, "controlsTitle", Width, Height);
        // ContentTop is a distance measured downwards, while positions here grow upwards, hence
        // the minus sign.
        float y = -UiKit.ContentTop(Height);
        UiKit.Localized(p, "Dica", "controlsHint", UiKit.Top, new Vector2(0f, y), new Vector2(860f, 100f), 32f, TextAnchor.MiddleCenter, UiKit.SoftText, UiKit.Top, wrap: true);

        y -= 130f;
        Heading(p, "Pausa", "controlsPause", y);
        Fixed(p, "PausaEsc", KeyCode.Escape, -300f, y - 70f);
        // Kept for DefaultFocus below: the Escape card to its left has no Button, so this is the
        // first thing in the panel that can take the focus.
        Button first = Binding(p, "PausaTecla", InputAction.Pause, 1, false, 0f, y - 70f);
        Binding(p, "PausaControle", InputAction.Pause, 2, true, 300f, y - 70f);

        y -= 230f;
        Heading(p, "Especial", "controlsSpecial", y);
        Binding(p, "EspecialTecla1", InputAction.Special, 0, false, -300f, y - 70f);
        Binding(p, "EspecialTecla2", InputAction.Special, 1, false, 0f, y - 70f);
        Binding(p, "EspecialControle", InputAction.Special, 2, true, 300f, y - 70f);
        // Placed in the pad column, under the changeable pad button: that one ends at y - 166 and
        // this starts at y - 180. The extra line is why this group steps down 320 where the pause
        // group steps 230.
        Fixed(p, "EspecialA", KeyCode.PadA, 300f, y - 180f);

        y -= 320f;
        Heading(p, "Menus", "controlsMenus", y);
        UiKit.Localized(p, "MenusTeclas", "controlsMenusKeys", UiKit.Top, new Vector2(0f, y - 66f), new Vector2(880f, 70f), 34f, TextAnchor.MiddleCenter, UiKit.TextColour, UiKit.Top, wrap: true);

        y -= 170f;
        Heading(p, "Voar", "controlsMove", y);
        UiKit.Localized(p, "VoarTeclas", "controlsMoveKeys", UiKit.Top, new Vector2(0f, y - 66f), new Vector2(880f, 70f), 34f, TextAnchor.MiddleCenter, UiKit.TextColour, UiKit.Top, wrap: true);

        (Button defaults, Text defaultsText) = UiKit.ScreenButton(p, "Padrao", "", UiKit.Bottom, new Vector2(-220f, 60f), new Vector2(380f, 124f), UiKit.Bottom);
        UiKit.Localize(defaultsText, "controlsReset");
        ControlsDefaults reset = defaults.GameObject.AddComponent<ControlsDefaults>();
        defaults.OnClick.AddCall(reset, nameof(ControlsDefaults.Restore));
        SettingsScene.Click(defaults);

        SettingsPanel.CloseButton(p, screen, 220f);
        screen.AddComponent<DefaultFocus>(d => d.target = first);
        return screen;
    }

    private static void Heading(Transform p, string name, string key, float y) =>
        UiKit.Localized(p, name + "Titulo", key, UiKit.Top, new Vector2(0f, y), new Vector2(860f, 64f), 46f, TextAnchor.MiddleCenter, UiKit.GoldText, UiKit.Top);

    /// <summary>A key that cannot be changed, shown on the kit's navy card (a face that is plainly not a button), named in the chosen language.</summary>
    private static void Fixed(Transform p, string name, KeyCode key, float x, float y)
    {
        // Only an image and a label, with no Button component, so it can be neither clicked nor
        // rebound.
        GameObject chip = HudKit.Element(p, name, UiKit.Top, new Vector2(x, y), new Vector2(270f, 96f), UiKit.Top);
        chip.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiCard));
        Text label = UiKit.Label(chip.Transform, "Tecla", InputBindings.DisplayName(key), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(250f, 90f), 34f, TextAnchor.MiddleCenter, UiKit.SoftText);
        UiKit.Localize(label, KeyNames.LanguageKey(key));
    }

    private static Button Binding(Transform p, string name, InputAction action, int index, bool pad, float x, float y)
    {
        (Button button, Text text) = UiKit.ScreenButton(p, name, "", UiKit.Top, new Vector2(x, y), new Vector2(270f, 96f), UiKit.Top, 34f);
        // The button starts with an empty caption and its label is handed over as keyText, so the
        // component can show the key there. In the calls above, index 2 goes with pad set to true
        // and the lower indices with false; keep the two in step when adding a binding.
        BindingButton binding = button.GameObject.AddComponent<BindingButton>(b =>
        {
            b.action = action;
            b.index = index;
            b.pad = pad;
            b.keyText = text;
        });
        button.OnClick.AddCall(binding, nameof(BindingButton.BeginRebind));
        SettingsScene.Click(button);
        return button;
    }
}
