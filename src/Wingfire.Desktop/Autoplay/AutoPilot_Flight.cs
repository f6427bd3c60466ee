using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Player;

namespace Wingfire.Desktop;

// Flying: pick the column to be in (under a target, clear of shots), then drag the finger by the
// amount that brings the ship there, at most a ship's top speed per frame.
public sealed partial class AutoPilot
{
    private const float FlightY = -2.6f;
    private const float MaxStep = 0.09f;
    private const float LimitX = 1.9f;
    private const int Columns = 17;
    private const float DangerWidth = 0.6f;
    private const float LookAhead = 3f;

    private void Fly(JogadorVida ship)
    {
        if (ship.isDead || _drag == null || !_drag.Enabled)
        {
            Lift();
            return;
        }
        if (TryUseSpecial()) return;

        Vector3 s = ship.Transform.Position;
        float aim = AimX(s);
        float bestX = s.X, bestCost = float.MaxValue;
        for (int i = 0; i < Columns; i++)
        {
            float x = -LimitX + 2f * LimitX * i / (Columns - 1);
            float cost = Danger(x, s) * 100f + Mathf.Abs(x - aim) + 0.5f * Mathf.Abs(x - s.X);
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

    /// <summary>The x of the lowest target still above the ship, or the middle when there is none.</summary>
    private float AimX(Vector3 ship)
    {
        float aim = 0f, lowest = float.MaxValue;
        var objects = _runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (!go.ActiveInHierarchy || !go.CompareTag(Tags.Enemy)) continue;
            Vector3 p = go.Transform.Position;
            if (p.Y < ship.Y + 1.5f || p.Y > 4.8f || p.Y >= lowest) continue;
            lowest = p.Y;
            aim = p.X;
        }
        return Mathf.Clamp(aim, -LimitX, LimitX);
    }

    /// <summary>How much the shots and bodies coming down threaten column <paramref name="x"/>, the nearest counting most.</summary>
    private float Danger(float x, Vector3 ship)
    {
        float danger = 0f;
        var objects = _runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (!go.ActiveInHierarchy) continue;
            bool shot = go.CompareTag(Tags.TiroInimigo);
            if (!shot && !go.CompareTag(Tags.Enemy)) continue;
            Vector3 p = go.Transform.Position;
            float above = p.Y - ship.Y;
            if (above < -0.4f || above > LookAhead) continue;
            float width = shot ? DangerWidth : DangerWidth + 0.3f;
            float off = Mathf.Min(Mathf.Abs(p.X - x), Mathf.Abs(ProjectedX(go, p, above) - x));
            if (off >= width) continue;
            danger += (width - off) * (LookAhead + 0.5f - above);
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
