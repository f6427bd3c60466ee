namespace Wingfire.Engine;

public enum ScriptedShowKind
{
    /// <summary>Opens, is watched to the end (a rewarded ad pays), closes.</summary>
    Watched,

    /// <summary>Opens and is closed before its end.</summary>
    ClosedEarly,

    /// <summary>Opens, the player follows it out of the game, then it closes unwatched.</summary>
    ClickedThrough,

    /// <summary>Opens and stays open until the test ends it.</summary>
    Held,

    /// <summary>Does not open; the game hears why.</summary>
    Failed,
}
