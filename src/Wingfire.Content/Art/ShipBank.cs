namespace Wingfire.Content.Art;

/// <summary>Which way a ship's frame is rolled: flying level, banking left or banking right.</summary>
public enum ShipBank
{
    Level,
    Left,
    Right,
}
