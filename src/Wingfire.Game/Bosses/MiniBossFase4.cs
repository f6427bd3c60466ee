using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// One of level 4's linked pair of mini-bosses. The primary member owns the pair's life and copies
/// it into its partner every frame; a hit on the secondary also costs the primary (1 for a shot,
/// 30 for a missile). Stage 1 shuttles between two waypoints, the members turned opposite ways;
/// at 75 the pair climbs, halves its speed and loops four waypoints with the stage-2 weapon. At 0
/// the member whose frame comes first blows its partner up with it and scores for the pair.
/// </summary>
public class MiniBossFase4 : ClimbingMiniBoss
{
    public const int Stage2Threshold = 75;

    /// <summary>A missile on the secondary costs the primary this much.</summary>
    public const int MissileDamageToPartner = 30;

    public GameObject? armaNormal3;
    public Transform? posicao3Stage2;
    public Transform? posicao4Stage2;
    public MiniBossFase4? outroMiniBoss;
    public bool miniBoss2;

    private WaypointRoute _shuttle = null!;
    private ClimbRoute _climb = null!;

    private protected override int Stage2Lives => Stage2Threshold;

    private protected override bool Dead => vidas <= 0;

    protected override void Start()
    {
        base.Start();
        _shuttle = WaypointRoute.Loop(Body, FaceTheTravel, posicao1, posicao2);
        _climb = Climb(posicao1, posicao2, posicao1Stage2, posicao2Stage2, posicao3Stage2, posicao4Stage2);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro))
        {
            vidas -= BossRules.ShotDamage;
            if (miniBoss2 && outroMiniBoss != null) outroMiniBoss.vidas -= BossRules.ShotDamage;
        }
        if (other.CompareTag(Tags.Missil))
        {
            vidas -= BossRules.MissileDamage;
            if (miniBoss2 && outroMiniBoss != null) outroMiniBoss.vidas -= MissileDamageToPartner;
        }
    }

    protected override void Update()
    {
        // The primary's life is the pair's life.
        if (!miniBoss2 && outroMiniBoss != null) outroMiniBoss.vidas = vidas;
        base.Update();
    }

    private protected override void Stage1()
    {
        BossRules.SetActive(armaNormal3, false);
        _shuttle.Follow();
    }

    private protected override void Stage2()
    {
        BossRules.SetActive(armaNormal3, true);
        _climb.Follow();
    }

    // The two members turn opposite ways at the same ends of their shuttles.
    private void FaceTheTravel(int leg)
    {
        Face(leg == 0 ? !miniBoss2 : miniBoss2);
    }

    // The partner destroyed here gets no frame step of its own, so the pair scores once.
    private protected override void Die()
    {
        MiniBossFase4? partner = outroMiniBoss;
        if (partner != null)
        {
            if (hitEffect != null)
            {
                GameObject explosion = Instantiate(hitEffect, partner.Transform.Position, Quaternion.Identity);
                Destroy(explosion, MiniBossDeath.RemovalDelay);
            }
            BossFinale.Die(partner);
            Destroy(partner.GameObject);
        }
        base.Die();
    }
}
