using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Game.Enemies;

/// <summary>
/// The main enemy: flies one of five straight patterns, loses a life to each player shot and to
/// ramming the ship (3 lives, or 1 for a weak <see cref="horizontal"/> one), dies at once in a
/// missile's blast, and on death explodes, leaves a chance pickup behind and pays the kill award.
/// A dead enemy is deactivated, not destroyed, so a pool can fly it again with fresh lives.
/// </summary>
public class Inimigo : ScoringEnemy
{
    public enum Movimentacoes
    {
        SelecionarUmaMovimentacao = 0,
        Vertical = 1,
        HorizontalDir = 2,
        HorizontalEsq = 3,
        DiagonalDir = 4,
        DiagonalEsq = 5,
    }

    public DropSomething? drop;
    public int vida;
    public Movimentacoes movimentacoes;
    public bool horizontal;

    protected override void Start()
    {
        base.Start();
        drop = GetComponent<DropSomething>();
    }

    protected override void OnEnable()
    {
        vida = horizontal ? 1 : 3;
    }

    // The velocity is written every step, so a changed speed applies at once; the death check
    // comes after it, so a kill lands at the step after the hit that took the last life.
    protected override void FixedUpdate()
    {
        if (rb2d != null)
        {
            switch (movimentacoes)
            {
                case Movimentacoes.Vertical:
                    rb2d.Velocity = new Vector2(0f, -speed);
                    break;
                case Movimentacoes.HorizontalDir:
                    rb2d.Velocity = new Vector2(speed, 0f);
                    break;
                case Movimentacoes.HorizontalEsq:
                    rb2d.Velocity = new Vector2(-speed, 0f);
                    break;
                case Movimentacoes.DiagonalDir:
                    rb2d.Velocity = new Vector2(speed, -speed);
                    break;
                case Movimentacoes.DiagonalEsq:
                    rb2d.Velocity = new Vector2(-speed, -speed);
                    break;
            }
        }
        if (vida <= 0) Morrer();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro) || other.CompareTag(Tags.Player)) vida -= 1;
        if (other.CompareTag(Tags.Missil)) Morrer();
    }

    /// <summary>The death: explosion, out of play, a drop attempt, the explosion sound and the kill award.</summary>
    public void Morrer()
    {
        LevelRun.Kill(GameObject);
        Explode();
        GameObject.SetActive(false);
        ClearExplosion();
        if (drop != null) drop.Drop();
        TocaExplosao();
        GiveKillAward();
    }

    public void TocaExplosao() => ExplosionChannels.TocaExplosao();
}
