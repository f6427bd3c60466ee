using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The payoff of a boss's or mini-boss's death, on its body. A boss starts its <see cref="chain"/>
/// of blasts when its final damage look begins ("DanoFinal"); the chain bursts at its end or when
/// the boss dies, whichever comes first, so the whole show fits in the death's own time, also for
/// the final boss, whose death rolls the credits at once. A mini-boss dies in one frame: its chain starts then and bursts at its
/// end. With <see cref="sweepBullets"/> (the bosses) every enemy bullet in play vanishes in sparks
/// at the death; the player's shots fly on.
/// </summary>
public class BossFinale : Behaviour
{
    public GameObject? chain;
    public bool sweepBullets;
    public GameObject? spark;

    private Animator? _animator;
    private BlastChain? _running;

    /// <summary>The chain started for this body, or null before.</summary>
    public BlastChain? Running => _running;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (_running == null && _animator != null && _animator.GetBool(BossHealth.DanoFinal)) Begin();
    }

    /// <summary>The hook of every death: bursts the running chain (a boss) or starts one (a mini-boss), and sweeps the bullets.</summary>
    public static void Die(Behaviour body)
    {
        BossFinale? finale = body.GetComponent<BossFinale>();
        if (finale == null) return;
        if (finale._running != null) finale._running.Finish();
        else finale.Begin();
        if (finale.sweepBullets) BulletSweep.Clear(finale.spark);
    }

    private void Begin()
    {
        if (chain == null) return;
        GameObject go = Instantiate(chain, Transform.Position, Quaternion.Identity);
        _running = go.GetComponent<BlastChain>();
        _running?.Follow(Transform);
    }
}
