using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// The one wallet of the run: tokens, gold, control sensitivity and the first-start markers. It lives
/// in the first scene, survives every load, and every other component reaches it through
/// <see cref="Instance"/> and changes its fields directly; the wallet never checks a spend.
/// </summary>
public sealed class FichasManager : Behaviour
{
    public static FichasManager? Instance;

    public int fichas;
    public int ouro;
    public static string fichaString = "fichaString";
    public int anunciosTocados;
    public int firstRun;
    public bool morreu;
    public bool primeiraVez;
    public float speed;

    private const string OuroKey = "ouro";
    private const string FirstRunKey = "savedFirstRun";
    private const string PrimeiraVezKey = "primeiraVez";
    private const string SpeedKey = "speedPlayer";

    private const float StartingSpeed = 15f;
    private const int StartingTokens = 10;

    /// <summary>The ship's drag sensitivity until the player sets one (the in-game slider's starting value).</summary>
    public const float DefaultSensitivity = 8f;

    /// <summary>
    /// The one drag sensitivity: both sliders show it and the ship flies at it. It is <see cref="speed"/>
    /// once the player has set one; before that, a value the settings screen stored without marking
    /// it as set (as it once did), else <see cref="DefaultSensitivity"/>. The 15 that <see cref="speed"/>
    /// holds after a first start is never flown.
    /// </summary>
    public float Sensitivity =>
        primeiraVez ? speed : PlayerPrefs.HasKey(SpeedKey) ? PlayerPrefs.GetFloat(SpeedKey) : DefaultSensitivity;

    protected override void Awake() => PersistentSingleton.Claim(ref Instance, this);

    protected override void Start()
    {
        primeiraVez = PlayerPrefs.GetInt(PrimeiraVezKey) != 0;
        // A stored sensitivity counts only once the player has set one on purpose.
        speed = primeiraVez ? PlayerPrefs.GetFloat(SpeedKey) : StartingSpeed;
        morreu = true;
        ouro = PlayerPrefs.GetInt(OuroKey);
        firstRun = PlayerPrefs.GetInt(FirstRunKey);
        fichas = PlayerPrefs.GetInt(fichaString);
        if (firstRun == 0)
        {
            // Nothing is written here: the first periodic save stores both.
            fichas = StartingTokens;
            firstRun = 1;
        }
        InvokeRepeating(nameof(SalvaFichas), 1f, 2f);
    }

    protected override void OnApplicationQuit() => UpdateFichas();

    public void SomaFichas(int numero)
    {
        fichas += numero;
        UpdateFichas();
    }

    public void SomaOuro(int numero)
    {
        ouro += numero;
        UpdateFichas();
    }

    /// <summary>Writes gold and tokens and flushes the store at once.</summary>
    public void UpdateFichas()
    {
        PlayerPrefs.SetInt(OuroKey, ouro);
        PlayerPrefs.SetInt(fichaString, fichas);
        fichas = PlayerPrefs.GetInt(fichaString);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The periodic save (written, not flushed: the shop and level states flush in the same frame).
    /// Gold goes with it, so a shop purchase, whose upgrade the shop state saves within 2 s, cannot
    /// come back after a crash with its gold unspent.
    /// </summary>
    public void SalvaFichas()
    {
        PlayerPrefs.SetInt(fichaString, fichas);
        PlayerPrefs.SetInt(FirstRunKey, firstRun);
        PlayerPrefs.SetInt(OuroKey, ouro);
    }

    /// <summary>Writes the sensitivity without touching <see cref="speed"/>; callers set it first.</summary>
    public void SalvaSpeed(float vel) => PlayerPrefs.SetFloat(SpeedKey, vel);

    public void SalvaPrimeiraVez()
    {
        primeiraVez = true;
        PlayerPrefs.SetInt(PrimeiraVezKey, 1);
        PlayerPrefs.Save();
    }

    public void SomaNoInico() => PlayerPrefs.SetInt(FirstRunKey, firstRun);

    /// <summary>Clears the stored first-start marker only; the next periodic save writes it back.</summary>
    public void ResetVezesJogadas() => PlayerPrefs.SetInt(FirstRunKey, 0);

    public void SomaAnuncio() => anunciosTocados += 1;
}
