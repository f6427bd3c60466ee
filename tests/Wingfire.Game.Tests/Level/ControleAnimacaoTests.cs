/*
 * Checks that ControleAnimacao and ControleAnimacaoGenerico turn a chosen enum value into an
 * animator flag of the same name. Tile builds an object whose controller knows the flags of both
 * selectors and lets the test add one selector to it. Stepping the LevelRig makes the selector
 * act, and FlagsSet then counts the flags that are on over both groups, so a stray flag from
 * either one shows up.
 */
using Wingfire.Engine;
using Wingfire.Game.Level;
using Xunit;

namespace Wingfire.Game.Tests.Level;

public class ControleAnimacaoTests
{
    /// <summary>
    /// Used both to register the flags and to count them, so a name missing here would be neither
    /// known to the controller nor noticed by FlagsSet.
    /// </summary>
    private static readonly string[] s_ocean =
        { "OceanoReto01", "OceanoReto02", "OceanoReto03", "OceanoReto04", "OceanoHori01", "OceanoHori02", "OceanoHori03", "OceanoHori04" };

    private static Animator Tile(LevelRig rig, System.Action<GameObject> add)
    {
        Animator animator = null!;
        rig.Runtime.Build(() =>
        {
            var controller = new AnimatorController("Tile");
            foreach (string flag in s_ocean) controller.AddBool(flag);
            // The two-digit format gives Animacao01 for 1 and Animacao10 for 10, the spelling the
            // generic selector's flags use.
            for (int i = 1; i <= 10; i++) controller.AddBool($"Animacao{i:00}");
            controller.AddState("Parado", null);
            var go = new GameObject("Oceano");
            go.AddComponent<SpriteRenderer>();
            animator = go.AddComponent<Animator>(a => a.Controller = controller);
            // Runs inside the same Build and after the animator has its controller, so the
            // selector joins an object that is already complete.
            add(go);
        });
        return animator;
    }

    private static int FlagsSet(Animator animator)
    {
        int n = 0;
        foreach (string flag in s_ocean) if (animator.GetBool(flag)) n++;
        for (int i = 1; i <= 10; i++) if (animator.GetBool($"Animacao{i:00}")) n++;
        return n;
    }

    [Theory]
    [InlineData(ControleAnimacao.Animacoes.OceanoReto01, "OceanoReto01")]
    [InlineData(ControleAnimacao.Animacoes.OceanoHori02, "OceanoHori02")]
    [InlineData(ControleAnimacao.Animacoes.OceanoHori04, "OceanoHori04")]
    public void The_ocean_selector_sets_the_flag_of_its_choice(ControleAnimacao.Animacoes choice, string flag)
    {
        using var rig = new LevelRig();
        Animator animator = Tile(rig, go => go.AddComponent<ControleAnimacao>(c => c.Animacao = choice));

        rig.Runtime.Step(LevelRig.Frame);
        Assert.True(animator.GetBool(flag));
        // Cleared by hand, so that finding it set after the next step proves a second write and
        // not a leftover of the first.
        animator.SetBool(flag, false);
        rig.Runtime.Step(LevelRig.Frame);

        // Set again on every frame.
        Assert.True(animator.GetBool(flag));
        Assert.Equal(1, FlagsSet(animator));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-1)]
    public void Nothing_chosen_or_an_unknown_choice_sets_no_flag(int value)
    {
        using var rig = new LevelRig();
        // C# does not check a cast from int to an enum, so values without a matching name reach
        // the selector as they are.
        Animator animator = Tile(rig, go => go.AddComponent<ControleAnimacao>(c => c.Animacao = (ControleAnimacao.Animacoes)value));

        rig.Runtime.StepFrames(3);

        Assert.Equal(0, FlagsSet(animator));
    }

    [Theory]
    [InlineData(ControleAnimacaoGenerico.Animacoes.Animacao10, "Animacao10")]
    [InlineData(ControleAnimacaoGenerico.Animacoes.Animacao01, "Animacao01")]
    public void The_generic_selector_sets_its_numbered_flag(ControleAnimacaoGenerico.Animacoes choice, string flag)
    {
        using var rig = new LevelRig();
        Animator animator = Tile(rig, go => go.AddComponent<ControleAnimacaoGenerico>(c => c.Animacao = choice));

        rig.Runtime.Step(LevelRig.Frame);

        Assert.True(animator.GetBool(flag));
        Assert.Equal(1, FlagsSet(animator));
    }

    [Fact]
    public void A_changed_choice_sets_a_second_flag_and_leaves_the_first()
    {
        using var rig = new LevelRig();
        ControleAnimacao selector = null!;
        Animator animator = Tile(rig, go => selector = go.AddComponent<ControleAnimacao>(c => c.Animacao = ControleAnimacao.Animacoes.OceanoReto02));
        rig.Runtime.Step(LevelRig.Frame);

        // The selector writes true for its present choice and does not clear the former one, so
        // both flags are on after this step. Code that changes the choice in play has to reset the
        // old flag itself.
        selector.Animacao = ControleAnimacao.Animacoes.OceanoHori01;
        rig.Runtime.Step(LevelRig.Frame);

        Assert.True(animator.GetBool("OceanoReto02"));
        Assert.True(animator.GetBool("OceanoHori01"));
    }
}
