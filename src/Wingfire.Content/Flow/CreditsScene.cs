using Wingfire.Content.Interface;
using Wingfire.Engine;
using Wingfire.Game.Flow;

namespace Wingfire.Content.Flow;

/// <summary>
/// The credits, after the last boss: "MusicaCreditos" over the sea while the roll climbs the screen a
/// few canvas units every frame; the "Menu" button (or the back key) returns to the main menu.
/// </summary>
public static class CreditsScene
{
    public const string RollName = "Rolo";

    /// <summary>Canvas units the roll climbs each frame.</summary>
    public const float Speed = 3f;

    private static readonly (string Text, float Size, bool Heading)[] s_lines =
    {
        ("WINGFIRE", 150f, true),
        ("", 60f, false),
        ("The skies are clear.", 64f, false),
        ("Thank you for flying.", 64f, false),
        ("", 120f, false),
        ("Pilots", 80f, true),
        ("Ross, the rapid gun", 56f, false),
        ("Sam, the missile burst", 56f, false),
        ("Michael, the shield", 56f, false),
        ("", 120f, false),
        ("Design and code", 80f, true),
        ("The Wingfire team", 56f, false),
        ("", 120f, false),
        ("Art", 80f, true),
        ("Painted by code, frame by frame", 56f, false),
        ("", 120f, false),
        ("Music and sound", 80f, true),
        ("Synthesised at start-up", 56f, false),
        ("", 120f, false),
        ("Made with", 80f, true),
        ("C# and .NET, Raylib-cs, SkiaSharp", 56f, false),
        ("", 160f, false),
        ("See you in the next sky.", 64f, false),
    };

    public static void Build(Runtime runtime)
    {
        runtime.Build(() =>
        {
            MenuScreen screen = MenuScreen.Create("MusicaCreditos", new[] { "MusicaMenu", "MusicaLevel1", "MusicaFase5_6", "MusicaBossFinal", "MusicaVitoria" });
            Transform canvas = screen.Canvas.Transform;

            float height = 0f;
            foreach (var line in s_lines) height += line.Size * 1.5f;
            // The roll starts just below the screen and climbs.
            GameObject roll = UiKit.Element(canvas, RollName, UiKit.Bottom, Vector2.Zero, new Vector2(1000f, height), UiKit.Top);
            float y = 0f;
            for (int i = 0; i < s_lines.Length; i++)
            {
                (string text, float size, bool heading) = s_lines[i];
                float h = size * 1.5f;
                if (text.Length > 0)
                {
                    UiKit.Label(roll.Transform, "Linha" + i, text, UiKit.Top, new Vector2(0f, -y), new Vector2(1000f, h), size, TextAnchor.MiddleCenter,
                        heading ? UiKit.GoldText : UiKit.TextColour, UiKit.Top);
                }
                y += h;
            }
            roll.AddComponent<Creditos>(c => c.speed = Speed);

            screen.BackButton(FlowScenes.MainMenu, captionKey: "buttonMenu");
        });
    }
}
