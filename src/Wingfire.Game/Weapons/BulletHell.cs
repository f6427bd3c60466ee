using Wingfire.Engine;

namespace Wingfire.Game.Weapons;

/// <summary>A marker component of the fan weapon's objects; it has no fields and does nothing.</summary>
public class BulletHell : Behaviour
{
}
