/*
 * Builds the two hidden end-of-fight screens of an arena on the player's HUD canvas. BuildVictory
 * makes a dimmed screen with two buttons and hands it to the rig, while BuildBanner makes a small
 * strip with no buttons whose ArenaControls restarts the scene by itself. Both return their root
 * object inactive, so the caller or the object it is wired to has to activate it.
 */
using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Levels;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.Scenes.Arenas;

// The arena's own screens: the victory screen and the mini-boss's round banner; the boss's health bar is the levels' own.
public static partial class ArenaKit
{
    /// <summary>
    /// Read once from the level bar's colour when the type initialises, so a change there reaches
    /// the arenas too.
    /// </summary>
    public static readonly Color HealthColour = BossHealthBar.Colour;

    private static GameObject BuildVictory(PlayerRig rig, string scene, string next)
    {
        GameObject screen = HudKit.Fill(rig.Hud.Canvas.Transform, VictoryName);
        screen.AddComponent<Image>(i => i.Color = new Color(0.02f, 0.04f, 0.1f, 0.55f));
        GameObject panel = HudKit.Element(screen.Transform, "Painel", HudKit.Centre, new Vector2(0f, 60f), new Vector2(900f, 900f));
        panel.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiPanel));
        var top = new Vector2(0.5f, 1f);
        UiKit.Localize(HudKit.Label(panel.Transform, "Titulo", "VICTORY", top, new Vector2(0f, -80f), new Vector2(800f, 140f), 110f, TextAnchor.MiddleCenter, PlayerHud.TitleColour, top), "arenaVictory");
        UiKit.Localize(HudKit.Label(panel.Transform, "Texto", "The next level is open", top, new Vector2(0f, -250f), new Vector2(800f, 80f), 54f, TextAnchor.MiddleCenter, PlayerHud.LabelColour, top), "arenaNextOpen");
        // Added before the buttons because both click calls below target this one component, which
        // holds the scene names they need.
        ArenaControls controls = screen.AddComponent<ArenaControls>(c =>
        {
            c.sceneName = scene;
            c.nextScene = next;
        });
        // Offsets count down from the panel's top edge: this button sits at -430 and the next at
        // -620, so with a height of 150 each they keep a gap of 40.
        Button again = HudKit.TextButton(panel.Transform, AgainButton, "Fight again", top, new Vector2(0f, -430f), new Vector2(640f, 150f), top, "arenaAgain");
        again.OnClick.AddCall(controls, nameof(ArenaControls.Again));
        Button onward = HudKit.TextButton(panel.Transform, NextButton, "Next arena", top, new Vector2(0f, -620f), new Vector2(640f, 150f), top, "arenaNext");
        onward.OnClick.AddCall(controls, nameof(ArenaControls.Next));
        screen.SetActive(false);
        rig.Animacoes.victoryUI = screen;
        // Replaces the whole list, leaving the in-game HUD as its sole entry.
        rig.Animacoes.inativos = [rig.Hud.InGame];
        return screen;
    }

    /// <summary>The mini-boss's follow-up object: a banner, then the same fight again after a few seconds.</summary>
    private static GameObject BuildBanner(PlayerHud hud, string scene)
    {
        GameObject banner = HudKit.Element(hud.Canvas.Transform, "MiniBossAbatido", HudKit.Centre, new Vector2(0f, 200f), new Vector2(900f, 200f));
        banner.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiPanel);
            i.RaycastTarget = false;
        });
        UiKit.Localize(HudKit.Label(banner.Transform, "Texto", "MINI-BOSS DOWN!", HudKit.Centre, Vector2.Zero, new Vector2(860f, 160f), 80f, TextAnchor.MiddleCenter, PlayerHud.TitleColour), "arenaMiniBossDown");
        // With restartAfter set to RoundBreak the next round needs no button, which is why the
        // banner can let touches through.
        banner.AddComponent<ArenaControls>(c =>
        {
            c.sceneName = scene;
            c.restartAfter = RoundBreak;
        });
        banner.SetActive(false);
        return banner;
    }

    /// <summary>Seconds between a mini-boss's death and the next round.</summary>
    public const float RoundBreak = 4f;
}
