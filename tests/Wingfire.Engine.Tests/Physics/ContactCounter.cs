using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>Counts trigger callbacks without allocating, for the allocation test.</summary>
public sealed class ContactCounter : Behaviour
{
    public int Enters, Stays, Exits;

    protected override void OnTriggerEnter2D(Collider2D other) => Enters++;
    protected override void OnTriggerStay2D(Collider2D other) => Stays++;
    protected override void OnTriggerExit2D(Collider2D other) => Exits++;
}
