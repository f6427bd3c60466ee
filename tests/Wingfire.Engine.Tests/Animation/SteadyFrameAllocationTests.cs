/*
 * Measures heap allocation over ten seconds of steady animation: 200 animators that keep changing
 * state and firing events, a looping timeline and a looping video. The scene is built first, then
 * Frames runs once as a warm-up and once between two readings of the thread's allocation counter.
 * Frames drives the animation ticker directly and toggles the Fast flag, so state changes are part
 * of the measured load. The hit counter proves that calls were delivered during the measurement.
 */
using System;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Animation.AnimationFixture;

namespace Wingfire.Engine.Tests.Animation;

public class SteadyFrameAllocationTests
{
    public sealed class Counter : Behaviour
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    [Fact]
    public void A_steady_frame_of_animators_timelines_and_a_video_allocates_nothing()
    {
        Runtime rt = Fresh();
        var c = new AnimatorController("Busy");
        c.AddBool("Fast");
        c.AddState("Slow", Clip("slow", 4, fps: 12f)).AddEvent(0.5f, "Hit");
        c.AddState("Fast", Clip("fast", 3, fps: 24f)).AddEvent(0f, "Hit");
        c.AddTransition("Slow", "Fast").When("Fast");
        c.AddTransition("Fast", "Slow").When("Fast", false);
        Counter counter = null!;
        Animator[] animators = new Animator[200];
        rt.Build(() =>
        {
            for (int i = 0; i < animators.Length; i++)
            {
                var go = new GameObject("a" + i);
                // Each pass overwrites counter, so after the loop it is the one on the last
                // object. The timeline below calls that same component, and its Hits therefore sum
                // animator events and timeline calls.
                counter = go.AddComponent<Counter>();
                go.AddComponent<SpriteSink>();
                animators[i] = go.AddComponent<Animator>(a => a.Controller = c);
            }
            var director = new GameObject("director");
            director.AddComponent<TimelinePlayer>(p =>
            {
                // The move and the activation both end at 0.5 s and the call comes at 0.4 s, so
                // the sequence repeats every half second, about 20 times in the measured 600
                // frames.
                p.AddMove(director.Transform, Vector3.Zero, Vector3.One, 0f, 0.5f);
                p.AddActivation(new GameObject("flag"), 0.25f, 0.25f);
                p.AddCall(counter, nameof(Counter.Hit), 0.4f);
                p.WrapMode = TimelineWrapMode.Loop;
                p.PlayOnAwake = true;
            });
            new GameObject("splash").AddComponent<VideoPlayer>(v =>
            {
                v.Frames = Sprites("splash", 8);
                v.IsLooping = true;
            });
        });
        IFrameTicker ticker = rt.Animation;
        const float dt = 1f / 60f;
        void Frames(int n)
        {
            for (int f = 0; f < n; f++)
            {
                // Fast is switched every 30 frames: on at 0, off at 30, on at 60. Run lengths that
                // are multiples of 60 end on an off phase, so the next run goes on with a real
                // change.
                if (f % 30 == 0)
                {
                    bool fast = f % 60 == 0;
                    for (int i = 0; i < animators.Length; i++) animators[i].SetBool("Fast", fast);
                }
                ticker.Tick(rt, dt, dt);
            }
        }

        // Four seconds of warm-up take the animators through both states and the timeline and
        // video through whole loops, so costs paid on first use fall outside the measurement.
        Frames(240);
        int hitsBefore = counter.Hits;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(counter.Hits > hitsBefore + 10); // events and calls did fire while measured
        Assert.Equal(0, allocated);
    }
}
