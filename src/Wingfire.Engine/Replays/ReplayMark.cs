namespace Wingfire.Engine;

/// <summary>A watched value changed: from <paramref name="Frame"/> of the level run on, watch <paramref name="Watch"/> reads <paramref name="Value"/>.</summary>
public readonly record struct ReplayMark(int Frame, int Watch, long Value);
