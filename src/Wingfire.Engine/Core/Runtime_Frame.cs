using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// One frame, in this order:
//   1. pending Starts;
//   2. physics steps (one per fixedDeltaTime of scaled time accumulated; none at time scale 0;
//      at most enough to cover maximumDeltaTime): pending Starts, FixedUpdate, integration,
//      contacts and trigger callbacks, then routines waiting for the step;
//   3. input;  4. Update;  5. due delayed/repeating calls, then due delayed destroys (carried out
//      at the frame's end), then due routines;
//   6. LateUpdate, animation, audio clocks;  7. frame hooks (drawing);
//   8. end of frame: deferred destroys, then a requested scene load.
public sealed partial class Runtime
{
    private double _accumulator;
    private readonly List<IFrameTicker> _tickers = new();

    /// <summary>Scaled time not yet covered by a physics step; a replay restores it with the clock.</summary>
    internal double PhysicsAccumulator
    {
        get => _accumulator;
        set => _accumulator = value;
    }

    /// <summary>Engine systems (animation, audio) that advance in the late phase of every frame.</summary>
    internal void AddTicker(IFrameTicker ticker) => _tickers.Add(ticker);

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta = 1f / 60f)
    {
        if (HasQuit) return;
        MakeCurrent();
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        float capped = Math.Min(realDelta, Clock.MaximumDeltaTime);
        float scaled = capped * Clock.TimeScale;
        Clock.FrameCount++;
        Clock.UnscaledDeltaTime = realDelta;
        Clock.UnscaledTime += realDelta;
        Clock.Time += scaled;
        Clock.DeltaTime = scaled;

        RunPendingStarts();
        RunPhysics(scaled);

        Clock.DeltaTime = scaled;
        Input.Update(realDelta);
        RunList(_updateList, CallbackMask.Update);
        Scheduler.RunDue();
        RunDelayedDestroys();
        Routines.RunFrame();
        RunList(_lateList, CallbackMask.LateUpdate);
        for (int i = 0; i < _tickers.Count; i++) _tickers[i].Tick(this, scaled, realDelta);
        for (int i = 0; i < _frameHooks.Count; i++) _frameHooks[i](this);

        RunDestroys();
        if (_requestedScene >= 0) PerformLoad(_requestedScene);
        if (QuitRequested) Shutdown();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="realDelta"/> seconds each (1/60 s unless told).</summary>
    public void StepFrames(int frames, float realDelta = 1f / 60f)
    {
        for (int i = 0; i < frames && !HasQuit; i++) Step(realDelta);
    }

    /// <summary>Runs frames of <paramref name="realDelta"/> seconds (1/60 s unless told) until this much frame time has passed.</summary>
    public void StepSeconds(float seconds, float realDelta = 1f / 60f) => StepFrames((int)MathF.Ceiling(seconds / realDelta - 1e-4f), realDelta);

    private void RunPhysics(float scaled)
    {
        float dt = Clock.FixedDeltaTime;
        if (scaled <= 0f || dt <= 0f) return;
        _accumulator += scaled;
        int maxSteps = Math.Max(1, (int)MathF.Ceiling(Clock.MaximumDeltaTime / dt - 1e-4f));
        int steps = 0;
        // Half a microsecond of slack keeps float rounding from skipping a step at exactly 1/60 s.
        while (_accumulator >= dt - 5e-7)
        {
            if (steps == maxSteps)
            {
                // Falling behind: drop what the cap cannot cover rather than spiral.
                _accumulator = 0;
                break;
            }
            _accumulator -= dt;
            steps++;
            Clock.FixedTime += dt;
            Clock.InFixedStep = true;
            Clock.DeltaTime = dt;
            RunPendingStarts();
            RunList(_fixedList, CallbackMask.FixedUpdate);
            Physics.Step(dt);
            Clock.InFixedStep = false;
            Routines.RunAfterFixedStep();
        }
        if (_accumulator < 0) _accumulator = 0;
    }

    private void RunList(List<Behaviour> list, CallbackMask which)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Behaviour b = list[i];
            if (b.Live && b.Started && !b.DestroyRequested) Call(b, which);
        }
    }
}
