using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// The permanent upgrades the shop sells. One persistent object: it loads them when the application
/// starts, seeds the defaults on the first start, and writes all of them back every 2 s. The shop's
/// buttons change the fields directly; the ship reads them when a level starts.
/// </summary>
public sealed class EstadosDaLoja : Behaviour
{
    public static EstadosDaLoja? Instance;

    public int primeiraVez;
    public int jogadorVidaMax;
    public int limiteVida;
    public int jogadorLvl;
    public bool itemMagnet;
    public int aumentaPontos;
    public bool explosaoHit;
    public bool metadeTempoEspecial;

    private const string PrimeiraVezKey = "primeiraVezLoja";
    private const string VidaMaxKey = "jogadorVidaMax";
    private const string LimiteVidaKey = "limiteVida";
    private const string LvlKey = "jogadorLvl";
    private const string MagnetKey = "itemMagnet";
    private const string PontosKey = "aumentaPontos";
    private const string ExplosaoKey = "explosaoHit";
    private const string HalfSpecialTimeKey = "metadeTempoEspecial";

    /// <summary>Shop purchases of maximum lives close after this many.</summary>
    private const int PurchaseLimit = 3;

    protected override void Awake() => PersistentSingleton.Claim(ref Instance, this);

    protected override void Start()
    {
        limiteVida = PlayerPrefs.GetInt(LimiteVidaKey);
        jogadorLvl = PlayerPrefs.GetInt(LvlKey);
        aumentaPontos = PlayerPrefs.GetInt(PontosKey);
        itemMagnet = PlayerPrefs.GetInt(MagnetKey) != 0;
        primeiraVez = PlayerPrefs.GetInt(PrimeiraVezKey);
        explosaoHit = PlayerPrefs.GetInt(ExplosaoKey) != 0;
        metadeTempoEspecial = PlayerPrefs.GetInt(HalfSpecialTimeKey) != 0;
        jogadorVidaMax = PlayerPrefs.GetInt(VidaMaxKey);

        if (primeiraVez == 0)
        {
            // First start: the defaults go to disk before the first frame. The purchases already
            // counted in limiteVida are kept as read.
            aumentaPontos = 1;
            PlayerPrefs.SetInt(PontosKey, 1);
            jogadorLvl = 1;
            PlayerPrefs.SetInt(LvlKey, 1);
            jogadorVidaMax = 5;
            PlayerPrefs.SetInt(VidaMaxKey, 5);
            itemMagnet = false;
            PlayerPrefs.SetInt(MagnetKey, 0);
            explosaoHit = false;
            PlayerPrefs.SetInt(ExplosaoKey, 0);
            metadeTempoEspecial = false;
            PlayerPrefs.SetInt(HalfSpecialTimeKey, 0);
            primeiraVez += 1;
            PlayerPrefs.SetInt(PrimeiraVezKey, 1);
            PlayerPrefs.Save();
        }
        InvokeRepeating(nameof(SalvaAlteracoes), 1f, 2f);
    }

    /// <summary>
    /// The periodic save also runs at quit: a purchase made in the last 2 s, or while the game is paused,
    /// would otherwise be lost while the wallet's quit save keeps its gold spent.
    /// </summary>
    protected override void OnApplicationQuit() => SalvaAlteracoes();

    public void SalvaAlteracoes()
    {
        PlayerPrefs.SetInt(ExplosaoKey, explosaoHit ? 1 : 0);
        PlayerPrefs.SetInt(PontosKey, aumentaPontos);
        PlayerPrefs.SetInt(MagnetKey, itemMagnet ? 1 : 0);
        // Stryker disable once Statement : the marker is 1 from the first start on, seeded and flushed before the first frame, and nothing writes another value
        PlayerPrefs.SetInt(PrimeiraVezKey, primeiraVez);
        PlayerPrefs.SetInt(LimiteVidaKey, limiteVida);
        PlayerPrefs.SetInt(LvlKey, jogadorLvl);
        PlayerPrefs.SetInt(VidaMaxKey, jogadorVidaMax);
        PlayerPrefs.SetInt(HalfSpecialTimeKey, metadeTempoEspecial ? 1 : 0);
        PlayerPrefs.Save();
    }

    /// <summary>One more maximum life unless the purchases are closed; the purchase count stays as it is.</summary>
    public void AumentaVidasMax()
    {
        if (limiteVida == PurchaseLimit) return;
        jogadorVidaMax += 1;
        PlayerPrefs.SetInt(VidaMaxKey, jogadorVidaMax);
    }
}
