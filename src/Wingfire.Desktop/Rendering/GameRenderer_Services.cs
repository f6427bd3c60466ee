using System;
using System.Collections.Generic;
using Raylib_cs;
using Wingfire.Engine;
using Color = Raylib_cs.Color;

namespace Wingfire.Desktop;

// The platform services' screens, over the game and its canvases: the banners, the full-screen ad
// with its countdown and close button, and the leaderboard screen. Where things sit comes from
// ServiceScreenLayout, which the services' input reads too, so what is drawn is what is clicked.
public sealed partial class GameRenderer
{
    private static readonly Color s_veil = new(4, 8, 20, 215);
    private static readonly Color s_adTop = new(18, 52, 110, 255);
    private static readonly Color s_adBottom = new(6, 18, 44, 255);
    private static readonly Color s_gold = new(255, 214, 90, 255);
    private static readonly Color s_ink = new(240, 244, 255, 255);
    private static readonly Color s_dim = new(150, 160, 185, 255);
    private static readonly Color s_buttonLive = new(235, 70, 60, 255);
    private static readonly Color s_buttonWait = new(90, 96, 112, 255);
    private static readonly Color s_panelFill = new(14, 26, 52, 255);
    private static readonly Color s_panelEdge = new(255, 214, 90, 255);
    private static readonly Color s_rowShade = new(255, 255, 255, 18);
    private static readonly Color s_panelRim = new(255, 214, 90, 90);
    private static readonly Color s_buttonEdge = new(120, 72, 10, 255);
    private static readonly Color s_bannerFill = new(250, 246, 232, 255);
    private static readonly Color s_bannerInk = new(28, 36, 60, 255);

    private readonly ServiceTexts _serviceTexts = new();
    private readonly Dictionary<int, ServiceLine> _serviceLayouts = new();
    private int _serviceSlot;

    private void DrawServices(ViewLayout v)
    {
        PlatformServices services = PlatformServices.For(_runtime);
        AdOverlay overlay = services.AdOverlay;
        LeaderboardScreen board = services.LeaderboardScreen;
        if (overlay.Banners.Count == 0 && !overlay.IsShowing && !board.IsOpen) return;
        _serviceTexts.Follow(_runtime);
        _serviceSlot = 0;
        for (int i = 0; i < overlay.Banners.Count; i++) DrawBanner(overlay.Banners[i], v);
        if (board.IsOpen) DrawLeaderboard(board, v);
        if (overlay.IsShowing) DrawFullScreenAd(overlay, v);
    }

    private void DrawBanner(IBannerView banner, ViewLayout v)
    {
        Rectangle r = ViewRect(ServiceScreenLayout.Banner(v.Width, v.Height, banner.Size, banner.Position), v);
        Raylib.DrawRectangleRec(r, s_bannerFill);
        Raylib.DrawRectangleLinesEx(r, MathF.Max(1f, r.Height * 0.03f), s_gold);
        float tag = r.Height * 0.22f;
        TextLayout? tagText = LayOutService(_serviceTexts.AdTag, _serviceTexts.Font, tag * 0.8f, r.Width * 0.3f);
        var tagBox = new Rectangle(r.X + 4f, r.Y + 4f, TagWidth(tagText, tag * 1.6f, tag * 0.6f), tag);
        Raylib.DrawRectangleRec(tagBox, s_gold);
        DrawLaidOut(tagText, tagBox, TextAnchor.MiddleCenter, s_bannerInk);
        DrawServiceWords(_serviceTexts.BannerLine, r.Height * 0.24f, Inset(r, tag * 0.5f), TextAnchor.MiddleCenter, s_bannerInk);
    }

    private void DrawFullScreenAd(AdOverlay overlay, ViewLayout v)
    {
        var whole = new Rectangle(v.X, v.Y, v.Width, v.Height);
        Raylib.DrawRectangleGradientV(v.X, v.Y, v.Width, v.Height, s_adTop, s_adBottom);
        float unit = v.Width / 20f;

        // The house ad: the game's own title over a sea of stripes that drifts with the ad's time.
        float drift = overlay.Elapsed * unit * 0.8f;
        for (int i = 0; i < 9; i++)
        {
            float y = v.Y + v.Height * (0.58f + i * 0.045f) + (drift + i * unit) % (unit * 0.5f);
            Raylib.DrawRectangle(v.X, (int)y, v.Width, Math.Max(1, (int)(unit * 0.12f)), new Color(120, 190, 255, 28 + i * 6));
        }
        var title = new Rectangle(v.X, v.Y + v.Height * 0.32f, v.Width, v.Height * 0.12f);
        DrawServiceText(ServiceTexts.HouseTitle, unit * 2.6f, title, TextAnchor.MiddleCenter, s_gold);
        var line = new Rectangle(v.X, title.Y + title.Height, v.Width, v.Height * 0.06f);
        DrawServiceWords(_serviceTexts.HouseLine, unit * 0.95f, line, TextAnchor.MiddleCenter, s_ink);

        // Top left: what the ad is and how long it has left.
        // The tag grows with its words, which are longer in some languages than in others.
        TextLayout? tagText = LayOutService(overlay.IsTestAd ? _serviceTexts.TestAdTag : _serviceTexts.AdTag, _serviceTexts.Font, unit * 0.8f, v.Width * 0.6f);
        var tagBox = new Rectangle(v.X + unit * 0.6f, v.Y + unit * 0.6f, TagWidth(tagText, unit * 4.4f, unit * 1.2f), unit * 1.3f);
        Raylib.DrawRectangleRec(tagBox, s_gold);
        DrawLaidOut(tagText, tagBox, TextAnchor.MiddleCenter, s_bannerInk);
        var status = new Rectangle(v.X + unit * 0.6f, tagBox.Y + tagBox.Height + unit * 0.3f, v.Width - unit * 4f, unit * 1.2f);
        var hint = new Rectangle(status.X, status.Y + status.Height, status.Width, unit);
        int left = (int)MathF.Ceiling(overlay.SecondsLeft);
        switch (overlay.Kind)
        {
            case AdOverlayKind.Rewarded:
                DrawServiceWords(overlay.IsComplete ? _serviceTexts.RewardEarned : _serviceTexts.RewardIn(left), unit * 0.9f, status, TextAnchor.MiddleLeft, s_ink);
                if (!overlay.IsComplete) DrawServiceWords(_serviceTexts.EarlyCloseWarning, unit * 0.65f, hint, TextAnchor.MiddleLeft, s_dim);
                break;
            case AdOverlayKind.Video:
                DrawServiceWords(_serviceTexts.VideoEnds(left), unit * 0.9f, status, TextAnchor.MiddleLeft, s_ink);
                if (!overlay.IsComplete) DrawServiceWords(_serviceTexts.VideoSkip, unit * 0.65f, hint, TextAnchor.MiddleLeft, s_dim);
                break;
            default:
                int wait = (int)MathF.Ceiling(MathF.Max(0f, overlay.ClosableAfter - overlay.Elapsed));
                DrawServiceWords(overlay.CanClose ? _serviceTexts.ClosableNow : _serviceTexts.CloseIn(wait), unit * 0.9f, status, TextAnchor.MiddleLeft, s_ink);
                break;
        }

        // The close button, grey until it may be used, and the progress along the bottom.
        Rectangle close = ViewRect(ServiceScreenLayout.AdCloseButton(v.Width, v.Height), v);
        Raylib.DrawRectangleRec(close, overlay.CanClose ? s_buttonLive : s_buttonWait);
        Raylib.DrawRectangleLinesEx(close, MathF.Max(1f, close.Width * 0.06f), s_ink);
        DrawServiceText(ServiceTexts.Close, close.Height * 0.62f, close, TextAnchor.MiddleCenter, s_ink);
        float bar = MathF.Max(2f, unit * 0.25f);
        Raylib.DrawRectangleRec(new Rectangle(whole.X, whole.Y + whole.Height - bar, whole.Width, bar), s_buttonWait);
        Raylib.DrawRectangleRec(new Rectangle(whole.X, whole.Y + whole.Height - bar, whole.Width * overlay.Progress, bar), s_gold);
    }

    private void DrawLeaderboard(LeaderboardScreen board, ViewLayout v)
    {
        int w = v.Width, h = v.Height;
        Raylib.DrawRectangle(v.X, v.Y, w, h, s_veil);
        Rectangle panel = ViewRect(ServiceScreenLayout.LeaderboardPanel(w, h), v);
        // Rounded and rimmed in gold like the game's own panels, so the board reads as part of the game.
        float edge = MathF.Max(1f, w * 0.006f);
        Raylib.DrawRectangleRounded(panel, PanelRoundness(panel, w * 0.04f), 12, s_panelFill);
        Raylib.DrawRectangleRoundedLinesEx(panel, PanelRoundness(panel, w * 0.04f), 12, edge, s_panelEdge);
        var inner = new Rectangle(panel.X + edge * 2.5f, panel.Y + edge * 2.5f, panel.Width - edge * 5f, panel.Height - edge * 5f);
        Raylib.DrawRectangleRoundedLinesEx(inner, PanelRoundness(inner, w * 0.03f), 12, MathF.Max(1f, edge * 0.4f), s_panelRim);
        DrawServiceWords(_serviceTexts.LeaderboardTitle, panel.Height * 0.055f, ViewRect(ServiceScreenLayout.LeaderboardTitle(w, h), v), TextAnchor.MiddleCenter, s_gold);

        _serviceTexts.Board(board.Entries);
        Rectangle head = ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, 0), v);
        float size = head.Height * 0.5f;
        DrawRow(head, ServiceTexts.HeadRank, _serviceTexts.HeadScore, _serviceTexts.HeadShip, _serviceTexts.HeadDate, size, s_dim, _serviceTexts.Font);
        if (_serviceTexts.Rows == 0)
        {
            DrawServiceWords(_serviceTexts.NoScores, size, ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, 2), v), TextAnchor.MiddleCenter, s_ink);
        }
        for (int i = 0; i < _serviceTexts.Rows; i++)
        {
            Rectangle row = ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, i + 1), v);
            if (i % 2 == 0) Raylib.DrawRectangleRec(row, s_rowShade);
            DrawRow(row, _serviceTexts.Ranks[i], _serviceTexts.Scores[i], _serviceTexts.Ships[i], _serviceTexts.Dates[i], size, i == 0 ? s_gold : s_ink, Wingfire.Engine.Font.Default);
        }

        Rectangle close = ViewRect(ServiceScreenLayout.LeaderboardClose(w, h), v);
        Raylib.DrawRectangleRounded(close, 0.45f, 10, s_gold);
        Raylib.DrawRectangleRoundedLinesEx(close, 0.45f, 10, MathF.Max(1f, edge * 0.6f), s_buttonEdge);
        DrawServiceWords(_serviceTexts.CloseBoard, close.Height * 0.5f, close, TextAnchor.MiddleCenter, s_bannerInk);
    }

    // The rank column holds a sign and numbers, drawn in the Latin face whatever the language.
    private void DrawRow(Rectangle row, string rank, string score, string ship, string date, float size, Color tint, Wingfire.Engine.Font font)
    {
        float x = row.X, w = row.Width;
        DrawServiceText(rank, size, new Rectangle(x, row.Y, w * 0.1f, row.Height), TextAnchor.MiddleCenter, tint);
        DrawLaidOut(LayOutService(score, font, size, w * 0.3f), new Rectangle(x + w * 0.1f, row.Y, w * 0.3f, row.Height), TextAnchor.MiddleRight, tint);
        DrawLaidOut(LayOutService(ship, font, size, w * 0.22f), new Rectangle(x + w * 0.45f, row.Y, w * 0.22f, row.Height), TextAnchor.MiddleLeft, tint);
        DrawLaidOut(LayOutService(date, font, size, w * 0.33f), new Rectangle(x + w * 0.67f, row.Y, w * 0.33f, row.Height), TextAnchor.MiddleRight, tint);
    }

    /// <summary>A tag's width: room for its words and a margin, never narrower than <paramref name="least"/>.</summary>
    private static float TagWidth(TextLayout? words, float least, float margin) =>
        words is null ? least : MathF.Max(least, words.Lines[0].Width + margin);

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y, MathF.Max(0f, r.Width - 2f * by), r.Height);

    /// <summary>The roundness (a share of the shorter side) that gives <paramref name="rect"/> corners of about <paramref name="radius"/> pixels.</summary>
    private static float PanelRoundness(Rectangle rect, float radius) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);

    /// <summary>A view rectangle (bottom-left origin) as a window rectangle (top-left origin).</summary>
    private static Rectangle ViewRect(Wingfire.Engine.Rect r, ViewLayout v) => new(v.X + r.X, v.Y + v.Height - r.YMax, r.Width, r.Height);

    // A name, sign or number: the Latin face in every language.
    private void DrawServiceText(string text, float size, Rectangle box, TextAnchor alignment, Color tint) =>
        DrawLaidOut(LayOutService(text, Wingfire.Engine.Font.Default, size, box.Width), box, alignment, tint);

    // Words of the chosen language: its own face (Chinese for Chinese), as the menus use.
    private void DrawServiceWords(string text, float size, Rectangle box, TextAnchor alignment, Color tint) =>
        DrawLaidOut(LayOutService(text, _serviceTexts.Font, size, box.Width), box, alignment, tint);

    /// <summary>A laid-out line and what it was asked for (it may have been made smaller to fit).</summary>
    private sealed class ServiceLine
    {
        public readonly TextLayout Layout = new();
        public float Size = -1f;
        public float MaxWidth = -1f;
    }

    // One line of text; each call of a frame has its own slot, so an unchanged line is not laid out
    // again. A line wider than its box is laid out smaller, so a long translation is never cut off
    // nor runs past its panel. Null for nothing to draw.
    private TextLayout? LayOutService(string text, Wingfire.Engine.Font font, float size, float maxWidth)
    {
        if (text.Length == 0 || size <= 0f) return null;
        int slot = _serviceSlot++;
        FontFace face = _fonts.FaceFor(font);
        if (!_serviceLayouts.TryGetValue(slot, out ServiceLine? line))
        {
            line = new ServiceLine();
            _serviceLayouts[slot] = line;
        }
        TextLayout layout = line.Layout;
        if (line.Size != size || line.MaxWidth != maxWidth || !layout.Matches(text, face, layout.PixelSize, 0f, false, _fonts.Generation))
        {
            _fonts.Request(text, face);
            _fonts.Commit();
            layout.Build(text, face, _fonts, size, 0f, false);
            float width = layout.LineCount > 0 ? layout.Lines[0].Width : 0f;
            if (maxWidth > 0f && width > maxWidth) layout.Build(text, face, _fonts, size * maxWidth / width * 0.98f, 0f, false);
            line.Size = size;
            line.MaxWidth = maxWidth;
        }
        return layout.LineCount == 0 ? null : layout;
    }

    private void DrawLaidOut(TextLayout? layout, Rectangle box, TextAnchor alignment, Color tint)
    {
        if (layout is null) return;
        float size = layout.PixelSize;
        FontFace face = layout.Primary!;
        LaidOutLine line = layout.Lines[0];
        int column = (int)alignment % 3, rowIndex = (int)alignment / 3;
        float height = size * 1.2f;
        float top = rowIndex switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - height) * 0.5f,
            _ => box.Y + box.Height - height,
        };
        float x = column switch
        {
            0 => box.X,
            1 => box.X + (box.Width - line.Width) * 0.5f,
            _ => box.X + box.Width - line.Width,
        };
        float baseline = top + face.Baseline(size);
        for (int g = line.First; g < line.First + line.Count; g++) DrawGlyph(layout.Glyphs[g], x, baseline, size, tint);
    }
}
