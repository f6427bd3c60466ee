namespace Wingfire.Engine;

/// <summary>How a JSON read went: whether the text was a JSON object, why not, and how many fields it set.</summary>
public readonly record struct JsonReadResult(bool Success, string? Error, int FieldsSet)
{
    internal static JsonReadResult Failed(string error) => new(false, error, 0);
}
