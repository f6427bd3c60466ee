using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// Which levels are open. Level 1 always is; each of levels 2 to 6 opens for good when the boss of
/// the level before it falls (the bosses set the flags directly). Saved every 2 s of game time.
/// </summary>
public sealed class EstadoDasFases : Behaviour
{
    public static EstadoDasFases? Instance;

    public bool fase2;
    public bool fase3;
    public bool fase4;
    public bool fase5;
    public bool fase6;

    private const string Fase2Key = "estadoFase2";
    private const string Fase3Key = "estadoFase3";
    private const string Fase4Key = "estadoFase4";
    private const string Fase5Key = "estadoFase5";
    private const string Fase6Key = "estadoFase6";

    protected override void Awake() => PersistentSingleton.Claim(ref Instance, this);

    protected override void Start()
    {
        // Each level is read on its own: an open level 4 does not open 2 and 3.
        fase2 = PlayerPrefs.GetInt(Fase2Key) != 0;
        fase3 = PlayerPrefs.GetInt(Fase3Key) != 0;
        fase4 = PlayerPrefs.GetInt(Fase4Key) != 0;
        fase5 = PlayerPrefs.GetInt(Fase5Key) != 0;
        fase6 = PlayerPrefs.GetInt(Fase6Key) != 0;
        InvokeRepeating(nameof(UpdateEstados), 1f, 2f);
    }

    /// <summary>
    /// The victory screen stops game time, and with it the periodic save: quitting from there must
    /// still keep the level the boss just opened.
    /// </summary>
    protected override void OnApplicationQuit() => UpdateEstados();

    public void UpdateEstados()
    {
        PlayerPrefs.SetInt(Fase2Key, fase2 ? 1 : 0);
        PlayerPrefs.SetInt(Fase3Key, fase3 ? 1 : 0);
        PlayerPrefs.SetInt(Fase4Key, fase4 ? 1 : 0);
        PlayerPrefs.SetInt(Fase5Key, fase5 ? 1 : 0);
        PlayerPrefs.SetInt(Fase6Key, fase6 ? 1 : 0);
        PlayerPrefs.Save();
    }
}
