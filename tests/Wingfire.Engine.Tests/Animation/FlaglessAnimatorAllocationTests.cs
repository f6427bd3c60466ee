/*
 * Guards the first animation frame of freshly instantiated effects against heap allocation. A
 * template with one flagless controller is copied, a small first batch is ticked as a warm-up,
 * then a larger batch is made and its first tick is measured. The animation ticker is called
 * directly, so other work of a runtime step stays out of the count.
 */
using System;
using Wingfire.Engine;
using Xunit;
using static Wingfire.Engine.Tests.Animation.AnimationFixture;

namespace Wingfire.Engine.Tests.Animation;

public class FlaglessAnimatorAllocationTests
{
    [Fact]
    public void Copies_of_an_effect_whose_controller_has_no_flags_start_playing_without_allocating()
    {
        Runtime rt = Fresh();
        var c = new AnimatorController("Blast");
        c.AddState("Burst", Clip("burst", 4, fps: 12f, loop: false));
        GameObject template = GameObject.CreateTemplate("blast");
        template.AddComponent<SpriteSink>();
        template.AddComponent<Animator>(a => a.Controller = c);
        IFrameTicker ticker = rt.Animation;
        Animator[] Copies(int n)
        {
            var made = new Animator[n];
            for (int i = 0; i < n; i++) made[i] = EngineObject.Instantiate(template).GetComponent<Animator>()!;
            return made;
        }
        Copies(4);
        ticker.Tick(rt, 1f / 60f, 1f / 60f);
        // These copies are made before the counter is read, because instantiating allocates, and
        // they are not ticked until the measured call.
        Animator[] fresh = Copies(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        ticker.Tick(rt, 1f / 60f, 1f / 60f); // each copy binds its controller in its first frame
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Checked after the byte count is taken, since assertions and their delegates may
        // allocate. It also shows that the copies really did start playing.
        Assert.All(fresh, a => Assert.True(a.IsInState("Burst")));
        Assert.Equal(0, allocated);
    }
}
