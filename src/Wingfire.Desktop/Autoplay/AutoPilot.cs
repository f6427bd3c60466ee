using System;
using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Desktop;

/// <summary>
/// Plays the game through the same input a player has: one finger dragged over the screen flies
/// the ship (lined up under a target, away from incoming shots), taps press the special button
/// (three quick taps for Sam's missile burst), and on a screen without a ship it taps through the
/// menu's buttons (the flow's screens in the order a player takes them, see AutoPilot_Menus). Touches are viewport pixels, origin bottom left; the pilot writes them into a
/// <see cref="ScriptedInput"/> after each frame, for the next one.
/// </summary>
public sealed partial class AutoPilot
{
    /// <summary>Frames a menu stays up before the pilot presses a button (so a person can read it).</summary>
    public const int MenuWaitFrames = 90;

    /// <summary>Game seconds between two uses of the special.</summary>
    public const float SpecialEvery = 6f;

    private const int Finger = 0;
    private const float Margin = 48f;

    private readonly Runtime _runtime;
    private readonly ScriptedInput _input;
    private readonly Vector2[] _taps = new Vector2[4];
    private int _tapCount;
    private int _tapIndex;
    private bool _tapDown;
    private bool _fingerDown;
    private Vector2 _finger;
    private int _sceneVersion = -1;
    private JogadorVida? _ship;
    private JogadorMovimentoTouch? _drag;
    private JogadorEspecial? _special;
    private EspecialButton? _specialButton;
    private float _specialClock;
    private int _menuFrames;
    private int _menuChoice;
    private readonly bool _demo;

    private AutoPilot(Runtime runtime, ScriptedInput input, bool demo)
    {
        _runtime = runtime;
        _input = input;
        _demo = demo;
    }

    /// <summary>Whether the pilot plays; a switched-off pilot leaves its input alone.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A demo flight has reached its end (a game over or a victory); it presses nothing there.</summary>
    public bool DemoOver { get; private set; }

    /// <summary>Taps made so far (special presses and menu presses).</summary>
    public int Taps { get; private set; }

    /// <summary>Makes the pilot drive <paramref name="input"/> after every frame of <paramref name="runtime"/>.</summary>
    public static AutoPilot Attach(Runtime runtime, ScriptedInput input, int? seed = null) => Attach(runtime, input, seed, demo: false);

    /// <summary>
    /// A pilot for a demo flight: it only flies, and at the flight's end (game over or victory) it
    /// sets <see cref="DemoOver"/> instead of pressing a button, so it never spends a token.
    /// </summary>
    public static AutoPilot AttachDemo(Runtime runtime, ScriptedInput input) => Attach(runtime, input, null, demo: true);

    private static AutoPilot Attach(Runtime runtime, ScriptedInput input, int? seed, bool demo)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(input);
        var pilot = new AutoPilot(runtime, input, demo);
        pilot.PickPilot(seed);
        runtime.AddFrameHook(pilot.AfterFrame);
        return pilot;
    }

    /// <summary>Stopwatch ticks the pilot has spent in its frame hook so far: its share of the frames (for the probes).</summary>
    public long Ticks { get; private set; }

    private void AfterFrame(Runtime runtime)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            Decide(runtime);
        }
        finally
        {
            Ticks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        }
    }

    private void Decide(Runtime runtime)
    {
        if (!Enabled) return;
        if (runtime.ActiveScene.BuildIndex != _sceneVersion || (_ship is not null && !_ship.IsAlive)) FindParts();
        if (RunTaps()) return;
        if (AttendServiceScreens()) return;

        // A frozen game (paused, game over, victory) is a screen of buttons even with the ship still there.
        if (_ship != null && _ship.GameObject.ActiveInHierarchy && runtime.Clock.TimeScale > 0f)
        {
            _menuFrames = 0;
            Fly(_ship);
            return;
        }
        Lift();
        if (_demo)
        {
            LevelScreens();
            return;
        }
        if (!FlowMenu()) Menu();
    }

    /// <summary>Starts a new demo flight: the last one's end is forgotten and the finger is lifted.</summary>
    public void Restart()
    {
        DemoOver = false;
        _sceneVersion = -1;
        _tapCount = 0;
        _tapIndex = 0;
        Lift();
    }

    private bool EndDemoFlight()
    {
        DemoOver = true;
        return true;
    }

    private void FindParts()
    {
        _sceneVersion = _runtime.ActiveScene.BuildIndex;
        _ship = _runtime.FindObjectOfType<JogadorVida>();
        _drag = _ship != null ? _ship.GetComponent<JogadorMovimentoTouch>() : null;
        _special = _ship != null ? _ship.GetComponent<JogadorEspecial>() : null;
        _specialButton = _runtime.FindObjectOfType<EspecialButton>();
        _specialClock = SpecialEvery * 0.5f;
        _tapCount = 0;
        _tapDown = false;
        _menuFrames = 0;
    }

    /// <summary>Queues taps at viewport points; the drag finger is lifted for them.</summary>
    private void QueueTaps(Vector2 point, int count)
    {
        _tapCount = Math.Min(count, _taps.Length);
        for (int i = 0; i < _tapCount; i++) _taps[i] = point;
        _tapIndex = 0;
        _tapDown = false;
        Lift();
    }

    // A tap is a frame with the finger down, then a frame with it lifted.
    private bool RunTaps()
    {
        if (_tapIndex >= _tapCount) return false;
        if (_tapDown)
        {
            _input.Release(Finger);
            _tapDown = false;
            _tapIndex++;
            Taps++;
            return true;
        }
        if (_fingerDown)
        {
            Lift();
            return true;
        }
        _input.Touch(_taps[_tapIndex], Finger);
        _tapDown = true;
        return true;
    }

    private void Lift()
    {
        if (!_fingerDown) return;
        _input.Release(Finger);
        _fingerDown = false;
    }

    private static Vector2 ScreenCentre(Button button)
    {
        Rect rect = button.GetCanvasRect();
        Canvas? canvas = button.GetComponentInParent<Canvas>();
        float scale = canvas != null ? canvas.ScaleFactor : 1f;
        return rect.Center * scale;
    }
}
