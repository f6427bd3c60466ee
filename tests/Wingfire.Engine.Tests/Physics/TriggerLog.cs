using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>Writes "self enter other", "self stay other" and "self exit other" lines to a shared log.</summary>
public sealed class TriggerLog : Behaviour
{
    public List<string> Lines = new();

    protected override void OnTriggerEnter2D(Collider2D other) => Lines.Add($"{Name} enter {other.Name}");
    protected override void OnTriggerStay2D(Collider2D other) => Lines.Add($"{Name} stay {other.Name}");
    protected override void OnTriggerExit2D(Collider2D other) => Lines.Add($"{Name} exit {other.Name}");
}
