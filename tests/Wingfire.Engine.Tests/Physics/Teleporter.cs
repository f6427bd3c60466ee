using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>Moves its object in its first FixedUpdate and notes it in the object's trigger log.</summary>
public sealed class Teleporter : Behaviour
{
    public Vector2 To;
    private bool _done;

    protected override void FixedUpdate()
    {
        if (_done) return;
        _done = true;
        Transform.Position = To;
        List<string> log = GetComponent<TriggerLog>()!.Lines;
        log.Add($"fixed {Name}");
    }
}
