using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>Counts the physics steps it sees.</summary>
public sealed class StepCounter : Behaviour
{
    public int Steps;

    protected override void FixedUpdate() => Steps++;
}
