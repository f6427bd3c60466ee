/*
 * Checks that starting the game on a new profile creates four progress singletons that survive
 * scene changes, with the starting tokens and lives.
 */
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Scenes;

public class FirstSceneTests
{
    [Fact]
    public void The_games_first_scene_brings_the_four_progress_singletons()
    {
        using var profile = new ProgressProfile();
        Runtime rt = GameRun.Start(profile);

        Assert.True(FichasManager.Instance!.GameObject.IsPersistent);
        Assert.True(EstadosDaLoja.Instance!.GameObject.IsPersistent);
        Assert.True(EstadoDasFases.Instance!.GameObject.IsPersistent);
        Assert.True(CharacterSelect.Instance!.GameObject.IsPersistent);
        // With nothing stored, the player begins with ten tokens and a maximum of five lives.
        Assert.Equal(10, FichasManager.Instance.fichas);
        Assert.Equal(5, EstadosDaLoja.Instance.jogadorVidaMax);
    }
}
