/*
 * Draws the interface canvases over the world: DrawCanvases runs once a frame, walks the draw list
 * a first time so that labels ask for their glyphs, then a second time to draw images and labels
 * in list order. Positions come in canvas units, bottom up, and ToWindow turns them into window
 * pixels, top down. Label layouts are kept in _labels between frames and rebuilt only when their
 * inputs change. The clip state in _scissor and _scissorRect carries over from item to item and is
 * closed before the method returns.
 */
using System.Collections.Generic;
using Raylib_cs;
using Wingfire.Engine;
using Color = Raylib_cs.Color;
using Image = Wingfire.Engine.Image;
using Text = Wingfire.Engine.Text;

namespace Wingfire.Desktop;

// The canvases: images and labels in draw order, in view pixels scaled from the reference layout,
// clipped to the scroll areas they sit in.
public sealed partial class GameRenderer
{
    /// <summary>
    /// Serves as both the sweep's interval and the age limit, so a label last drawn at frame 599
    /// goes at frame 1200 (601 frames old), while one last drawn at 600 stays until 1800.
    /// </summary>
    private const int ForgetLabelsAfterFrames = 600;

    private readonly Dictionary<Text, TextLayout> _labels;
    /// <summary>
    /// Filled and emptied within one sweep; kept as a field so the list is reused.
    /// </summary>
    private readonly List<Text> _stale = new();
    /// <summary>
    /// Draw advances it before anything is drawn; layouts are stamped with it to tell their age.
    /// </summary>
    private int _frame;
    /// <summary>
    /// True while a Raylib scissor is open. It must mirror Raylib's own state, or SetClip would
    /// skip a change or end a mode that was not begun.
    /// </summary>
    private bool _scissor;
    private Wingfire.Engine.Rect _scissorRect;

    private void DrawCanvases(ViewLayout v)
    {
        UISystem ui = _runtime.UI;
        ui.Refresh();
        IReadOnlyList<UIDrawItem> items = ui.DrawList;
        if (items.Count == 0) return;

        // Glyphs first: every label's new text asks for what it needs, and the faces load it at once.
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is Text label) PrepareGlyphs(label);
        }
        // Has to come before the second pass, which lays the labels out and reads the faces' glyph
        // tables.
        _fonts.Commit();

        for (int i = 0; i < items.Count; i++)
        {
            UIDrawItem item = items[i];
            SetClip(item, v);
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, item, v);
                    break;
                case Text label:
                    DrawLabel(label, item, v);
                    break;
            }
        }
        // A scissor left open by the last item would also cut the service, replay and theatre
        // layers that Draw paints next.
        if (_scissor)
        {
            Raylib.EndScissorMode();
            _scissor = false;
        }
        if (_frame % ForgetLabelsAfterFrames == 0) ForgetOldLabels();
    }

    private void SetClip(UIDrawItem item, ViewLayout v)
    {
        // Neighbouring items often share a clip, so the scissor is touched only on a change;
        // between two unclipped items the rectangles do not matter.
        if (item.Clipped == _scissor && (!item.Clipped || item.Clip == _scissorRect)) return;
        if (_scissor) Raylib.EndScissorMode();
        _scissor = item.Clipped;
        _scissorRect = item.Clip;
        if (!_scissor) return;
        Rectangle r = ToWindow(item.Clip, item.Scale, v);
        // Rounds outwards so no partly covered pixel is lost: an area from 10.4 to 30.7 becomes 10
        // to 31, 21 pixels wide.
        int x0 = (int)System.MathF.Floor(r.X), y0 = (int)System.MathF.Floor(r.Y);
        int x1 = (int)System.MathF.Ceiling(r.X + r.Width), y1 = (int)System.MathF.Ceiling(r.Y + r.Height);
        Raylib.BeginScissorMode(x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
    }

    /// <summary>A canvas rectangle (bottom-left origin) as a window rectangle (top-left origin).</summary>
    private static Rectangle ToWindow(Wingfire.Engine.Rect r, float scale, ViewLayout v) =>
        new(v.X + r.X * scale, v.Y + v.Height - r.YMax * scale, r.Width * scale, r.Height * scale);

    private void DrawImage(Image image, UIDrawItem item, ViewLayout v)
    {
        // DrawSliced answers false only when the image yields no slices, and the image is then
        // drawn whole by the code below.
        if (image.Type == ImageType.Sliced && DrawSliced(image, item, v)) return;
        image.GetDrawArea(item.Rect, out Wingfire.Engine.Rect area, out Wingfire.Engine.Rect uv);
        if (area.Width <= 0f || area.Height <= 0f) return;
        Rectangle dest = ToWindow(area, item.Scale, v);
        Color tint = DrawColors.ToRaylib(image.DrawColor);
        if (tint.A == 0) return;
        Sprite? sprite = image.Sprite;
        if (sprite is null)
        {
            // An image without a sprite is a flat rectangle in its own colour.
            Raylib.DrawRectanglePro(dest, System.Numerics.Vector2.Zero, 0f, tint);
            return;
        }
        DrawPart(_textures.Get(sprite), sprite, area, uv, item.Scale, v, tint);
    }

    // A panel in nine parts: its frame and header band keep their size however it is stretched.
    private bool DrawSliced(Image image, UIDrawItem item, ViewLayout v)
    {
        // On the stack, since this runs for each sliced panel in each frame.
        System.Span<Wingfire.Engine.Rect> areas = stackalloc Wingfire.Engine.Rect[Image.MaxSlices];
        System.Span<Wingfire.Engine.Rect> uvs = stackalloc Wingfire.Engine.Rect[Image.MaxSlices];
        int n = image.GetSlices(item.Rect, areas, uvs);
        if (n == 0) return false;
        Color tint = DrawColors.ToRaylib(image.DrawColor);
        // True although nothing is drawn: an invisible panel is finished, and false would send it
        // on to the plain path.
        if (tint.A == 0) return true;
        Sprite sprite = image.Sprite!;
        Texture2D texture = _textures.Get(sprite);
        for (int i = 0; i < n; i++) DrawPart(texture, sprite, areas[i], uvs[i], item.Scale, v, tint);
        return true;
    }

    /// <summary>
    /// Takes uv as fractions of the whole sprite. In a sprite 100 pixels high, a part from 0.75 to
    /// 1 is the top quarter: source Y is (1 - 1) * 100 = 0 and its height 25.
    /// </summary>
    private void DrawPart(Texture2D texture, Sprite sprite, Wingfire.Engine.Rect area, Wingfire.Engine.Rect uv, float scale, ViewLayout v, Color tint)
    {
        Rectangle dest = ToWindow(area, scale, v);
        // The sprite's rows run top down; the uv rectangle runs bottom up.
        var source = new Rectangle(uv.X * sprite.Width, (1f - uv.YMax) * sprite.Height, uv.Width * sprite.Width, uv.Height * sprite.Height);
        // The texture may hold just the trimmed part of the sprite, so Map adjusts both rectangles
        // together; on false there is nothing to draw.
        if (!_textures.TrimOf(sprite).Map(ref source, ref dest)) return;
        Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, tint);
    }

    private void PrepareGlyphs(Text label)
    {
        string text = label.Value;
        if (text.Length == 0) return;
        FontFace face = _fonts.FaceFor(label.Font);
        // Compares references, not characters, to stay cheap: an equal but new string merely asks
        // again. A label without a layout, such as one transparent since it appeared, asks in each
        // frame.
        if (_labels.TryGetValue(label, out TextLayout? layout) && ReferenceEquals(layout.Text, text) && ReferenceEquals(layout.Primary, face)) return;
        _fonts.Request(text, face);
    }

    private void DrawLabel(Text label, UIDrawItem item, ViewLayout v)
    {
        string text = label.Value;
        if (text.Length == 0) return;
        Color tint = DrawColors.ToRaylib(label.DrawColor);
        if (tint.A == 0) return;
        FontFace primary = _fonts.FaceFor(label.Font);
        float width = item.Rect.Width * item.Scale;
        float height = item.Rect.Height * item.Scale;
        if (!_labels.TryGetValue(label, out TextLayout? layout))
        {
            layout = new TextLayout();
            _labels[label] = layout;
        }
        // Stamped even when the layout is reused, or the sweep would drop labels whose text stays
        // the same.
        layout.LastFrame = _frame;
        // Size, width and height are all scaled to window pixels, so a change of scale makes the
        // layout stale.
        float asked = label.FontSize * item.Scale;
        if (!layout.MatchesFitted(text, primary, asked, width, height, label.Wrap, label.LineSpacing, label.BestFit, _fonts.Generation))
            layout.BuildFitted(text, primary, _fonts, asked, width, height, label.Wrap, label.LineSpacing, label.BestFit);
        if (layout.LineCount == 0) return;

        // A best-fit label may have settled on a smaller size than it asked for.
        float size = layout.PixelSize;
        Rectangle box = ToWindow(item.Rect, item.Scale, v);
        float lineHeight = size * 1.2f * label.LineSpacing;
        // Line spacing counts between lines, not after the last: size 20, spacing 1.5 and three
        // lines give 36 * 2 + 24 = 96.
        float total = lineHeight * (layout.LineCount - 1) + size * 1.2f;
        // Alignment counts row by row, three columns each: value 5 is row 1 (middle) and column 2
        // (right, taken in DrawLines).
        int row = (int)label.Alignment / 3;
        float top = row switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - total) * 0.5f,
            _ => box.Y + box.Height - total,
        };
        // The baseline sits where the label's own face puts it; other faces' glyphs line up on it.
        float baseline = primary.Baseline(size);

        // Shadow and outline first, under the letters; they fade with the label (a disabled button's caption).
        float fade = label.DrawColor.A;
        Vector2 shadow = label.ShadowOffset;
        if (shadow.X != 0f || shadow.Y != 0f)
        {
            Color shade = DrawColors.ToRaylib(Faded(label.ShadowColor, fade));
            // The vertical offset is negated because canvas y runs up and window y down.
            if (shade.A > 0) DrawLines(layout, label, box, top, lineHeight, baseline, size, shadow.X * item.Scale, -shadow.Y * item.Scale, shade);
        }
        float ring = label.OutlineWidth * item.Scale;
        if (ring > 0f)
        {
            Color edge = DrawColors.ToRaylib(Faded(label.OutlineColor, fade));
            if (edge.A > 0)
            {
                // Eight copies round the ring: enough for the thin outlines of interface text.
                for (int k = 0; k < 8; k++)
                {
                    // Steps of 45 degrees, each copy shifted by the outline's width.
                    float a = k * (System.MathF.PI / 4f);
                    DrawLines(layout, label, box, top, lineHeight, baseline, size, System.MathF.Cos(a) * ring, System.MathF.Sin(a) * ring, edge);
                }
            }
        }
        DrawLines(layout, label, box, top, lineHeight, baseline, size, 0f, 0f, tint);
    }

    /// <summary>
    /// Multiplies the alphas: a shadow at 0.5 under a label at 0.5 is drawn at 0.25.
    /// </summary>
    private static Wingfire.Engine.Color Faded(Wingfire.Engine.Color c, float alpha) => new(c.R, c.G, c.B, c.A * alpha);

    /// <summary>
    /// Shadow, outline and letters share one layout; dx and dy only shift the finished lines, so
    /// these passes measure nothing again.
    /// </summary>
    private static void DrawLines(TextLayout layout, Text label, Rectangle box, float top, float lineHeight, float baseline, float size, float dx, float dy, Color tint)
    {
        int column = (int)label.Alignment % 3;
        for (int l = 0; l < layout.LineCount; l++)
        {
            LaidOutLine line = layout.Lines[l];
            float x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - line.Width) * 0.5f,
                _ => box.X + box.Width - line.Width,
            };
            float lineTop = top + lineHeight * l;
            for (int g = line.First; g < line.First + line.Count; g++) DrawGlyph(layout.Glyphs[g], x + dx, lineTop + baseline + dy, size, tint);
        }
    }

    /// <summary>
    /// Recs and Glyphs are raw pointers read without a bounds check, so the index must belong to
    /// this face's loaded font.
    /// </summary>
    private static unsafe void DrawGlyph(in LaidOutGlyph g, float x, float baseline, float size, Color tint)
    {
        Raylib_cs.Font font = g.Face.Font;
        Rectangle rec = font.Recs[g.Index];
        if (rec.Width <= 0f || rec.Height <= 0f) return;
        GlyphInfo info = font.Glyphs[g.Index];
        float scaled = size * g.Face.Scale;
        // From the font's loaded size to the drawn one: 24 pixels from a base size of 48 gives
        // 0.5.
        float s = scaled / font.BaseSize;
        float pad = font.GlyphPadding;
        // Raylib places a glyph from the line's top by its offset, which includes the face's ascent.
        float top = baseline - g.Face.AscentRatio * scaled;
        // The padding is added to source and destination alike, so the scale stays s: a glyph 10
        // wide with padding 4 reads 18 pixels and, at 0.5, covers 9.
        var dest = new Rectangle(x + g.X + (info.OffsetX - pad) * s, top + (info.OffsetY - pad) * s, (rec.Width + 2f * pad) * s, (rec.Height + 2f * pad) * s);
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        Raylib.DrawTexturePro(font.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, tint);
    }

    private void ForgetOldLabels()
    {
        foreach (KeyValuePair<Text, TextLayout> pair in _labels)
        {
            // Dead labels go at once, living ones after they have not been drawn for longer than
            // the limit; those that return get a new layout.
            if (!pair.Key.IsAlive || _frame - pair.Value.LastFrame > ForgetLabelsAfterFrames) _stale.Add(pair.Key);
        }
        for (int i = 0; i < _stale.Count; i++) _labels.Remove(_stale[i]);
        _stale.Clear();
    }
}
