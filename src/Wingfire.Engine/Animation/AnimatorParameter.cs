namespace Wingfire.Engine;

/// <summary>A boolean flag of a controller and the value every animator starts with.</summary>
public readonly record struct AnimatorParameter(string Name, bool DefaultValue);
