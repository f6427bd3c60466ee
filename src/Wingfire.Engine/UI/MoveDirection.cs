namespace Wingfire.Engine;

/// <summary>A step of keyboard or pad navigation.</summary>
public enum MoveDirection
{
    Left,
    Right,
    Up,
    Down,
}
