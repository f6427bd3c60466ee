using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// A mini-boss that flies designer-placed waypoints with its <see cref="BossBody"/>. Its frame is
/// the same for each: travel; in stage 1 its two regular weapons on and its stage-1 route; in stage
/// 2 its entry waypoint, the regular weapons off and its stage-2 rules; the switch to stage 2 at its
/// threshold, and its death.
/// </summary>
public abstract class WaypointMiniBoss : MiniBossBase, IBoss
{
    public GameObject? armaNormal;
    public GameObject? armaNormal2;
    public Vector3 alvoAtual;
    public bool stage1;
    public bool stage2;
    public float speed2;
    public Transform? posicao1;
    public Transform? posicao2;
    public Transform? posicao1Stage2;
    public Transform? posicao2Stage2;
    public bool primeiroToque;
    public bool move;
    public bool enterStage2;

    /// <summary>Made with its component, so that a contact is handled even before the first frame.</summary>
    private protected readonly BossBody Body;

    private protected WaypointMiniBoss() => Body = new BossBody(this);

    BossFields IBoss.Fields => new(ref alvoAtual, ref move, ref stage1, ref stage2, speed, vidas, rb2d);

    /// <summary>The lives at which the second stage takes over.</summary>
    private protected abstract int Stage2Lives { get; }

    /// <summary>The waypoint the first frame of stage 2 heads for.</summary>
    private protected abstract Transform? Stage2Entry { get; }

    /// <summary>Whether the lives left mean death.</summary>
    private protected virtual bool Dead => vidas < 0;

    /// <summary>Its second speed is half its starting speed.</summary>
    protected override void Start()
    {
        base.Start();
        speed2 = speed * 0.5f;
    }

    protected override void Update()
    {
        Body.Travel();

        if (stage1)
        {
            BossRules.SetActive(armaNormal, armaNormal2, true);
            Stage1();
        }
        else if (stage2)
        {
            Body.EnterStage2(ref enterStage2, Stage2Entry);
            BossRules.SetActive(armaNormal, armaNormal2, false);
            Stage2();
        }

        if (vidas <= Stage2Lives) Body.SwitchToStage2();
        if (Dead) Die();
    }

    /// <summary>A stage-1 frame after the regular weapons are on.</summary>
    private protected abstract void Stage1();

    /// <summary>A stage-2 frame after the entry and the regular weapons off.</summary>
    private protected abstract void Stage2();
}
