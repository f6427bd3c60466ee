/*
 * Checks that the wallet, shop state, level state and ship selection each keep one live instance
 * for the whole run. One test adds second copies by hand next to the existing singletons, the
 * other gets them by loading the first scene again. Both then compare Instance with the references
 * taken earlier and count the scheduled saves, since a duplicate that started would add a save of
 * its own.
 */
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class SingletonTests
{
    [Fact]
    public void A_second_copy_destroys_its_own_object_and_never_starts()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        // The first set has to exist before the copies are built, because the component that comes
        // first becomes Instance.
        ProgressProfile.CreateSingletons(rt);
        FichasManager wallet2 = null!;
        EstadosDaLoja loja2 = null!;
        EstadoDasFases fases2 = null!;
        CharacterSelect ships2 = null!;
        rt.Build(() =>
        {
            wallet2 = new GameObject("wallet copy").AddComponent<FichasManager>();
            loja2 = new GameObject("shop copy").AddComponent<EstadosDaLoja>();
            fases2 = new GameObject("levels copy").AddComponent<EstadoDasFases>();
            ships2 = new GameObject("ships copy").AddComponent<CharacterSelect>();
        });
        // Runs past the one-second mark, so a copy that had wrongly started would have had time
        // for its first save.
        rt.StepSeconds(1.1f);

        Assert.NotSame(wallet2, FichasManager.Instance);
        Assert.NotSame(loja2, EstadosDaLoja.Instance);
        Assert.NotSame(fases2, EstadoDasFases.Instance);
        Assert.NotSame(ships2, CharacterSelect.Instance);
        Assert.False(wallet2.GameObject.IsAlive);
        Assert.False(loja2.GameObject.IsAlive);
        Assert.False(fases2.GameObject.IsAlive);
        Assert.False(ships2.GameObject.IsAlive);
        // The copies never loaded: their fields kept the zero they were created with.
        Assert.Equal(0, wallet2.fichas);
        Assert.Equal(0, loja2.jogadorVidaMax);
        // The surviving wallet did load: it holds the 10 starting tokens, while its copy stayed at
        // 0.
        Assert.Equal(10, FichasManager.Instance!.fichas);
        Assert.Single(rt.FindObjectsOfType<FichasManager>());
        Assert.Equal(4, rt.Scheduler.Count);
    }

    [Fact]
    public void Reloading_the_first_scene_keeps_the_first_singletons_and_their_state()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.StartGame();
        rt.Step();
        FichasManager wallet = FichasManager.Instance!;
        EstadosDaLoja loja = EstadosDaLoja.Instance!;
        EstadoDasFases fases = EstadoDasFases.Instance!;
        CharacterSelect ships = CharacterSelect.Instance!;
        // These values differ from what a fresh start gives, such as 3 tokens against 10 and 7
        // lives against 5. If a copy took over or the state were loaded again, the assertions
        // below would show it.
        wallet.fichas = 3;
        wallet.morreu = false;
        loja.jogadorVidaMax = 7;
        fases.fase3 = true;
        ships.sam = true;

        // Passing through the menu first shows that the wallet outlives a scene change, before the
        // first scene brings in competing copies.
        rt.LoadScene(ProgressProfile.Menu);
        rt.Step();
        Assert.True(wallet.IsAlive);
        rt.LoadScene(ProgressProfile.FirstScene);
        // Gives the copies from the reloaded scene time to be destroyed before the objects are
        // counted.
        rt.StepFrames(2);

        Assert.Same(wallet, FichasManager.Instance);
        Assert.Same(loja, EstadosDaLoja.Instance);
        Assert.Same(fases, EstadoDasFases.Instance);
        Assert.Same(ships, CharacterSelect.Instance);
        Assert.True(wallet.GameObject.IsPersistent);
        Assert.Equal(3, wallet.fichas);
        Assert.False(wallet.morreu);
        Assert.Equal(7, loja.jogadorVidaMax);
        Assert.True(fases.fase3);
        Assert.True(ships.sam);
        Assert.Single(rt.FindObjectsOfType<FichasManager>());
        Assert.Single(rt.FindObjectsOfType<EstadosDaLoja>());
        Assert.Single(rt.FindObjectsOfType<EstadoDasFases>());
        Assert.Single(rt.FindObjectsOfType<CharacterSelect>());
        // One repeating save per singleton: the copies never started theirs.
        Assert.Equal(4, rt.Scheduler.Count);
    }
}
