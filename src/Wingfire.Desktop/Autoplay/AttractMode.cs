using System;
using Wingfire.Content.Flow;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Desktop;

/// <summary>
/// The main menu's attract mode: after <see cref="IdleSeconds"/> on the menu with no input, a demo
/// flight of level 1 flown by the pilot, marked as a demo (<see cref="DemoLabel"/>), until any input (a touch, a key, the pad, the mouse moving)
/// or the flight's end brings the menu back. The flight goes straight into the level, past the token
/// gate, and the settings are held for its length: whatever it earns or opens is put back as it was,
/// in the store and in the wallet and level state, and nothing of it reaches the disk: neither the
/// settings nor a replay (the flight is not the player's run).
/// </summary>
public sealed class AttractMode
{
    public const float IdleSeconds = 30f;

    /// <summary>The longest demo flight; it usually ends sooner, with the ship's last life.</summary>
    public const float DemoSeconds = 90f;

    private const float MouseStill = 2f;

    private readonly Runtime _runtime;
    private readonly ScriptedInput _demoInput = new();
    private readonly InputFrame _probe = new();
    private readonly AutoPilot _pilot;
    private readonly ReplayRecorder? _recorder;
    private IInputSource? _human;
    private float _idle;
    private float _flown;
    private Vector2 _mouse;
    private bool _mouseKnown;
    private Snapshot _saved;
    private GameObject? _mark;

    private AttractMode(Runtime runtime, ReplayRecorder? recorder)
    {
        _runtime = runtime;
        _recorder = recorder;
        _pilot = AutoPilot.AttachDemo(runtime, _demoInput);
        _pilot.Enabled = false;
    }

    /// <summary>True while a demo flight runs.</summary>
    public bool Demo { get; private set; }

    /// <summary>Demo flights flown so far.</summary>
    public int Flights { get; private set; }

    /// <summary>
    /// Watches <paramref name="runtime"/>'s main menu; the player's input is the runtime's input
    /// source when a demo starts. The <paramref name="recorder"/> of the player's runs, if any,
    /// records no demo flight.
    /// </summary>
    public static AttractMode Attach(Runtime runtime, ReplayRecorder? recorder = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var mode = new AttractMode(runtime, recorder);
        runtime.AddFrameHook(mode.AfterFrame);
        return mode;
    }

    private void AfterFrame(Runtime runtime)
    {
        float dt = runtime.Clock.UnscaledDeltaTime;
        if (Demo)
        {
            _flown += dt;
            // Once the level is in, it says it is a demo (the mark goes with the level's scene).
            if ((_mark is null || !_mark.IsAlive) && runtime.ActiveScene.Name == FlowScenes.Fase(1)) _mark = DemoLabel.Create(runtime);
            bool touched = Touched(_human!);
            // It ends before the last life: a game over would post the demo's score to the leaderboard.
            JogadorVida? ship = runtime.FindObjectOfType<JogadorVida>();
            bool lastLife = ship != null && ship.vidas <= 1;
            if (touched || lastLife || _pilot.DemoOver || _flown > DemoSeconds || runtime.ActiveScene.Name is not (FlowScenes.MainMenu or "Fase1")) End();
            return;
        }
        bool onMenu = runtime.ActiveScene.Name == FlowScenes.MainMenu;
        if (!onMenu || Active(runtime))
        {
            _idle = 0f;
            return;
        }
        _idle += dt;
        if (_idle >= IdleSeconds) Begin();
    }

    // On the menu the runtime reads the player's devices itself: any touch, key or moved mouse counts.
    private bool Active(Runtime runtime)
    {
        InputSystem input = runtime.Input;
        bool moved = _mouseKnown && Vector2.Distance(input.MousePosition, _mouse) > MouseStill;
        _mouse = input.MousePosition;
        _mouseKnown = true;
        return input.TouchCount > 0 || input.AnyKeyDown || moved || input.GetAxisRaw("Horizontal") != 0f || input.GetAxisRaw("Vertical") != 0f;
    }

    // During the flight the player's devices are read here, not by the game.
    private bool Touched(IInputSource human)
    {
        _probe.Clear();
        human.Poll(_probe);
        bool moved = _mouseKnown && Vector2.Distance(_probe.MousePosition, _mouse) > MouseStill;
        _mouse = _probe.MousePosition;
        _mouseKnown = true;
        return _probe.Pointers.Count > 0 || _probe.Held.Count > 0 || _probe.Stick.Magnitude > InputSystem.StickDeadZone || moved;
    }

    private void Begin()
    {
        _human = _runtime.Input.Source;
        _saved = Snapshot.Take();
        _runtime.Settings.Hold();
        if (_recorder is not null) _recorder.Paused = true;
        _runtime.Input.Source = _demoInput;
        _pilot.Restart();
        _pilot.Enabled = true;
        Demo = true;
        _flown = 0f;
        Flights++;
        _runtime.LoadScene(FlowScenes.Fase(1));
    }

    private void End()
    {
        _pilot.Enabled = false;
        _demoInput.Release(0);
        _runtime.Input.Source = _human!;
        _runtime.Settings.Release();
        if (_recorder is not null) _recorder.Paused = false;
        _saved.Restore();
        Demo = false;
        _idle = 0f;
        Time.TimeScale = 1f;
        _runtime.LoadScene(FlowScenes.MainMenu);
    }

    /// <summary>What a flight may change in the persistent objects: the wallet and the open levels.</summary>
    private readonly record struct Snapshot(int Fichas, int Ouro, bool Morreu, bool[] Fases)
    {
        public static Snapshot Take()
        {
            FichasManager? w = FichasManager.Instance;
            EstadoDasFases? f = EstadoDasFases.Instance;
            bool[] fases = f is null ? Array.Empty<bool>() : new[] { f.fase2, f.fase3, f.fase4, f.fase5, f.fase6 };
            return w is null ? new Snapshot(0, 0, false, fases) : new Snapshot(w.fichas, w.ouro, w.morreu, fases);
        }

        public void Restore()
        {
            if (FichasManager.Instance is { } w)
            {
                w.fichas = Fichas;
                w.ouro = Ouro;
                w.morreu = Morreu;
            }
            if (EstadoDasFases.Instance is { } f && Fases.Length == 5)
                (f.fase2, f.fase3, f.fase4, f.fase5, f.fase6) = (Fases[0], Fases[1], Fases[2], Fases[3], Fases[4]);
        }
    }
}
