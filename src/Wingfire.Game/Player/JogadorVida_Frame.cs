using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Hud;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Player;

// Each frame: the death flight's push or the play-area clamp, the lives label, and the game over.
public partial class JogadorVida
{
    private const float BoundX = 2f;
    private const float BoundY = 4.3f;

    private NumberLabel _scoreLabel;
    private NumberLabel _coinsLabel;

    protected override void Update()
    {
        if (isDead)
        {
            // Once per frame, so the push depends on the frame rate, as it always has. Not in a frame
            // that no game time passed in (paused): the body takes its forces at the next physics step,
            // so a pause's pushes would all land in the first step after it, and a long enough pause
            // throws the ship past the revive trigger in one step, never to come back.
            if (Time.DeltaTime > 0f) rb.AddForce(s_push);
        }
        else
        {
            Vector3 p = Transform.Position;
            Transform.Position = new Vector3(Mathf.Clamp(p.X, -BoundX, BoundX), Mathf.Clamp(p.Y, -BoundY, BoundY), p.Z);
        }

        _livesLabel.Show(vidasText, vidas, suffix: "x");
        vidasText.Color = vidas == vidasMax ? s_yellow : s_white;

        // A heal at full lives shows once, in white; the label keeps this frame's text.
        if (vidas > vidasMax) vidas = vidasMax;

        if (vidas != 0) return;
        GameOver();
    }

    private void GameOver()
    {
        FichasManager? carteira = FichasManager.Instance;
        if (carteira != null) carteira.morreu = true;
        if (jogadorEspecial.ativo) SoundChannels.ShotLoop(false);
        player.RemovePontos();
        _scoreLabel.Show(pontosTxt, player.pontos);
        _coinsLabel.Show(moedasTxt, moedasGanhas);
        RetryUI.SetActive(carteira != null && carteira.fichas > 0);

        efeito = Instantiate(hitEffect, Transform.Position, Quaternion.Identity);
        GameObject.SetActive(false);
        AudioManager? registro = AudioManager.Instance;
        if (registro != null) registro.Play("Explosao");
        Destroy(efeito, EffectDelay);
        Time.TimeScale = 0f;
        for (int i = 0; i < Ativos.Length; i++) Ativos[i].SetActive(true);
        for (int i = 0; i < Inativos.Length; i++) Inativos[i].SetActive(false);
    }
}
