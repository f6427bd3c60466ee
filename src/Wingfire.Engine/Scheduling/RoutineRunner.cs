/*
 * Drives each routine's enumerator and notes on its Coroutine what it waits for. Start lists a
 * routine and calls Advance, which runs the body to its next yield and turns the yielded object
 * into a wait; RunFrame and RunAfterFixedStep later call Advance again when that wait is over.
 * Stopping only sets IsDone, and entries leave the list in Compact alone, after RunFrame's loop,
 * so bodies may start and stop routines while the list is being walked.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Runs timed routines. A routine runs to its first yield inside StartCoroutine, then resumes at the
/// routine phase of the frame (or after the next physics step, for <see cref="WaitForFixedUpdate"/>).
/// Deactivating or destroying the owner's object stops its routines for good; disabling the owner does not.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Runtime _runtime;
    /// <summary>
    /// Kept in start order, which is also the order of resuming. Ended routines stay listed until
    /// the next Compact.
    /// </summary>
    private readonly List<Coroutine> _running = new();

    internal RoutineRunner(Runtime runtime) { _runtime = runtime; }

    /// <summary>Routines that have not ended.</summary>
    public int Count => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var co = new Coroutine(owner, body);
        // The caller still gets a handle, already done, so a routine that waits on it is not held
        // up forever.
        if (!owner.GameObject.ActiveInHierarchy || owner.DestroyRequested)
        {
            _runtime.Log.Error($"StartCoroutine on '{owner.Name}': the object is inactive, so the routine does not run");
            co.IsDone = true;
            return co;
        }
        // Listed before the first step, so a body that stops all its owner's routines during that
        // step also finds itself.
        _running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co is null || co.IsDone) return;
        // The body is not touched, only never resumed. A nested routine it was waiting on has its
        // own entry and runs on.
        co.IsDone = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (Coroutine co in _running)
        {
            if (ReferenceEquals(co.Owner, owner)) co.IsDone = true;
        }
    }

    /// <summary>Stops the routines of every behaviour on an object (it was deactivated or destroyed).</summary>
    internal void StopAllOn(GameObject go)
    {
        foreach (Coroutine co in _running)
        {
            if (ReferenceEquals(co.Owner.Owner, go)) co.IsDone = true;
        }
    }

    /// <summary>The frame's routine phase: resumes routines whose wait is over.</summary>
    internal void RunFrame()
    {
        // The count is taken first, so a routine started by a resumed one is not looked at again
        // in this phase; Start has already run it to its first yield.
        int count = _running.Count;
        for (int i = 0; i < count && i < _running.Count; i++)
        {
            Coroutine co = _running[i];
            if (co.IsDone || !IsDue(co)) continue;
            Advance(co);
        }
        Compact();
    }

    /// <summary>Right after a physics step: resumes routines that waited for it.</summary>
    internal void RunAfterFixedStep()
    {
        int count = _running.Count;
        for (int i = 0; i < count && i < _running.Count; i++)
        {
            Coroutine co = _running[i];
            if (!co.IsDone && co.Wait == Coroutine.WaitKind.FixedStep) Advance(co);
        }
    }

    private bool IsDue(Coroutine co)
    {
        GameClock clock = _runtime.Clock;
        switch (co.Wait)
        {
            // A plain yield in frame 10 sets ResumeFrame to 11, so a routine started earlier in
            // frame 10 is not resumed by that same frame's phase.
            case Coroutine.WaitKind.NextFrame: return clock.FrameCount >= co.ResumeFrame;
            case Coroutine.WaitKind.GameTime: return clock.Time >= co.ResumeAt;
            case Coroutine.WaitKind.RealTime: return clock.UnscaledTime >= co.ResumeAt;
            // A nested routine sits later in the list than the one waiting on it. If it ends in
            // the routine phase of frame 10, its waiter has already been passed over and resumes
            // in frame 11.
            case Coroutine.WaitKind.Routine: return co.WaitingOn!.IsDone;
            case Coroutine.WaitKind.Until: return ((WaitUntil)co.Condition!).Condition();
            case Coroutine.WaitKind.While: return !((WaitWhile)co.Condition!).Condition();
            // FixedStep lands here and is never due in the frame phase; RunAfterFixedStep alone
            // resumes it.
            default: return false;
        }
    }

    private void Advance(Coroutine co)
    {
        bool more;
        try
        {
            more = co.Body.MoveNext();
        }
        catch (Exception ex)
        {
            // An exception ends this routine only; it is reported and the others go on.
            co.IsDone = true;
            _runtime.ReportException(ex, co.Owner);
            return;
        }
        // IsDone can already be true when the body stopped itself or deactivated its object during
        // the step; what it yielded is then ignored.
        if (!more || co.IsDone)
        {
            co.IsDone = true;
            return;
        }

        GameClock clock = _runtime.Clock;
        co.Condition = null;
        co.WaitingOn = null;
        switch (co.Body.Current)
        {
            case null:
                co.Wait = Coroutine.WaitKind.NextFrame;
                co.ResumeFrame = clock.FrameCount + 1;
                break;
            case WaitForSeconds w:
                co.Wait = Coroutine.WaitKind.GameTime;
                // Counted from the time of this step and not from the previous due time, so
                // lateness adds up: resumed at 2.03 with a wait of 0.5, it is next due at 2.53.
                co.ResumeAt = clock.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                co.Wait = Coroutine.WaitKind.RealTime;
                co.ResumeAt = clock.UnscaledTime + w.Seconds;
                break;
            case WaitForFixedUpdate:
                co.Wait = Coroutine.WaitKind.FixedStep;
                break;
            case WaitUntil u:
                co.Wait = Coroutine.WaitKind.Until;
                co.Condition = u;
                break;
            case WaitWhile w:
                co.Wait = Coroutine.WaitKind.While;
                co.Condition = w;
                break;
            case Coroutine other:
                co.Wait = Coroutine.WaitKind.Routine;
                co.WaitingOn = other;
                break;
            case IEnumerator nested:
                co.Wait = Coroutine.WaitKind.Routine;
                // Start runs the nested body to its first yield at once, under the same owner.
                // Even if it ends there, the outer routine resumes only at a later check.
                co.WaitingOn = Start(co.Owner, nested);
                break;
            default:
                // Anything else (a number, say) waits one frame, as engines commonly do.
                co.Wait = Coroutine.WaitKind.NextFrame;
                co.ResumeFrame = clock.FrameCount + 1;
                break;
        }
    }

    private void Compact()
    {
        // Moves the live entries forward in place and keeps their order, then cuts the tail: of A,
        // an ended B and C, A and C remain.
        int w = 0;
        for (int r = 0; r < _running.Count; r++)
        {
            if (!_running[r].IsDone) _running[w++] = _running[r];
        }
        if (w < _running.Count) _running.RemoveRange(w, _running.Count - w);
    }
}
