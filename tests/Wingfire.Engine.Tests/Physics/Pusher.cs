using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>Pushes its body with a force once every frame, as a ship's thrusters would.</summary>
public sealed class Pusher : Behaviour
{
    public Vector2 Force;

    protected override void Update() => GetComponent<Rigidbody2D>()!.AddForce(Force);
}
