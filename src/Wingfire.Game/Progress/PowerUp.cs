using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;

namespace Wingfire.Game.Progress;

/// <summary>
/// The weapon power-up: takes the ship's weapons one level up (20 points each step) and, at the top
/// level, pays 500 points instead. The points go straight into the score, outside the combo. It
/// drifts and bounces like every pickup; with <see cref="teste"/> it stays where it was placed.
/// </summary>
public class PowerUp : DriftingPickup
{
    public const string PowerUpSound = "PowerUp";
    public const int PointsPerLevel = 20;
    public const int PontosNoNivelMaximo = 500;

    public JogadorArmas? player;
    public JogadorPontos? jogador;
    public bool teste;

    private protected override Component? MagnetTarget => player;

    private protected override bool Launched => !teste;

    private protected override void FindShip()
    {
        player = FindObjectOfType<JogadorArmas>();
        jogador = FindObjectOfType<JogadorPontos>();
    }

    private protected override void TakenByShip()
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
