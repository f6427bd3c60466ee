using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// A waypoint mini-boss that sets off at once (no stop zone), slows the background as it comes in,
/// turns to the side of its travel in stage 1 and in stage 2 climbs to its high waypoint, where it
/// turns upright and takes its second speed before its stage-2 route.
/// </summary>
public abstract class ClimbingMiniBoss : WaypointMiniBoss
{
    public Transform? posicaoCima;
    public bool right;
    public bool subiu;

    // The ends of the stage-1 route the climb starts from.
    private Transform? _endA;
    private Transform? _endB;

    /// <summary>Stage 2 heads first for the end of the stage-1 route on the side the mini-boss faces.</summary>
    private protected override Transform? Stage2Entry => right ? _endB : _endA;

    protected override void OnEnable()
    {
        if (stopParallax != null) stopParallax.ReduzirVelParallax();
    }

    protected override void Start()
    {
        base.Start();
        Body.SetOff(posicao1);
    }

    /// <summary>Turned right (90°) or left (-90°).</summary>
    private protected void Face(bool toRight)
    {
        right = toRight;
        Body.Turn(toRight ? 90f : -90f);
    }

    /// <summary>The climb from either end of the stage-1 route (<paramref name="endB"/> the one on the right), then the stage-2 route over <paramref name="stage2"/>.</summary>
    private protected ClimbRoute Climb(Transform? endA, Transform? endB, params Transform?[] stage2)
    {
        (_endA, _endB) = (endA, endB);
        return new(Body, posicaoCima, endA, endB, Climbed, () => subiu, stage2);
    }

    // At the high waypoint: the second speed, and on to the stage-2 route.
    private void Climbed()
    {
        speed = speed2;
        subiu = true;
    }
}
