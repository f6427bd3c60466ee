using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Localization;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.Settings;

/// <summary>
/// The pieces the shop and settings screens are made of, in the one look of the game's interface
/// (the kit's gold buttons, navy panels and slider, over the living sea): labels with a dark outline
/// and drop shadow, language-following labels, switches and sliders. Sizes stay readable at
/// 540 x 960, where the reference canvas is drawn at half size.
/// </summary>
internal static class MenuKit
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    public static readonly Color TextColour = new(1f, 1f, 1f, 1f);
    public static readonly Color GoldText = new(1f, 0.85f, 0.3f, 1f);
    public static readonly Color SoftText = new(0.78f, 0.86f, 1f, 1f);
    public static readonly Color CaptionColour = new(0.16f, 0.1f, 0.02f, 1f);
    public static readonly Color InkColour = new(0.05f, 0.05f, 0.12f, 1f);
    public static readonly Color RowColour = new(0.03f, 0.07f, 0.18f, 0.55f);

    /// <summary>The main camera over the drifting sea, islands and a cloud: the menus' own backdrop, a little slower.</summary>
    public static void Backdrop() => World.Backdrop.Create(seaSpeed: 0.4f, clouds: 1);

    /// <summary>The outline and shadow every screen label carries; a text longer than its box (a longer language) is drawn smaller to fit it.</summary>
    public static void Style(Text t, float fontSize, TextAnchor alignment, Color colour, bool wrap = false)
    {
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Color = colour;
        t.Wrap = wrap;
        t.BestFit = true;
        t.OutlineWidth = System.MathF.Max(3f, fontSize * 0.08f);
        t.OutlineColor = InkColour;
        t.ShadowOffset = new Vector2(0f, -System.MathF.Max(3f, fontSize * 0.07f));
        t.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
    }

    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null, Vector2? pivot = null, bool wrap = false)
    {
        GameObject go = HudKit.Element(parent, name, anchor, position, size, pivot);
        return go.AddComponent<Text>(t =>
        {
            t.Value = text;
            Style(t, fontSize, alignment, colour ?? TextColour, wrap);
        });
    }

    /// <summary>A label that shows a text of the chosen language and follows a change of language.</summary>
    public static Text Localized(Transform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null, Vector2? pivot = null, bool wrap = false)
    {
        Text t = Label(parent, name, "", anchor, position, size, fontSize, alignment, colour, pivot, wrap);
        Localize(t, key);
        return t;
    }

    public static void Localize(Text t, string key) => UiKit.Localize(t, key);

    /// <summary>A plain rectangle: a veil over the screen (that also keeps clicks off it) or a row's band.</summary>
    public static Image Block(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, Vector2? pivot = null)
    {
        GameObject go = HudKit.Element(parent, name, anchor, position, size, pivot);
        return go.AddComponent<Image>(i => i.Color = colour);
    }

    public static Image Veil(Transform parent, string name, Color colour) =>
        HudKit.Fill(parent, name).AddComponent<Image>(i => i.Color = colour);

    /// <summary>
    /// The tints of every button: the face keeps its colours idle, warms a little under the mouse,
    /// glows gold with the focus, darkens when pressed, and greys out, half clear, when unusable.
    /// </summary>
    public static ColorBlock ButtonColours => new()
    {
        Normal = Color.White,
        Highlighted = new Color(1f, 0.96f, 0.86f, 1f),
        Selected = new Color(1f, 0.86f, 0.45f, 1f),
        Pressed = new Color(0.78f, 0.74f, 0.7f, 1f),
        Disabled = new Color(0.45f, 0.45f, 0.5f, 0.75f),
    };

    /// <summary>
    /// The kit's gold push button (pressed face, hover glow, focus frame, greyed when unusable), so
    /// these screens answer the mouse, keys and pad as the other menus do; its caption is returned so
    /// a screen can localise or change it.
    /// </summary>
    public static (Button Button, Text Caption) Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null, float? fontSize = null)
    {
        MenuButton b = UiKit.Button(parent, name, caption, anchor, position, size, pivot, fontSize ?? System.MathF.Min(size.Y * 0.36f, 60f));
        return (b.Button, b.Caption!);
    }

    /// <summary>A navy panel in its gold frame with a localised title inside the header band, clear of the band's rule.</summary>
    public static GameObject Panel(Transform parent, string name, string titleKey, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        (GameObject panel, Text? title) = UiKit.Panel(parent, name, "", anchor, position, size, pivot, titleSize: 100f);
        Localize(title!, titleKey);
        return panel;
    }

    /// <summary>Where a panel's contents may start, measured down from its top, below the band and its rule.</summary>
    public static float ContentTop(float panelHeight) => UiKit.ContentTop(panelHeight);

    /// <summary>A slider in the kit's track, fill and knob; its value-changed calls are bound by the caller.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float min, float max, bool whole)
    {
        GameObject track = HudKit.Element(parent, name, anchor, position, size);
        track.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderTrack));
        GameObject fill = HudKit.Fill(track.Transform, "Preenchimento");
        fill.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderFill);
            i.RaycastTarget = false;
        });
        GameObject handleArea = HudKit.Fill(track.Transform, "AreaDoPegador");
        var handle = new GameObject("Pegador", handleArea.Transform);
        RectTransform handleRect = handle.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = new Vector2(0f, 0f);
            r.AnchorMax = new Vector2(0f, 1f);
            r.SizeDelta = new Vector2(size.Y * 1.5f, size.Y * 0.5f);
        });
        handle.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderHandle);
            i.RaycastTarget = false;
        });
        RectTransform fillRect = fill.GetComponent<RectTransform>()!;
        Slider slider = track.AddComponent<Slider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = whole;
            s.FillRect = fillRect;
            s.HandleRect = handleRect;
            s.Colors = ButtonColours;
            s.TargetGraphic = handle.GetComponent<Image>();
        });
        // The focus frame round the track, as round every button: a player steering with keys sees the slider is next.
        // Wide enough to ring the knob at either end of the track.
        UiKit.FocusMarks(track, slider, new Vector2(size.Y * 0.75f, size.Y * 0.25f));
        return slider;
    }
}
