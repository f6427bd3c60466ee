/*
 * Drives the real window and renderer from inside the test process, where scene objects, textures
 * and pixels can be inspected directly. The input tests hand a Runtime to WindowHost.Run with a
 * per-frame script, then look at the ship or the click count. The others open a raylib window
 * themselves and draw with a GameRenderer, checking allocation, trimmed textures and the release
 * of old ones. There the order matters: the window opens before the renderer is made and closes
 * after it is disposed, since textures live in the window's graphics context.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Wingfire.Content.Scenes;
using Wingfire.Content.TestScenes;
using Wingfire.Engine;
using Wingfire.Game.Sandbox;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>The window in this process with a scripted mouse, so the whole path from the window to the game runs.</summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly List<string> _made = new();

    public void Dispose() => ProgramRun.RemoveAll(_made);

    /// <summary>
    /// Gives a runtime showing the test scene, which the caller disposes. The screen is sized to
    /// the view and not to the window: 900 x 900 gives 506 x 900, the picture between the bars.
    /// </summary>
    private static Runtime TestSceneRuntime(string profile, int width, int height)
    {
        ViewLayout view = ViewLayout.For(width, height);
        var rt = new Runtime(new RuntimeOptions
        {
            Scenes = GameScenes.Create(),
            ProfileFolder = profile,
            Seed = 1,
            ScreenWidth = view.Width,
            ScreenHeight = view.Height,
        });
        rt.LoadSceneNow(0);
        rt.LoadSceneNow(rt.IndexOfScene(TestScene.Name));
        return rt;
    }

    [WindowFact]
    public void A_drag_in_a_letterboxed_window_moves_the_ship_with_the_mouse_and_a_click_presses_the_button()
    {
        string profile = ProgramRun.TempFolder("drag", _made);
        using Runtime rt = TestSceneRuntime(profile, 900, 900);
        GameObject ship = rt.FindByName(TestScene.DragTargetName)!;
        TestSceneHud hud = rt.FindObjectOfType<TestSceneHud>()!;
        Vector3 start = ship.Transform.Position;
        var devices = new ScriptedDevices { Mouse = new System.Numerics.Vector2(450, 450) };
        // The button's centre: canvas (540, 420) at scale 900/1920, in the view that starts at x 197.
        var button = new System.Numerics.Vector2(197f + 540f * 0.46875f, 900f - 420f * 0.46875f);

        // Press on frame 5, ten moves of 10 pixels on frames 6 to 15, release on 16; then a press
        // and release on the button from frame 20 to 22. Window y grows downwards, so -10 is up.
        // The run's 26 frames leave a few after the last release for the click to arrive.
        void Script(int frame)
        {
            if (frame == 5) devices.LeftButton = true;
            if (frame > 5 && frame <= 15) devices.Mouse += new System.Numerics.Vector2(10, -10);   // right and up, 100 pixels each
            if (frame == 16) devices.LeftButton = false;
            if (frame == 20)
            {
                devices.Mouse = button;
                devices.LeftButton = true;
            }
            if (frame == 22) devices.LeftButton = false;
        }

        var stats = new RunStats();
        int code = WindowHost.Run(rt, new GameOptions { WindowWidth = 900, WindowHeight = 900, Frames = 26, Mute = true }, stats, devices, Script);

        Assert.Equal(0, code);
        Assert.Equal(26, stats.Frames);
        Assert.Equal((506, 900), (rt.ScreenWidth, rt.ScreenHeight));
        // 100 view pixels at 90 pixels per unit, right and up.
        Vector3 moved = ship.Transform.Position - start;
        // 90 pixels per unit is the 900-pixel view over 10 world units, so the ship should have
        // moved 1.111 units each way, compared to three decimals.
        Assert.Equal(100f / 90f, moved.X, 3);
        Assert.Equal(100f / 90f, moved.Y, 3);
        // Exactly one: letting go of the drag, at (550, 350) and away from the button, must not
        // count as a click.
        Assert.Equal(1, hud.clicks);
        Assert.Equal(0, rt.Log.Exceptions);
    }

    [XTestWindowFact]
    public void A_tap_let_go_before_the_window_reads_its_events_still_clicks_the_button()
    {
        using Runtime rt = TestSceneRuntime(ProgramRun.TempFolder("tap", _made), 540, 960);
        TestSceneHud hud = rt.FindObjectOfType<TestSceneHud>()!;
        using XTestPointer pointer = XTestPointer.Open();

        void Script(int frame)
        {
            // The button's centre: canvas (540, 420) at half size, measured from the window's top.
            System.Numerics.Vector2 window = Raylib_cs.Raylib.GetWindowPosition();
            // The pointer works in screen coordinates, so the window's corner is added. Canvas
            // (540, 420) halves to (270, 210), which is 750 down from the top. Moving ten frames
            // ahead of the tap gives the window time to see the pointer there first.
            if (frame == 5) pointer.MoveTo((int)window.X + 270, (int)window.Y + 960 - 210);
            // Both events reach the window before its next read: its button state never shows the press.
            if (frame == 15) pointer.Tap();
        }

        var stats = new RunStats();
        // With null for the devices, the input has to come through the window's own events, which
        // is the path under test.
        int code = WindowHost.Run(rt, new GameOptions { WindowWidth = 540, WindowHeight = 960, Frames = 30, Mute = true }, stats, null, Script);

        Assert.Equal(0, code);
        Assert.Equal(1, hud.clicks);
        Assert.Equal(0, rt.Log.Exceptions);
    }

    [WindowFact]
    public void Drawing_a_frame_allocates_nothing_once_its_sprites_and_labels_are_loaded()
    {
        using Runtime rt = TestSceneRuntime(ProgramRun.TempFolder("alloc", _made), 540, 960);
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(540, 960, "allocation test");
        try
        {
            using var renderer = new GameRenderer(rt);
            ViewLayout layout = ViewLayout.For(540, 960);
            void Frame()
            {
                Raylib_cs.Raylib.BeginDrawing();
                renderer.Draw(layout);
                Raylib_cs.Raylib.EndDrawing();
            }
            // Ten frames let textures, glyphs and anything else made on first use be created
            // before counting starts. The runtime isn't stepped, so the counted frames draw the
            // same scene again.
            for (int i = 0; i < 10; i++) Frame();

            // This counter covers the calling thread only, so allocations by other threads don't
            // spoil the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++) Frame();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            // Guards against passing with an empty picture, which might allocate nothing either.
            Assert.True(renderer.SpritesDrawn > 10, $"only {renderer.SpritesDrawn} sprites drawn");
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void Trimmed_textures_draw_the_same_picture_as_whole_ones()
    {
        using Runtime rt = TestSceneRuntime(ProgramRun.TempFolder("trim", _made), 540, 960);
        // Sprites with wide transparent margins, every way the renderer places them: rotated, mirrored
        // either way, scaled unevenly, with the pivot off the centre.
        Sprite cloud = Wingfire.Content.Art.SpriteLibrary.Get(Wingfire.Content.Art.SpriteNames.Clouds[0]);
        Sprite boss = Wingfire.Content.Art.SpriteLibrary.Get(Wingfire.Content.Art.BossSpriteNames.Designs[5]);
        rt.Build(() =>
        {
            int n = 0;
            foreach ((Sprite sprite, bool flipX, bool flipY, float angle, float sx, float sy) in new[]
            {
                (cloud, false, false, 0f, 1f, 1f), (cloud, true, false, 35f, 0.7f, 1.3f), (cloud, false, true, -60f, 1f, 1f),
                (boss, true, true, 10f, 0.6f, 0.6f), (boss, false, false, 200f, 0.5f, 0.8f),
            })
            {
                var go = new GameObject("Trimmed" + n);
                go.Transform.Position = new Vector3(-1.5f + n * 0.8f, 2.5f - n * 1.2f, 0f);
                go.Transform.Angle = angle;
                go.Transform.LocalScale = new Vector3(sx, sy, 1f);
                go.AddComponent<SpriteRenderer>(r =>
                {
                    r.Sprite = sprite;
                    r.FlipX = flipX;
                    r.FlipY = flipY;
                    r.SortingOrder = 100 + n;
                });
                // The lambda above reads this shared variable and not a copy, so it has to run
                // before the count goes up for the orders to be 100 to 104.
                n++;
            }
        });
        // Both pictures are drawn from the state after this one step, with none in between, so a
        // difference comes from the trimming.
        rt.Step(1f / 60f);
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(540, 960, "trim test");
        try
        {
            ViewLayout layout = ViewLayout.For(540, 960);
            // Draws one frame off screen with a renderer of its own and reads it back. A render
            // texture comes back upside down, which doesn't matter here as both pictures are
            // flipped alike.
            Raylib_cs.Color[] Picture(bool trim)
            {
                using var renderer = new GameRenderer(rt, null, trim);
                Raylib_cs.RenderTexture2D target = Raylib_cs.Raylib.LoadRenderTexture(540, 960);
                try
                {
                    Raylib_cs.Raylib.BeginTextureMode(target);
                    renderer.Draw(layout);
                    Raylib_cs.Raylib.EndTextureMode();
                    Raylib_cs.Image image = Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
                    var pixels = new Raylib_cs.Color[540 * 960];
                    for (int y = 0; y < 960; y++)
                        for (int x = 0; x < 540; x++) pixels[y * 540 + x] = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    Raylib_cs.Raylib.UnloadImage(image);
                    return pixels;
                }
                finally
                {
                    Raylib_cs.Raylib.UnloadRenderTexture(target);
                }
            }
            Raylib_cs.Color[] whole = Picture(false), trimmed = Picture(true);

            // 540 x 960 is 518400 pixels, so at most 1035 may differ by more than 12; worst serves
            // only the failure message.
            int differ = 0, worst = 0;
            for (int i = 0; i < whole.Length; i++)
            {
                // The largest of the three colour differences; alpha is left out. Bytes subtract
                // as ints, so 10 - 20 is -10 and doesn't wrap.
                int d = Math.Max(Math.Max(Math.Abs(whole[i].R - trimmed[i].R), Math.Abs(whole[i].G - trimmed[i].G)), Math.Abs(whole[i].B - trimmed[i].B));
                worst = Math.Max(worst, d);
                if (d > 12) differ++;
            }
            // The quads' edges fall a rounding apart; what shows is the same.
            Assert.True(differ < whole.Length / 500, $"{differ} pixels differ by more than 12 (worst {worst})");
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_texture_no_scene_has_drawn_since_the_one_before_is_let_go()
    {
        string profile = ProgramRun.TempFolder("scenes", _made);
        using var rt = new Runtime(new RuntimeOptions { Scenes = GameScenes.Create(), ProfileFolder = profile, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        rt.LoadSceneNow(0);
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(540, 960, "scene textures test");
        try
        {
            using var renderer = new GameRenderer(rt);
            ViewLayout layout = ViewLayout.For(540, 960);
            void Frames(int n)
            {
                for (int i = 0; i < n; i++)
                {
                    rt.Step(1f / 60f);
                    Raylib_cs.Raylib.BeginDrawing();
                    renderer.Draw(layout);
                    Raylib_cs.Raylib.EndDrawing();
                }
            }
            // Sprites set on the live scene's images and sprite renderers, each once; components
            // without a sprite are passed over.
            HashSet<Sprite> Shown()
            {
                var shown = new HashSet<Sprite>();
                foreach (Image i in rt.FindObjectsOfType<Image>()) if (i.Sprite is { } s) shown.Add(s);
                foreach (SpriteRenderer r in rt.FindObjectsOfType<SpriteRenderer>()) if (r.Sprite is { } s) shown.Add(s);
                return shown;
            }
            Frames(30);
            var splash = new List<Sprite>();
            // A sprite that is set need not have been drawn, so only those whose texture is on the
            // GPU now are followed.
            foreach (Sprite s in Shown()) if (renderer.Textures.IsUploaded(s)) splash.Add(s);
            Assert.NotEmpty(splash);

            rt.LoadSceneNow(rt.IndexOfScene("MainMenu"));
            Frames(5);
            // The scene just left may still share what the next one shows.
            Assert.All(splash, s => Assert.True(renderer.Textures.IsUploaded(s), s.Name));
            HashSet<Sprite> menu = Shown();

            rt.LoadSceneNow(rt.IndexOfScene("Settings"));
            Frames(5);
            HashSet<Sprite> settings = Shown();
            // A sprite the menu or Settings also shows may rightly stay, so only those seen on
            // neither are held to the rule.
            var splashOnly = splash.FindAll(s => !menu.Contains(s) && !settings.Contains(s));
            // Assert.All passes on an empty list, so this keeps the check below from proving
            // nothing.
            Assert.NotEmpty(splashOnly);
            Assert.All(splashOnly, s => Assert.False(renderer.Textures.IsUploaded(s), $"{s.Name} is still on the GPU two scenes after the splash"));
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }
}
