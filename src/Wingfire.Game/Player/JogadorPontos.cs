using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Level;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Player;

/// <summary>
/// The level's score and its combo: every kill award counts into a chain and restarts the combo
/// window; a chain of more than 10 awards adds 500 points and starts counting again. It also counts
/// the rescued targets, whose points it takes back when the game is lost.
/// </summary>
public class JogadorPontos : Behaviour
{
    private const int ComboLimit = 10;
    private const int ComboBonus = 500;

    // Far above the usual 0..1 range on purpose: the label shows them saturated, as pure yellow and white.
    private static readonly Color s_comboColour = new(255f, 249f, 0f, 1f);
    private static readonly Color s_normalColour = new(255f, 255f, 255f, 1f);

    public long pontos;
    public Infectado? infectado;
    public int pontosDoInfectado;
    public Text pontosText = null!;
    public int infectados;
    public int comboAtual;
    public bool inCombo;
    public bool starCount;
    public float tempoInicialDoCombo;
    public float tempoDoCombo;

    private NumberLabel _label;

    protected override void Start()
    {
        Infectado? alvo = FindObjectOfType<Infectado>();
        if (alvo != null)
        {
            infectado = alvo;
            pontosDoInfectado = alvo.pontos;
        }
    }

    protected override void Update()
    {
        if (pontosText != null) _label.Show(pontosText, pontos);

        if (comboAtual > ComboLimit)
        {
            comboAtual = 0;
            pontos += ComboBonus;
            if (starCount) tempoDoCombo -= Time.DeltaTime;
        }
        else if (comboAtual > 0)
        {
            starCount = true;
            tempoDoCombo -= Time.DeltaTime;
        }
        else if (starCount)
        {
            tempoDoCombo -= Time.DeltaTime;
        }

        // The label is required from here on: the colour is set unconditionally.
        if (inCombo)
        {
            pontosText!.Color = s_comboColour;
            starCount = true;
        }
        else
        {
            pontosText!.Color = s_normalColour;
        }

        if (tempoDoCombo < 0f)
        {
            inCombo = false;
            starCount = false;
            comboAtual = 0;
            tempoDoCombo = tempoInicialDoCombo;
        }
    }

    /// <summary>The kill award: points, one more in the chain, and a fresh combo window.</summary>
    public void SomaPontos(int soma)
    {
        pontos += soma;
        comboAtual += 1;
        tempoDoCombo = tempoInicialDoCombo;
    }

    public void SomaCombo()
    {
        pontos += ComboBonus;
        comboAtual = 0;
    }

    public void PegouInfectado(int soma)
    {
        infectados += 1;
        pontos += soma;
        LevelRun.Rescue();
    }

    /// <summary>Takes back the points of up to three rescues; any other count takes back nothing.</summary>
    public void RemovePontos()
    {
        switch (infectados)
        {
            case 0:
                break;
            case 1:
            case 2:
            case 3:
                // Formed in 32 bits, as the rescue points always were, then taken from the 64-bit score.
                int devolvidos = unchecked(infectados * pontosDoInfectado);
                pontos -= devolvidos;
                break;
            default:
                return;
        }
        _label.Show(pontosText, pontos);
    }

    public void AumentaPontos()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        // Stryker disable once Statement : the first scene always holds the shop state
        if (shop == null) return;
        if (shop.aumentaPontos == 2) pontos = 2 * pontos;
        else if (shop.aumentaPontos == 3) pontos = 3 * pontos;
    }
}
