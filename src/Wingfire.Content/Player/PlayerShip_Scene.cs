using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Player;

// Putting the ship in a scene: the revive points, a copy of the template, the interface, and the wires between them.
public static partial class PlayerShip
{
    public const string DeathPointName = "DeathPoint";
    public const string AlivePointName = "AlivePoint";

    /// <summary>
    /// Builds the ship of <paramref name="pilot"/> in the current scene with its interface and
    /// revive points. Creation moments wait until everything is wired.
    /// </summary>
    public static PlayerRig CreateInScene(Runtime runtime, Pilot pilot, Vector3? start = null)
    {
        GameObject template = Template(runtime, pilot);
        PlayerRig rig = null!;
        runtime.Build(() =>
        {
            var deathPoint = new GameObject(DeathPointName);
            deathPoint.Transform.Position = DeathPointPosition;
            var alivePoint = new GameObject(AlivePointName);
            alivePoint.Transform.Position = AlivePointPosition;
            alivePoint.AddComponent<BoxCollider2D>(c => c.Size = AlivePointSize);

            // The ship before its interface, so the special button reads the special of the same frame.
            GameObject ship = EngineObject.Instantiate(template, start ?? StartPosition, Quaternion.Identity);
            PlayerHud hud = PlayerHud.Create(runtime, pilot);
            rig = Wire(ship, hud, deathPoint.Transform, alivePoint);
        });
        return rig;
    }

    private static PlayerRig Wire(GameObject ship, PlayerHud hud, Transform deathPoint, GameObject alivePoint)
    {
        JogadorVida vida = ship.GetComponent<JogadorVida>()!;
        JogadorPontos pontos = ship.GetComponent<JogadorPontos>()!;
        JogadorMovimentoTouch touch = ship.GetComponent<JogadorMovimentoTouch>()!;
        JogadorEspecial special = ship.GetComponent<JogadorEspecial>()!;

        vida.deathPoint = deathPoint;
        vida.alivePoint = alivePoint.Transform;
        vida.vidasText = hud.Lives;
        vida.pontosTxt = hud.FinalScore;
        vida.moedasTxt = hud.Coins;
        vida.RetryUI = hud.RetryPanel;
        vida.Ativos = new[] { hud.GameOverScreen };
        vida.Inativos = new[] { hud.InGame };

        pontos.pontosText = hud.Score;
        hud.ComboReadout.pontos = pontos;

        touch.slider = hud.Slider;
        hud.Slider.OnValueChanged.AddCall(touch, nameof(JogadorMovimentoTouch.AlteraSpeed));

        special.especialUI = hud.SpecialButton.GameObject;
        hud.EspecialButton.jogadorEspecial = special;
        hud.SpecialButton.OnClick.AddCall(special, nameof(JogadorEspecial.AtivaEspecial));

        return new PlayerRig
        {
            Ship = ship,
            Vida = vida,
            Pontos = pontos,
            Touch = touch,
            Armas = ship.GetComponent<JogadorArmas>()!,
            Special = special,
            Animacoes = ship.GetComponent<JogadorAnimacoes>()!,
            Hud = hud,
            DeathPoint = deathPoint,
            AlivePoint = alivePoint,
        };
    }
}
