using System;
using Wingfire.Engine;

namespace Wingfire.Game.Tests.Progress;

/// <summary>Runs a test's check in its first Update, to see what is true when the first frame begins.</summary>
internal sealed class FrameProbe : Behaviour
{
    public Action? OnUpdate;
    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        _done = true;
        OnUpdate?.Invoke();
    }
}
