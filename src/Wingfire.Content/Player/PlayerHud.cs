using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Player;

/// <summary>
/// The ship's interface on one canvas: in play, the lives ("3x" beside the pilot's heart), the
/// score, the combo counter, the sensitivity slider and the special button; and the game-over
/// screen, hidden until the last life goes, with the final score, the coins of this game and the
/// continue panel. Scenes add their own buttons to <see cref="GameOverPanel"/> and <see cref="RetryPanel"/>.
/// </summary>
public sealed partial class PlayerHud
{
    public const string CanvasName = "HUD";
    public const int CanvasSortingOrder = 10;

    public const float SliderMin = 1f;
    public const float SliderMax = 20f;

    /// <summary>
    /// The in-play buttons (the pause and the special) keep to the screen's right-hand column, where
    /// the ship's centre never flies (it is kept within 2 world units of the middle, 384 canvas units):
    /// the column is this wide, and the score ends where it starts.
    /// </summary>
    public const float CornerColumn = 150f;

    /// <summary>How far down the lives and the score sit: under the boss's health bar at the top edge.</summary>
    public const float TopRow = 60f;

    public static readonly Color LabelColour = new(1f, 1f, 1f, 1f);
    public static readonly Color TitleColour = new(1f, 0.85f, 0.3f, 1f);

    public required GameObject Canvas { get; init; }
    public required GameObject InGame { get; init; }
    public required Text Lives { get; init; }
    public required Image LivesIcon { get; init; }
    public required Text Score { get; init; }
    public required Text Combo { get; init; }
    public required ComboReadout ComboReadout { get; init; }
    public required Slider Slider { get; init; }
    public required Button SpecialButton { get; init; }
    public required EspecialButton EspecialButton { get; init; }
    public required GameObject GameOverScreen { get; init; }
    public required GameObject GameOverPanel { get; init; }
    public required Text FinalScore { get; init; }
    public required Text Coins { get; init; }
    public required GameObject RetryPanel { get; init; }

    /// <summary>
    /// A line in the continue panel's place, drawn under it, so it shows only while the panel is
    /// hidden (no token left); empty and switched off until a scene gives it its text.
    /// </summary>
    public required Text RetryNote { get; init; }

    /// <summary>Builds the interface in the current scene for <paramref name="pilot"/>'s ship.</summary>
    public static PlayerHud Create(Runtime runtime, Pilot pilot)
    {
        PlayerHud hud = null!;
        runtime.Build(() => hud = Build(pilot));
        return hud;
    }

    /// <summary>The score's and the combo's width, from the pause button's column to short of the lives.</summary>
    private const float ScoreWidth = 480f;

    private static PlayerHud Build(Pilot pilot)
    {
        GameObject canvas = HudKit.Canvas(CanvasName, CanvasSortingOrder);
        GameObject inGame = HudKit.Fill(canvas.Transform, "EmJogo");

        // The top row sits under the strip a boss's health bar takes, and the score leaves the corner to the pause button.
        Image heart = HudKit.Picture(inGame.Transform, "IconeVida", SpriteNames.Heart(pilot), HudKit.TopLeft, new Vector2(36f, -TopRow), new Vector2(110f, 110f));
        Text lives = HudKit.Label(inGame.Transform, "Vidas", "", HudKit.TopLeft, new Vector2(160f, -TopRow), new Vector2(260f, 110f),
            80f, TextAnchor.MiddleLeft, LabelColour);
        // Left of the pause button in the top right corner: a long score is drawn smaller, never under it or the lives.
        Text score = HudKit.Label(inGame.Transform, "Pontos", "0", HudKit.TopRight, new Vector2(-CornerColumn, -TopRow), new Vector2(ScoreWidth, 110f),
            80f, TextAnchor.MiddleRight, LabelColour);
        Text combo = HudKit.Label(inGame.Transform, "Combo", "", HudKit.TopRight, new Vector2(-CornerColumn, -TopRow - 114f), new Vector2(ScoreWidth, 80f),
            56f, TextAnchor.MiddleRight, TitleColour);
        ComboReadout readout = combo.GameObject.AddComponent<ComboReadout>();
        readout.label = combo;

        Slider slider = BuildSlider(inGame.Transform);
        (Button button, EspecialButton special) = BuildSpecialButton(inGame.Transform, pilot);

        GameOver screen = BuildGameOver(canvas.Transform);
        return new PlayerHud
        {
            Canvas = canvas,
            InGame = inGame,
            Lives = lives,
            LivesIcon = heart,
            Score = score,
            Combo = combo,
            ComboReadout = readout,
            Slider = slider,
            SpecialButton = button,
            EspecialButton = special,
            GameOverScreen = screen.Screen,
            GameOverPanel = screen.Panel,
            FinalScore = screen.FinalScore,
            Coins = screen.Coins,
            RetryPanel = screen.Retry,
            RetryNote = screen.RetryNote,
        };
    }

    private static Slider BuildSlider(Transform parent)
    {
        UiKit.Localize(HudKit.Label(parent, "SensibilidadeTexto", "Sensitivity", HudKit.BottomLeft, new Vector2(48f, 136f), new Vector2(440f, 56f),
            40f, TextAnchor.MiddleLeft, LabelColour), "hudSensitivity");
        GameObject track = HudKit.Element(parent, "Sensibilidade", HudKit.BottomLeft, new Vector2(48f, 60f), new Vector2(440f, 56f));
        track.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderTrack));
        GameObject fill = HudKit.Fill(track.Transform, "Preenchimento");
        fill.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderFill);
            i.RaycastTarget = false;
        });
        GameObject handleArea = HudKit.Fill(track.Transform, "AreaDoPegador");
        GameObject handle = new("Pegador", handleArea.Transform);
        RectTransform handleRect = handle.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = new Vector2(0f, 0f);
            r.AnchorMax = new Vector2(0f, 1f);
            r.SizeDelta = new Vector2(84f, 28f);
        });
        handle.AddComponent<Image>(i => i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderHandle));
        RectTransform fillRect = fill.GetComponent<RectTransform>()!;
        return track.AddComponent<Slider>(s =>
        {
            s.MinValue = SliderMin;
            s.MaxValue = SliderMax;
            s.WholeNumbers = true;
            // The ship sets 8 at every level start; authored at 8, that fires no event and writes nothing.
            s.SetValueWithoutNotify(PlayerShip.DragSensitivity);
            s.FillRect = fillRect;
            s.HandleRect = handleRect;
            // The arrows fly the ship in play: they must not steer to the slider and step it.
            s.Navigation = NavigationMode.None;
        });
    }

    private static (Button, EspecialButton) BuildSpecialButton(Transform parent, Pilot pilot)
    {
        // In the bottom corner of the right-hand column, out of the ship's way.
        GameObject go = HudKit.Element(parent, "EspecialButton", HudKit.BottomRight, new Vector2(-8f, 12f), new Vector2(CornerColumn - 12f, CornerColumn - 12f));
        Image face = go.AddComponent<Image>();
        face.Sprite = SpriteLibrary.Get(SpriteNames.SpecialFull(pilot));
        face.PreserveAspect = true;
        // Fired by its own keys (see SpecialShortcut), never reached by the arrows that fly the ship.
        Button button = go.AddComponent<Button>(b => b.Navigation = NavigationMode.None);
        Animator animator = go.AddComponent<Animator>(a => a.Controller = SpecialButtonLooks.For(pilot));
        // The button reads its parts at its Start, so they may be set after it is added.
        EspecialButton special = go.AddComponent<EspecialButton>();
        special.animator = animator;
        special.botao = button;
        special.especialRoss = SpecialButtonLooks.Ross;
        special.especialSam = SpecialButtonLooks.Sam;
        special.especialMiachel = SpecialButtonLooks.Michael;
        button.OnClick.AddCall(special, nameof(EspecialButton.AtivaAnim));
        return (button, special);
    }
}
