using System;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>The runtime calls exactly the callbacks a class overrides, its base classes' included.</summary>
public class CallbackMaskTests
{
    private const int Every = (int)(CallbackMask.Awake | CallbackMask.OnEnable | CallbackMask.Start | CallbackMask.FixedUpdate
        | CallbackMask.Update | CallbackMask.LateUpdate | CallbackMask.OnDisable | CallbackMask.OnDestroy | CallbackMask.OnApplicationQuit
        | CallbackMask.TriggerEnter | CallbackMask.TriggerStay | CallbackMask.TriggerExit);
    private const int Triggers = (int)(CallbackMask.TriggerEnter | CallbackMask.TriggerStay | CallbackMask.TriggerExit);

    [Theory]
    // a class, then: the callbacks it is called for
    [InlineData(typeof(Probe), Every & ~Triggers)]
    [InlineData(typeof(Physics.TriggerLog), Triggers)]
    [InlineData(typeof(Physics.StepCounter), (int)CallbackMask.FixedUpdate)]
    [InlineData(typeof(LateProbe), Every & ~Triggers)]
    [InlineData(typeof(QuietBehaviour), 0)]
    public void A_class_is_called_for_the_callbacks_it_or_its_bases_override_and_no_others(Type type, int expected)
    {
        // Worked out now for a type the process has not met, not read from what earlier tests left.
        using var fresh = new FreshAssembly();
        Assert.Equal(expected, (int)CallbackMasks.Of(fresh.Of(type)));
        Assert.Equal(expected, (int)CallbackMasks.Of(type));
    }
}

/// <summary>Overrides nothing itself; its base overrides every lifecycle callback.</summary>
public class LateProbe : Probe
{
}

/// <summary>Overrides no callback at all.</summary>
public sealed class QuietBehaviour : Behaviour
{
    public void NotACallback() { }
}
