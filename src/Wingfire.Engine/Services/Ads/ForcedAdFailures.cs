using System;

namespace Wingfire.Engine;

/// <summary>The command line's names for the forced failures.</summary>
public static class ForcedAdFailures
{
    /// <summary>"load" or "show" (any case); null for anything else.</summary>
    public static ForcedAdFailure? Parse(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "load" => ForcedAdFailure.Load,
        "show" => ForcedAdFailure.Show,
        "none" => ForcedAdFailure.None,
        _ => null,
    };

    public static string Name(ForcedAdFailure failure) => failure switch
    {
        ForcedAdFailure.Load => "load",
        ForcedAdFailure.Show => "show",
        ForcedAdFailure.None => "none",
        _ => throw new ArgumentOutOfRangeException(nameof(failure)),
    };
}
