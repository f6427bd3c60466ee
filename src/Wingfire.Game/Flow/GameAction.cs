namespace Wingfire.Game.Flow;

/// <summary>What a key or pad button can mean to the game, beside steering and the menus' arrows.</summary>
public enum GameAction
{
    /// <summary>Pause and resume a level (the phone's back key).</summary>
    Pause,

    /// <summary>Start the ship's special, as its button does.</summary>
    Special,

    /// <summary>Leave a menu screen or close its panel.</summary>
    Back,
}
