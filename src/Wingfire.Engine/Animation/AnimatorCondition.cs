namespace Wingfire.Engine;

/// <summary>One condition of a transition: a flag must have the given value.</summary>
public readonly record struct AnimatorCondition(string Flag, bool Value);
