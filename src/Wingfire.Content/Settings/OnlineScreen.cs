using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Services;

namespace Wingfire.Content.Settings;

/// <summary>
/// The online leaderboard panel of the settings screen: the switch that turns online on (off until
/// the player turns it), the server's address and the player's name (typed into the engine's input
/// fields), a line that tells how the sign-in went, and a button that closes the panel.
/// </summary>
internal static class OnlineScreen
{
    private const float Width = 1000f;
    private const float Height = 1180f;
    private const float FieldWidth = 860f;

    public static GameObject Build(Transform canvas)
    {
        (GameObject screen, Transform p) = SettingsPanel.Open(canvas, SettingsScene.OnlinePanel, "onlineTitle", Width, Height);
        float y = -UiKit.ContentTop(Height);

        Button toggle = SettingsScene.ToggleRow(p, SettingsScene.OnlineSwitch, "onlineUse", OnlineSettings.EnabledKey, y);

        UiKit.Localized(p, "ServidorTexto", "onlineServer", UiKit.Top, new Vector2(-FieldWidth / 2f, y -= 130f), new Vector2(600f, 48f), 38f, TextAnchor.MiddleLeft, UiKit.TextColour, new Vector2(0f, 1f));
        InputField server = Field(p, SettingsScene.OnlineServerField, "", y -= 58f);

        UiKit.Localized(p, "NomeTexto", "onlineName", UiKit.Top, new Vector2(-FieldWidth / 2f, y -= 140f), new Vector2(600f, 48f), 38f, TextAnchor.MiddleLeft, UiKit.TextColour, new Vector2(0f, 1f));
        InputField name = Field(p, SettingsScene.OnlineNameField, "onlineNameHint", y -= 58f);

        Text status = UiKit.Label(p, SettingsScene.OnlineStatus, "", UiKit.Top, new Vector2(0f, y -= 150f), new Vector2(FieldWidth, 110f), 34f, TextAnchor.MiddleCenter, UiKit.SoftText, UiKit.Top, wrap: true);

        OnlineSignIn signIn = screen.AddComponent<OnlineSignIn>(s =>
        {
            s.serverField = server;
            s.nameField = name;
            s.statusText = status;
        });
        toggle.OnClick.AddCall(signIn, nameof(OnlineSignIn.Toggled));

        Button close = SettingsPanel.CloseButton(p, screen, 0f);
        toggle.SelectOnDown = server;
        server.SelectOnUp = toggle;
        server.SelectOnDown = name;
        name.SelectOnUp = server;
        name.SelectOnDown = close;
        close.SelectOnUp = name;
        screen.AddComponent<DefaultFocus>(d => d.target = toggle);
        return screen;
    }

    /// <summary>A one-line text box on the kit's dark row, with a hint shown while it is empty.</summary>
    private static InputField Field(Transform p, string name, string hintKey, float y)
    {
        GameObject box = HudKit.Element(p, name, UiKit.Top, new Vector2(0f, y), new Vector2(FieldWidth, 96f), UiKit.Top);
        box.AddComponent<Image>(i => i.Color = UiKit.RowColour);
        Text shown = UiKit.Label(box.Transform, "Texto", "", UiKit.Left, new Vector2(24f, 0f), new Vector2(FieldWidth - 48f, 80f), 38f, TextAnchor.MiddleLeft, UiKit.TextColour, UiKit.Left);
        Text? hint = null;
        if (hintKey.Length > 0) hint = UiKit.Localized(box.Transform, "Dica", hintKey, UiKit.Left, new Vector2(24f, 0f), new Vector2(FieldWidth - 48f, 80f), 34f, TextAnchor.MiddleLeft, UiKit.LockedText, UiKit.Left);
        InputField field = box.AddComponent<InputField>(f =>
        {
            f.TextComponent = shown;
            f.Placeholder = hint;
        });
        UiKit.FocusMarks(box, field, new Vector2(12f, 12f));
        return field;
    }
}
