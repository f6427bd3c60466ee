using Wingfire.Content.Art;
using Wingfire.Engine;

namespace Wingfire.Content.Interface;

/// <summary>The pieces the settings, controls and shop screens add to the kit: keyed labels, bands, keyed panels and the slider.</summary>
public static partial class UiKit
{
    /// <summary>A row's band on a settings or shop panel.</summary>
    public static readonly Color RowColour = new(0.03f, 0.07f, 0.18f, 0.55f);

    /// <summary>The main camera over the drifting sea, islands and a cloud: the settings and shop screens' backdrop, a little slower than the menus'.</summary>
    public static void ScreenBackdrop() => World.Backdrop.Create(seaSpeed: 0.4f, clouds: 1);

    /// <summary>A label that shows a text of the chosen language and follows a change of language.</summary>
    public static Text Localized(Transform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null, Vector2? pivot = null, bool wrap = false)
    {
        Text t = Label(parent, name, "", anchor, position, size, fontSize, alignment, colour, pivot, wrap);
        Localize(t, key);
        return t;
    }

    /// <summary>A plain rectangle: a row's band.</summary>
    public static Image Block(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, Vector2? pivot = null)
    {
        Image i = Element(parent, name, anchor, position, size, pivot).AddComponent<Image>();
        i.Color = colour;
        return i;
    }

    /// <summary>The gold push button with its caption a little smaller (at most 60), as the settings and shop screens use it.</summary>
    public static (Button Button, Text Caption) ScreenButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null, float? fontSize = null)
    {
        MenuButton b = Button(parent, name, caption, anchor, position, size, pivot, fontSize ?? System.MathF.Min(size.Y * 0.36f, 60f));
        return (b.Button, b.Caption!);
    }

    /// <summary>A navy panel in its gold frame with a localised title inside the header band, clear of the band's rule.</summary>
    public static GameObject KeyedPanel(Transform parent, string name, string titleKey, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        (GameObject panel, Text? title) = Panel(parent, name, "", anchor, position, size, pivot, titleSize: 100f);
        Localize(title!, titleKey);
        return panel;
    }

    /// <summary>A slider in the kit's track, fill and knob; its value-changed calls are bound by the caller.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float min, float max, bool whole)
    {
        GameObject track = Element(parent, name, anchor, position, size);
        track.AddComponent<Image>().Sprite = SpriteLibrary.Get(SpriteNames.UiSliderTrack);
        GameObject fill = Fill(track.Transform, "Preenchimento");
        Image fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderFill);
        fillImage.RaycastTarget = false;
        GameObject handleArea = Fill(track.Transform, "AreaDoPegador");
        var handle = new GameObject("Pegador", handleArea.Transform);
        RectTransform handleRect = handle.AddComponent<RectTransform>();
        handleRect.AnchorMin = new Vector2(0f, 0f);
        handleRect.AnchorMax = new Vector2(0f, 1f);
        handleRect.SizeDelta = new Vector2(size.Y * 1.5f, size.Y * 0.5f);
        Image knob = handle.AddComponent<Image>();
        knob.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderHandle);
        knob.RaycastTarget = false;
        RectTransform fillRect = fill.GetComponent<RectTransform>()!;
        Slider slider = track.AddComponent<Slider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = whole;
            s.FillRect = fillRect;
            s.HandleRect = handleRect;
            s.Colors = ButtonColours;
            s.TargetGraphic = knob;
        });
        // The focus frame round the track, as round every button: a player steering with keys sees the slider is next.
        // Wide enough to ring the knob at either end of the track.
        FocusMarks(track, slider, new Vector2(size.Y * 0.75f, size.Y * 0.25f));
        return slider;
    }
}
