using System;

namespace Wingfire.Engine;

/// <summary>An input field's event: bound calls (which may take the text), then run-time listeners.</summary>
[Serializable]
public sealed class TextEvent : ValueEvent<string>
{
    protected override void InvokeBound(string value) => InvokeCalls(0f, value);
}
