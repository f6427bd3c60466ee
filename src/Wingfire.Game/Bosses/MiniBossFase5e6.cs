using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The mini-boss of levels 5 and 6: it descends at 1.5 units a second to its stop zone (layer 12),
/// loops four waypoints with its regular weapons, and from 74 lives loops four more at half speed
/// firing its fan weapon. Hits count from the start, also on the way down; every contact slows the
/// background.
/// </summary>
public class MiniBossFase5e6 : WaypointMiniBoss
{
    public const int Stage2Threshold = 74;

    public GameObject? armaBulletHell;
    public Transform? posicao3;
    public Transform? posicao4;
    public Transform? posicao3Stage2;
    public Transform? posicao4Stage2;

    private WaypointRoute _loop = null!;
    private WaypointRoute _stage2 = null!;

    private protected override int Stage2Lives => Stage2Threshold;

    private protected override Transform? Stage2Entry => posicao1Stage2;

    protected override void Start()
    {
        base.Start();
        Body.Descend();
        _loop = WaypointRoute.Loop(Body, posicao1, posicao2, posicao3, posicao4);
        _stage2 = WaypointRoute.Loop(Body, posicao1Stage2, posicao2Stage2, posicao3Stage2, posicao4Stage2);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        vidas -= BossRules.Damage(other);
        if (stopParallax != null) stopParallax.ReduzirVelParallax();
        if (!Body.Stop(other, Layers.BossStop)) return;
        Body.FirstStop(ref primeiroToque, posicao1);
    }

    private protected override void Stage1() => _loop.Follow();

    private protected override void Stage2()
    {
        BossRules.SetActive(armaBulletHell, true);
        speed = speed2;
        _stage2.Follow();
    }
}
