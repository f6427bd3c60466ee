/*
 * Runs small scenes on a Runtime one step at a time and checks what callbacks, destroys, template
 * copies and quitting have done in between. Counter is the main probe: its fields count callbacks,
 * and its flags, set while it is being added, make its Update fail or ask to quit. New objects
 * join the current runtime, so a test creates the runtime before its objects. Some effects of a
 * destroy, a scene load or a quit request come only with a step, so the steps between the calls
 * are part of what is tested.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>
/// The runtime at its edges: a behaviour switched off before its first frame, callbacks that fail,
/// what a destroy takes at once and at the frame's end, copies made under a parent or of a
/// recycling template that stops recycling, and the end of a run.
/// </summary>
public class CoreEdgesTests
{
    private sealed class Counter : Behaviour
    {
        public int Starts, Updates, Quits;
        public bool FailInUpdate, QuitInUpdate;
        public Runtime? SeenCurrent;

        protected override void Start() => Starts++;

        protected override void Update()
        {
            // Counted before either flag acts, so an Update that throws still shows in the count.
            Updates++;
            SeenCurrent = Runtime.Current;
            if (QuitInUpdate) Runtime.Current.RequestQuit();
            if (FailInUpdate) throw new InvalidOperationException("planned");
        }

        protected override void OnApplicationQuit() => Quits++;
    }

    private sealed class FailingTrigger : Behaviour
    {
        protected override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("planned");
    }

    [Fact]
    public void A_behaviour_switched_off_before_its_first_frame_starts_only_once_switched_on()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Counter c = new GameObject("c").AddComponent<Counter>();
        c.Enabled = false;
        rt.StepFrames(2);
        Assert.Equal(0, c.Starts);

        c.Enabled = true;
        rt.StepFrames(2);
        Assert.Equal(1, c.Starts);
        // The first frame after switching on runs both Start and Update, hence two updates in two
        // frames.
        Assert.Equal(2, c.Updates);

        // Switching off and on again between frames must not make Start due a second time.
        c.Enabled = false;
        c.Enabled = true;
        rt.Step();
        Assert.Equal(1, c.Starts);
        rt.Dispose();
    }

    [Fact]
    public void A_failing_update_or_trigger_is_logged_and_the_frame_goes_on()
    {
        // ThrowExceptions is left unset here, so a callback's exception is counted in the log
        // instead of ending the step.
        Runtime rt = new(new RuntimeOptions { Seed = 1 });
        Counter failing = new GameObject("failing").AddComponent<Counter>(c => c.FailInUpdate = true);
        Counter other = new GameObject("other").AddComponent<Counter>();
        var shot = new GameObject("shot");
        shot.AddComponent<Rigidbody2D>(b => b.GravityScale = 0f);
        shot.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
        shot.AddComponent<FailingTrigger>();
        // Wall and shot both stay where they were created, so box and circle overlap from the
        // first frame; zero gravity keeps the shot from falling away.
        new GameObject("wall").AddComponent<BoxCollider2D>();

        rt.StepFrames(2);

        Assert.Equal(2, failing.Updates);
        Assert.Equal(2, other.Updates);
        // Two failed updates, one per frame, and one failed trigger: the overlap lasts into the
        // second frame but is entered only once.
        Assert.Equal(3, rt.Log.Exceptions);
        rt.Dispose();
    }

    [Fact]
    public void A_sound_set_to_play_on_waking_plays_once_its_object_wakes()
    {
        Runtime rt = RuntimeFixture.Fresh();
        AudioSource source = new GameObject("speaker").AddComponent<AudioSource>(s =>
        {
            // 5000 samples at 1000 a second last five seconds, so the sound is still going after a
            // single step. Clip and flag are set in the setup callback, so that they are in place
            // when the source wakes.
            s.Clip = new AudioClip("beep", new float[5000], 1000);
            s.PlayOnAwake = true;
        });
        rt.Step();
        Assert.True(source.IsPlaying);
        rt.Dispose();
    }

    [Fact]
    public void A_destroyed_component_is_gone_at_once_and_no_longer_live_after_the_frame()
    {
        Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("go");
        Counter alone = go.AddComponent<Counter>();
        Counter withObject = new GameObject("other").AddComponent<Counter>();
        rt.Step();

        EngineObject.Destroy(alone);
        EngineObject.Destroy(withObject.GameObject);
        // The C# references remain; what turns false at once is the object's conversion to bool.
        // Destroying a GameObject takes its components along, while destroying a component leaves
        // its object alive.
        Assert.False(alone);
        Assert.False(withObject);
        Assert.True(go);
        rt.Step();

        Assert.False(alone.IsActiveAndEnabled);
        Assert.False(withObject.IsActiveAndEnabled);
        // The one update is from the frame before the destroy; the frame after it added none.
        Assert.Equal(1, alone.Updates);
        // Null is accepted without an exception.
        EngineObject.Destroy(null);
        rt.Dispose();
    }

    [Fact]
    public void A_new_object_is_untagged()
    {
        Runtime rt = RuntimeFixture.Fresh();
        var go = new GameObject("plain");
        Assert.Equal("Untagged", go.Tag);
        Assert.True(go.CompareTag("Untagged"));
        rt.Dispose();
    }

    /// <summary>
    /// Builds a template whose destroyed copies are kept and handed out again for as long as
    /// RecycleCopies is set.
    /// </summary>
    private static GameObject Effect()
    {
        GameObject t = GameObject.CreateTemplate("Boom");
        t.AddComponent<SpriteRenderer>();
        t.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        t.RecycleCopies = true;
        return t;
    }

    [Fact]
    public void A_template_that_stops_recycling_makes_new_copies_from_then_on()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject template = Effect();
        GameObject spare = EngineObject.Instantiate(template);
        GameObject alive = EngineObject.Instantiate(template);
        // One copy is already handed back when recycling stops and the other is still in use, so
        // the test covers both a spare that is waiting and one that would arrive later. Two new
        // copies are then made, so that neither old one can hide behind the other.
        EngineObject.Destroy(spare);
        rt.Step();

        template.RecycleCopies = false;
        EngineObject.Destroy(alive);
        rt.Step();
        GameObject first = EngineObject.Instantiate(template), second = EngineObject.Instantiate(template);

        Assert.NotSame(spare, first);
        Assert.NotSame(spare, second);
        Assert.NotSame(alive, first);
        Assert.NotSame(alive, second);
        rt.Dispose();
    }

    [Fact]
    public void A_recycled_copy_is_whole_and_belongs_to_its_scene_again()
    {
        Runtime rt = RuntimeFixture.Fresh(RuntimeFixture.Scene("Level", _ => { }));
        rt.LoadSceneNow(0);
        GameObject template = Effect();
        GameObject kept = EngineObject.Instantiate(template);
        EngineObject.DontDestroyOnLoad(kept);
        EngineObject.Destroy(kept);
        // The copy can be reused only once the frame has finished its destroy.
        rt.Step();

        // Instantiating through a component returns the matching component of the copy, here the
        // Transform of the reused object.
        Transform again = EngineObject.Instantiate(template.Transform);
        Assert.Same(kept.Transform, again);
        Assert.True(again);
        Assert.Same(again, again.GameObject.GetComponent<Transform>());
        // The DontDestroyOnLoad mark from the copy's earlier life must be gone; if it stayed, the
        // copy would outlast the scene load below.
        Assert.False(again.GameObject.IsPersistent);

        rt.LoadScene("Level");
        rt.Step();
        Assert.False(again.GameObject);
        rt.Dispose();
    }

    [Fact]
    public void A_copy_made_under_a_parent_takes_the_template_place_within_it()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject template = GameObject.CreateTemplate("Part");
        template.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var holder = new GameObject("holder");
        holder.Transform.Position = new Vector3(10f, 0f, 0f);

        // The template's position is taken as local to the parent, so the world position is 10 + 1
        // = 11 across and 2 up. Giving an existing object a parent works the other way round and
        // keeps its world position.
        GameObject copy = EngineObject.Instantiate(template, holder.Transform);

        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 0f), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(11f, 2f, 0f), copy.Transform.Position);
        Assert.Throws<ArgumentNullException>(() => EngineObject.Instantiate<GameObject>(null!));
        rt.Dispose();
    }

    [Fact]
    public void A_parent_set_through_the_property_keeps_the_world_place_and_twice_is_once()
    {
        Runtime rt = RuntimeFixture.Fresh();
        var holder = new GameObject("holder");
        holder.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = new GameObject("child");
        child.Transform.Position = new Vector3(3f, 4f, 0f);

        // The world position is kept, so the local one is worked out anew: 3 - 10 = -7. The second
        // call names the same parent and must not list the child twice.
        child.Transform.Parent = holder.Transform;
        child.Transform.SetParent(holder.Transform);

        Assert.Equal(new Vector3(3f, 4f, 0f), child.Transform.Position);
        Assert.Equal(new Vector3(-7f, 4f, 0f), child.Transform.LocalPosition);
        Assert.Equal(1, holder.Transform.ChildCount);
        rt.Dispose();
    }

    [Fact]
    public void A_quit_asked_for_in_a_frame_ends_the_run_at_the_frames_end_and_no_frame_runs_after()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Counter c = new GameObject("c").AddComponent<Counter>(x => x.QuitInUpdate = true);
        // Update makes the request and the same step carries it out: OnApplicationQuit has run by
        // the time Step returns.
        rt.Step();
        Assert.True(rt.HasQuit);
        Assert.Equal(1, c.Quits);
        // Stepping after the quit is allowed but runs no callbacks, so the update count stays at
        // 1.
        rt.Step();
        Assert.Equal(1, c.Updates);
        rt.Dispose();

        Runtime other = RuntimeFixture.Fresh();
        // Shutdown needs no frame and no earlier request; it marks the quit as requested itself.
        other.Shutdown();
        Assert.True(other.QuitRequested);
        other.Dispose();
    }

    [Fact]
    public void A_frame_is_run_as_the_current_runtime_of_its_thread()
    {
        Runtime first = RuntimeFixture.Fresh();
        Counter c = new GameObject("c").AddComponent<Counter>();
        // Creating a runtime makes it the current one. The counter was made before that, so it
        // belongs to the first runtime although the second is current when the step begins.
        Runtime second = RuntimeFixture.Fresh();
        Assert.Same(second, Runtime.Current);

        first.Step();

        // Step makes its own runtime current while callbacks run. Without that, a behaviour
        // reading Runtime.Current, as Counter does to ask for a quit, would reach the wrong
        // runtime.
        Assert.Same(first, c.SeenCurrent);
        first.Dispose();
        second.Dispose();
    }
}
