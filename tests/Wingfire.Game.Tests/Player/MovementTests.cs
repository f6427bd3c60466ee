/*
 * Checks how the ship moves: by dragging a finger, through the sensitivity slider that scales the
 * drag, and by the keyboard or stick axes. Drag and slider tests build a small scene with Drag,
 * which returns a DragRig; the axis tests use the full ShipRig. A test queues input on the rig,
 * steps the runtime by whole frames, then reads the position, velocity or speed. Input set between
 * two steps is seen by the later one, so a drag needs one step to register the finger and another
 * to move.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class MovementTests
{
    /// <summary>
    /// Holds the few objects a drag test reads or drives. The test owns it through a using
    /// declaration, and disposing it disposes the runtime.
    /// </summary>
    private sealed class DragRig : IDisposable
    {
        public required Runtime Runtime { get; init; }
        public required ScriptedInput Input { get; init; }
        public required JogadorMovimentoTouch Touch { get; init; }
        public required Rigidbody2D Body { get; init; }
        public required Slider Slider { get; init; }

        public Vector3 Position => Touch.Transform.Position;

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++) Runtime.Step(ShipRig.Frame);
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>The touch component alone (no life component, so no clamp), on a ship at <paramref name="start"/>.</summary>
    private static DragRig Drag(float speed = 8f, float sliderStart = 8f, Vector3? start = null, bool wallet = false, float? storedSpeed = null, bool set = false)
    {
        // The same ScriptedInput goes to the runtime and to the rig, so what a test writes to it
        // between steps is what the next frame reads.
        var input = new ScriptedInput();
        var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960, Input = input });
        // Stored values go in before Build, so they are present when the components start. A null
        // storedSpeed leaves the key unset, which differs from storing 0.
        if (storedSpeed is { } v) runtime.Settings.SetFloat("speedPlayer", v);
        if (set) runtime.Settings.SetInt("primeiraVez", 1);
        DragRig rig = null!;
        runtime.Build(() =>
        {
            if (wallet) new GameObject("FichasManager").AddComponent<FichasManager>();
            new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            Slider slider = new GameObject("Sensibilidade").AddComponent<Slider>(s =>
            {
                s.MinValue = 1f;
                s.MaxValue = 20f;
                // Sets the starting value without raising OnValueChanged, so a later event can
                // come only from a real change of value.
                s.SetValueWithoutNotify(sliderStart);
            });
            var ship = new GameObject("Jogador") { Tag = "Player" };
            ship.Transform.Position = start ?? Vector3.Zero;
            Rigidbody2D body = ship.AddComponent<Rigidbody2D>(b => b.GravityScale = 0f);
            JogadorMovimentoTouch touch = ship.AddComponent<JogadorMovimentoTouch>(m =>
            {
                m.speed = speed;
                m.slider = slider;
            });
            // Wires the slider to AlteraSpeed by method name, once both objects exist. Without
            // this call, moving the slider would not reach the touch component through the event,
            // and the sensitivity tests rely on that path.
            slider.OnValueChanged.AddCall(touch, nameof(JogadorMovimentoTouch.AlteraSpeed));
            // The rig is filled inside the Build callback because the components exist only there;
            // Build runs the callback before it returns, so rig is set by the return below.
            rig = new DragRig { Runtime = runtime, Input = input, Touch = touch, Body = body, Slider = slider };
        });
        return rig;
    }

    /// <summary>
    /// The distance is pixels times sensitivity over 1000: 250 pixels at 8 gives 2 units, and 125
    /// gives 1. The rows cover each axis alone, both together and both signs.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0f, 8f, 0f)]
    [InlineData(0f, -500f, 0f, -4f)]
    [InlineData(250f, 125f, 2f, 1f)]
    [InlineData(-1000f, 1000f, -8f, 8f)]
    public void A_drag_moves_the_ship_by_the_fingers_movement_at_sensitivity_8(float dx, float dy, float wx, float wy)
    {
        using DragRig rig = Drag();
        // The middle of the 540 by 960 screen. The first step only registers the finger here, so
        // the ship must still be at zero before the second touch position is given.
        var from = new Vector2(270f, 480f);
        rig.Input.Touch(from);
        rig.Step();
        Assert.Equal(Vector3.Zero, rig.Position);

        rig.Input.Touch(from + new Vector2(dx, dy));
        rig.Step();

        Assert.Equal(wx, rig.Position.X, 4);
        Assert.Equal(wy, rig.Position.Y, 4);
    }

    [Fact]
    public void A_drag_step_puts_the_ship_at_depth_0()
    {
        using DragRig rig = Drag(start: new Vector3(0.5f, 0.5f, 3f));
        // A 10 pixel move at sensitivity 8 adds 0.08 to X, so 0.5 becomes 0.58, while the starting
        // depth of 3 is replaced by 0 in the same step.
        rig.Input.Touch(new Vector2(100f, 100f));
        rig.Step();
        rig.Input.Touch(new Vector2(110f, 100f));
        rig.Step();

        Assert.Equal(new Vector3(0.58f, 0.5f, 0f), rig.Position);
    }

    [Fact]
    public void The_start_of_a_touch_notes_the_finger_relative_to_the_ship()
    {
        using DragRig rig = Drag(start: new Vector3(1f, -2f, 0f));
        // 96 pixels a world unit on a 960-pixel-high view, centred on the origin.
        rig.Input.Touch(new Vector2(270f + 96f, 480f + 96f));
        rig.Step();

        Assert.Equal(0f, rig.Touch.deltaX, 4);
        Assert.Equal(3f, rig.Touch.deltaY, 4);
    }

    [Fact]
    public void Two_fingers_freeze_the_drag_and_lifting_one_resumes_it_with_the_other()
    {
        using DragRig rig = Drag();
        rig.Input.Touch(new Vector2(100f, 100f), 0);
        rig.Input.Touch(new Vector2(300f, 300f), 1);
        rig.Step();
        // Both fingers move by 100 and 50 pixels, enough to shift the ship if either were
        // followed, yet it must stay at zero.
        rig.Input.Touch(new Vector2(200f, 150f), 0);
        rig.Input.Touch(new Vector2(400f, 350f), 1);
        rig.Step(2);
        Assert.Equal(Vector3.Zero, rig.Position);

        // With finger 0 gone, finger 1 rests at (400, 350). The ship must not jump to make up for
        // the movement during the freeze; only the next 125 pixels count, giving 125 * 8 / 1000 =
        // 1 unit.
        rig.Input.Release(0);
        rig.Step(2);
        Assert.Equal(Vector3.Zero, rig.Position);
        rig.Input.Touch(new Vector2(525f, 350f), 1);
        rig.Step();

        Assert.Equal(1f, rig.Position.X, 4);
        Assert.Equal(0f, rig.Position.Y, 4);
    }

    [Fact]
    public void A_finger_held_still_moves_nothing_and_lifting_it_stops_the_ship()
    {
        using DragRig rig = Drag();
        rig.Input.Touch(new Vector2(100f, 100f));
        rig.Step();
        // Velocity is given by hand because a still finger adds none. The drift shows that holding
        // leaves the velocity alone, so the zero after the release comes from lifting the finger.
        rig.Body.Velocity = new Vector2(1f, 0f);
        rig.Step();
        Vector3 drifted = rig.Position;
        Assert.True(drifted.X > 0f);

        rig.Input.Release();
        rig.Step();

        Assert.Equal(Vector2.Zero, rig.Body.Velocity);
    }

    [Fact]
    public void A_slider_that_starts_elsewhere_sets_sensitivity_8_through_the_wallet()
    {
        using DragRig rig = Drag(speed: 5f, sliderStart: 12f, wallet: true);
        // The first frame moves the slider from 12 to 8, a real change, so the event runs
        // AlteraSpeed. The new value must then agree in four places: slider, ship, wallet and
        // stored settings, with primeiraVez set to 1.
        rig.Step();

        Assert.Equal(8f, rig.Slider.Value);
        Assert.Equal(8f, rig.Touch.speed);
        Assert.Equal(8f, FichasManager.Instance!.speed);
        Assert.Equal(8f, PlayerPrefs.GetFloat("speedPlayer"));
        Assert.Equal(1, PlayerPrefs.GetInt("primeiraVez"));
    }

    [Fact]
    public void A_slider_already_at_8_fires_nothing_and_the_designers_sensitivity_stays()
    {
        using DragRig rig = Drag(speed: 5f, sliderStart: 8f, wallet: true);
        // Setting 8 on a slider that already holds 8 raises no event, so the ship keeps 5 and both
        // keys still read as 0, their value when nothing is stored.
        rig.Step();

        Assert.Equal(5f, rig.Touch.speed);
        Assert.Equal(0, PlayerPrefs.GetInt("primeiraVez"));
        Assert.Equal(0f, PlayerPrefs.GetFloat("speedPlayer"));
    }

    [Theory]
    [InlineData(12f, true, 12f)]   // set by the player, on either slider
    [InlineData(14f, false, 14f)]  // stored by the settings screen before it marked a choice
    [InlineData(40f, true, 20f)]   // as far as the slider goes
    public void A_level_starts_at_the_players_sensitivity_the_one_the_settings_screen_shows(float stored, bool set, float flown)
    {
        using DragRig rig = Drag(wallet: true, storedSpeed: stored, set: set);
        // The third row stores 40, which the slider's maximum cuts to 20; the ship and the wallet
        // must take that limited value, not the stored one.
        rig.Step();

        Assert.Equal(flown, rig.Slider.Value);
        Assert.Equal(flown, rig.Touch.speed);
        Assert.Equal(flown, FichasManager.Instance!.Sensitivity);
    }

    [Fact]
    public void Moving_the_slider_sets_the_sensitivity()
    {
        using DragRig rig = Drag(wallet: true);
        rig.Step();

        rig.Slider.Value = 15f;

        Assert.Equal(15f, rig.Touch.speed);
        Assert.Equal(15f, FichasManager.Instance!.speed);
    }

    /// <summary>
    /// ShipRig gives the axis component a speed of 6, so velocity is the axis value times 6: -0.5
    /// gives -3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 6f, 0f)]
    [InlineData(0f, -1f, 0f, -6f)]
    [InlineData(0f, 1f, 0f, 6f)]
    [InlineData(-0.5f, 0.5f, -3f, 3f)]
    public void The_axes_set_the_ships_velocity(float h, float v, float vx, float vy)
    {
        using ShipRig rig = ShipRig.Create();
        rig.Input.Stick = new Vector2(h, v);
        rig.Step(2);

        Assert.Equal(vx, rig.Body.Velocity.X, 4);
        Assert.Equal(vy, rig.Body.Velocity.Y, 4);
    }

    [Fact]
    public void Axis_input_below_a_tenth_stops_the_ship()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        // A velocity set beforehand makes the stop visible; otherwise zero would prove nothing.
        rig.Body.Velocity = new Vector2(2f, 2f);
        // One frame of a key held: the key's ramp has reached 0.05.
        rig.Input.Press(KeyCode.RightArrow);
        // velX still reports the raw 0.05, but being under 0.1 it counts as no input and the
        // velocity is cleared rather than set to 0.05 * 6 = 0.3.
        rig.Step();

        Assert.Equal(0.05f, rig.Axis.velX, 4);
        Assert.Equal(Vector2.Zero, rig.Body.Velocity);
    }
}
