using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// The ship picked for the next game. The choice is written every 2 s but never read back: every run
/// of the application begins with no ship chosen.
/// </summary>
public sealed class CharacterSelect : Behaviour
{
    public static CharacterSelect? Instance;

    public bool ross;
    public bool sam;
    public bool michael;

    private const string RossKey = "estadoRoss";
    private const string SamKey = "estadoSam";
    private const string MichaelKey = "estadoMichael";

    protected override void Awake() => PersistentSingleton.Claim(ref Instance, this);

    protected override void Start() => InvokeRepeating(nameof(AtualizaEstado), 1f, 2f);

    public void AtualizaEstado()
    {
        PlayerPrefs.SetInt(RossKey, ross ? 1 : 0);
        PlayerPrefs.SetInt(SamKey, sam ? 1 : 0);
        PlayerPrefs.SetInt(MichaelKey, michael ? 1 : 0);
        PlayerPrefs.Save();
    }
}
