using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// A trigger zone of the course that acts when the ship (tag "Player") enters it, each time it does;
/// anything else entering it is ignored.
/// </summary>
public abstract class ShipZone : Behaviour
{
    protected sealed override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Player)) OnShipEnter();
    }

    /// <summary>What the zone does as the ship enters it.</summary>
    protected abstract void OnShipEnter();

    /// <summary>Switches each of <paramref name="objects"/> on (or off), in order, passing over missing ones.</summary>
    protected static void SwitchAll(GameObject?[] objects, bool on)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            GameObject? target = objects[i];
            if (target != null) target.SetActive(on);
        }
    }
}
