using Wingfire.Content.Player;
using Wingfire.Engine;

namespace Wingfire.Content.Scenes;

/// <summary>
/// A stand-in for the credits scene, so the final boss's arena has somewhere to go: it says on
/// screen that it stands in. The real credits scene replaces it.
/// </summary>
public static class CreditsPlaceholderScene
{
    public const string Name = "Creditos";

    public static void Build(Runtime runtime) =>
        runtime.Build(() =>
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.AddComponent<Camera>();
            GameObject canvas = HudKit.Canvas("Creditos", 0);
            canvas.AddComponent<Image>(i => i.Color = new Color(0.04f, 0.08f, 0.18f, 1f));
            HudKit.Label(canvas.Transform, "Titulo", "CREDITS", HudKit.Centre, new Vector2(0f, 200f), new Vector2(1000f, 160f), 110f,
                TextAnchor.MiddleCenter, PlayerHud.TitleColour);
            HudKit.Label(canvas.Transform, "Aviso", "Placeholder: the credits scene comes with the menus", HudKit.Centre, new Vector2(0f, 0f),
                new Vector2(1000f, 100f), 44f, TextAnchor.MiddleCenter, PlayerHud.LabelColour);
        });
}
