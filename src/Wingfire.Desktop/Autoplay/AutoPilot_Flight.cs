using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Player;

namespace Wingfire.Desktop;

// Flying: for each column the ship could head for, play the next second forward (the ship sliding
// there at its top speed, every shot and plane on its course) and count the contacts on the way; pick
// the safest column, and among safe ones the one under a target or a pickup. Then drag the finger by
// the amount that brings the ship towards it, at most a ship's top speed per frame.
public sealed partial class AutoPilot
{
    private const float FlightY = -2.6f;
    private const float MaxStep = 0.09f;
    private const float LimitX = 1.9f;
    private const int Columns = 21;
    private const float Horizon = 1.2f;
    private const int Samples = 16;
    private const float ShipReach = 0.24f;
    private const float Margin2 = 0.12f;

    private void Fly(JogadorVida ship)
    {
        if (ship.isDead || _drag == null || !_drag.Enabled)
        {
            Lift();
            return;
        }
        if (TryUseSpecial()) return;

        Vector3 s = ship.Transform.Position;
        UpdateWatch();
        GatherThreats(s);
        LineUpThreats(s);
        float aim = AimX(s);
        float bestX = s.X, bestCost = float.MaxValue;
        for (int i = 0; i < Columns; i++)
        {
            float x = -LimitX + 2f * LimitX * i / (Columns - 1);
            float danger = _levelStart[Samples + 1] == 0 ? 0f : PathDanger(s, x);
            float cost = danger * 100f + Mathf.Abs(x - aim) + 0.3f * Mathf.Abs(x - s.X);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestX = x;
            }
        }
        var step = new Vector2(Mathf.Clamp(bestX - s.X, -MaxStep, MaxStep), Mathf.Clamp(FlightY - s.Y, -MaxStep, MaxStep));
        Drag(step, _drag.speed);
    }

    private bool TryUseSpecial()
    {
        _specialClock -= Time.DeltaTime;
        if (_specialClock > 0f || _specialButton == null || _special == null) return false;
        Button? button = _specialButton.botao;
        if (button == null || !button.IsInteractable()) return false;
        _specialClock = SpecialEvery;
        // Sam's burst: three presses within half a second fire three missiles.
        QueueTaps(ScreenCentre(button), _special.sam ? 3 : 1);
        return true;
    }

    /// <summary>
    /// Where to line up: a pickup or a raft on its way down near the ship's height comes first, then
    /// the lowest target still above the ship, or the middle when there is none.
    /// </summary>
    private float AimX(Vector3 ship)
    {
        float aim = 0f, lowest = float.MaxValue, pickup = float.NaN, pickupY = float.MaxValue;
        for (int i = 0; i < _active.Count; i++)
        {
            GameObject go = _active[i].Go;
            if (!go.ActiveInHierarchy) continue;
            // Shots are passed over before their world position, a walk up their parents, is worked out.
            bool isPickup = IsPickup(_active[i]);
            if (!isPickup && !go.CompareTag(Tags.Enemy)) continue;
            Vector3 p = go.Transform.Position;
            if (isPickup)
            {
                if (p.Y > ship.Y - 0.3f && p.Y < ship.Y + 3.5f && p.Y < pickupY)
                {
                    pickupY = p.Y;
                    pickup = p.X;
                }
                continue;
            }
            if (p.Y < ship.Y + 1.5f || p.Y > 4.8f || p.Y >= lowest) continue;
            lowest = p.Y;
            aim = p.X;
        }
        if (!float.IsNaN(pickup)) aim = pickup;
        return Mathf.Clamp(aim, -LimitX, LimitX);
    }

    // Per sample of the horizon, the threats level with the ship then (the height does not depend on
    // the column), in the threats' order, with where each is across: worked out once a frame for all
    // the columns.
    private readonly int[] _levelStart = new int[Samples + 2];
    private readonly float[] _levelX = new float[MaxThreats * (Samples + 1)];
    private readonly float[] _levelReachX = new float[MaxThreats * (Samples + 1)];

    private void LineUpThreats(Vector3 ship)
    {
        int n = 0;
        for (int k = 0; k <= Samples; k++)
        {
            _levelStart[k] = n;
            float t = Horizon * k / Samples;
            for (int i = 0; i < _threatCount; i++)
            {
                float dy = _threatPos[i].Y + _threatVel[i].Y * t - ship.Y;
                if (!(Mathf.Abs(dy) < _threatReach[i].Y)) continue;
                _levelX[n] = _threatPos[i].X + _threatVel[i].X * t;
                _levelReachX[n] = _threatReach[i].X;
                n++;
            }
        }
        _levelStart[Samples + 1] = n;
    }

    /// <summary>How often, and how soon, the ship heading for column <paramref name="x"/> would meet a threat within the horizon.</summary>
    private float PathDanger(Vector3 ship, float x)
    {
        float danger = 0f;
        float speed = MaxStep * 60f;
        for (int k = 0; k <= Samples; k++)
        {
            int from = _levelStart[k], to = _levelStart[k + 1];
            if (from == to) continue;
            float t = Horizon * k / Samples;
            float travel = speed * t;
            float shipX = ship.X + Mathf.Clamp(x - ship.X, -travel, travel);
            for (int j = from; j < to; j++)
            {
                float dx = _levelX[j] - shipX;
                if (Mathf.Abs(dx) < _levelReachX[j]) danger += Horizon + 0.3f - t;
            }
        }
        return danger;
    }

    /// <summary>Moves the finger so the drag moves the ship by <paramref name="world"/>; re-grips near the middle when the finger would leave the screen.</summary>
    private void Drag(Vector2 world, float sensitivity)
    {
        int w = _runtime.ScreenWidth, h = _runtime.ScreenHeight;
        if (!_fingerDown)
        {
            Grip(w, h);
            return;
        }
        if (sensitivity <= 0f) return;
        Vector2 next = _finger + world * (1000f / sensitivity);
        if (next.X < Margin || next.X > w - Margin || next.Y < Margin || next.Y > h - Margin)
        {
            Lift();
            return;
        }
        _finger = next;
        _input.Touch(_finger, Finger);
    }

    private void Grip(int w, int h)
    {
        // A grip must not land on a button or the slider: the press would go to them.
        Vector2 at = new(w * 0.5f, h * 0.5f);
        for (int i = 0; i < 6 && _runtime.UI.IsOverUI(at); i++) at.Y += h * 0.06f;
        _finger = at;
        _fingerDown = true;
        _input.Touch(_finger, Finger);
    }
}
