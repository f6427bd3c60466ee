using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// A mini-boss's damage looks: the flags "Dano2", "Dano3" and "Dano4" of its animator, set as the
/// life of the mini-boss on the same object falls to three quarters, a half and a quarter of what it
/// had at its first frame, and never cleared. It only looks: the mini-boss's rules keep its life and
/// its death (which switches it off at once, so the final look, "DanoFinal", is never asked for).
/// </summary>
public class MiniBossLooks : Behaviour
{
    private Animator? _animator;
    private MiniBossBase? _boss;
    private int _start;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _boss = GetComponent<MiniBossBase>();
        _start = _boss?.vidas ?? 0;
    }

    protected override void Update()
    {
        if (_animator is null || _boss is null || _start <= 0) return;
        int life = _boss.vidas;
        // Whole-number shares: 4 × life against 3 × start, and so on, so a look comes at the same hit on every machine.
        if (4 * life <= 3 * _start) _animator.SetBool(BossHealth.Dano2, true);
        if (2 * life <= _start) _animator.SetBool(BossHealth.Dano3, true);
        if (4 * life <= _start) _animator.SetBool(BossHealth.Dano4, true);
    }
}
