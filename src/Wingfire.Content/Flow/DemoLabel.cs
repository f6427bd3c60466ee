using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Engine;

namespace Wingfire.Content.Flow;

/// <summary>
/// The mark over the main menu's demo flight, so that it is not taken for a game under way: "DEMO -
/// press any key", in the chosen language, on a plate under the top of the view, over the level's
/// interface. It takes no clicks (any input ends the demo anyway) and goes with the level's scene.
/// </summary>
public static class DemoLabel
{
    public const string Name = "MarcaDemo";
    public const int SortingOrder = 40;

    /// <summary>The English words, shown where the chosen language lacks its own.</summary>
    public const string English = "DEMO - press any key";

    public static GameObject Create(Runtime runtime)
    {
        System.ArgumentNullException.ThrowIfNull(runtime);
        GameObject canvas = null!;
        runtime.Build(() =>
        {
            canvas = UiKit.Canvas(Name, SortingOrder);
            GameObject plate = UiKit.Element(canvas.Transform, "Placa", UiKit.Top, new Vector2(0f, -210f), new Vector2(820f, 110f), UiKit.Top);
            Image face = plate.AddComponent<Image>();
            face.Sprite = SpriteLibrary.Get(SpriteNames.UiCard);
            face.RaycastTarget = false;
            UiKit.Localize(UiKit.Label(plate.Transform, "Texto", English, UiKit.Centre, Vector2.Zero, new Vector2(770f, 100f), 50f,
                TextAnchor.MiddleCenter, UiKit.GoldText), "demoLabel");
        });
        return canvas;
    }
}
