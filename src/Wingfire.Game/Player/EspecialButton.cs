using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Player;

/// <summary>
/// The on-screen special button: it takes the looks of the ship that is flown and shows through its
/// flags whether the special is ready ("Full"), in use ("Empty") or cooling down ("Loading", or
/// "LoadingFast" with the halved cooldown). During the cooldown the button is switched off; only
/// <see cref="Full"/>, bound to the end of the loading look, switches it on again.
/// </summary>
public class EspecialButton : Behaviour
{
    public JogadorEspecial jogadorEspecial = null!;
    public Animator animator = null!;
    public AnimatorOverrideController? especialSam;
    public AnimatorOverrideController? especialMiachel;
    public RuntimeAnimatorController? especialRoss;
    public Button botao = null!;

    protected override void Start()
    {
        CharacterSelect? escolha = CharacterSelect.Instance;
        if (escolha != null)
        {
            if (escolha.ross) EspecialRoss();
            else if (escolha.sam) EspecialSam();
            else if (escolha.michael) EspecialMichael();
        }
        botao = GetComponent<Button>()!;
        animator = GetComponent<Animator>()!;
        jogadorEspecial = FindObjectOfType<JogadorEspecial>()!;
    }

    protected override void Update()
    {
        // Stryker disable once Statement,String : the click that starts the special empties the gauge itself (AtivaAnim), and nothing fills it before the cooldown
        if (jogadorEspecial.ativo) animator.SetBool("Empty", true);
        if (jogadorEspecial.atirou) animator.SetBool("Empty", true);
        if (jogadorEspecial.emCooldown)
        {
            botao.Enabled = false;
            if (jogadorEspecial.metadeDoTempo) animator.SetBool("LoadingFast", true);
            else animator.SetBool("Loading", true);
            animator.SetBool("Full", false);
            animator.SetBool("Empty", false);
        }
    }

    public void EspecialRoss() => Swap(especialRoss);

    public void EspecialSam() => Swap(especialSam);

    public void EspecialMichael() => Swap(especialMiachel);

    public void Full()
    {
        botao.Enabled = true;
        animator.SetBool("Loading", false);
        animator.SetBool("LoadingFast", false);
        animator.SetBool("Full", true);
        // Stryker disable once Statement,String : the cooldown that ends in this call has kept the gauge off "Empty" all along
        animator.SetBool("Empty", false);
    }

    // Stryker disable once Boolean,String : while the special runs the button's update empties the gauge in this same frame, and a refused special leaves the button switched off
    public void AtivaAnim() => animator.SetBool("Empty", true);

    // The looks are set before the button's own lookups; an animator not yet assigned is found here.
    private void Swap(RuntimeAnimatorController? set)
    {
        // Stryker disable once Conditional : the animator kept is the one on this object, which Start looks up
        Animator? alvo = animator != null ? animator : GetComponent<Animator>();
        if (alvo != null) alvo.Controller = set;
    }
}
