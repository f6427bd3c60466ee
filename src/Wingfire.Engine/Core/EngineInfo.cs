namespace Wingfire.Engine;

/// <summary>Version facts the runner prints.</summary>
public static class EngineInfo
{
    public const string Name = "Wingfire";
}
