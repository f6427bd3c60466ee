/*
 * Adds the hangar's replay controls to the player's HUD: one HangarControls component on the
 * game-over panel receives the clicks of the continue button and the three pilot buttons, each
 * bound by method name.
 */
using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.Hangar;

// The game-over screen's buttons: continue with the same ship for a token, or a free new flight with any ship.
public static partial class HangarScene
{
    public const string ContinueButton = "Continuar";
    public const string RossButton = "VoarRoss";
    public const string SamButton = "VoarSam";
    public const string MichaelButton = "VoarMichael";

    private static void BuildGameOverButtons(PlayerHud hud)
    {
        HangarControls controls = hud.GameOverPanel.AddComponent<HangarControls>();
        controls.sceneName = Name;
        // This button sits on the retry panel, unlike the pilot buttons. Its caption states the
        // price that HangarControls.Continue deducts, so the two must change together.
        Button again = HudKit.TextButton(hud.RetryPanel.Transform, ContinueButton, "Continue (1 token)", HudKit.Centre, Vector2.Zero, new Vector2(600f, 150f), key: HudKit.ContinueKey);
        again.OnClick.AddCall(controls, nameof(HangarControls.Continue));

        var top = new Vector2(0.5f, 1f);
        UiKit.Localize(HudKit.Label(hud.GameOverPanel.Transform, "NovoVoo", "New flight", top, new Vector2(0f, -830f), new Vector2(800f, 70f),
            54f, TextAnchor.MiddleCenter, PlayerHud.LabelColour, top), HudKit.NewFlightKey);
        // Centres 275 apart with buttons 260 wide leave a gap of 15 between neighbours.
        PilotButton(hud, controls, RossButton, "Ross", -275f, nameof(HangarControls.FlyRoss));
        PilotButton(hud, controls, SamButton, "Sam", 0f, nameof(HangarControls.FlySam));
        PilotButton(hud, controls, MichaelButton, "Michael", 275f, nameof(HangarControls.FlyMichael));
    }

    private static void PilotButton(PlayerHud hud, HangarControls controls, string name, string caption, float x, string method)
    {
        var top = new Vector2(0.5f, 1f);
        Button button = HudKit.TextButton(hud.GameOverPanel.Transform, name, caption, top, new Vector2(x, -920f), new Vector2(260f, 120f), top);
        // The method travels as a string, so callers use nameof: a renamed handler then breaks the
        // build, which a typed-out name would not.
        button.OnClick.AddCall(controls, method);
    }
}
