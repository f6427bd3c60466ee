using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// What every level boss does the same way: finding the ship's parts and starting its descent,
/// stopping at its stop zone, and the start of each frame (health bar, travel, damage looks and
/// the switch to the second stage).
/// </summary>
internal static class BossBrainSteps
{
    /// <summary>The ship's life, animations and score, the boss's own animator and body, and the descent under way.</summary>
    public static void Prepara(Behaviour boss, out JogadorVida? jogadorVida, out JogadorAnimacoes? anim, out JogadorPontos? player,
        out Animator? animator, out Rigidbody2D rb2d)
    {
        jogadorVida = EngineObject.FindObjectOfType<JogadorVida>();
        anim = EngineObject.FindObjectOfType<JogadorAnimacoes>();
        player = EngineObject.FindObjectOfType<JogadorPontos>();
        animator = boss.GetComponent<Animator>();
        rb2d = boss.GetComponent<Rigidbody2D>()!;
        rb2d.Velocity = BossRules.Descida;
    }

    /// <summary>
    /// A contact with a zone on <paramref name="camada"/> shows the health bar, stops the descent and
    /// lets the boss travel; false, and nothing done, for any other contact.
    /// </summary>
    public static bool Para(Collider2D other, int camada, Slider? healthBar, Rigidbody2D rb2d, ref bool move)
    {
        if (other.GameObject.Layer != camada) return false;
        if (healthBar != null) healthBar.GameObject.SetActive(true);
        rb2d.Velocity = Vector2.Zero;
        move = true;
        return true;
    }

    /// <summary>The bar shows the health, the boss travels, and the health's thresholds set its looks and its stage.</summary>
    public static void Avanca(Behaviour boss, Slider? healthBar, int health, bool move, Vector3 alvo, float speed, Animator? animator,
        ref bool stage1, ref bool stage2)
    {
        if (healthBar != null) healthBar.Value = health;
        if (move) BossRules.Viaja(boss.Transform, alvo, speed);
        if (BossHealth.Aplica(animator, health))
        {
            stage1 = false;
            stage2 = true;
        }
    }
}
