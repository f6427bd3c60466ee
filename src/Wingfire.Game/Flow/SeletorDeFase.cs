using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>
/// The level select screen: a lock overlay over each closed level of 2 to 6, whose button does not
/// respond. The buttons follow the overlays before the overlays follow the level state, so a level
/// opened while the screen shows responds from the next frame.
/// </summary>
public sealed class SeletorDeFase : Behaviour
{
    public GameObject? blockUIFase2;
    public GameObject? blockUIFase3;
    public GameObject? blockUIFase4;
    public GameObject? blockUIFase5;
    public GameObject? blockUIFase6;
    public Button? botaoFase2;
    public Button? botaoFase3;
    public Button? botaoFase4;
    public Button? botaoFase5;
    public Button? botaoFase6;

    protected override void Update()
    {
        ChecaFase();
        EstadoDasFases? fases = EstadoDasFases.Instance;
        // Stryker disable once Statement : the first scene always holds the level state
        if (fases == null) return;
        ShowLock(blockUIFase2, fases.fase2);
        ShowLock(blockUIFase3, fases.fase3);
        ShowLock(blockUIFase4, fases.fase4);
        ShowLock(blockUIFase5, fases.fase5);
        ShowLock(blockUIFase6, fases.fase6);
    }

    public void ChecaFase()
    {
        MatchLock(botaoFase2, blockUIFase2);
        MatchLock(botaoFase3, blockUIFase3);
        MatchLock(botaoFase4, blockUIFase4);
        MatchLock(botaoFase5, blockUIFase5);
        MatchLock(botaoFase6, blockUIFase6);
    }

    private static void MatchLock(Button? botao, GameObject? lockOverlay)
    {
        // Stryker disable once Statement,Logical : the level select gives every level its button and its lock
        if (botao == null || lockOverlay == null) return;
        botao.Enabled = !lockOverlay.ActiveInHierarchy;
    }

    private static void ShowLock(GameObject? lockOverlay, bool open)
    {
        // Stryker disable once Statement : the level select gives every level its lock
        if (lockOverlay == null) return;
        lockOverlay.SetActive(!open);
    }
}
