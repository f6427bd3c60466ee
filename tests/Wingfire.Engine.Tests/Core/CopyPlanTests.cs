/*
 * Pins down which fields Instantiate copies, and how, with the same expectations for compiled and
 * reflective copy plans. Everything holds one field of each kind; the test fills them with values
 * unlike their defaults, copies the component and compares. References to objects inside the
 * copied hierarchy must lead to their copies, references to outside objects stay as they are, and
 * lists, arrays and serializable records become new instances. A second test compares the memory
 * taken by a copy with that of building the same objects by hand.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>
/// Copies through the generated copiers and through reflection (what a natively compiled program
/// uses) give the same copy, field kind by field kind; and a copy allocates only what it makes.
/// </summary>
public class CopyPlanTests
{
    public enum Mode { Calm, Angry }

    public struct Tuning
    {
        public float Rate;
        public int Burst;
    }

    public interface IPart
    {
        int Size { get; }
    }

    [Serializable]
    public sealed class Part : IPart
    {
        /// <summary>
        /// Its backing field is private and unmarked, yet the test expects the value 3 to arrive in
        /// the copy, unlike that of _scratch.
        /// </summary>
        public int Size { get; set; } = 1;
        public GameObject? Mount;
        public List<Part> Spares = new();
        [SerializeField] private float _wear = 0.5f;
        /// <summary>
        /// Private and without SerializeField, so a copy keeps the 9 from this initializer even
        /// when the source holds 99.
        /// </summary>
        private int _scratch = 9;
        public float Wear { get => _wear; set => _wear = value; }
        public int Scratch { get => _scratch; set => _scratch = value; }
    }

    /// <summary>A record without a parameterless constructor starts blank and takes every field.</summary>
    [Serializable]
    public sealed class Plate
    {
        public Plate(int thickness) => Thickness = thickness;
        public int Thickness;
        /// <summary>
        /// Also private and unmarked, but here the copy must carry the value. A Plate cannot be
        /// constructed without arguments, so there is no freshly initialized instance whose default
        /// could stand in for a skipped field.
        /// </summary>
        private string _maker = "yard";
        public string Maker { get => _maker; set => _maker = value; }
    }

    public sealed class Everything : Behaviour
    {
        public int Count;
        public float Speed;
        public bool Armed;
        public Mode Mode;
        public Vector3 Offset;
        public Color Tint = Color.White;
        public Tuning Tuning;
        public int? Maybe;
        public string Label = "";
        public Sprite? Look;
        public Action? Callback;
        public GameObject? Inside;
        public Transform? InsideTransform;
        public Everything? Self;
        public GameObject? Outside;
        public int[] Numbers = [];
        public Vector3[] Points = [];
        public GameObject?[] Objects = [];
        public List<int> Scores = new();
        public List<GameObject> Members = new();
        public List<string> Names = new();
        public Part Part = new();
        public Plate Plate = new(1);
        public IPart? AnyPart;
        public object? Boxed;
        public IList<GameObject>? AnyList;
        [SerializeField] private int _authored = 1;
        /// <summary>
        /// The initializers of this field and the unmarked ones below matter to the test: the
        /// source gets 50, 60 and 70, so finding 5, 6 and 7 in the copy shows that the values were
        /// skipped.
        /// </summary>
        [NonCopied] public int NotCopied = 5;
        [NonSerialized] public int NotSerialized = 6;
        private int _private = 7;
        public readonly int ReadOnly = 8;
        public int Authored { get => _authored; set => _authored = value; }
        public int Private { get => _private; set => _private = value; }
    }

    /// <summary>
    /// The test turns these names into plans, and a name other than "compiled" selects the
    /// reflective one. A new plan therefore needs both an entry here and a branch there.
    /// </summary>
    public static TheoryData<string> Plans => new() { "compiled", "reflective" };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Every_kind_of_field_is_copied_by_the_same_rules(string plans)
    {
        Runtime rt = RuntimeFixture.Fresh();
        // The plan has to be chosen before Instantiate is called, so that the copy under test is
        // made with it.
        rt.CopyPlans = plans == "compiled" ? CopyPlans.Compiled : CopyPlans.Reflective;
        var outside = new GameObject("outside");
        var look = new Sprite("look", 1, 1, new byte[4]);
        Action callback = () => { };
        GameObject template = GameObject.CreateTemplate("template");
        var child = new GameObject("child", template.Transform);
        // One object inside the template and one outside, so a single list shows both rules at
        // once: the copy must hold the copied child next to the very same outside object.
        var shared = new List<GameObject> { child, outside };
        Everything e = template.AddComponent<Everything>(x =>
        {
            x.Count = 3;
            x.Speed = 2.5f;
            x.Armed = true;
            x.Mode = Mode.Angry;
            x.Offset = new Vector3(1, 2, 3);
            x.Tint = new Color(0.1f, 0.2f, 0.3f, 0.4f);
            x.Tuning = new Tuning { Rate = 4f, Burst = 5 };
            x.Maybe = 11;
            x.Label = "gun";
            x.Look = look;
            x.Callback = callback;
            x.Inside = child;
            x.InsideTransform = child.Transform;
            x.Outside = outside;
            x.Numbers = [1, 2, 3];
            x.Points = [new Vector3(1, 1, 0)];
            x.Objects = [child, outside, null];
            x.Scores.AddRange([10, 20]);
            x.Members.AddRange([child, outside]);
            x.Names.Add("a");
            x.Part.Size = 3;
            x.Part.Mount = child;
            x.Part.Wear = 0.25f;
            x.Part.Scratch = 99;
            x.Part.Spares.Add(new Part { Size = 2, Mount = outside });
            x.Plate = new Plate(4) { Maker = "dock" };
            x.AnyPart = new Part { Size = 6 };
            x.Boxed = 42;
            x.AnyList = shared;
            x.Authored = 12;
            x.NotCopied = 50;
            x.NotSerialized = 60;
            x.Private = 70;
        });
        // A component that refers to itself tests the mapping of components, not just of game
        // objects: the copy must refer to the copy.
        e.Self = e;

        // Instantiating a component copies its whole object, children included, and returns the
        // matching component of the copy. That is why the copied child can be reached through c.
        Everything c = EngineObject.Instantiate(e);
        GameObject copyChild = c.Transform.GetChild(0).GameObject;

        Assert.Equal((3, 2.5f, true, Mode.Angry), (c.Count, c.Speed, c.Armed, c.Mode));
        Assert.Equal(new Vector3(1, 2, 3), c.Offset);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), c.Tint);
        Assert.Equal((4f, 5), (c.Tuning.Rate, c.Tuning.Burst));
        Assert.Equal(11, c.Maybe);
        Assert.Equal("gun", c.Label);
        // Assets and delegates are shared by reference, not duplicated, in contrast to the arrays,
        // lists and records checked below.
        Assert.Same(look, c.Look);
        Assert.Same(callback, c.Callback);
        Assert.Same(copyChild, c.Inside);
        Assert.Same(copyChild.Transform, c.InsideTransform);
        Assert.Same(c, c.Self);
        Assert.Same(outside, c.Outside);

        Assert.NotSame(e.Numbers, c.Numbers);
        Assert.Equal([1, 2, 3], c.Numbers);
        Assert.NotSame(e.Points, c.Points);
        Assert.Equal([new Vector3(1, 1, 0)], c.Points);
        // The array keeps its length and order: the inner object is replaced by its copy, the
        // outer one kept, and the empty slot stays null.
        Assert.Equal(new GameObject?[] { copyChild, outside, null }, c.Objects);

        Assert.NotSame(e.Scores, c.Scores);
        Assert.Equal([10, 20], c.Scores);
        Assert.Equal([copyChild, outside], c.Members);
        Assert.NotSame(e.Names, c.Names);
        Assert.Equal(["a"], c.Names);

        Assert.NotSame(e.Part, c.Part);
        Assert.Equal((3, 0.25f), (c.Part.Size, c.Part.Wear));
        Assert.Same(copyChild, c.Part.Mount);
        Assert.Equal(9, c.Part.Scratch);
        // The copy goes down through nested records: the list is new, its one element is new, and
        // that element's Mount follows the same rule for outside objects as a field of the
        // component itself.
        Part spare = Assert.Single(c.Part.Spares);
        Assert.NotSame(e.Part.Spares[0], spare);
        Assert.Equal(2, spare.Size);
        Assert.Same(outside, spare.Mount);

        Assert.NotSame(e.Plate, c.Plate);
        Assert.Equal((4, "dock"), (c.Plate.Thickness, c.Plate.Maker));

        // Fields of an interface or object type are copied by what they hold.
        Assert.NotSame(e.AnyPart, c.AnyPart);
        Assert.Equal(6, c.AnyPart!.Size);
        Assert.Equal(42, c.Boxed);
        Assert.NotSame(shared, c.AnyList);
        Assert.Equal([copyChild, outside], c.AnyList!);

        Assert.Equal(12, c.Authored);
        Assert.Equal(5, c.NotCopied);
        Assert.Equal(6, c.NotSerialized);
        Assert.Equal(7, c.Private);
        Assert.Equal(8, c.ReadOnly);
    }

    public sealed class Mover : Behaviour
    {
        public float Speed = 1f;
        public Vector3 Direction;
        public bool Loop;
        public int Hits;
        public GameObject? Target;
        [SerializeField] private Color _tint = Color.White;
        public Color Tint => _tint;
    }

    /// <summary>
    /// Builds the yardstick for the allocation test. It has to create the same objects and
    /// components as the template there; if one side gains a component, the other must too, or the
    /// comparison loses its meaning.
    /// </summary>
    private static GameObject MakeByHand(Runtime rt)
    {
        var go = new GameObject("shot");
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<Mover>();
        go.AddComponent<CircleCollider2D>();
        var glow = new GameObject("glow", go.Transform);
        glow.AddComponent<SpriteRenderer>();
        return go;
    }

    [Fact]
    public void A_copy_allocates_only_the_objects_it_makes()
    {
        Runtime rt = RuntimeFixture.Fresh();
        GameObject template = GameObject.CreateTemplate("shot");
        template.AddComponent<SpriteRenderer>(r => r.SortingOrder = 3);
        template.AddComponent<Mover>(m =>
        {
            m.Speed = 4f;
            m.Direction = new Vector3(0, 1, 0);
            // The template refers to itself, so the copy has to resolve a reference as part of the
            // measured work and end up pointing at itself.
            m.Target = template;
        });
        template.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);
        new GameObject("glow", template.Transform).AddComponent<SpriteRenderer>();

        // The first copy and the first object made by hand pay for what is worked out once per type.
        EngineObject.Instantiate(template, new Vector3(1, 1, 0), Quaternion.Identity);
        MakeByHand(rt);

        long start = GC.GetAllocatedBytesForCurrentThread();
        GameObject copy = EngineObject.Instantiate(template, new Vector3(2, 2, 0), Quaternion.Identity);
        long copied = GC.GetAllocatedBytesForCurrentThread() - start;
        start = GC.GetAllocatedBytesForCurrentThread();
        MakeByHand(rt);
        long byHand = GC.GetAllocatedBytesForCurrentThread() - start;

        // The checks wait until both measurements are finished, because the assertions and the
        // message allocate too. Equal byte counts pass: the limit is what the objects themselves
        // cost, with no extra garbage from copying.
        Assert.Equal(4f, copy.GetComponent<Mover>()!.Speed);
        Assert.Same(copy, copy.GetComponent<Mover>()!.Target);
        Assert.True(copied <= byHand, $"a copy allocated {copied} B; the same objects made by hand take {byHand} B");
    }
}
