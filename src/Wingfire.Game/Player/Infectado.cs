using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Game.Player;

/// <summary>
/// A rescue target: the ship saves it by staying in contact for <see cref="tempoParaSalvar"/>
/// seconds in all. The countdown is never reset, so separate touches add up.
/// </summary>
public class Infectado : Behaviour
{
    public float tempoParaSalvar;
    public JogadorPontos? player;
    public int pontos;

    protected override void Start()
    {
        player = FindObjectOfType<JogadorPontos>();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Player)) tempoParaSalvar -= Time.FixedDeltaTime;
    }

    protected override void Update()
    {
        if (tempoParaSalvar > 0f) return;
        if (player != null)
        {
            player.infectados += 1;
            player.pontos += pontos;
        }
        LevelRun.Rescue();
        GameObject.SetActive(false);
    }
}
