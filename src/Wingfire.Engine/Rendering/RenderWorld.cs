using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// The run's drawing data: every sprite renderer and camera, kept in creation order. The backend asks
/// for <see cref="BuildDrawList"/> once a frame and draws through <see cref="MainCamera"/>.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<SpriteRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private ulong[] _keys = new ulong[256];
    private SpriteRenderer[] _drawList = new SpriteRenderer[256];
    private int _drawCount;

    /// <summary>Every sprite renderer, templates included, in creation order.</summary>
    public IReadOnlyList<SpriteRenderer> Renderers => _renderers;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first enabled camera on an object tagged "MainCamera", else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                Camera c = _cameras[i];
                if (!c.Live || c.DestroyRequested) continue;
                if (c.GameObject.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>
    /// The visible renderers in draw order: by sorting order, then by creation order. The span is
    /// valid until the next call; the list is rebuilt in place, so a frame allocates nothing.
    /// </summary>
    public ReadOnlySpan<SpriteRenderer> BuildDrawList()
    {
        int n = 0;
        if (_keys.Length < _renderers.Count)
        {
            int size = Math.Max(_renderers.Count, _keys.Length * 2);
            _keys = new ulong[size];
            _drawList = new SpriteRenderer[size];
        }
        bool sorted = true;
        ulong last = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            SpriteRenderer r = _renderers[i];
            if (!r.IsVisible || r.DestroyRequested) continue;
            // The sorting order (biased to unsigned) in the high half, the creation rank in the low half.
            ulong key = ((ulong)(uint)(r.SortingOrder ^ int.MinValue) << 32) | (uint)i;
            if (key < last) sorted = false;
            last = key;
            _keys[n++] = key;
        }
        if (!sorted) _keys.AsSpan(0, n).Sort();
        for (int i = 0; i < n; i++) _drawList[i] = _renderers[(int)(uint)_keys[i]];
        // Let go of references left from a longer list, so destroyed renderers can be collected.
        if (_drawCount > n) Array.Clear(_drawList, n, _drawCount - n);
        _drawCount = n;
        return new ReadOnlySpan<SpriteRenderer>(_drawList, 0, n);
    }

    internal void Add(SpriteRenderer r) => _renderers.Add(r);
    internal void Remove(SpriteRenderer r) => _renderers.Remove(r);
    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
}
