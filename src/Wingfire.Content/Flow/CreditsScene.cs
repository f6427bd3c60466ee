using System.Collections.Generic;
using Wingfire.Content.Interface;
using Wingfire.Engine;
using Wingfire.Game.Flow;

namespace Wingfire.Content.Flow;

/// <summary>
/// The credits, after the last boss: "MusicaCreditos" over the sea while the roll climbs the screen a
/// few canvas units every frame, in a window that ends above the "Menu" button; the button (or the
/// back key) returns to the main menu.
/// </summary>
public static class CreditsScene
{
    public const string RollName = "Rolo";

    /// <summary>Canvas units the roll climbs each frame.</summary>
    public const float Speed = 3f;

    /// <summary>Where the roll's window starts: above the menu button and its focus frame.</summary>
    public static float WindowBottom => MenuScreen.BackButtonBottom + MenuScreen.BackButtonSize.Y + 40f;

    // Each line's words in English and the key of their translation; the title is a name, the same
    // in every language, and has no key (the tools keep their names in every translation too).
    private static readonly (string Text, string? Key, float Size, bool Heading)[] s_lines =
    {
        ("WINGFIRE", null, 150f, true),
        ("", null, 60f, false),
        ("The skies are clear.", "creditsClear", 64f, false),
        ("Thank you for flying.", "creditsThanks", 64f, false),
        ("", null, 120f, false),
        ("Pilots", "creditsPilots", 80f, true),
        ("Ross, the rapid gun", "creditsRoss", 56f, false),
        ("Sam, the missile burst", "creditsSam", 56f, false),
        ("Michael, the shield", "creditsMichael", 56f, false),
        ("", null, 120f, false),
        ("Design and code", "creditsDesign", 80f, true),
        ("The Wingfire team", "creditsTeam", 56f, false),
        ("", null, 120f, false),
        ("Art", "creditsArt", 80f, true),
        ("Painted by code, frame by frame", "creditsArtLine", 56f, false),
        ("", null, 120f, false),
        ("Music and sound", "creditsSound", 80f, true),
        ("Synthesised at start-up", "creditsSoundLine", 56f, false),
        ("", null, 120f, false),
        ("Made with", "creditsMadeWith", 80f, true),
        ("C# and .NET, Raylib-cs, SkiaSharp", "creditsTools", 56f, false),
        ("", null, 160f, false),
        ("See you in the next sky.", "creditsFarewell", 64f, false),
    };

    /// <summary>The keys of the roll's translated lines, with their English words.</summary>
    public static IEnumerable<(string Key, string English)> Texts
    {
        get
        {
            foreach (var line in s_lines)
            {
                if (line.Key is not null) yield return (line.Key, line.Text);
            }
        }
    }

    public static void Build(Runtime runtime)
    {
        runtime.Build(() =>
        {
            MenuScreen screen = MenuScreen.Create("MusicaCreditos", new[] { "MusicaMenu", "MusicaLevel1", "MusicaFase5_6", "MusicaBossFinal", "MusicaVitoria" });
            Transform canvas = screen.Canvas.Transform;

            float height = 0f;
            foreach (var line in s_lines) height += line.Size * 1.5f;
            // The roll shows only in a window above the menu button, so no line passes under the button.
            GameObject window = UiKit.Fill(canvas, "Janela", bottom: WindowBottom);
            window.AddComponent<ScrollRect>(r =>
            {
                r.Horizontal = false;
                r.Vertical = false;
            });
            // The roll starts just below the window and climbs.
            GameObject roll = UiKit.Element(window.Transform, RollName, UiKit.Bottom, Vector2.Zero, new Vector2(1000f, height), UiKit.Top);
            float y = 0f;
            for (int i = 0; i < s_lines.Length; i++)
            {
                (string text, string? key, float size, bool heading) = s_lines[i];
                float h = size * 1.5f;
                if (text.Length > 0)
                {
                    Text label = UiKit.Label(roll.Transform, "Linha" + i, text, UiKit.Top, new Vector2(0f, -y), new Vector2(1000f, h), size, TextAnchor.MiddleCenter,
                        heading ? UiKit.GoldText : UiKit.TextColour, UiKit.Top);
                    // In the chosen language, following a change of it; English where a key is missing.
                    if (key is not null) UiKit.Localize(label, key);
                }
                y += h;
            }
            roll.AddComponent<Creditos>(c => c.speed = Speed);

            screen.Focus(screen.BackButton(FlowScenes.MainMenu, captionKey: "buttonMenu").Button);
        });
    }
}
