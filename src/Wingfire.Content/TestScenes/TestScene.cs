/*
 * Builds a small demonstration scene in two halves, the world sprites and then the UI. The draw
 * order in the world comes from the sorting orders given to the sprites, not from the order they
 * are made in. In the UI, one TestSceneHud receives the button's clicks and the slider's values,
 * and BuildUi gives it the labels and the sound it works with as they are created. The two marker
 * constants feed the placing code directly, so a test that reads them looks where the markers
 * really are.
 */
using Wingfire.Content.Art;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.TestScenes;

/// <summary>
/// A scene for trying the desktop out: the ocean with an island and a cloud, a ship that follows a
/// drag, labels in Portuguese and Chinese, a button that counts its clicks and a slider. Two solid
/// markers, a red square in the world and a green square in the UI, sit where a screenshot test
/// can find them (see <see cref="RedMarkerPosition"/> and <see cref="GreenMarkerRect"/>).
/// </summary>
public static class TestScene
{
    public const string Name = "TestScene";
    /// <summary>
    /// The name given to the ship, the object that carries DragMover.
    /// </summary>
    public const string DragTargetName = "Drag Target";

    /// <summary>The red marker's centre in the world; it is one unit square.</summary>
    public static readonly Vector2 RedMarkerPosition = new(-2.3f, 1.5f);

    /// <summary>The green marker in canvas units (1080 x 1920 reference).</summary>
    public static readonly Rect GreenMarkerRect = new(40f, 40f, 120f, 120f);

    public static readonly Color Background = new(0.04f, 0.22f, 0.4f, 1f);

    public static void Build(Runtime runtime)
    {
        // The background is set on the camera, so it shows wherever no sprite covers the view.
        SceneKit.MainCamera().BackgroundColor = Background;

        BuildWorld();
        BuildUi();
    }

    private static void BuildWorld()
    {
        Sprite ocean = SpriteLibrary.Get(SpriteNames.Ocean);
        Vector2 tile = ocean.WorldSize;
        // Lays tiles over an area reaching 5 up and down and 2.8125 to the sides, the shape of
        // 1080 x 1920. Starting half a tile outside and running one tile past the far edge leaves
        // no bare strip. With a tile 4 wide, x takes -4.8125, -0.8125 and 3.1875, covering -6.8125
        // to 5.1875. The tile size must be above zero, or the loops would not advance.
        for (float y = -5f - tile.Y * 0.5f; y < 5f + tile.Y; y += tile.Y)
        {
            for (float x = -2.8125f - tile.X * 0.5f; x < 2.8125f + tile.X; x += tile.X)
            {
                var go = new GameObject("Ocean");
                go.Transform.Position = new Vector3(x, y);
                // The lowest order of the scene: ocean -10, island -5, ship 10, cloud 20, red
                // marker 30. The ship therefore passes under the cloud.
                go.AddComponent<SpriteRenderer>(r => { r.Sprite = ocean; r.SortingOrder = -10; });
            }
        }

        var island = new GameObject("Island");
        island.Transform.Position = new Vector3(1.4f, 2.6f);
        island.AddComponent<SpriteRenderer>(r => { r.Sprite = SpriteLibrary.Get(SpriteNames.Islands[0]); r.SortingOrder = -5; });

        var cloud = new GameObject("Cloud");
        cloud.Transform.Position = new Vector3(-1.2f, -2.9f);
        cloud.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = SpriteLibrary.Get(SpriteNames.Clouds[1]);
            r.SortingOrder = 20;
            r.Color = new Color(1f, 1f, 1f, 0.8f);
        });

        var red = new GameObject("Red Marker");
        red.Transform.Position = new Vector3(RedMarkerPosition.X, RedMarkerPosition.Y);
        // The highest order here, so neither the cloud nor a dragged ship can hide the marker.
        red.AddComponent<SpriteRenderer>(r => { r.Sprite = TestSceneArt.Red; r.SortingOrder = 30; });

        var ship = new GameObject(DragTargetName);
        ship.Transform.Position = new Vector3(0f, 0.4f);
        ship.AddComponent<SpriteRenderer>(r => { r.Sprite = SpriteLibrary.Get(SpriteNames.Ship(Pilot.Sam, 1)); r.SortingOrder = 10; });
        ship.AddComponent<DragMover>();
    }

    private static void BuildUi()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Transform root = canvas.Transform;
        // Made before the controls because they bind to it; its labels and blip are filled in
        // further down.
        var hud = canvas.GameObject.AddComponent<TestSceneHud>();

        Label(root, "Title", "Wingfire — Pontuação", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1040f, 110f), 76f, Color.White, null);
        Label(root, "Chinese Title", "飞翼之火", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(1040f, 130f), 96f, new Color(1f, 0.86f, 0.3f, 1f), Font.Chinese);
        Label(root, "Hint", "Arraste para mover a nave. Toque no botão e ajuste o volume; o texto longo quebra em linhas.",
            new Vector2(0.5f, 0f), new Vector2(0f, 700f), new Vector2(900f, 200f), 44f, new Color(0.9f, 0.95f, 1f, 0.9f), null);

        var green = new GameObject("Green Marker", root);
        // Anchored at the canvas's zero corner with the rectangle's minimum as position, so the
        // marker covers 40 to 160 both ways, as GreenMarkerRect says.
        green.AddComponent<RectTransform>().Place(Vector2.Zero, GreenMarkerRect.Min, GreenMarkerRect.Size);
        // Takes no pointer input, so a press on the marker is not caught by it.
        green.AddComponent<Image>(i => { i.Sprite = TestSceneArt.Green; i.RaycastTarget = false; });

        // The button: its image, a caption, and a click bound to the counter as data.
        var buttonGo = new GameObject("Button", root);
        buttonGo.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(480f, 150f), new Vector2(0.5f, 0.5f));
        buttonGo.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiButton));
        var button = buttonGo.AddComponent<Button>();
        button.OnClick.AddCall(hud, nameof(TestSceneHud.CountClick));
        Label(buttonGo.Transform, "Caption", "Toque aqui", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460f, 140f), 52f, Color.White, null);
        // Kept by the hud so that the count can be shown. Its bottom edge is at 500, just above
        // the button's top at 495.
        hud.clicksLabel = Label(root, "Clicks", "Toques: 0", new Vector2(0.5f, 0f), new Vector2(0f, 540f), new Vector2(600f, 80f), 48f, Color.White, null);

        // The slider: a track, a fill that follows the value, and a handle.
        var sliderGo = new GameObject("Slider", root);
        sliderGo.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(720f, 56f), new Vector2(0.5f, 0.5f));
        sliderGo.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderTrack));
        var fill = new GameObject("Fill", sliderGo.Transform);
        RectTransform fillRect = fill.AddComponent<RectTransform>();
        // No size of its own beyond its anchors, which leaves the fill's extent to the slider that
        // is given this rectangle below.
        fillRect.SizeDelta = Vector2.Zero;
        // Lets a press go through to the track, which stands for the slider itself.
        fill.AddComponent<Image>(i => { i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderFill); i.RaycastTarget = false; });
        var handle = new GameObject("Handle", sliderGo.Transform);
        RectTransform handleRect = handle.AddComponent<RectTransform>();
        handleRect.SizeDelta = new Vector2(112f, 56f);   // 112 tall: the slider's 56 plus 56
        handle.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderHandle));
        // The range and whole-number rule are set before the starting value, so 8 is placed on a
        // scale that already runs from 0 to 10. Setting it without notice raises no change event.
        var slider = sliderGo.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 10f;
            s.WholeNumbers = true;
            s.SetValueWithoutNotify(8f);
            s.FillRect = fillRect;
            s.HandleRect = handleRect;
        });
        // Unlike the button's AddCall, this passes the slider's new value on to the method.
        slider.OnValueChanged.AddValueCall(hud, nameof(TestSceneHud.ShowVolume));
        // Because the starting value raised no event, the text is written here by hand: change the
        // 8 in both places together.
        hud.volumeLabel = Label(root, "Volume", "Volume: 8", new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(600f, 70f), 40f, Color.White, null);

        // Sound: a soft chime as the scene opens, and a blip for each click.
        canvas.GameObject.AddComponent<AudioSource>(a =>
        {
            a.Clip = TestSceneArt.Tone("TestChime", 660f, 0.8f, 0.35f);
            // Plays by itself as the scene opens, with no call from the hud.
            a.PlayOnAwake = true;
            a.Volume = 0.6f;
        });
        // Goes on an object of its own, apart from the chime's source on the canvas, and is handed
        // to the hud, which also receives the clicks.
        hud.blip = new GameObject("Blip", root).AddComponent<AudioSource>(a =>
        {
            a.Clip = TestSceneArt.Tone("TestBlip", 990f, 0.15f, 0.4f);
            a.Volume = 0.8f;
        });
    }

    /// <summary>
    /// Makes a centred text. The pivot is the middle, so position is where the label's centre goes,
    /// counted from the anchor: the title at -70 with a height of 110 reaches from 15 to 125 below
    /// the top.
    /// </summary>
    private static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, Font? font)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        return go.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = TextAnchor.MiddleCenter;
            // A null font keeps the one Text starts with; the Chinese title passes its own.
            if (font is not null) t.Font = font;
        });
    }
}
