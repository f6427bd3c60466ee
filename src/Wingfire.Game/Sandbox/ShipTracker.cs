using Wingfire.Engine;

namespace Wingfire.Game.Sandbox;

/// <summary>Slides its object along x towards the player ship at <see cref="speed"/>, so a gun on it keeps the ship in its sights.</summary>
public sealed class ShipTracker : Behaviour
{
    public float speed = 1.6f;
    public float limitX = 2f;

    private GameObject? _ship;

    protected override void Update()
    {
        if (_ship == null || !_ship.ActiveInHierarchy) _ship = GameObject.FindWithTag(Tags.Player);
        if (_ship == null) return;
        Vector3 p = Transform.Position;
        float target = Mathf.Clamp(_ship.Transform.Position.X, -limitX, limitX);
        p.X = Mathf.MoveTowards(p.X, target, speed * Time.DeltaTime);
        Transform.Position = p;
    }
}
