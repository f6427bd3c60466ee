/*
 * Checks the on-screen button of the ship's special: which animator controller it takes for the
 * pilot flown, and how its animator flags and enabled state follow the special through use and
 * cooldown. Build adds a button to a rig's level and wires its click to the special and to the
 * button's own animation; the tests then click, step the rig and compare both sides. Build has to
 * run before the first step, since the button picks its looks and finds its partners in the frames
 * that follow.
 */
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class EspecialButtonTests
{
    /// <summary>
    /// Keeps the controllers beside the built parts so that a test can compare by reference which
    /// one the animator holds.
    /// </summary>
    private sealed record ButtonRig(Button Button, Animator Animator, EspecialButton Special, AnimatorController Authored,
        AnimatorController Ross, AnimatorOverrideController Sam, AnimatorOverrideController Michael);

    /// <summary>
    /// Every controller made here has the same four flags, with Full on at the start, so the flags
    /// can be set whichever controller the button ends up with.
    /// </summary>
    private static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        c.AddBool("Full", true);
        c.AddBool("Empty");
        c.AddBool("Loading");
        c.AddBool("LoadingFast");
        c.AddState("Full", null);
        return c;
    }

    private static ButtonRig Build(ShipRig rig)
    {
        ButtonRig built = null!;
        rig.Runtime.Build(() =>
        {
            // The authored controller has a name of its own, so a button that was given no pilot's
            // looks can be told from one that took Ross's. The other two are overrides on top of
            // Ross's and share its flags.
            AnimatorController authored = Controller("Autorado"), ross = Controller("Ross");
            var sam = new AnimatorOverrideController("Sam", ross);
            var michael = new AnimatorOverrideController("Michael", ross);
            var go = new GameObject("EspecialButton");
            Button button = go.AddComponent<Button>();
            Animator animator = go.AddComponent<Animator>(a => a.Controller = authored);
            EspecialButton especial = go.AddComponent<EspecialButton>(e =>
            {
                e.especialRoss = ross;
                e.especialSam = sam;
                e.especialMiachel = michael;
            });
            // One click has two targets, the ship's special and the button's animation. Naming
            // them with nameof keeps the name-based calls in step when a method is renamed.
            button.OnClick.AddCall(rig.Special, nameof(JogadorEspecial.AtivaEspecial));
            button.OnClick.AddCall(especial, nameof(EspecialButton.AtivaAnim));
            built = new ButtonRig(button, animator, especial, authored, ross, sam, michael);
        });
        return built;
    }

    [Theory]
    [InlineData("ross", "Ross")]
    [InlineData("sam", "Sam")]
    [InlineData("michael", "Michael")]
    [InlineData(null, "Autorado")]
    public void The_button_takes_the_looks_of_the_ship_flown(string? pilot, string looks)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = pilot });
        ButtonRig b = Build(rig);

        rig.Step();

        Assert.Equal(looks, b.Animator.Controller!.Name);
        Assert.Same(rig.Special, b.Special.jogadorEspecial);
        Assert.Same(b.Button, b.Special.botao);
    }

    /// <summary>
    /// The special lasts 0.5 s, so 0.6 s after the click the cooldown has just begun. It takes 5 s
    /// when halved and 10 s otherwise, and each length has its own loading flag, with the other one
    /// off.
    /// </summary>
    [Theory]
    [InlineData(false, "Loading", "LoadingFast")]
    [InlineData(true, "LoadingFast", "Loading")]
    public void The_cooldown_shows_its_loading_look_and_keeps_the_button_off_until_Full(bool halved, string shown, string other)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "ross", SpecialTime = 0.5f, MetadeTempo = halved });
        ButtonRig b = Build(rig);
        rig.Step();

        Assert.True(b.Button.Click());
        rig.Step();
        Assert.True(b.Animator.GetBool("Empty"));

        rig.StepSeconds(0.6f);
        Assert.True(rig.Special.emCooldown);
        Assert.False(b.Button.Enabled);
        Assert.True(b.Animator.GetBool(shown));
        Assert.False(b.Animator.GetBool(other));
        Assert.False(b.Animator.GetBool("Full"));
        Assert.False(b.Animator.GetBool("Empty"));

        // The cooldown is over on the ship's side here, yet the button stays off and refuses a
        // click. Only the call to Full turns it on again, after which a click starts the special
        // once more.
        rig.StepSeconds(halved ? 5f : 10f);
        Assert.False(rig.Special.emCooldown);
        Assert.False(b.Button.Enabled);
        Assert.False(b.Button.Click());

        b.Special.Full();
        Assert.True(b.Button.Enabled);
        Assert.True(b.Animator.GetBool("Full"));
        Assert.False(b.Animator.GetBool(shown));
        Assert.True(b.Button.Click());
        Assert.True(rig.Special.ativo);
    }

    /// <summary>
    /// Empty is cleared by hand and the special is called directly, not through the click, so the
    /// flag can only come back on because the button noticed the missile. One missile of three
    /// starts no cooldown, and the button stays usable.
    /// </summary>
    [Fact]
    public void A_missile_just_fired_shows_the_button_empty()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "sam", Missiles = 3 });
        ButtonRig b = Build(rig);
        rig.Step();
        b.Animator.SetBool("Empty", false);

        rig.Special.AtivaEspecial();
        rig.Step();

        Assert.True(b.Animator.GetBool("Empty"));
        Assert.True(b.Button.Enabled);
    }

    /// <summary>
    /// With the animator field emptied, the call has to find the component again by itself before
    /// it can set Sam's controller.
    /// </summary>
    [Fact]
    public void The_looks_can_be_given_before_the_animator_is_looked_up()
    {
        using ShipRig rig = ShipRig.Create();
        ButtonRig b = Build(rig);
        rig.Step();
        b.Special.animator = null!;

        b.Special.EspecialSam();

        Assert.Same(b.Sam, b.Animator.Controller);
    }
}
