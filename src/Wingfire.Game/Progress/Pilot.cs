namespace Wingfire.Game.Progress;

/// <summary>The three flyable ships, each with its own colour, silhouette and special.</summary>
public enum Pilot
{
    Ross,
    Sam,
    Michael,
}
