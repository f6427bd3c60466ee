using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Localization;

namespace Wingfire.Content.Interface;

/// <summary>
/// The one interface kit of every screen, on the 1080 x 1920 reference canvas: labels with an outline
/// so they read over sea, sand and cloud; gold buttons with their pressed face, hover glow, focus
/// frame and greyed disabled look; navy panels whose title sits inside the header band, clear of its
/// gold rule; cards, the lock overlay and icons. Sizes are chosen to stay readable at 540 x 960,
/// where the canvas is drawn at half size.
/// </summary>
/// <remarks>
/// Rectangles, images and texts do nothing when they are created, so the kit sets them right after
/// adding them instead of through a configure delegate: the same element, without a closure for
/// each one every time a screen loads. Behaviours that read their fields on creation (the localized
/// label) are still configured before it.
/// </remarks>
public static partial class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static readonly Color TextColour = new(1f, 1f, 1f, 1f);
    public static readonly Color GoldText = new(1f, 0.85f, 0.3f, 1f);
    public static readonly Color SoftText = new(0.78f, 0.86f, 1f, 1f);
    public static readonly Color CaptionColour = new(0.16f, 0.1f, 0.02f, 1f);
    public static readonly Color InkColour = new(0.05f, 0.05f, 0.12f, 1f);
    public static readonly Color LockedText = new(0.62f, 0.66f, 0.78f, 1f);
    public static readonly Color LockVeil = new(0.01f, 0.01f, 0.04f, 0.92f);

    /// <summary>
    /// Where a level card writes its name (bottom-anchored, two lines' room above the best-score line),
    /// which the lock overlay's caption repeats.
    /// </summary>
    public static readonly Vector2 LockCaptionPosition = new(0f, 80f);
    public static readonly Vector2 LockCaptionSize = new(390f, 120f);
    public const float LockCaptionFont = 50f;

    /// <summary>
    /// A panel draws its frame and header band at least this much larger than the panel sprite has
    /// them (a taller panel draws them larger still, in step with its height), so the title of a
    /// short panel has room above and below it.
    /// </summary>
    public const float LeastBandScale = 1.2f;

    /// <summary>The band of the panels that end a game (game over, level clear): grander than their height alone gives.</summary>
    public const float GrandBandScale = 1.45f;

    /// <summary>The share of its header band (inside the frame, above the rule) a panel's title letters may take.</summary>
    public const float TitleShare = 0.5f;

    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty element pinned to <paramref name="anchor"/> of its parent.</summary>
    public static GameObject Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        return go;
    }

    /// <summary>An element stretched over its parent, inset by the margins (negative margins overhang).</summary>
    public static GameObject Fill(Transform parent, string name, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch(left, bottom, right, top);
        return go;
    }

    /// <summary>A label with a dark outline (a tenth of its size, at least 3) that keeps it legible anywhere.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null, Vector2? pivot = null, bool wrap = false)
    {
        GameObject go = Element(parent, name, anchor, position, size, pivot);
        Text t = go.AddComponent<Text>();
        Style(t, text, fontSize, alignment, colour ?? TextColour, wrap);
        return t;
    }

    /// <summary>The outline and drop shadow every screen label carries; a text longer than its box (a longer language) is drawn smaller to fit it.</summary>
    public static void Style(Text t, string text, float fontSize, TextAnchor alignment, Color colour, bool wrap = false)
    {
        t.Value = text;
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

    /// <summary>A screen's title: large gold letters with a heavy outline.</summary>
    public static Text Title(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 110f, Vector2? pivot = null)
    {
        Text t = Label(parent, name, text, anchor, position, size, fontSize, TextAnchor.MiddleCenter, GoldText, pivot);
        t.OutlineWidth = fontSize * 0.1f;
        return t;
    }

    /// <summary>
    /// Makes <paramref name="t"/> show the text of <paramref name="key"/> in the chosen language, in the
    /// Chinese face for Chinese, following a change of language at once.
    /// </summary>
    public static Text Localize(Text t, string key)
    {
        t.GameObject.AddComponent<LocalizedLabel>(l =>
        {
            l.label = t;
            l.key = key;
            l.chineseFont = Font.Chinese;
        });
        return t;
    }

    /// <summary>
    /// Makes <paramref name="t"/> show the text of <paramref name="key"/> in <paramref name="language"/>,
    /// whichever language is chosen (in the Chinese face for Chinese): the language screen asks in each.
    /// </summary>
    public static Text LocalizeIn(Text t, string key, string language)
    {
        t.GameObject.AddComponent<LocalizedLabel>(l =>
        {
            l.label = t;
            l.key = key;
            l.chineseFont = Font.Chinese;
            l.language = language;
        });
        return t;
    }

    /// <summary>The language key of a language's own name ("Português"), read from its own file.</summary>
    public const string LanguageNameKey = "languageName";

    /// <summary>
    /// A shade across the top of <paramref name="parent"/> that fades out smoothly toward the middle,
    /// so it darkens what sits under the title and the wallet without drawing a line where it ends. It
    /// overhangs the parent's top and sides by <see cref="ShadeOverhang"/>, so the sprite's clear rim
    /// stays out of view; it takes no clicks.
    /// </summary>
    public static Image Shade(Transform parent, string name, Color colour, float height)
    {
        var go = new GameObject(name, parent);
        // Across the whole top edge, whatever the parent's width.
        RectTransform r = go.AddComponent<RectTransform>();
        r.Place(Top, new Vector2(0f, ShadeOverhang), new Vector2(2f * ShadeOverhang, height + ShadeOverhang), Top);
        r.AnchorMin = new Vector2(0f, 1f);
        r.AnchorMax = new Vector2(1f, 1f);
        Image i = go.AddComponent<Image>();
        i.Sprite = SpriteLibrary.Get(SpriteNames.UiTopShade);
        i.Color = colour;
        i.RaycastTarget = false;
        return i;
    }

    /// <summary>Canvas units a shade reaches past its parent's edges.</summary>
    public const float ShadeOverhang = 40f;

    public static Image Picture(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null, bool raycastTarget = false)
    {
        GameObject go = Element(parent, name, anchor, position, size, pivot);
        Image i = go.AddComponent<Image>();
        i.Sprite = SpriteLibrary.Get(sprite);
        i.PreserveAspect = true;
        i.RaycastTarget = raycastTarget;
        return i;
    }

    /// <summary>A plain coloured rectangle over the whole parent: a veil that also keeps clicks off what lies under it.</summary>
    public static Image Veil(Transform parent, string name, Color colour)
    {
        GameObject go = Fill(parent, name);
        Image i = go.AddComponent<Image>();
        i.Color = colour;
        return i;
    }

    /// <summary>A gold push button with a caption; bind its calls on <see cref="MenuButton.Button"/>.</summary>
    public static MenuButton Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null, float? fontSize = null)
    {
        GameObject go = Element(parent, name, anchor, position, size, pivot);
        Image face = go.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiButton));
        Button button = go.AddComponent<Button>(b => b.Colors = ButtonColours);
        // The marks first, so the caption lies over the hover glow.
        Marks(go, button, face, SpriteLibrary.Get(SpriteNames.UiButton), SpriteLibrary.Get(SpriteNames.UiButtonPressed));
        GameObject captionObject = Fill(go.Transform, "Texto", 16f, 14f, 16f, 8f);
        Text text = captionObject.AddComponent<Text>();
        text.Value = caption;
        text.FontSize = fontSize ?? System.MathF.Min(size.Y * 0.36f, 64f);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = CaptionColour;
        text.Wrap = false;
        text.BestFit = true;
        // A light rim under dark letters on the gold face.
        text.ShadowOffset = new Vector2(0f, -3f);
        text.ShadowColor = new Color(1f, 0.95f, 0.7f, 0.6f);
        return new MenuButton(go, button, text);
    }

    /// <summary>
    /// A card that is a button (a level, a ship): the navy card face, tinted like a button, with the
    /// focus frame and hover glow; lay its contents over <see cref="MenuButton.Object"/>.
    /// </summary>
    public static MenuButton Card(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        GameObject go = Element(parent, name, anchor, position, size, pivot);
        Image face = go.AddComponent<Image>();
        face.Sprite = SpriteLibrary.Get(sprite);
        Button button = go.AddComponent<Button>(b => b.Colors = ButtonColours);
        Marks(go, button, face, null, null);
        return new MenuButton(go, button, null);
    }

    /// <summary>A round icon button (the pause button) that the arrows do not steer to.</summary>
    public static Button IconButton(Transform parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        GameObject go = Element(parent, name, anchor, position, size, pivot);
        Image icon = go.AddComponent<Image>();
        icon.Sprite = SpriteLibrary.Get(sprite);
        icon.PreserveAspect = true;
        return go.AddComponent<Button>(b =>
        {
            b.Colors = ButtonColours;
            b.Navigation = NavigationMode.None;
        });
    }

    /// <summary>
    /// The tints: the face keeps its colours when idle, hovered or focused (the glow and the frame show
    /// those), darkens when pressed and greys out, half transparent, when it cannot be used.
    /// </summary>
    public static ColorBlock ButtonColours => new()
    {
        Normal = Color.White,
        Highlighted = Color.White,
        Selected = Color.White,
        Pressed = new Color(0.85f, 0.85f, 0.85f, 1f),
        Disabled = new Color(0.45f, 0.45f, 0.5f, 0.75f),
    };

    /// <summary>
    /// The hover glow and focus frame of a widget that is not a kit button (a slider), so the keys'
    /// focus shows on it too; <paramref name="reach"/> widens them past the widget (round a slider's knob).
    /// </summary>
    public static void FocusMarks(GameObject go, Selectable widget, Vector2 reach) => Marks(go, widget, null, null, null, reach);

    private static void Marks(GameObject go, Selectable button, Image? face, Sprite? normal, Sprite? pressed, Vector2 reach = default)
    {
        float ox = MenuArt.FrameOverhang + reach.X, oy = MenuArt.FrameOverhang + reach.Y;
        GameObject glow = Fill(go.Transform, "Brilho", -ox, -oy, -ox, -oy);
        glow.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiHoverGlow);
            i.RaycastTarget = false;
        });
        GameObject frame = Fill(go.Transform, "Foco", -ox, -oy, -ox, -oy);
        frame.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiFocusFrame);
            i.RaycastTarget = false;
        });
        // The look reads its parts first at its Start, so they may be set after it is added.
        ButtonLook look = go.AddComponent<ButtonLook>();
        look.button = button;
        look.image = face;
        look.normalSprite = normal;
        look.pressedSprite = pressed;
        look.hoverGlow = glow;
        look.focusFrame = frame;
    }

    /// <summary>
    /// A navy panel in its gold frame with <paramref name="title"/> centred in the header band, so the
    /// band's rule runs under the title, never through it. The panel is drawn sliced: its frame and
    /// band keep their shape whatever its size. Lay the contents below <see cref="ContentTop"/>.
    /// </summary>
    /// <remarks>A panel that wants a grander header (a game's end) asks for a larger <paramref name="bandScale"/> than its height gives.</remarks>
    public static (GameObject Panel, Text? Title) Panel(Transform parent, string name, string? title, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null, float titleSize = 96f, float bandScale = 0f)
    {
        GameObject panel = Element(parent, name, anchor, position, size, pivot);
        float scale = BandScale(size.Y, bandScale);
        Image face = panel.AddComponent<Image>();
        face.Sprite = SpriteLibrary.Get(SpriteNames.UiPanel);
        face.Type = ImageType.Sliced;
        face.BorderScale = scale;
        if (title is null) return (panel, null);
        (float top, float bottom) = HeaderBand(scale);
        float band = bottom - top;
        float fit = System.MathF.Min(titleSize, band * TitleShare);
        // Capitals sit a little below the middle of their line, so the line is raised to centre them in the band.
        Text t = Title(panel.Transform, "Titulo", title, Top, new Vector2(0f, -top + fit * 0.06f), new Vector2(size.X - 120f, band), fit, Top);
        return (panel, t);
    }

    /// <summary>How much larger than the sprite a panel <paramref name="panelHeight"/> tall draws its frame and header band (at least <paramref name="asked"/>).</summary>
    public static float BandScale(float panelHeight, float asked = 0f) =>
        System.MathF.Max(System.MathF.Max(LeastBandScale, asked), panelHeight / InterfaceArt.PanelHeight);

    /// <summary>A panel's header band when its frame is drawn at <paramref name="borderScale"/>: inside the frame, above the rule, down from its top edge.</summary>
    public static (float Top, float Bottom) HeaderBand(float borderScale) =>
        (InterfaceArt.PanelBandTop * borderScale, InterfaceArt.PanelBandBottom * borderScale);

    /// <summary>Where a panel's contents may start, measured down from its top edge, below the header band and its rule.</summary>
    public static float ContentTop(float panelHeight, float bandScale = 0f) => InterfaceArt.PanelRuleBottom * BandScale(panelHeight, bandScale) + 20f;

    /// <summary>
    /// The lock overlay over a closed level, stretched over its card; it also takes the clicks meant
    /// for the card. The veil all but hides the card's own contents (they would show as ghosts through
    /// the padlock's shackle), and <paramref name="caption"/>, if given, is written clearly under the padlock
    /// (in the chosen language's text of <paramref name="captionKey"/>, when one is given).
    /// </summary>
    public static GameObject Lock(Transform card, string name, string cardSprite, string? caption = null, string? captionKey = null)
    {
        GameObject go = Fill(card, name);
        // The card's own shape, darkened, so the veil follows its rounded corners.
        Image veil = go.AddComponent<Image>();
        veil.Sprite = SpriteLibrary.Get(cardSprite);
        veil.Color = LockVeil;
        if (caption is not null)
        {
            // Exactly where the card writes its own name, so the faint original lies under these letters.
            Text text = Label(go.Transform, "Nome", caption, Bottom, LockCaptionPosition, LockCaptionSize, LockCaptionFont, TextAnchor.MiddleCenter, LockedText, Bottom, wrap: true);
            if (captionKey is not null) Localize(text, captionKey);
        }
        GameObject padlock = Fill(go.Transform, "Cadeado", 70f, caption is null ? 20f : LockCaptionPosition.Y + LockCaptionSize.Y, 70f, 30f);
        padlock.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiLock);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        return go;
    }
}
