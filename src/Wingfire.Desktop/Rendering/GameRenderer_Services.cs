using System;
using System.Collections.Generic;
using Raylib_cs;
using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Engine;
using Color = Raylib_cs.Color;
using Image = Wingfire.Engine.Image;
using Sprite = Wingfire.Engine.Sprite;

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
    private static readonly Color s_soft = new(199, 219, 255, 255);
    private static readonly Color s_rowShade = new(255, 255, 255, 18);
    private static readonly Color s_white = new(255, 255, 255, 255);
    private static readonly Color s_mineShade = new(255, 214, 90, 46);
    private static readonly Color s_verified = new(120, 220, 140, 255);
    // The red of the game's failure lines (a sign-in that failed).
    private static readonly Color s_failure = new(255, 96, 96, 255);
    // The kit's greyed look of a button that cannot be used yet.
    private static readonly Color s_disabled = new(115, 115, 128, 191);
    // The kit's dark caption on a gold face, and the ink round a title's letters.
    private static readonly Color s_caption = new(41, 26, 5, 255);
    private static readonly Color s_outline = new(13, 13, 31, 255);

    // A title's letters take this share of their header band, as the game's panels have them.
    private const float TitleShare = 0.5f;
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
        _serviceSlot = 0;
        if (overlay.Banners.Count == 0 && !overlay.IsShowing && !board.IsOpen) return;
        _serviceTexts.Follow(_runtime);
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
        float scale = Canvas.ScaleFor(v.Width, v.Height);

        // The house ad: the game's own title in a panel of the game's, over a sea of stripes that drifts with the ad's time.
        float drift = overlay.Elapsed * unit * 0.8f;
        for (int i = 0; i < 9; i++)
        {
            float y = v.Y + v.Height * (0.58f + i * 0.045f) + (drift + i * unit) % (unit * 0.5f);
            Raylib.DrawRectangle(v.X, (int)y, v.Width, Math.Max(1, (int)(unit * 0.12f)), new Color(120, 190, 255, 28 + i * 6));
        }
        var house = new Rectangle(v.X + v.Width * 0.06f, v.Y + v.Height * 0.27f, v.Width * 0.88f, v.Height * 0.26f);
        (float bandTop, float bandBottom) = DrawPanel(house, scale);
        var title = new Rectangle(house.X, house.Y + bandTop, house.Width, bandBottom - bandTop);
        DrawServiceTitle(ServiceTexts.HouseTitle, Wingfire.Engine.Font.Default, title.Height * TitleShare, title);
        var line = new Rectangle(house.X + unit * 0.8f, house.Y + bandBottom, house.Width - unit * 1.6f, house.Height - bandBottom - unit * 0.6f);
        DrawServiceWords(_serviceTexts.HouseLine, unit * 0.95f, line, TextAnchor.MiddleCenter, s_ink);

        // Top left: what the ad is, on one of the kit's navy plates, and how long it has left.
        // The tag grows with its words, which are longer in some languages than in others.
        TextLayout? tagText = LayOutService(overlay.IsTestAd ? _serviceTexts.TestAdTag : _serviceTexts.AdTag, _serviceTexts.Font, unit * 0.75f, v.Width * 0.6f);
        var tagBox = new Rectangle(v.X + unit * 0.6f, v.Y + unit * 0.6f, TagWidth(tagText, unit * 4.4f, unit * 1.6f), unit * 1.5f);
        DrawWhole(Sprite(SpriteNames.UiCard), tagBox, s_white);
        DrawLaidOut(tagText, tagBox, TextAnchor.MiddleCenter, s_gold);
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

        // The close button, the kit's round gold button, greyed until it may be used; the progress on the kit's slider track.
        Rectangle close = ViewRect(ServiceScreenLayout.AdCloseButton(v.Width, v.Height), v);
        DrawWhole(Sprite(SpriteNames.UiCloseButton), close, overlay.CanClose ? s_white : s_disabled);
        float bar = MathF.Max(4f, unit * 0.5f);
        var track = new Rectangle(whole.X + unit * 0.4f, whole.Y + whole.Height - bar - unit * 0.3f, whole.Width - unit * 0.8f, bar);
        DrawWhole(Sprite(SpriteNames.UiSliderTrack), track, s_white);
        if (overlay.Progress > 0f) DrawWhole(Sprite(SpriteNames.UiSliderFill), new Rectangle(track.X, track.Y, track.Width * overlay.Progress, track.Height), s_white);
    }

    private void DrawLeaderboard(LeaderboardScreen board, ViewLayout v)
    {
        int w = v.Width, h = v.Height;
        float scale = Canvas.ScaleFor(w, h);
        Raylib.DrawRectangle(v.X, v.Y, w, h, s_veil);
        // The game's own gilded panel, its title in the header band as every panel has it.
        Rectangle panel = ViewRect(ServiceScreenLayout.LeaderboardPanel(w, h), v);
        (float bandTop, float bandBottom) = DrawPanel(panel, scale);
        var title = new Rectangle(panel.X + panel.Width * 0.06f, panel.Y + bandTop, panel.Width * 0.88f, bandBottom - bandTop);
        DrawServiceTitle(_serviceTexts.LeaderboardTitle, _serviceTexts.Font, title.Height * TitleShare, title);

        DrawTab(ViewRect(ServiceScreenLayout.LeaderboardTab(w, h, LeaderboardView.Local), v), _serviceTexts.LocalTab, board.View == LeaderboardView.Local);
        if (board.Boards is not null) DrawTab(ViewRect(ServiceScreenLayout.LeaderboardTab(w, h, LeaderboardView.Online), v), _serviceTexts.OnlineTab, board.View == LeaderboardView.Online);
        if (board.View == LeaderboardView.Online && board.Boards is { } boards) DrawOnlineBoard(boards, board.OnlineLevel, v);
        else DrawLocalBoard(board, v);

        // The kit's gold button with its dark caption.
        Rectangle close = ViewRect(ServiceScreenLayout.LeaderboardClose(w, h), v);
        DrawKitButton(close, s_white);
        DrawServiceWords(_serviceTexts.CloseBoard, close.Height * 0.42f, Lift(close), TextAnchor.MiddleCenter, s_caption);
    }

    private void DrawLocalBoard(LeaderboardScreen board, ViewLayout v)
    {
        int w = v.Width, h = v.Height;
        _serviceTexts.Board(board.Entries);
        Rectangle head = ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, 0), v);
        float size = head.Height * 0.55f;
        DrawRow(head, ServiceTexts.HeadRank, _serviceTexts.HeadScore, _serviceTexts.HeadShip, _serviceTexts.HeadDate, size, s_soft, _serviceTexts.Font);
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
    }

    // The chosen level's board on the server, the player's rows in gold on a gold band; under it the
    // player's newest uploads with their states; at the foot the one line of how the server answered.
    // Names and reasons are the server's words: they are drawn as text in the Latin face, each fitted
    // to its column.
    private void DrawOnlineBoard(OnlineBoards boards, int level, ViewLayout v)
    {
        int w = v.Width, h = v.Height;
        _serviceTexts.Online(boards, level);
        Rectangle levelRow = ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, 0), v);
        float size = levelRow.Height * 0.55f;
        foreach (bool next in (ReadOnlySpan<bool>)[false, true])
        {
            Rectangle arrow = ViewRect(ServiceScreenLayout.LeaderboardLevelButton(w, h, next), v);
            DrawKitButton(arrow, s_white);
            DrawServiceText(next ? ServiceTexts.LevelNext : ServiceTexts.LevelBack, arrow.Height * 0.5f, Lift(arrow), TextAnchor.MiddleCenter, s_caption);
        }
        DrawServiceWords(_serviceTexts.Level, size * 1.1f, Inset(levelRow, levelRow.Height * 1.8f), TextAnchor.MiddleCenter, s_gold);

        Rectangle head = ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, 1), v);
        DrawOnlineRow(head, ServiceTexts.HeadRank, _serviceTexts.HeadPlayer, _serviceTexts.HeadShip, _serviceTexts.HeadScore, size, s_soft, _serviceTexts.Font);
        if (_serviceTexts.OnlineRows == 0 && !_serviceTexts.StatusFails && boards.State == OnlineState.SignedIn)
        {
            DrawServiceWords(_serviceTexts.NoRuns, size, ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, 3), v), TextAnchor.MiddleCenter, s_ink);
        }
        for (int i = 0; i < _serviceTexts.OnlineRows; i++)
        {
            Rectangle row = ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, i + 2), v);
            bool mine = _serviceTexts.OnlineMine[i];
            if (mine) Raylib.DrawRectangleRec(row, s_mineShade);
            else if (i % 2 == 0) Raylib.DrawRectangleRec(row, s_rowShade);
            DrawOnlineRow(row, _serviceTexts.OnlineRanks[i], _serviceTexts.OnlinePlayers[i], _serviceTexts.OnlineShips[i], _serviceTexts.OnlineScores[i], size, mine ? s_gold : s_ink, Wingfire.Engine.Font.Default);
        }

        Rectangle uploadsHead = ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, ServiceScreenLayout.UploadsHeadRow), v);
        DrawServiceWords(_serviceTexts.Uploads, size, uploadsHead, TextAnchor.MiddleLeft, s_soft);
        if (_serviceTexts.UploadCount == 0)
        {
            DrawServiceWords(_serviceTexts.NoUploads, size * 0.9f, ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, ServiceScreenLayout.UploadsHeadRow + 1), v), TextAnchor.MiddleCenter, s_dim);
        }
        for (int i = 0; i < _serviceTexts.UploadCount; i++)
        {
            Rectangle row = ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, ServiceScreenLayout.UploadsHeadRow + 1 + i), v);
            Color tint = _serviceTexts.UploadKinds[i] switch
            {
                OnlineUploadState.Verified => s_verified,
                OnlineUploadState.Rejected => s_failure,
                _ => s_dim,
            };
            float x = row.X, rw = row.Width, small = size * 0.85f;
            DrawServiceText(_serviceTexts.UploadNames[i], small, new Rectangle(x, row.Y, rw * 0.42f, row.Height), TextAnchor.MiddleLeft, s_ink);
            DrawServiceWords(_serviceTexts.UploadStates[i], small, new Rectangle(x + rw * 0.44f, row.Y, rw * 0.2f, row.Height), TextAnchor.MiddleLeft, tint);
            DrawServiceText(_serviceTexts.UploadDetails[i], small, new Rectangle(x + rw * 0.65f, row.Y, rw * 0.35f, row.Height), TextAnchor.MiddleRight, tint);
        }

        Rectangle status = ViewRect(ServiceScreenLayout.LeaderboardStatus(w, h), v);
        DrawServiceWords(_serviceTexts.Status, status.Height * 0.5f, status, TextAnchor.MiddleCenter, _serviceTexts.StatusFails ? s_failure : s_dim);
    }

    // A tab: the kit's gold button for the view shown, greyed for the other.
    private void DrawTab(Rectangle r, string words, bool chosen)
    {
        DrawKitButton(r, chosen ? s_white : s_disabled);
        DrawServiceWords(words, r.Height * 0.42f, Lift(Inset(r, r.Height * 0.3f)), TextAnchor.MiddleCenter, s_caption);
    }

    private void DrawOnlineRow(Rectangle row, string rank, string player, string ship, string score, float size, Color tint, Wingfire.Engine.Font font)
    {
        float x = row.X, w = row.Width;
        DrawServiceText(rank, size, new Rectangle(x, row.Y, w * 0.1f, row.Height), TextAnchor.MiddleCenter, tint);
        DrawLaidOut(LayOutService(player, font, size, w * 0.36f), new Rectangle(x + w * 0.12f, row.Y, w * 0.36f, row.Height), TextAnchor.MiddleLeft, tint);
        DrawLaidOut(LayOutService(ship, font, size, w * 0.18f), new Rectangle(x + w * 0.5f, row.Y, w * 0.18f, row.Height), TextAnchor.MiddleLeft, tint);
        DrawLaidOut(LayOutService(score, font, size, w * 0.3f), new Rectangle(x + w * 0.7f, row.Y, w * 0.3f, row.Height), TextAnchor.MiddleRight, tint);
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

    private static Sprite Sprite(string name) => SpriteLibrary.Get(name);

    /// <summary>
    /// The game's panel sprite over <paramref name="r"/>, sliced as the canvases draw it (its frame and
    /// header band at the size a panel this tall has them); returns the band's top and bottom, in
    /// pixels down from the panel's top.
    /// </summary>
    private (float Top, float Bottom) DrawPanel(Rectangle r, float canvasScale)
    {
        float borderScale = UiKit.BandScale(r.Height / canvasScale) * canvasScale;
        Sprite panel = Sprite(SpriteNames.UiPanel);
        Span<Wingfire.Engine.Rect> areas = stackalloc Wingfire.Engine.Rect[Image.MaxSlices];
        Span<Wingfire.Engine.Rect> uvs = stackalloc Wingfire.Engine.Rect[Image.MaxSlices];
        // Sliced in a y-up rectangle of the panel's size, then turned into the window's y-down pixels.
        int n = Image.Slice(panel, borderScale, new Wingfire.Engine.Rect(0f, 0f, r.Width, r.Height), areas, uvs);
        Texture2D texture = _textures.Get(panel);
        for (int i = 0; i < n; i++)
        {
            Wingfire.Engine.Rect a = areas[i], uv = uvs[i];
            var dest = new Rectangle(r.X + a.X, r.Y + r.Height - a.YMax, a.Width, a.Height);
            var source = new Rectangle(uv.X * panel.Width, (1f - uv.YMax) * panel.Height, uv.Width * panel.Width, uv.Height * panel.Height);
            if (!_textures.TrimOf(panel).Map(ref source, ref dest)) continue;
            Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, s_white);
        }
        return UiKit.HeaderBand(borderScale);
    }

    /// <summary>A sprite stretched whole over <paramref name="dest"/>.</summary>
    private void DrawWhole(Sprite sprite, Rectangle dest, Color tint)
    {
        Texture2D texture = _textures.Get(sprite);
        var source = new Rectangle(0f, 0f, sprite.Width, sprite.Height);
        if (_textures.TrimOf(sprite).Map(ref source, ref dest)) Raylib.DrawTexturePro(texture, source, dest, System.Numerics.Vector2.Zero, 0f, tint);
    }

    /// <summary>The kit's gold push button's face.</summary>
    private void DrawKitButton(Rectangle r, Color tint) => DrawWhole(Sprite(SpriteNames.UiButton), r, tint);

    // A button's face sits above its darker base, so its caption is centred a little higher than the whole.
    private static Rectangle Lift(Rectangle r) => new(r.X, r.Y - r.Height * 0.05f, r.Width, r.Height);

    /// <summary>A title as the panels write theirs: gold letters in a dark ring.</summary>
    private void DrawServiceTitle(string text, Wingfire.Engine.Font font, float size, Rectangle box)
    {
        TextLayout? layout = LayOutService(text, font, size, box.Width);
        if (layout is null) return;
        float ring = MathF.Max(1f, layout.PixelSize * 0.1f);
        for (int k = 0; k < 8; k++)
        {
            float a = k * (MathF.PI / 4f);
            DrawLaidOut(layout, new Rectangle(box.X + MathF.Cos(a) * ring, box.Y + MathF.Sin(a) * ring, box.Width, box.Height), TextAnchor.MiddleCenter, s_outline);
        }
        DrawLaidOut(layout, box, TextAnchor.MiddleCenter, s_gold);
    }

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
