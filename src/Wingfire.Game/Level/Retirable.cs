using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// Marks an object that an <see cref="OutOfPlayZone"/> takes out of play when it leaves the view.
/// A pooled object is deactivated and so goes back to its pool; a one-off copy (a dropped pickup, a
/// cannon's shot) is marked <see cref="destroy"/> and is destroyed instead, also when something
/// else deactivates it, so a long level never piles up spent copies.
/// </summary>
public class Retirable : Behaviour
{
    public bool destroy;

    public void Retire()
    {
        if (destroy) Destroy(GameObject);
        else GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (destroy) Destroy(GameObject);
    }
}
