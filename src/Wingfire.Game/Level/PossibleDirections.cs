namespace Wingfire.Game.Level;

/// <summary>The directions a background layer can scroll: along x, y or z, either way.</summary>
public enum PossibleDirections
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    Forwards = 4,
    Backwards = 5,
}
