using Wingfire.Content.Interface;
using Wingfire.Engine;

namespace Wingfire.Content.Player;

/// <summary>
/// Small builders for interface elements on the 1080 x 1920 reference canvas. As in <see cref="UiKit"/>,
/// the parts that do nothing on creation are set after they are added: no closure per element.
/// </summary>
internal static class HudKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameObject Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty element pinned to <paramref name="anchor"/> of its parent.</summary>
    public static GameObject Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        UiKit.Element(parent, name, anchor, position, size, pivot);

    /// <summary>An element stretched over its whole parent.</summary>
    public static GameObject Fill(Transform parent, string name) => UiKit.Fill(parent, name);

    /// <summary>A label in the kit's style: outlined and shadowed, so it reads over sea, sand and cloud alike.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAnchor alignment, Color colour, Vector2? pivot = null) =>
        UiKit.Label(parent, name, text, anchor, position, size, fontSize, alignment, colour, pivot);

    public static Image Picture(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null, bool raycastTarget = false) =>
        UiKit.Picture(parent, name, sprite, anchor, position, size, pivot, raycastTarget);

    /// <summary>The language keys of the sandboxes' game-over words.</summary>
    public const string ContinueKey = "sandboxContinue";
    public const string NewFlightKey = "sandboxNewFlight";

    /// <summary>
    /// A gold push button with a caption, in the kit's looks (the chosen language's text of
    /// <paramref name="key"/>, when one is given); bind its calls on <see cref="Button.OnClick"/>.
    /// </summary>
    public static Button TextButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null, string? key = null)
    {
        MenuButton b = UiKit.Button(parent, name, caption, anchor, position, size, pivot);
        if (key is not null) UiKit.Localize(b.Caption!, key);
        return b.Button;
    }
}
