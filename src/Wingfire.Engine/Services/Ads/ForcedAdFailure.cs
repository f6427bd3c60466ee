namespace Wingfire.Engine;

/// <summary>A failure the desktop's ad services make on purpose, so that a failure path can be tried.</summary>
public enum ForcedAdFailure
{
    None,

    /// <summary>Every ad fails to load (video placements never become ready).</summary>
    Load,

    /// <summary>Ads load, but every show fails.</summary>
    Show,
}
