using System.Collections;

namespace Wingfire.Engine;

/// <summary>A running routine's handle; yield it from another routine to wait for it to end.</summary>
public sealed class Coroutine
{
    internal enum WaitKind { NextFrame, GameTime, RealTime, FixedStep, Routine, Until, While }

    internal readonly Behaviour Owner;
    internal readonly IEnumerator Body;
    internal WaitKind Wait;
    internal double ResumeAt;
    internal int ResumeFrame;
    internal Coroutine? WaitingOn;
    internal YieldInstruction? Condition;

    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
