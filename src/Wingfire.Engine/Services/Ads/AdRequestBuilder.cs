/*
 * Collects keywords for an AdRequest; Build copies them, so later AddKeyword calls leave earlier
 * requests unchanged.
 */
using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

public sealed class AdRequestBuilder
{
    private readonly List<string> _keywords = new();

    public AdRequestBuilder AddKeyword(string keyword)
    {
        if (string.IsNullOrWhiteSpace(keyword)) throw new ArgumentException("a keyword is a non-empty text", nameof(keyword));
        _keywords.Add(keyword);
        return this;
    }

    /// <summary>
    /// Without keywords, the shared Empty instance is returned.
    /// </summary>
    public AdRequest Build() => _keywords.Count == 0 ? AdRequest.Empty : new AdRequest(_keywords.ToArray());
}
