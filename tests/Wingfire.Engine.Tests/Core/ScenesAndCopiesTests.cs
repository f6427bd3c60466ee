/*
 * Checks scene loading and object copying. The scene tests use a two-scene runtime in which a
 * requested load waits for the end of the frame, so they step between the request and the check.
 * The copy tests fill a template's fields, instantiate it and compare both sides, to show which
 * fields are copied, which references move to the copy and which start fresh. Keeper's static
 * Instance is state shared between tests, and creating a new runtime clears it.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

public class ScenesAndCopiesTests
{
    /// <summary>The usual singleton: the first one survives loads, a later copy destroys its own object.</summary>
    public sealed class Keeper : Behaviour
    {
        /// <summary>
        /// Creating a runtime resets this to null, so a test must build its runtime before it loads
        /// a scene and reads the field.
        /// </summary>
        public static Keeper? Instance;
        public int Starts;

        protected override void Awake()
        {
            if (Instance == null)
            {
                Instance = this;
                DontDestroyOnLoad(GameObject);
            }
            else
            {
                // Destroy does not remove the object at once, so the duplicate exists until a
                // frame ends.
                Destroy(GameObject);
            }
        }

        protected override void Start() => Starts++;
    }

    /// <summary>
    /// A scene's build index is its position in this list: "Zero" is 0 and "One" is 1.
    /// </summary>
    private static Runtime TwoScenes() => RuntimeFixture.Fresh(
        RuntimeFixture.Scene("Zero", _ =>
        {
            new GameObject("keeper").AddComponent<Keeper>();
            new GameObject("zero-only");
        }),
        RuntimeFixture.Scene("One", _ => new GameObject("one-only")));

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_keeps_persistent_objects()
    {
        Runtime rt = TwoScenes();
        rt.LoadSceneNow(0);
        Keeper first = Keeper.Instance!;
        rt.Step();

        rt.LoadScene("One");
        // The request alone changes nothing; the old scene's objects can be found until the step
        // below ends.
        Assert.NotNull(GameObject.Find("zero-only"));
        rt.Step();
        Assert.Null(GameObject.Find("zero-only"));
        Assert.NotNull(GameObject.Find("one-only"));
        Assert.True(first);
        Assert.Equal("One", rt.ActiveScene.Name);
        Assert.Equal(1, rt.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Reloading_the_first_scene_keeps_the_first_singleton()
    {
        Runtime rt = TwoScenes();
        rt.LoadSceneNow(0);
        Keeper first = Keeper.Instance!;
        rt.Step();
        rt.LoadScene(0);
        rt.Step();
        // The first step performs the reload, which wakes a second Keeper that destroys its own
        // object. The second step gives that destruction a frame end to complete before the count.
        rt.Step();
        Assert.Same(first, Keeper.Instance);
        Assert.Single(rt.FindObjectsOfType<Keeper>());
        Assert.Equal(1, first.Starts);
    }

    [Fact]
    public void Every_load_is_announced_once_it_is_built_and_a_reload_counts_again()
    {
        Runtime rt = TwoScenes();
        var loaded = new List<string>();
        // Looks for the new scene's object while the event is being raised and adds " (empty)" if
        // it is missing, so the plain names expected below also prove that the scene was already
        // built.
        rt.SceneLoaded += scene => loaded.Add(scene.Name + (GameObject.Find(scene.Name == "One" ? "one-only" : "zero-only") is null ? " (empty)" : ""));
        rt.LoadSceneNow(0);
        rt.Step();
        rt.LoadScene("One");
        rt.Step();
        rt.LoadScene("One");
        rt.Step();
        rt.LoadScene("Nowhere");   // unknown: an error, and no load to announce
        rt.Step();
        Assert.Equal(["Zero", "One", "One"], loaded);
    }

    [Fact]
    public void A_fresh_runtime_starts_with_empty_singletons()
    {
        Runtime rt = TwoScenes();
        rt.LoadSceneNow(0);
        Assert.NotNull(Keeper.Instance);
        // The runtime itself is not needed; constructing it is what clears the static.
        _ = RuntimeFixture.Fresh();
        Assert.Null(Keeper.Instance);
    }

    /// <summary>
    /// The first row loads by name and ignores its index; the null name in the second row selects
    /// loading by index, where 7 is out of range. Either way one error is logged and the current
    /// scene stays.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void An_unknown_scene_is_an_error_and_nothing_loads(string? name, int index)
    {
        Runtime rt = new(new RuntimeOptions { Scenes = [RuntimeFixture.Scene("Zero", _ => new GameObject("z"))] });
        rt.LoadSceneNow(0);
        if (name is not null) rt.LoadScene(name);
        else rt.LoadScene(index);
        rt.Step();
        Assert.Equal(1, rt.Log.Errors);
        Assert.NotNull(GameObject.Find("z"));
    }

    /// <summary>
    /// The scale belongs to the runtime's clock and not to the scene, so a game that pauses with 0
    /// and then loads must set it back itself.
    /// </summary>
    [Fact]
    public void Time_scale_survives_a_scene_load()
    {
        Runtime rt = TwoScenes();
        rt.LoadSceneNow(0);
        rt.Clock.TimeScale = 0f;
        rt.LoadScene(1);
        rt.Step();
        Assert.Equal(0f, rt.Clock.TimeScale);
    }

    /// <summary>
    /// Its fields cover the kinds a copy must handle: single references, an array, a list, a nested
    /// record, and private fields with and without SerializeField.
    /// </summary>
    public sealed class Gun : Behaviour
    {
        public Transform? Muzzle;
        public GameObject? Target;
        public Gun[] Team = [];
        public List<GameObject> Parts = new();
        public Settings Tuning = new();
        public int AwakeCount;
        private int _private = 7;
        [SerializeField] private int _authored = 3;
        public int Private => _private;
        public int Authored => _authored;
        /// <summary>
        /// Moves both private fields off their initial values, so the copy shows which one was
        /// carried over: 42 arrives, while 99 does not and the field is back at 7.
        /// </summary>
        public void Scramble() { _private = 99; _authored = 42; }

        protected override void Awake() => AwakeCount++;
    }

    [Serializable]
    public sealed class Settings
    {
        public float Rate = 1f;
        public GameObject? Owner;
    }

    [Fact]
    public void A_copy_points_inside_itself_and_keeps_outside_references()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject outside = new("outside");
        GameObject template = GameObject.CreateTemplate("ship");
        var muzzle = new GameObject("muzzle", template.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0, 0.5f);
        Gun gun = template.AddComponent<Gun>(g =>
        {
            g.Muzzle = muzzle.Transform;
            g.Target = outside;
            g.Parts.Add(muzzle);
            g.Parts.Add(outside);
            g.Tuning.Rate = 2.5f;
            g.Tuning.Owner = template;
        });
        gun.Team = [gun];
        gun.Scramble();
        // Behaviours on a template don't wake; only the copy's Awake runs.
        Assert.Equal(0, gun.AwakeCount);

        // Instantiating a component copies its whole object, children included, and returns the
        // matching component on the copy.
        Gun copy = EngineObject.Instantiate(gun, new Vector3(1, 2), Quaternion.Identity);
        Assert.Equal(1, copy.AwakeCount);
        Assert.NotSame(gun, copy);
        Assert.Same(copy.Transform.GetChild(0), copy.Muzzle);
        // The copy's root is at (1, 2) and the muzzle's local offset is (0, 0.5), which gives (1,
        // 2.5) in the world.
        Assert.Equal(new Vector3(1, 2.5f), copy.Muzzle!.Position);
        Assert.Same(outside, copy.Target);
        Assert.Same(copy, copy.Team[0]);
        // References are resolved entry by entry: the muzzle in the list becomes the copy's own
        // child, while the outside object stays shared. The same holds inside the nested record,
        // whose Owner becomes the copy.
        Assert.Same(copy.Muzzle.GameObject, copy.Parts[0]);
        Assert.Same(outside, copy.Parts[1]);
        Assert.NotSame(gun.Tuning, copy.Tuning);
        Assert.Equal(2.5f, copy.Tuning.Rate);
        Assert.Same(copy.GameObject, copy.Tuning.Owner);
        Assert.Equal(42, copy.Authored);
        Assert.Equal(7, copy.Private);
        Assert.True(copy.GameObject.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_of_an_inactive_original_is_inactive_and_sleeps_until_activated()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject template = GameObject.CreateTemplate("shot");
        // A template is never active in the hierarchy, yet its copies normally are. Turning off
        // its own flag is what makes the copy start inactive, with Awake held back until
        // SetActive(true).
        template.SetActive(false);
        template.AddComponent<Gun>();
        GameObject copy = EngineObject.Instantiate(template);
        Gun g = copy.GetComponent<Gun>()!;
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, g.AwakeCount);
        copy.SetActive(true);
        Assert.Equal(1, g.AwakeCount);
    }

    [Fact]
    public void Find_first_of_type_looks_at_persistent_objects_first()
    {
        Runtime rt = RuntimeFixture.Fresh();
        var sceneOne = new GameObject("scene").AddComponent<Gun>();
        var kept = new GameObject("kept").AddComponent<Gun>();
        EngineObject.DontDestroyOnLoad(kept);
        // The kept object was created second but is found first because it is persistent. Once it
        // is inactive the search skips it and returns the scene's object.
        Assert.Same(kept, EngineObject.FindObjectOfType<Gun>());
        kept.GameObject.SetActive(false);
        Assert.Same(sceneOne, EngineObject.FindObjectOfType<Gun>());
    }
}

/// <summary>
/// Covers copying a serializable record with a base class: the private base field marked
/// SerializeField must be copied, and the unmarked one must not.
/// </summary>
public class SerializableCopyTests
{
    [Serializable]
    public class BaseRecord
    {
        [SerializeField] private string _secret = "default";
        private System.Collections.Generic.List<int> _scratch = new();
        public string Secret { get => _secret; set => _secret = value; }
        public System.Collections.Generic.List<int> Scratch => _scratch;
    }

    [Serializable]
    public sealed class DerivedRecord : BaseRecord
    {
        public int Count;
    }

    public sealed class Holder : Behaviour
    {
        public DerivedRecord Record = new();
    }

    [Fact]
    public void A_record_copies_its_base_class_fields_and_starts_its_private_state_fresh()
    {
        Runtime rt = RuntimeFixture.Fresh();
        Holder h = GameObject.CreateTemplate("h").AddComponent<Holder>();
        h.Record.Secret = "authored";
        h.Record.Count = 4;
        // Changes the original's unmarked private list, so a copied or shared list would show up
        // as a non-empty Scratch on the copy.
        h.Record.Scratch.Add(1);

        Holder copy = EngineObject.Instantiate(h);
        Assert.Equal("authored", copy.Record.Secret);
        Assert.Equal(4, copy.Record.Count);
        Assert.Empty(copy.Record.Scratch);
        Assert.NotSame(h.Record.Scratch, copy.Record.Scratch);
    }
}
