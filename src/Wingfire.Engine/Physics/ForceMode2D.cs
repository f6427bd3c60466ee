namespace Wingfire.Engine;

public enum ForceMode2D
{
    /// <summary>Accumulated and applied at the next physics step as dv = F / m * fixedDeltaTime.</summary>
    Force,

    /// <summary>Applied at once as dv = F / m.</summary>
    Impulse,
}
