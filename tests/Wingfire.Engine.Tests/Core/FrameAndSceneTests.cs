/*
 * Checks how frames advance the clocks and how scenes replace each other. Clockwatcher and Starter
 * write the place and time of their callbacks into one shared list, so a single frame can be read
 * back as a sequence. The other tests compare the runtime's clock before and after a step, or load
 * scenes by name and position and look at the log, the active scene and the objects left.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>The frame's clocks as a component sees them, a bad frame time, and scene loads the build cannot make.</summary>
public class FrameAndSceneTests
{
    private sealed class Clockwatcher : Behaviour
    {
        public readonly List<(string Where, float Time)> Seen = new();
        /// <summary>
        /// Works once: the first physics step that finds it set adds a Starter to it and clears it,
        /// so the second step adds none.
        /// </summary>
        public GameObject? SpawnIn;

        protected override void FixedUpdate()
        {
            Seen.Add(("fixed", Time.CurrentTime));
            if (SpawnIn is not null)
            {
                // Hands over the watcher's own list before Start can run, so both components write
                // to one list and their order shows.
                SpawnIn.AddComponent<Starter>(s => s.Log = Seen);
                SpawnIn = null;
            }
        }

        protected override void Update() => Seen.Add(("update", Time.CurrentTime));
    }

    private sealed class Starter : Behaviour
    {
        public List<(string Where, float Time)> Log = new();

        protected override void Start() => Log.Add(("start", Time.CurrentTime));
    }

    [Fact]
    public void Inside_a_physics_step_the_time_is_the_steps_own_and_a_component_made_in_one_step_starts_before_the_next()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Clockwatcher watcher = new GameObject("watcher").AddComponent<Clockwatcher>();
        // Takes the clock to 1/60 first, which is why the two steps of the next frame are expected
        // at 2/60 and 3/60.
        rt.Step(1f / 60f);
        watcher.Seen.Clear();
        watcher.SpawnIn = new GameObject("nest");

        // One frame of two steps: 2/60 and 3/60 inside them, the frame's 3/60 in the update.
        rt.Step(2f / 60f);

        Assert.Equal(["fixed", "start", "fixed", "update"], watcher.Seen.ConvertAll(s => s.Where));
        Assert.Equal(2f / 60f, watcher.Seen[0].Time, 4);
        Assert.Equal(3f / 60f, watcher.Seen[2].Time, 4);
        Assert.Equal(3f / 60f, watcher.Seen[3].Time, 4);
        // The mark for being inside a physics step must be off again once the frame is over.
        Assert.False(rt.Clock.InFixedStep);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_frame_of_no_sense_counts_as_no_time(float delta)
    {
        using Runtime rt = RuntimeFixture.Fresh();
        rt.Step(0.5f);
        double time = rt.Clock.Time, real = rt.Clock.UnscaledTime;

        rt.Step(delta);

        Assert.Equal(time, rt.Clock.Time);
        Assert.Equal(real, rt.Clock.UnscaledTime);
        // The frame itself still counts, though neither clock moved. A NaN let into a clock would
        // stay there, since every later sum would be NaN too.
        Assert.Equal(2, rt.Clock.FrameCount);
    }

    /// <summary>
    /// The count is rounded up: 1.1 / 0.25 is 4.4 and gives 5 frames, while 0.5 at 1/60 must give
    /// exactly 30, with no extra one from rounding.
    /// </summary>
    [Theory]
    // seconds, frame time, then: frames run
    [InlineData(1f, 0.25f, 4)]
    [InlineData(1.1f, 0.25f, 5)]
    [InlineData(0.5f, 1f / 60f, 30)]
    public void Stepping_some_seconds_runs_just_enough_frames(float seconds, float frame, int frames)
    {
        using Runtime rt = RuntimeFixture.Fresh();
        rt.StepSeconds(seconds, frame);
        Assert.Equal(frames, rt.Clock.FrameCount);
    }

    [Fact]
    public void A_scene_the_build_lacks_by_name_or_position_is_an_error_and_the_scene_stays()
    {
        using var rt = new Runtime(new RuntimeOptions
        {
            Seed = 1,
            Scenes = [RuntimeFixture.Scene("A", _ => new GameObject("in A")), RuntimeFixture.Scene("B", _ => new GameObject("in B"))],
        });
        // Before the first load the active scene has an empty name and position -1; asking for
        // position -1 below is an error all the same.
        Assert.Equal("", rt.ActiveScene.Name);
        Assert.Equal(-1, rt.ActiveScene.BuildIndex);
        rt.LoadSceneNow(1);

        rt.LoadScene("C");
        rt.Step();
        rt.LoadScene(2);
        rt.Step();
        rt.LoadScene(-1);
        rt.Step();
        rt.LoadSceneNow(5);
        rt.LoadSceneNow(-1);

        Assert.Equal("B", rt.ActiveScene.Name);
        // One error for each bad request: "C", 2 and -1 through LoadScene, then 5 and -1 through
        // LoadSceneNow. Only positions 0 and 1 exist.
        Assert.Equal(5, rt.Log.Errors);
        Assert.NotNull(GameObject.Find("in B"));

        rt.LoadScene(0);
        rt.Step();
        Assert.Equal("A", rt.ActiveScene.Name);
        Assert.Null(GameObject.Find("in B"));
    }

    [Fact]
    public void A_load_builds_the_new_scene_whole_before_any_of_it_wakes_and_keeps_the_carried_objects_and_their_children()
    {
        var journal = new List<string>();
        using var rt = new Runtime(new RuntimeOptions
        {
            Seed = 1,
            Scenes =
            [
                RuntimeFixture.Scene("A", _ => { }),
                RuntimeFixture.Scene("B", _ =>
                {
                    RuntimeFixture.AddProbe(new GameObject("first"), "first", journal);
                    RuntimeFixture.AddProbe(new GameObject("second"), "second", journal);
                }),
            ],
        });
        rt.LoadSceneNow(0);
        var carried = new GameObject("carried");
        var child = new GameObject("child", carried.Transform);
        // Only the parent is marked; the child outlives the load because it hangs under it.
        EngineObject.DontDestroyOnLoad(carried);

        rt.LoadSceneNow(1);

        // Objects wake in the order they were made, each getting both Awake and OnEnable before
        // the next one's turn.
        Assert.Equal(["first.Awake", "first.OnEnable", "second.Awake", "second.OnEnable"], journal);
        Assert.True(carried.IsAlive);
        Assert.True(child.IsAlive);
    }
}
