using System;
using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// A climbing mini-boss's second stage: from either end of its stage-1 route back up to the high
/// waypoint, upright again at the top, then its stage-2 route. Until the owner reports the climb
/// done, the stage-2 route's waypoints mean nothing.
/// </summary>
internal sealed class ClimbRoute
{
    private readonly WaypointRoute _toTheTop;
    private readonly WaypointRoute _top;
    private readonly WaypointRoute _then;
    private readonly Func<bool> _climbed;

    /// <param name="atTheTop">Called at the high waypoint, after the turn upright, in every frame spent there.</param>
    /// <param name="climbed">Whether the climb is done; read after the top is tested, as that may set it.</param>
    public ClimbRoute(BossBody body, Transform? high, Transform? endA, Transform? endB, Action atTheTop, Func<bool> climbed, params Transform?[] stage2)
    {
        _climbed = climbed;
        _toTheTop = WaypointRoute.OnTo(body, high, endA, endB);
        _top = WaypointRoute.OnTo(body, stage2.Length > 0 ? stage2[0] : null, _ =>
        {
            body.Turn(0f);
            atTheTop();
        }, high);
        _then = WaypointRoute.Loop(body, stage2);
    }

    public void Follow()
    {
        _toTheTop.Follow();
        _top.Follow();
        if (_climbed()) _then.Follow();
    }
}
