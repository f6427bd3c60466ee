/*
 * Checks which objects and components the lookups return, and in what order. Each test builds a
 * small set with switched-off, carried or nested objects, asks the runtime, GameObject or a
 * component, then often destroys something and asks again. Whether a Step lies between the destroy
 * and the question matters: searches by type and messages skip a destroyed component at once,
 * while tags still find the object until the frame has run.
 */
using System.Collections.Generic;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Core;

/// <summary>Finding objects and components: by type (the carried objects first), by tag, in children and parents, by message.</summary>
public class LookupTests
{
    private sealed class Marker : Behaviour
    {
        public int Pings;

        /// <summary>
        /// Called by its name through SendMessage, so it needs no direct caller; Pings tells how
        /// often a message arrived.
        /// </summary>
        public void Ping() => Pings++;
    }

    [Fact]
    public void A_search_by_type_looks_at_the_carried_objects_first_then_the_scene_in_the_order_they_were_made()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        Marker inScene = new GameObject("scene").AddComponent<Marker>();
        Marker secondInScene = new GameObject("scene 2").AddComponent<Marker>();
        var carried = new GameObject("carried");
        EngineObject.DontDestroyOnLoad(carried);
        // Added after its object was marked as carried, and made later than both scene markers,
        // yet it has to come first in the results.
        Marker carriedMarker = carried.AddComponent<Marker>();
        var off = new GameObject("off");
        off.AddComponent<Marker>();
        // Its marker must be missing from all the lists below, as the search passes over
        // switched-off objects.
        off.SetActive(false);

        Assert.Same(carriedMarker, rt.FindObjectOfType<Marker>());
        Assert.Equal([carriedMarker, inScene, secondInScene], rt.FindObjectsOfType<Marker>());

        EngineObject.Destroy(carriedMarker);
        // No step has run since the destroy; the request alone takes the marker out of the search.
        Assert.Same(inScene, rt.FindObjectOfType<Marker>());
        Assert.Equal([inScene, secondInScene], rt.FindObjectsOfType<Marker>());
        Assert.Null(rt.FindObjectOfType<Camera>());
    }

    [Fact]
    public void Tags_are_found_counted_and_listed_among_active_objects_including_those_going_this_frame()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var a = new GameObject("a") { Tag = "Enemy" };
        var b = new GameObject("b") { Tag = "Enemy" };
        new GameObject("c") { Tag = "Player" };
        var off = new GameObject("off") { Tag = "Enemy" };
        off.SetActive(false);

        Assert.Same(a, GameObject.FindWithTag("Enemy"));
        Assert.Equal([a, b], GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.Equal(2, rt.CountWithTag("Enemy"));
        Assert.Null(GameObject.FindWithTag("Stop"));
        Assert.Equal(0, rt.CountWithTag("Stop"));

        EngineObject.Destroy(a);
        // Still 2, because a tagged object counts until the step removes it; the one switched off
        // is not part of either number.
        Assert.Equal(2, rt.CountWithTag("Enemy"));
        Assert.Same(a, GameObject.FindWithTag("Enemy"));
        rt.Step();
        Assert.Equal(1, rt.CountWithTag("Enemy"));
        Assert.Same(b, GameObject.FindWithTag("Enemy"));
        Assert.Equal([b], GameObject.FindGameObjectsWithTag("Enemy"));
    }

    [Fact]
    public void Children_are_searched_depth_first_skipping_the_switched_off_ones_unless_asked()
    {
        using Runtime rt = RuntimeFixture.Fresh();
        var root = new GameObject("root");
        // Made before the active child, so a search that includes inactive objects meets hidden
        // first and one that does not goes on to deep.
        var offChild = new GameObject("off child", root.Transform);
        Marker hidden = offChild.AddComponent<Marker>();
        offChild.SetActive(false);
        var child = new GameObject("child", root.Transform);
        var grandchild = new GameObject("grandchild", child.Transform);
        Marker deep = grandchild.AddComponent<Marker>();

        Assert.Same(deep, root.GetComponentInChildren<Marker>());
        Assert.Same(hidden, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Equal([deep], root.GetComponentsInChildren<Marker>());
        Assert.Equal([hidden, deep], root.GetComponentsInChildren<Marker>(includeInactive: true));
        // The search starts at the object itself, and a switched-off start gives nothing unless
        // inactive ones are asked for.
        Assert.Null(offChild.GetComponentInChildren<Marker>());
        Assert.Same(hidden, offChild.GetComponentInChildren<Marker>(includeInactive: true));
        // The upward search starts at the component's own object too, so deep finds itself; root
        // has no marker and nothing above it.
        Assert.Same(deep, deep.GetComponentInParent<Marker>());
        Assert.Null(root.GetComponentInParent<Marker>());

        root.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Marker>());
        // The child's own switch was not touched: it counts as inactive because root is off.
        Assert.Null(child.GetComponentInChildren<Marker>());
        Assert.Same(hidden, root.GetComponentInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void A_message_reaches_every_behaviour_with_the_method_and_one_without_any_receiver_is_an_error()
    {
        using var rt = new Runtime(new RuntimeOptions { Seed = 1 });
        var go = new GameObject("target");
        Marker one = go.AddComponent<Marker>();
        Marker two = go.AddComponent<Marker>();
        go.AddComponent<Probe>(p => p.Journal = new List<string>());

        go.SendMessage(nameof(Marker.Ping));
        Assert.Equal((1, 1), (one.Pings, two.Pings));
        Assert.Equal(0, rt.Log.Errors);

        EngineObject.Destroy(two);
        go.SendMessage(nameof(Marker.Ping));
        // The destroyed marker is skipped before any step has run, so only the first count rises,
        // from 1 to 2.
        Assert.Equal((2, 1), (one.Pings, two.Pings));

        // A name that no behaviour answers to is logged with the method and the object, not thrown
        // to the caller.
        go.SendMessage("Nobody");
        Assert.Equal(1, rt.Log.Count(LogLevel.Error, "SendMessage 'Nobody' has no receiver on 'target'"));
    }
}
