/*
 * Checks what a runtime sets up and reports around a run: emptied singletons, the current runtime
 * of a thread, random draws, log, sound, failing calls and quitting. Most tests make a runtime,
 * step it and read its services. The singleton test works on types from a fresh copy of this
 * assembly, and the small probe classes at the end each give it one kind of Instance field to
 * empty or to leave alone.
 */
using System;
using System.IO;
using System.Reflection;
using System.Threading;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>What a runtime sets up for a run: singletons emptied, its seed, its log, its clocks, the current runtime per thread.</summary>
public class RuntimeServicesTests
{
    [Fact]
    public void A_new_runtime_empties_the_singletons_of_an_assembly_loaded_after_the_first_one_and_only_those_fields()
    {
        using Runtime first = RuntimeFixture.Fresh();
        // Has to come after the first runtime, so that its types are new to the engine when the
        // second one is made.
        using var fresh = new FreshAssembly();
        // Looks the field up on the copy's type, not on the type named here, and takes public and
        // non-public ones alike.
        FieldInfo Field(Type type) => fresh.Of(type).GetField("Instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!;
        // Makes an instance without running a constructor, which is enough for a field that only
        // needs a non-null value of the right type.
        object Blank(Type type) => System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(fresh.Of(type));
        object marker = new();
        Field(typeof(ScanProbe)).SetValue(null, Blank(typeof(ScanProbe)));
        Field(typeof(HiddenScanProbe)).SetValue(null, Blank(typeof(HiddenScanProbe)));
        Field(typeof(CountingProbe)).SetValue(null, 5);
        Field(typeof(NotAComponent)).SetValue(null, marker);
        // Read before the second runtime is made, so the check below can tell that the very same
        // object is still there.
        object fixedOne = Field(typeof(FixedProbe)).GetValue(null)!;

        using Runtime second = RuntimeFixture.Fresh();

        Assert.Null(Field(typeof(ScanProbe)).GetValue(null));
        Assert.Null(Field(typeof(HiddenScanProbe)).GetValue(null));
        Assert.Equal(5, Field(typeof(CountingProbe)).GetValue(null));
        Assert.Same(marker, Field(typeof(NotAComponent)).GetValue(null));
        Assert.Same(fixedOne, Field(typeof(FixedProbe)).GetValue(null));
    }

    [Fact]
    public void Each_thread_reaches_the_runtime_it_made_and_MakeCurrent_points_back_to_another()
    {
        using Runtime here = RuntimeFixture.Fresh();
        Runtime? there = null;
        Runtime? seenThere = null;
        var thread = new Thread(() =>
        {
            there = RuntimeFixture.Fresh();
            seenThere = Runtime.Current;
        });
        thread.Start();
        // Waiting for the thread to end makes sure both variables are set before they are
        // compared.
        thread.Join();

        Assert.Same(there, seenThere);
        // Making a runtime on the other thread must not change the current one here, whereas a
        // second one made on this thread does replace it.
        Assert.Same(here, Runtime.Current);
        using Runtime later = RuntimeFixture.Fresh();
        Assert.Same(later, Runtime.Current);
        here.MakeCurrent();
        Assert.Same(here, Runtime.Current);
        there!.Dispose();
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        // Each call makes its own runtime, so equal results can only come from the seed and not
        // from a shared generator.
        float[] Draw(int seed)
        {
            using var rt = new Runtime(new RuntimeOptions { Seed = seed });
            return [rt.Random.Value, rt.Random.Value, rt.Random.Range(0, 1000)];
        }
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    [Fact]
    public void The_log_goes_to_the_console_given_and_to_the_profiles_log_file()
    {
        using var dir = new Settings.TempFolder();
        var console = new StringWriter();
        // The inner block ends the runtime before the log file is read, and the folder outlives
        // both.
        using (var rt = new Runtime(new RuntimeOptions { ProfileFolder = dir.Path, Console = console }))
        {
            rt.Log.Warning("a warning for the record");
        }
        Assert.Contains("a warning for the record", console.ToString());
        Assert.Contains("a warning for the record", File.ReadAllText(dir.File("wingfire.log")));
    }

    [Fact]
    public void Sounds_advance_with_the_frames_and_a_short_one_ends()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        // 500 samples at 1000 a second last 0.5 s. After 10 frames of 1/60 s about 0.17 s have
        // passed and it still plays; after 40 it is about 0.67 s and over.
        AudioSource source = new GameObject("speaker").AddComponent<AudioSource>(s => s.Clip = new AudioClip("beep", new float[500], 1000));
        source.Play();
        rt.StepFrames(10);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > 0.1f);
        rt.StepFrames(30);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_failing_named_call_is_logged_with_where_it_failed_and_the_frame_goes_on()
    {
        // ThrowExceptions is left unset here, so the failure goes to the log and Step returns
        // normally.
        using var rt = new Runtime(new RuntimeOptions { Seed = 1 });
        Thrower thrower = new GameObject("thrower").AddComponent<Thrower>();
        thrower.Invoke(nameof(Thrower.Fail), 0f);
        rt.Step();

        Assert.Equal(1, rt.Log.Exceptions);
        Assert.Contains(rt.Log.Entries, e => e.Message.Contains("in Thrower on 'thrower'", StringComparison.Ordinal));
        // Update ran in the same frame as the failing call, so one bad call does not cost the
        // component its frame.
        Assert.Equal(1, thrower.Frames);
    }

    [Fact]
    public void A_runtime_that_throws_for_tests_rethrows_a_failing_call()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Thrower thrower = new GameObject("thrower").AddComponent<Thrower>();
        thrower.Invoke(nameof(Thrower.Fail), 0f);
        // Assert.Throws wants this exact type, so the exception must come out of Step as it was
        // thrown and not wrapped in another.
        Assert.Throws<InvalidOperationException>(() => rt.Step());
    }

    [Fact]
    public void Objects_carried_across_scenes_are_not_counted_as_the_scenes_own_and_a_quit_is_noted()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        new GameObject("scene one");
        new GameObject("scene two");
        Assert.Equal(3, rt.ObjectCount);
        // The carried object is in the total of 3 but not among the scene's 2.
        Assert.Equal(2, rt.SceneObjectCount);

        Assert.False(rt.QuitRequested);
        rt.RequestQuit();
        Assert.True(rt.QuitRequested);
        // A request only raises a flag; the runtime counts as quit once Shutdown has run.
        Assert.False(rt.HasQuit);
        rt.Shutdown();
        Assert.True(rt.HasQuit);
    }
}

/// <summary>A component whose singleton field a new runtime must empty.</summary>
public sealed class ScanProbe : Behaviour
{
    public static ScanProbe? Instance;
}

/// <summary>The same, with the field not public.</summary>
public sealed class HiddenScanProbe : Behaviour
{
    /// <summary>
    /// Not public, so it is found only by a scan that also asks for non-public fields.
    /// </summary>
    internal static HiddenScanProbe? Instance;

    public static void Keep(HiddenScanProbe probe) => Instance = probe;
}

/// <summary>A value, not an object: not a singleton, left alone.</summary>
public sealed class CountingProbe : Behaviour
{
    /// <summary>
    /// An int cannot hold null; the test sets it to 5 and expects 5 back.
    /// </summary>
    public static int Instance;
}

/// <summary>A field that cannot be written: left alone.</summary>
public sealed class FixedProbe : Behaviour
{
    /// <summary>
    /// Readonly and filled by its initializer, so the test compares the object before and after
    /// instead of setting one.
    /// </summary>
    public static readonly object Instance = new();
}

/// <summary>Not a component: left alone.</summary>
public sealed class NotAComponent
{
    /// <summary>
    /// Has the same field name and can hold null, so only its class, which is no Behaviour, sets it
    /// apart.
    /// </summary>
    public static object? Instance;
}

/// <summary>A named call that fails, beside a frame count that shows the frame went on.</summary>
public sealed class Thrower : Behaviour
{
    public int Frames;

    /// <summary>
    /// Reached by name through Invoke, so the exception arises inside a step and not at the caller.
    /// </summary>
    public void Fail() => throw new InvalidOperationException("planned");

    protected override void Update() => Frames++;
}
