using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// A band just outside the view: whatever carries a <see cref="Retirable"/> and touches it has left
/// play and is retired. The ship and anything unmarked pass untouched.
/// </summary>
public class OutOfPlayZone : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Player)) return;
        Retirable? retirable = other.GetComponent<Retirable>();
        if (retirable != null) retirable.Retire();
    }
}
