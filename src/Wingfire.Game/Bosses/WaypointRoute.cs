using System;
using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// A route over designer-placed waypoints, made of legs "at this waypoint, head for that one". Every
/// leg is tested in order each frame against the current position and fires in every frame in which
/// it holds; a missing waypoint leaves the target as it is. A leg that fires tells the owner its
/// number, right after the new target is set.
/// </summary>
internal sealed class WaypointRoute
{
    private readonly BossBody _body;
    private readonly Transform?[] _from;
    private readonly Transform?[] _to;
    private readonly Action<int>? _arrived;

    private WaypointRoute(BossBody body, Transform?[] from, Transform?[] to, Action<int>? arrived)
    {
        _body = body;
        _from = from;
        _to = to;
        _arrived = arrived;
    }

    /// <summary>Round the waypoints and back to the first; two waypoints make a shuttle. Leg i leaves waypoint i.</summary>
    public static WaypointRoute Loop(BossBody body, Action<int>? arrived, params Transform?[] waypoints)
    {
        var to = new Transform?[waypoints.Length];
        for (int i = 0; i < waypoints.Length; i++) to[i] = waypoints[(i + 1) % waypoints.Length];
        return new WaypointRoute(body, waypoints, to, arrived);
    }

    public static WaypointRoute Loop(BossBody body, params Transform?[] waypoints) => Loop(body, null, waypoints);

    /// <summary>From any of <paramref name="from"/>, on to <paramref name="next"/>. Leg i leaves from[i].</summary>
    public static WaypointRoute OnTo(BossBody body, Transform? next, Action<int>? arrived, params Transform?[] from)
    {
        var to = new Transform?[from.Length];
        Array.Fill(to, next);
        return new WaypointRoute(body, from, to, arrived);
    }

    public static WaypointRoute OnTo(BossBody body, Transform? next, params Transform?[] from) => OnTo(body, next, null, from);

    public void Follow()
    {
        for (int i = 0; i < _from.Length; i++)
        {
            if (!_body.At(_from[i])) continue;
            _body.HeadFor(_to[i]);
            _arrived?.Invoke(i);
        }
    }
}
