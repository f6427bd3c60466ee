namespace Wingfire.Engine;

/// <summary>The loaded scene's name and position in the build list (-1 before any load).</summary>
public readonly record struct Scene(string Name, int BuildIndex)
{
    public bool IsValid => BuildIndex >= 0;
}
