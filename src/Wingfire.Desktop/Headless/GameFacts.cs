namespace Wingfire.Desktop;

/// <summary>The game's own figures for the report; null where the run has no such thing (no ship, no wallet).</summary>
public readonly record struct GameFacts(long? Score, long? Lives, long? Gold, long? Tokens, long? UnlockedLevels)
{
    public static GameFacts Read() => new(null, null, null, null, null);
}
