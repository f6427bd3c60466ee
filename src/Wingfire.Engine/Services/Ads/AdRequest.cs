using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>What a load asks the ad network for; made with <see cref="AdRequestBuilder"/>.</summary>
public sealed class AdRequest
{
    public IReadOnlyList<string> Keywords { get; }

    internal AdRequest(IReadOnlyList<string> keywords)
    {
        Keywords = keywords;
    }

    public static AdRequest Empty { get; } = new([]);
}
