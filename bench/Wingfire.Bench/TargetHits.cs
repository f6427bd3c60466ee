using Wingfire.Engine;

namespace Wingfire.Bench;

/// <summary>Counts the bullets entering and leaving a target, so the trigger callbacks have a receiver.</summary>
internal sealed class TargetHits : Behaviour
{
    public int Entered;
    public int Exited;

    protected override void OnTriggerEnter2D(Collider2D other) => Entered++;
    protected override void OnTriggerExit2D(Collider2D other) => Exited++;
}
