using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The mini-boss of level 3. Stage 1 loops four waypoints with its two regular weapons, turned to
/// the side of its travel; at 74 lives it heads back to the nearer end of the loop, climbs to the
/// high waypoint, halves its speed and shuttles between two waypoints firing its fan weapon.
/// </summary>
public class MiniBossFase3e4 : ClimbingMiniBoss
{
    public const int Stage2Threshold = 74;

    public GameObject? armaBulletHell;
    public Transform? posicao3;
    public Transform? posicao4;

    private WaypointRoute _loop = null!;
    private ClimbRoute _climb = null!;

    private protected override int Stage2Lives => Stage2Threshold;

    protected override void Start()
    {
        base.Start();
        // Turned to the side of its travel: right on the first half of the loop, left on the second.
        _loop = WaypointRoute.Loop(Body, FaceTheTravel, posicao1, posicao2, posicao3, posicao4);
        // Up from the nearer end of the loop, then a shuttle between the two stage-2 waypoints.
        _climb = Climb(posicao1, posicao4, posicao1Stage2, posicao2Stage2);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => vidas -= BossRules.Damage(other);

    private protected override void Stage1() => _loop.Follow();

    private protected override void Stage2()
    {
        BossRules.SetActive(armaBulletHell, true);
        _climb.Follow();
    }

    private void FaceTheTravel(int leg)
    {
        if (leg == 0) Face(true);
        else if (leg == 2) Face(false);
    }
}
