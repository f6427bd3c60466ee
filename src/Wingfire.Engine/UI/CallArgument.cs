namespace Wingfire.Engine;

/// <summary>What a bound call passes to its method.</summary>
public enum CallArgument
{
    /// <summary>Nothing: the method takes no parameter.</summary>
    None,

    /// <summary>The event's own value (a slider's new value, an input field's text).</summary>
    EventValue,

    String,
    Float,
    Int,
    Bool,
}
