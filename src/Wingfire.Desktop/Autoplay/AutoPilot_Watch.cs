using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Enemies;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Desktop;

// The objects the pilot looks at, kept instead of a walk over every object each frame: enemy shots,
// enemies and pickups, in the runtime's creation order, so that ties (the planes of a formation at
// one height) go to the same object as a walk would give them to. The runtime's list only grows at
// its end (a new object, or a recycled one that comes back with a new place in the order) and drops
// destroyed objects without reordering the rest, so the new objects of a frame are its tail past the
// last place the pilot has seen, and a kept object leaves the watch when it is destroyed or has come
// back as another. Most of them wait inactive (the course's planes before their turn, spare shots):
// the ones active at the last look are kept apart, and as the runtime counts every creation,
// destruction and change of activity, the lists are only looked over again when that count has moved.
public sealed partial class AutoPilot
{
    private readonly List<Watched> _watched = new();
    private readonly List<Watched> _active = new();
    private long _seenSeq;
    private int _watchVersion;
    private bool _watchLooked;

    /// <summary>Active objects in the watch at its last look.</summary>
    internal int WatchedCount => _active.Count;

    /// <summary>
    /// Brings the watch up to date when anything was made, destroyed, switched on or off since the
    /// last look: what has gone is dropped, the objects made since are taken in, and the active ones
    /// are set apart, in one pass.
    /// </summary>
    private void UpdateWatch()
    {
        if (_watchLooked && _runtime.HierarchyVersion == _watchVersion) return;
        _watchLooked = true;
        _watchVersion = _runtime.HierarchyVersion;
        _active.Clear();
        int kept = 0;
        for (int i = 0; i < _watched.Count; i++)
        {
            Watched w = _watched[i];
            if (w.Go.Destroyed || w.Go.Seq != w.Seq) continue;
            _watched[kept++] = w;
            if (w.Go.ActiveCached) _active.Add(w);
        }
        _watched.RemoveRange(kept, _watched.Count - kept);

        IReadOnlyList<GameObject> objects = _runtime.Objects;
        int first = objects.Count;
        while (first > 0 && objects[first - 1].Seq > _seenSeq) first--;
        for (int i = first; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (go.Destroyed || go.IsTemplateObject) continue;
            bool pickup = HasPickupPart(go);
            if (!pickup && !go.CompareTag(Tags.TiroInimigo) && !go.CompareTag(Tags.Enemy)) continue;
            var w = new Watched(go, go.Seq, pickup);
            _watched.Add(w);
            if (go.ActiveCached) _active.Add(w);
        }
        if (objects.Count > 0 && objects[^1].Seq > _seenSeq) _seenSeq = objects[^1].Seq;
    }

    // Templates stay inactive, so they are never a threat or a target; the tags and the pickups'
    // components are given when an object is made and never change after.
    private static bool HasPickupPart(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is PowerUp or Cura or Ouro or Infectado) return true;
        }
        return false;
    }

    /// <summary>A watched object, the place in the creation order it was seen at, and whether it was made a pickup.</summary>
    private readonly record struct Watched(GameObject Go, long Seq, bool Pickup);

    /// <summary>A watched object is a pickup while one of the pickup parts it was made with is there.</summary>
    private static bool IsPickup(in Watched w) => w.Pickup && IsPickup(w.Go);

    /// <summary>
    /// The watch brought up to date as a flying frame does it, against a walk over every object: the
    /// active shots, enemies and pickups each finds, in order; null when they agree, else the first
    /// difference (for the tests).
    /// </summary>
    internal string? WatchDisagreement()
    {
        UpdateWatch();
        var walked = new List<GameObject>();
        IReadOnlyList<GameObject> objects = _runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (Counts(objects[i])) walked.Add(objects[i]);
        }
        var watched = new List<GameObject>();
        for (int i = 0; i < _active.Count; i++)
        {
            Watched w = _active[i];
            if (w.Go.ActiveInHierarchy && (IsPickup(w) || w.Go.CompareTag(Tags.Enemy) || w.Go.CompareTag(Tags.TiroInimigo))) watched.Add(w.Go);
        }
        for (int i = 0; i < walked.Count || i < watched.Count; i++)
        {
            GameObject? a = i < walked.Count ? walked[i] : null, b = i < watched.Count ? watched[i] : null;
            if (!ReferenceEquals(a, b)) return $"place {i}: the walk has {Describe(a)}, the watch {Describe(b)} ({walked.Count} against {watched.Count})";
        }
        return null;

        static bool Counts(GameObject go) => go.ActiveInHierarchy && (IsPickup(go) || go.CompareTag(Tags.Enemy) || go.CompareTag(Tags.TiroInimigo));
        static string Describe(GameObject? go) => go is null ? "nothing" : $"'{go.Name}' ({go.Tag})";
    }
}
