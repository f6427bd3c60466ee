using Wingfire.Engine;

namespace Wingfire.Game.Sandbox;

/// <summary>Moves its object by the finger's movement, converted to world units through the main camera.</summary>
public sealed class DragMover : Behaviour
{
    protected override void Update()
    {
        if (Input.TouchCount == 0) return;
        Touch t = Input.GetTouch(0);
        if (t.Phase != TouchPhase.Moved) return;
        Camera? cam = Camera.Main;
        if (cam is null) return;
        Vector3 from = cam.ScreenToWorldPoint(t.Position - t.DeltaPosition);
        Vector3 to = cam.ScreenToWorldPoint(t.Position);
        Transform.Position += new Vector3(to.X - from.X, to.Y - from.Y, 0f);
    }
}
