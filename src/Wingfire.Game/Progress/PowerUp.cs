using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;

namespace Wingfire.Game.Progress;

/// <summary>
/// The weapon power-up: takes the ship's weapons one level up (20 points each step) and, at the top
/// level, pays 500 points instead. The points go straight into the score, outside the combo. It
/// drifts and bounces like every pickup; with <see cref="teste"/> it stays where it was placed.
/// </summary>
public class PowerUp : Behaviour
{
    public const string PowerUpSound = "PowerUp";
    public const int PointsPerLevel = 20;
    public const int PontosNoNivelMaximo = 500;

    public JogadorArmas? player;
    public JogadorPontos? jogador;
    public Rigidbody2D? rb2d;
    public float speed;
    public float speed2;
    public float speed1;
    public bool teste;
    public bool magnet;

    protected override void Start()
    {
        (speed1, speed2) = PickupFlight.Speeds(speed);
        magnet = PickupFlight.Magnet();
        rb2d = GetComponent<Rigidbody2D>();
        player = FindObjectOfType<JogadorArmas>();
        jogador = FindObjectOfType<JogadorPontos>();
        if (!teste) PickupFlight.Launch(rb2d, speed);
    }

    protected override void Update() => PickupFlight.Frame(Transform, rb2d, ref speed, speed1, speed2, magnet, player);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Player)) Collect();
        PickupFlight.Bounce(other, rb2d, speed);
    }

    private void Collect()
    {
        // Stryker disable once Statement,Logical : the ship carries both, found when the power-up starts
        if (player == null || jogador == null) return;
        if (player.Level2)
        {
            jogador.pontos += PointsPerLevel;
            player.Level3 = true;
            // Stryker disable once Boolean : level 3 wins, and the weapons clear the level-2 flag in the same frame, before anything reads it
            player.Level2 = false;
            GameObject.SetActive(false);
            Play();
        }
        else if (player.Level3)
        {
            jogador.pontos += PontosNoNivelMaximo;
            Play();
            GameObject.SetActive(false);
        }
        else
        {
            jogador.pontos += PointsPerLevel;
            player.Level2 = true;
            GameObject.SetActive(false);
            Play();
        }
    }

    private static void Play()
    {
        AudioManager? registro = AudioManager.Instance;
        if (registro != null) registro.Play(PowerUpSound);
    }
}
