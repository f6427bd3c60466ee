/*
 * Data for one timed call: TimelinePlayer orders these tracks by Start and invokes the method when
 * a step reaches that moment.
 */
using System;

namespace Wingfire.Engine;

/// <summary>Calls a parameterless method by name on a behaviour when the timeline passes <see cref="TimelineTrack.Start"/>.</summary>
[Serializable]
public sealed class CallTrack : TimelineTrack
{
    public Behaviour Target { get; }
    public string MethodName { get; }

    public CallTrack(Behaviour target, string methodName, float time) : base(time)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
        if (string.IsNullOrEmpty(methodName)) throw new ArgumentException("a call needs a method name", nameof(methodName));
        // Checked up front because the player silently skips a name it cannot find.
        if (MethodCache.Lookup(target.GetType(), methodName) is null)
        {
            throw new ArgumentException($"'{target.GetType().Name}' has no parameterless method '{methodName}'", nameof(methodName));
        }
        MethodName = methodName;
    }

    /// <summary>
    /// A call has no length; one at 2 s extends an unset duration only to 2 s.
    /// </summary>
    public override float End => Start;
}
