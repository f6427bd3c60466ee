using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Brings service callbacks onto the game loop: clients post them (from any thread, now or after
/// a delay of real time) and <see cref="Pump"/>, called once a frame, delivers the due ones in the
/// order they were posted. A callback posted while the pump delivers waits for the next frame, so
/// a handler that asks again (a failed load retried) is answered a frame later, never in a loop.
/// </summary>
public sealed class ServiceDispatcher
{
    private struct Pending
    {
        public double Due;
        public long Seq;
        public Action Call;
    }

    private readonly object _lock = new();
    private readonly List<Pending> _pending = new();
    private readonly List<Action> _batch = new();
    private readonly Action<Exception>? _onError;
    private double _now;
    private long _seq;
    private bool _pumping;

    /// <param name="onError">Gets an exception thrown by a callback; without it the exception escapes the pump.</param>
    public ServiceDispatcher(Action<Exception>? onError = null)
    {
        _onError = onError;
    }

    /// <summary>Real seconds pumped so far.</summary>
    public double Now
    {
        get
        {
            lock (_lock) return _now;
        }
    }

    public int PendingCount
    {
        get
        {
            lock (_lock) return _pending.Count;
        }
    }

    public void Post(Action callback) => Post(callback, 0f);

    /// <summary>Delivers <paramref name="callback"/> at the first pump at least <paramref name="delaySeconds"/> of real time from now.</summary>
    public void Post(Action callback, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (_lock)
        {
            var p = new Pending { Due = _now + Math.Max(0f, float.IsNaN(delaySeconds) ? 0f : delaySeconds), Seq = _seq++, Call = callback };
            int lo = 0, hi = _pending.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                Pending m = _pending[mid];
                if (m.Due < p.Due || (m.Due == p.Due && m.Seq < p.Seq)) lo = mid + 1;
                else hi = mid;
            }
            _pending.Insert(lo, p);
        }
    }

    /// <summary>Advances real time and delivers what is due; returns how many callbacks ran.</summary>
    public int Pump(float realDelta)
    {
        lock (_lock)
        {
            if (_pumping) return 0;
            if (realDelta > 0f) _now += realDelta;
            int take = 0;
            while (take < _pending.Count && _pending[take].Due <= _now) take++;
            if (take == 0) return 0;
            for (int i = 0; i < take; i++) _batch.Add(_pending[i].Call);
            _pending.RemoveRange(0, take);
            _pumping = true;
        }
        int n = _batch.Count;
        try
        {
            for (int i = 0; i < n; i++)
            {
                try
                {
                    _batch[i]();
                }
                catch (Exception ex) when (_onError is not null)
                {
                    _onError(ex);
                }
            }
        }
        finally
        {
            _batch.Clear();
            lock (_lock) _pumping = false;
        }
        return n;
    }
}
