using System;

namespace Wingfire.Engine;

/// <summary>A slider's value-changed event: bound calls (which may take the new value), then run-time listeners.</summary>
[Serializable]
public sealed class SliderEvent : ValueEvent<float>
{
    protected override void InvokeBound(float value) => InvokeCalls(value, null);
}
