/*
 * Opens each boss and mini-boss arena and checks how it is wired, how its fight runs and what a
 * death leads to. GameRun.Open starts the game on a ProgressProfile and enters the arena; the
 * tests then set health or lives directly instead of shooting, and step frames until the result
 * appears. Boss, Bar and SetHealth hide that the level bosses are several classes. The outcomes
 * differ: the first five bosses open a level and freeze on victory, the sixth leads to the
 * credits, and a mini-boss begins another round.
 */
using Wingfire.Content.Bosses;
using Wingfire.Content.Flow;
using Wingfire.Content.Scenes;
using Wingfire.Content.Scenes.Arenas;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Scenes.Arenas;

public class ArenaTests
{
    private static Runtime Arena(ProgressProfile profile, string scene)
    {
        Runtime runtime = GameRun.Open(profile, scene, frames: 1);
        return runtime;
    }

    /// <summary>
    /// Feeds the two theories that cover all the listed arenas. A name added here without its own
    /// case in the switch below is treated as a boss arena with a health bar.
    /// </summary>
    public static TheoryData<string> Arenas => new()
    {
        MiniBossArena1Scene.Name, MiniBossArena2Scene.Name, MiniBossArena3Scene.Name, MiniBossArena4Scene.Name,
        BossArena1Scene.Name, BossArena2Scene.Name, BossArena3Scene.Name, BossArena4Scene.Name, BossArena5Scene.Name, BossArena6Scene.Name,
    };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Each_arena_holds_the_ship_its_boss_wired_to_its_scene_and_a_live_fight(string scene)
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Arena(profile, scene);
        // Exactly one ship: a second JogadorVida fails as surely as none.
        Assert.Single(runtime.FindObjectsOfType<JogadorVida>());
        JogadorAnimacoes anim = runtime.FindObjectOfType<JogadorAnimacoes>()!;
        Assert.NotNull(anim.timeline);
        Assert.NotNull(anim.victoryUI);

        switch (scene)
        {
            case MiniBossArena1Scene.Name:
                MiniBoss m = runtime.FindObjectOfType<MiniBoss>()!;
                Assert.NotNull(m.stopParallax);
                Assert.NotNull(m.Trigger);
                Assert.NotNull(m.arma);
                break;
            case MiniBossArena2Scene.Name:
                MiniBossFase3e4 m2 = runtime.FindObjectOfType<MiniBossFase3e4>()!;
                Assert.NotNull(m2.posicaoCima);
                Assert.NotNull(m2.armaBulletHell);
                break;
            case MiniBossArena3Scene.Name:
                // The two mini-bosses are read in the order the runtime returns them: the first
                // has miniBoss2 off, the second has it on, and each must point to the other as its
                // partner.
                var pair = runtime.FindObjectsOfType<MiniBossFase4>();
                Assert.Equal(2, pair.Count);
                Assert.False(pair[0].miniBoss2);
                Assert.True(pair[1].miniBoss2);
                Assert.Same(pair[1], pair[0].outroMiniBoss);
                Assert.Same(pair[0], pair[1].outroMiniBoss);
                break;
            case MiniBossArena4Scene.Name:
                Assert.NotNull(runtime.FindObjectOfType<MiniBossFase5e6>()!.posicao4Stage2);
                break;
            // The six boss arenas end here. The health bar must be wired, yet still hidden after
            // the single frame that Arena has stepped.
            default:
                Slider? bar = Bar(Boss(runtime));
                Assert.NotNull(bar);
                Assert.False(bar!.GameObject.ActiveSelf);
                break;
        }

        // Twenty seconds of fight with no input from the test; a missing reference that only
        // matters once the boss moves or fires would show in the log.
        runtime.StepSeconds(20f, Frame);
        Assert.Equal(0, runtime.Log.Errors);
        Assert.Equal(0, runtime.Log.Warnings);
        Assert.Equal(0, runtime.Log.Exceptions);
    }

    [Theory]
    [InlineData("BossArena1", "estadoFase2")]
    [InlineData("BossArena2", "estadoFase3")]
    [InlineData("BossArena3", "estadoFase4")]
    [InlineData("BossArena4", "estadoFase5")]
    [InlineData("BossArena5", "estadoFase6")]
    public void A_boss_brought_to_zero_plays_its_death_then_dies_opens_its_level_on_disk_and_freezes_on_victory(string scene, string key)
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Arena(profile, scene);
        Behaviour boss = Boss(runtime);
        Animator animator = boss.GetComponent<Animator>()!;
        runtime.StepSeconds(5f, Frame);
        // Health is written straight to the field, so the boss has to notice the zero on its own
        // in the next step, with no hit to tell it.
        SetHealth(boss, 0);
        runtime.Step(Frame);
        // One frame later the final damage state is on while the boss is still active: the death
        // is played before the object is switched off.
        Assert.True(animator.GetBool(BossLooks.DanoFinal));
        Assert.True(boss.GameObject.ActiveSelf);

        // Stops on the first frame the boss is off. The limit of 120 frames turns a boss that
        // never goes into a failed assertion rather than an endless loop.
        for (int i = 0; i < 120 && boss.GameObject.ActiveSelf; i++) runtime.Step(Frame);
        Assert.False(boss.GameObject.ActiveSelf);
        // Read from disk, not from memory, so the unlock must already be saved when the boss
        // disappears. For BossArena1 that means estadoFase2 is 1.
        Assert.Equal(1, profile.DiskInt(key));
        // The ship can't be hurt once the boss is gone, so a stray shot doesn't spoil the win
        // before the victory panel.
        Assert.True(runtime.FindObjectOfType<JogadorVida>()!.invulneravel);

        runtime.StepSeconds(4f, Frame);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GameObject.Find(ArenaKit.VictoryName)!.ActiveInHierarchy);
        Assert.Equal(0, runtime.Log.Errors);
    }

    [Fact]
    public void The_final_boss_death_rolls_the_credits_and_opens_no_level()
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Arena(profile, BossArena6Scene.Name);
        runtime.StepSeconds(5f, Frame);
        SetHealth(Boss(runtime), 0);
        // The scene name is the stop condition here, as this death leaves the arena; the boss
        // object can't be relied on after the change.
        for (int i = 0; i < 120 && runtime.ActiveScene.Name != FlowScenes.Creditos; i++) runtime.Step(Frame);
        Assert.Equal(FlowScenes.Creditos, runtime.ActiveScene.Name);
        EstadoDasFases fases = EstadoDasFases.Instance!;
        // One flag turned on would mean the final boss had opened a level, as the other five do.
        Assert.False(fases.fase2 || fases.fase3 || fases.fase4 || fases.fase5 || fases.fase6);
        Assert.Equal(0, runtime.Log.Errors);
    }

    [Fact]
    public void A_mini_boss_death_shows_the_banner_and_starts_the_round_again()
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Arena(profile, MiniBossArena1Scene.Name);
        MiniBoss boss = runtime.FindObjectOfType<MiniBoss>()!;
        runtime.StepSeconds(3f, Frame);
        // Minus one is below the last life, and the next step must switch the boss off and its
        // Trigger on.
        boss.vidas = -1;
        runtime.Step(Frame);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.True(boss.Trigger!.ActiveSelf);
        // The extra 0.2 seconds carries the run past the break, so the next round has begun when
        // the boss is looked up.
        runtime.StepSeconds(ArenaKit.RoundBreak + 0.2f, Frame);
        MiniBoss next = runtime.FindObjectOfType<MiniBoss>()!;
        // A new object must come with the template's full lives; reviving the old one would fail
        // here.
        Assert.NotSame(boss, next);
        Assert.Equal(BossTemplates.MiniBossVidas, next.vidas);
    }

    // The fields every boss or mini-boss shares are declared once, on its family's base class: the
    // copy the arena places must carry them from the template, its weapons pointing into the copy.
    [Theory]
    [MemberData(nameof(Arenas))]
    public void Each_arenas_boss_carries_its_familys_shared_fields_from_its_template(string scene)
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = Arena(profile, scene);

        foreach (LevelBoss boss in runtime.FindObjectsOfType<LevelBoss>())
        {
            Assert.False(boss.GameObject.IsTemplateObject);
            // At least, not equal: an arena may give its boss more health or speed than the
            // template, but not less.
            Assert.True(boss.health >= BossTemplates.BossBrainHealth);
            Assert.True(boss.speed >= BossTemplates.BossSpeed);
            AssertOwnChild(boss, boss.armaNormal1);
            AssertOwnChild(boss, boss.armaNormal2);
            if (boss is WaypointBoss routed) Assert.All(new[] { routed.posicao1, routed.posicao2, routed.posicao3, routed.posicao4, routed.posicao1Stage2 }, Assert.NotNull);
        }
        // Both loops run for every arena, and the one whose family is absent does nothing; the
        // count at the end makes sure they were not both empty.
        foreach (MiniBossBase mini in runtime.FindObjectsOfType<MiniBossBase>())
        {
            Assert.False(mini.GameObject.IsTemplateObject);
            Assert.True(mini.vidas >= BossTemplates.MiniBossVidas);
            Assert.True(mini.speed >= BossTemplates.MiniBossSpeed);
            Assert.Equal(BossTemplates.MiniBossPontos, mini.pontos);
            Assert.NotNull(mini.hitEffect);
            // Only the mini-bosses that follow waypoints have these two weapons and a route, so
            // the others skip the block.
            if (mini is WaypointMiniBoss routed)
            {
                AssertOwnChild(mini, routed.armaNormal);
                AssertOwnChild(mini, routed.armaNormal2);
                Assert.NotNull(routed.posicao1);
            }
        }
        // Without this, an arena with no boss at all would pass, because neither loop would have
        // checked anything.
        Assert.True(runtime.FindObjectsOfType<LevelBoss>().Count + runtime.FindObjectsOfType<MiniBossBase>().Count > 0);
    }

    /// <summary>
    /// The weapon must hang directly under this boss. A reference still pointing at the template's
    /// weapon has the template as its parent and fails.
    /// </summary>
    private static void AssertOwnChild(Behaviour boss, GameObject? weapon)
    {
        Assert.NotNull(weapon);
        Assert.Same(boss.Transform, weapon!.Transform.Parent);
    }

    /// <summary>
    /// Tries each boss class in turn and returns the first one present. The casts give the ?? chain
    /// a common type. It is meant for boss arenas only: in a mini-boss arena there is nothing to
    /// find and the result is null.
    /// </summary>
    private static Behaviour Boss(Runtime runtime) =>
        (Behaviour?)runtime.FindObjectOfType<BossBrain>() ?? (Behaviour?)runtime.FindObjectOfType<BossBrainFase3_e_4>()
        ?? (Behaviour?)runtime.FindObjectOfType<BossBrainFase5>() ?? runtime.FindObjectOfType<BossBrainFase6>()!;

    /// <summary>
    /// Each class is matched separately to reach its healthBar; a behaviour of another type gives
    /// null, which the caller's NotNull check reports.
    /// </summary>
    private static Slider? Bar(Behaviour boss) => boss switch
    {
        BossBrain b => b.healthBar,
        BossBrainFase3_e_4 b => b.healthBar,
        BossBrainFase5 b => b.healthBar,
        BossBrainFase6 b => b.healthBar,
        _ => null,
    };

    /// <summary>
    /// Writes the field without going through damage, so no hit reaction runs. A new boss class
    /// needs a case here and in Boss and Bar.
    /// </summary>
    private static void SetHealth(Behaviour boss, int health)
    {
        switch (boss)
        {
            case BossBrain b: b.health = health; break;
            case BossBrainFase3_e_4 b: b.health = health; break;
            case BossBrainFase5 b: b.health = health; break;
            case BossBrainFase6 b: b.health = health; break;
        }
    }
}
