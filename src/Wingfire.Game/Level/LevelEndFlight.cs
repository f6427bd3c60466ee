using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Level;

/// <summary>
/// The ship's flight off the top of the screen once the level is won, from wherever the boss's death
/// found it: switched on by the level-end timeline, it takes the ship's controls and its body's
/// drift away and climbs it ever faster until it has left the view, then stops. The life component
/// is switched off for the flight: it keeps the ship inside the play area, and the ship is past harm.
/// </summary>
public class LevelEndFlight : Behaviour
{
    public JogadorVida? jogador;
    public float aceleracao = 9f;
    public float exit = 7f;

    [NonCopied] public float velocidade;

    protected override void OnEnable()
    {
        velocidade = 0f;
        if (jogador == null) return;
        jogador.DefineMovimentacao(false);
        jogador.Enabled = false;
        Rigidbody2D? body = jogador.GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = Vector2.Zero;
    }

    protected override void Update()
    {
        if (jogador == null) return;
        Transform ship = jogador.Transform;
        if (ship.Position.Y >= exit) return;
        velocidade += aceleracao * Time.DeltaTime;
        ship.Translate(new Vector3(0f, velocidade * Time.DeltaTime, 0f));
    }
}
