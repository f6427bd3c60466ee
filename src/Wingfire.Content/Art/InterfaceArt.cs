using System;
using SkiaSharp;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Art;

/// <summary>
/// The interface kit for the 1080 x 1920 canvas: gold buttons (normal and pressed, same size so they swap in
/// place), a navy panel, the lock overlay, the token, coin and life icons, and a slider.
/// </summary>
internal static class InterfaceArt
{
    /// <summary>
    /// Both button sprites take their size from these two constants, and Button lays itself out
    /// from the painter's width and height. The insets, corner radius and depth inside Button are
    /// fixed numbers, so they don't scale if the size changes.
    /// </summary>
    public const int ButtonWidth = 480;
    public const int ButtonHeight = 150;

    /// <summary>The panel sprite's size, and where its header band lies (pixels down from its top): inside the gold frame, above the rule.</summary>
    public const int PanelWidth = 840;
    public const int PanelHeight = 1000;
    public const float PanelBandTop = 28f;
    public const float PanelBandBottom = 138f;

    /// <summary>The rule under the header band ends here; a panel's contents start below it.</summary>
    public const float PanelRuleBottom = 142f;

    /// <summary>
    /// The panel's edges that keep their size when a panel is drawn sliced: the frame's rounded
    /// corners with their rivets, and at the top the whole header band with its rule.
    /// </summary>
    public static readonly SpriteBorder PanelBorder = new(66f, 75f, 66f, 150f);

    public static void Register(SpriteCatalog catalog)
    {
        catalog.Add(SpriteNames.UiButton, () => Painter.Paint(SpriteNames.UiButton, ButtonWidth, ButtonHeight, p => Button(p, false), 1f));
        catalog.Add(SpriteNames.UiButtonPressed, () => Painter.Paint(SpriteNames.UiButtonPressed, ButtonWidth, ButtonHeight, p => Button(p, true), 1f));
        catalog.Add(SpriteNames.UiPanel, () => Painter.Paint(SpriteNames.UiPanel, PanelWidth, PanelHeight, Panel, 1f, PanelBorder));
        catalog.Add(SpriteNames.UiLock, () => Painter.Paint(SpriteNames.UiLock, 220, 220, Lock, 1f));
        catalog.Add(SpriteNames.UiToken, () => Painter.Paint(SpriteNames.UiToken, 128, 128, Token, 1f));
        catalog.Add(SpriteNames.UiCoin, () => Painter.Paint(SpriteNames.UiCoin, 128, 128, Coin, 1f));
        catalog.Add(SpriteNames.UiPoints, () => Painter.Paint(SpriteNames.UiPoints, 128, 128, Points, 1f));
        catalog.Add(SpriteNames.UiStar, () => Painter.Paint(SpriteNames.UiStar, 96, 96, p => GoalStar(p, true), 1f));
        catalog.Add(SpriteNames.UiStarOpen, () => Painter.Paint(SpriteNames.UiStarOpen, 96, 96, p => GoalStar(p, false), 1f));
        catalog.Add(SpriteNames.UiSliderTrack, () => Painter.Paint(SpriteNames.UiSliderTrack, 720, 56, SliderTrack, 1f));
        catalog.Add(SpriteNames.UiSliderFill, () => Painter.Paint(SpriteNames.UiSliderFill, 720, 56, SliderFill, 1f));
        catalog.Add(SpriteNames.UiSliderHandle, () => Painter.Paint(SpriteNames.UiSliderHandle, 112, 112, SliderHandle, 1f));
        foreach (Pilot pilot in SpriteNames.Pilots)
        {
            string name = SpriteNames.Heart(pilot);
            ShipColours c = Palette.Of(pilot);
            catalog.Add(name, () => Painter.Paint(name, 128, 128, p => Heart(p, c), 1f));
        }
    }

    /// <summary>A gold push button on a darker base; pressed, its face sinks onto the base.</summary>
    private static void Button(Painter p, bool pressed)
    {
        // Depth is how much of the base shows below the raised face. At the 150 height the face
        // runs from 6 to 132 and the base ends at 142, leaving 10 visible. Pressed, drop is 7, so
        // the face runs from 13 to 139 and only 3 remain. The face stays 126 high either way, and
        // the base doesn't move.
        const float depth = 10;
        float drop = pressed ? depth - 3 : 0;
        var face = new SKRect(8, 6 + drop, p.Width - 8, p.Height - 8 - depth + drop);
        const float radius = 40;
        using var faceShape = Shapes.RoundRect(face, radius);
        // The base's top is 6 + depth whether pressed or not, and it borrows just the left and
        // right edges from the face, which drop doesn't change.
        using var baseShape = Shapes.RoundRect(new SKRect(face.Left, 6 + depth, face.Right, p.Height - 8), radius);

        p.Glow(baseShape, Palette.WithAlpha(SKColors.Black, 0.45f), 4);
        p.Outline(baseShape, Palette.Ink, 6);
        p.Fill(baseShape, new SKColor(0xFF8A4A00));
        p.Outline(faceShape, Palette.Ink, 6);
        SKColor top = pressed ? new SKColor(0xFFF2B532) : new SKColor(0xFFFFD45A);
        SKColor bottom = pressed ? new SKColor(0xFFC86A00) : new SKColor(0xFFEE8A0A);
        p.Fill(faceShape, Ink.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), top, bottom));

        // gloss on the upper half, a lit rim and a soft inner shade
        p.Canvas.Save();
        // Keeps the gloss within the face's rounded outline. The Restore below lifts the clip
        // before the inner shadow and rim are drawn.
        p.Canvas.ClipPath(faceShape, SKClipOperation.Intersect, true);
        using var gloss = Shapes.RoundRect(new SKRect(face.Left + 14, face.Top + 8, face.Right - 14, face.MidY), radius - 12);
        p.Fill(gloss, Ink.Linear(new SKPoint(0, face.Top), new SKPoint(0, face.MidY),
            Palette.WithAlpha(Palette.White, pressed ? 0.25f : 0.5f), Palette.WithAlpha(Palette.White, 0.05f)));
        p.Canvas.Restore();
        p.InnerShadow(faceShape, Palette.WithAlpha(new SKColor(0xFF6A3000), 0.5f), 10, 5);
        // The radius shrinks by the same 4 as the inset, so the rim's corners stay parallel to the
        // face's.
        using var rim = Shapes.RoundRect(new SKRect(face.Left + 4, face.Top + 4, face.Right - 4, face.Bottom - 4), radius - 4);
        p.Stroke(rim, Palette.WithAlpha(Palette.GoldLight, pressed ? 0.3f : 0.6f), 2.5f);
        p.Grain(0.02f, 8, 3);
    }

    /// <summary>A navy panel in a gold frame, with a lighter header band and rivets in the corners.</summary>
    private static void Panel(Painter p)
    {
        // The larger bottom margin leaves room for the shadow. On the 1000-high panel the body
        // ends at 978 and the shadow, 12 lower, at 990, so 10 remain for its glow before the
        // sprite's edge.
        var body = new SKRect(14, 10, p.Width - 14, p.Height - 22);
        const float radius = 48;
        using var shape = Shapes.RoundRect(body, radius);
        using var shadow = Shapes.RoundRect(new SKRect(body.Left, body.Top + 12, body.Right, body.Bottom + 12), radius);
        p.Glow(shadow, Palette.WithAlpha(SKColors.Black, 0.5f), 6);
        p.Outline(shape, Palette.Ink, 8);
        p.Fill(shape, Ink.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), new SKColor(0xFF27498A), Palette.Navy, Palette.NavyDark));
        p.Grain(0.06f, 14, 5);

        p.Canvas.Save();
        // The header band is a plain rectangle; without this clip its square corners would stick
        // out past the panel's rounded ones.
        p.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        p.FillRect(new SKRect(body.Left, body.Top, body.Right, body.Top + 130),
            Ink.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Top + 130), Palette.WithAlpha(Palette.Sky, 0.35f), Palette.WithAlpha(Palette.Sky, 0.08f)));
        p.StrokeLine(body.Left, body.Top + 130, body.Right, body.Top + 130, Palette.WithAlpha(Palette.Gold, 0.7f), 3);
        p.Canvas.Restore();
        p.InnerShadow(shape, Palette.WithAlpha(SKColors.Black, 0.55f), 26, 12);
        // Drawn after the inner shadow so that the gold isn't darkened by it.
        using var frame = Shapes.RoundRect(new SKRect(body.Left + 6, body.Top + 6, body.Right - 6, body.Bottom - 6), radius - 6);
        p.Stroke(frame, Ink.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), Palette.GoldLight, Palette.Gold, Palette.GoldDark), 6);
        using var inner = Shapes.RoundRect(new SKRect(body.Left + 18, body.Top + 18, body.Right - 18, body.Bottom - 18), radius - 16);
        p.Stroke(inner, Palette.WithAlpha(Palette.Sky, 0.35f), 2);
        // The four centres sit 34 in from the body's edges, further in than the thin line at 18,
        // so a rivet of radius 9 clears that line along the straight sides.
        foreach (var (x, y) in new[] { (body.Left + 34, body.Top + 34), (body.Right - 34, body.Top + 34), (body.Left + 34, body.Bottom - 34), (body.Right - 34, body.Bottom - 34) })
            Rivet(p, x, y, 9);
    }

    private static void Rivet(Painter p, float x, float y, float r)
    {
        // A dark disc 1.5 lower goes first; the gold disc covers all but a thin crescent of it,
        // which reads as the rivet's shadow.
        p.FillCircle(x, y + 1.5f, r, Palette.WithAlpha(SKColors.Black, 0.5f));
        p.FillCircle(x, y, r, Ink.Radial(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.3f, Palette.GoldLight, Palette.Gold, Palette.GoldDark));
    }

    /// <summary>A dark veil with a gold padlock: laid over a level or ship not yet unlocked.</summary>
    private static void Lock(Painter p)
    {
        using var veil = Shapes.RoundRect(new SKRect(4, 4, p.Width - 4, p.Height - 4), 32);
        p.Fill(veil, Palette.WithAlpha(new SKColor(0xFF060A18), 0.62f));
        p.Stroke(veil, Palette.WithAlpha(Palette.Ink, 0.8f), 4);
        // The horizontal centre, 110 on the 220 sprite. The vertical positions below are fixed
        // numbers, so a different sprite height would leave the padlock off centre.
        float c = p.Width / 2f;

        using var shackle = new SKPath();
        shackle.MoveTo(c - 34, 112);
        shackle.LineTo(c - 34, 78);
        // Half a turn clockwise from the left side over the top. The oval is 68 square and centred
        // at height 78, so the arc starts exactly where the left leg ends and finishes where the
        // right leg begins.
        shackle.ArcTo(new SKRect(c - 34, 44, c + 34, 112), 180, 180, false);
        shackle.LineTo(c + 34, 112);
        // The same path is stroked three times, each narrower than the last: 24 of ink under 14 of
        // metal leaves a 5-wide border on each side, and the 3-wide white line is the glint along
        // the middle.
        p.Stroke(shackle, Palette.Ink, 24);
        p.Stroke(shackle, Ink.Linear(new SKPoint(c - 34, 0), new SKPoint(c + 34, 0), Palette.MetalLight, Palette.Metal, Palette.MetalDark), 14);
        p.Stroke(shackle, Palette.WithAlpha(Palette.White, 0.5f), 3);

        // The body starts at 100 while the shackle's legs run down to 112, so painting it
        // afterwards hides their cut ends.
        var bodyRect = new SKRect(c - 54, 100, c + 54, 182);
        using var body = Shapes.RoundRect(bodyRect, 16);
        p.Glow(body, Palette.WithAlpha(SKColors.Black, 0.6f), 5);
        p.Outline(body, Palette.Ink, 7);
        p.Fill(body, Ink.Linear(new SKPoint(0, bodyRect.Top), new SKPoint(0, bodyRect.Bottom), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        p.InnerShadow(body, Palette.WithAlpha(new SKColor(0xFF6A3800), 0.6f), 8, 4);
        p.StrokeLine(bodyRect.Left + 14, bodyRect.Top + 12, bodyRect.Right - 14, bodyRect.Top + 12, Palette.WithAlpha(Palette.White, 0.6f), 4);
        using var hole = new SKPath();
        hole.AddCircle(c, 134, 11);
        // The slot starts at 136, inside the circle, which reaches down to 145. Both are added in
        // the same direction, so the overlap stays filled and they join into one keyhole.
        hole.AddRoundRect(new SKRect(c - 5, 136, c + 5, 162), 4, 4);
        p.Fill(hole, new SKColor(0xFF2A1600));
    }

    /// <summary>The token ("ficha"): a violet chip with white notches and a gold star.</summary>
    private static void Token(Painter p)
    {
        float c = p.Width / 2f;
        using SKPath chip = Disc(p, c, 54, 4, 0.5f, 7);
        p.Fill(chip, Ink.Radial(new SKPoint(c - 16, c - 18), 80, new SKColor(0xFFB48CFF), new SKColor(0xFF7A3FE4), new SKColor(0xFF3A1488)));
        p.Canvas.Save();
        p.Canvas.ClipPath(chip, SKClipOperation.Intersect, true);
        for (int i = 0; i < 8; i++)
        {
            p.Canvas.Save();
            p.Canvas.RotateDegrees(i * 45, c, c);
            p.FillRoundRect(new SKRect(c - 8, c - 58, c + 8, c - 40), 3, Palette.WithAlpha(Palette.White, 0.92f));
            p.Canvas.Restore();
        }
        p.Canvas.Restore();
        using var inner = Shapes.Circle(c, c, 36);
        p.Stroke(inner, Palette.WithAlpha(Palette.White, 0.85f), 3.5f);
        p.Fill(inner, Ink.Radial(new SKPoint(c - 10, c - 12), 50, new SKColor(0xFF9A6CF2), new SKColor(0xFF4E1EA8)));
        using SKPath star = Shapes.Star(c, c + 2, 26, 11, 5);
        p.Outline(star, Palette.Ink, 4);
        p.Fill(star, Ink.Linear(new SKPoint(c, c - 24), new SKPoint(c, c + 24), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        Shine(p, chip, c);
    }

    /// <summary>A gold coin with a raised rim and a stamped wing.</summary>
    private static void Coin(Painter p)
    {
        float c = p.Width / 2f;
        using SKPath coin = GoldRim(p, c);
        using var face = Shapes.Circle(c, c, 42);
        p.Fill(face, Ink.Linear(new SKPoint(c + 30, c + 42), new SKPoint(c - 30, c - 42), Palette.GoldLight, Palette.Gold, new SKColor(0xFFD08A10)));
        p.Stroke(face, Palette.WithAlpha(Palette.GoldDark, 0.9f), 3);
        // the stamped emblem: a little delta-winged plane, raised (a dark edge below, a lit edge above)
        using SKPath plane = Shapes.Mirrored(c, 0, c - 32, 5, c - 20, 6, c - 6, 32, c + 12, 32, c + 19, 6, c + 12, 5, c + 21, 14, c + 29, 14, c + 33, 0, c + 31);
        foreach (var (dx, dy, tone) in new[] { (2f, 2f, Palette.GoldDark), (-1.2f, -1.2f, Palette.GoldLight), (0f, 0f, new SKColor(0xFFF0AE26)) })
        {
            p.Canvas.Save();
            p.Canvas.Translate(dx, dy);
            p.Fill(plane, tone);
            p.Canvas.Restore();
        }
        Shine(p, coin, c);
    }

    /// <summary>
    /// The score multiplier: a teal medal in a gold rim with a bold white times sign and a small gold
    /// star, told apart at a glance from the violet token and the gold coin.
    /// </summary>
    private static void Points(Painter p)
    {
        float c = p.Width / 2f;
        using SKPath medal = GoldRim(p, c);
        using var face = Shapes.Circle(c, c, 44);
        p.Fill(face, Ink.Radial(new SKPoint(c - 14, c - 16), 64, new SKColor(0xFF7FF0D8), new SKColor(0xFF18A890), new SKColor(0xFF0A5A54)));
        p.Stroke(face, Palette.WithAlpha(Palette.GoldDark, 0.9f), 3);
        using var times = new SKPath();
        times.MoveTo(c - 20, c - 18);
        times.LineTo(c + 16, c + 18);
        times.MoveTo(c + 16, c - 18);
        times.LineTo(c - 20, c + 18);
        p.Stroke(times, Palette.Ink, 20);
        p.Stroke(times, Palette.White, 12);
        using SKPath star = Shapes.Star(c + 24, c - 22, 14, 6, 5);
        p.Outline(star, Palette.Ink, 4);
        p.Fill(star, Ink.Linear(new SKPoint(c + 24, c - 36), new SKPoint(c + 24, c - 8), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        Shine(p, medal, c);
    }

    /// <summary>
    /// A goal's star: earned, gold with a lit face and a glint; still open, a hollow slot of the
    /// same shape, slate with a pale rim, so a row of three reads as "two of three" at a glance.
    /// </summary>
    private static void GoalStar(Painter p, bool earned)
    {
        float c = p.Width / 2f;
        using SKPath star = Shapes.Star(c, c + 3, 40, 17, 5);
        using SKPath drop = Shapes.Star(c, c + 7, 40, 17, 5);
        p.Glow(drop, Palette.WithAlpha(SKColors.Black, 0.45f), 4);
        p.Outline(star, Palette.Ink, 6);
        if (earned)
        {
            p.Fill(star, Ink.Linear(new SKPoint(c - 24, c - 36), new SKPoint(c + 24, c + 40), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
            p.InnerShadow(star, Palette.WithAlpha(Palette.GoldDark, 0.8f), 6, 3);
            p.FillCircle(c - 10, c - 12, 4f, Palette.WithAlpha(Palette.White, 0.85f));
        }
        else
        {
            p.Fill(star, new SKColor(0xFF34466E));
            p.InnerShadow(star, Palette.WithAlpha(SKColors.Black, 0.6f), 6, 3);
            p.Stroke(star, Palette.WithAlpha(new SKColor(0xFFB8C8EE), 0.9f), 3.5f);
        }
    }

    /// <summary>A life in the ship's colour.</summary>
    private static void Heart(Painter p, ShipColours colours)
    {
        float c = p.Width / 2f;
        using SKPath heart = Shapes.Heart(c, c + 4, 104);
        using SKPath drop = Shapes.Heart(c, c + 8, 104);
        p.Glow(drop, Palette.WithAlpha(SKColors.Black, 0.45f), 4);
        p.Outline(heart, Palette.Ink, 7);
        p.Fill(heart, Ink.Radial(new SKPoint(c - 20, c - 20), 80, colours.Light, colours.Main, colours.Dark));
        p.InnerShadow(heart, Palette.WithAlpha(colours.Dark, 0.8f), 10, 5);
        using var glint = Shapes.Ellipse(c - 24, c - 20, 14, 9);
        p.Canvas.Save();
        // Turns the canvas about the glint's own centre, so the ellipse tilts in place instead of
        // swinging round the sprite.
        p.Canvas.RotateDegrees(-35, c - 24, c - 20);
        p.Fill(glint, Palette.WithAlpha(Palette.White, 0.8f));
        p.Canvas.Restore();
        p.FillCircle(c - 6, c - 30, 3.5f, Palette.WithAlpha(Palette.White, 0.7f));
    }

    private static void SliderTrack(Painter p)
    {
        var groove = new SKRect(8, 10, p.Width - 8, p.Height - 10);
        // Half the height as radius gives fully round ends.
        using var shape = Shapes.RoundRect(groove, groove.Height / 2);
        p.Outline(shape, Palette.WithAlpha(Palette.Sky, 0.45f), 5);
        p.Fill(shape, Ink.Linear(new SKPoint(0, groove.Top), new SKPoint(0, groove.Bottom), new SKColor(0xFF050A18), Palette.NavyDark, new SKColor(0xFF1A2E58)));
        p.InnerShadow(shape, Palette.WithAlpha(SKColors.Black, 0.8f), 10, 4);
    }

    private static void SliderFill(Painter p)
    {
        // Inset 4 further than the track's groove on every side. Both sprites are 720 by 56, so
        // drawn at the same place and size the bar lies inside the groove with an even margin.
        var bar = new SKRect(12, 14, p.Width - 12, p.Height - 14);
        using var shape = Shapes.RoundRect(bar, bar.Height / 2);
        p.Glow(shape, Palette.WithAlpha(Palette.Gold, 0.5f), 4);
        p.Fill(shape, Ink.Linear(new SKPoint(0, bar.Top), new SKPoint(0, bar.Bottom), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        p.StrokeLine(bar.Left + 14, bar.Top + 6, bar.Right - 14, bar.Top + 6, Palette.WithAlpha(Palette.White, 0.6f), 3);
    }

    private static void SliderHandle(Painter p)
    {
        float c = p.Width / 2f;
        using SKPath knob = Disc(p, c, 40, 5, 0.55f, 6);
        p.Fill(knob, Ink.Linear(new SKPoint(c, c - 40), new SKPoint(c, c + 40), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        p.FillCircle(c, c, 26, Ink.Linear(new SKPoint(c, c + 26), new SKPoint(c, c - 26), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        for (int i = -1; i <= 1; i++)
            p.StrokeLine(c + i * 9, c - 12, c + i * 9, c + 12, Palette.WithAlpha(Palette.GoldDark, 0.9f), 3.5f);
        Shine(p, knob, c);
    }

    /// <summary>
    /// A round icon's disc of <paramref name="radius"/> about (c, c), with its soft shadow dropped by
    /// <paramref name="drop"/> and its ink outline; the caller fills the returned disc and disposes it.
    /// </summary>
    private static SKPath Disc(Painter p, float c, float radius, float drop, float shadow, float outline)
    {
        SKPath disc = Shapes.Circle(c, c, radius);
        using SKPath dropped = Shapes.Circle(c, c + drop, radius);
        p.Glow(dropped, Palette.WithAlpha(SKColors.Black, shadow), 4);
        p.Outline(disc, Palette.Ink, outline);
        return disc;
    }

    /// <summary>The gold rim that the coin and the score medal share: a disc lit from the upper left.</summary>
    private static SKPath GoldRim(Painter p, float c)
    {
        SKPath rim = Disc(p, c, 54, 4, 0.5f, 7);
        p.Fill(rim, Ink.Linear(new SKPoint(c - 40, c - 54), new SKPoint(c + 40, c + 54), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        return rim;
    }

    /// <summary>A curved highlight over the upper left of a round icon.</summary>
    private static void Shine(Painter p, SKPath clip, float c)
    {
        p.Canvas.Save();
        p.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var arc = new SKPath();
        float r = c * 0.62f;
        // Skia measures angles clockwise from the right, so 200 to 260 degrees lies between due
        // left (180) and the top (270).
        arc.AddArc(new SKRect(c - r, c - r, c + r, c + r), 200, 60);
        p.Stroke(arc, Palette.WithAlpha(Palette.White, 0.75f), c * 0.07f);
        p.Canvas.Restore();
    }
}
