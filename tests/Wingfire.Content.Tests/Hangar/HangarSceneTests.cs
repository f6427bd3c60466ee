/*
 * Flies the hangar scene in a headless runtime, from its first frame through the game over to a
 * new ship or a paid continue. Tests start from Hangar(), which leaves the scene loaded but not
 * yet stepped, then advance it by fixed frames and read the outcome from the scene's components
 * and from static state: PilotChoice.Chosen, FichasManager.Instance and Time.TimeScale. Buttons
 * are found by name and clicked, and their effect is checked only after further steps.
 */
using Wingfire.Content.Art;
using Wingfire.Content.Hangar;
using Wingfire.Content.Player;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Sandbox;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Hangar;

public class HangarSceneTests
{
    /// <summary>
    /// Built from RuntimeOptions directly, without a ProgressProfile. The caller owns the runtime
    /// and disposes it, and the caller's first Step is the hangar's first frame.
    /// </summary>
    private static Runtime Hangar()
    {
        // The fixed seed keeps the random rolls the same from run to run, and 540 by 960 gives the
        // 9:16 portrait frame.
        var runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960, Scenes = GameScenes.Create() });
        runtime.LoadSceneNow(0);
        runtime.Step(Frame);
        runtime.LoadSceneNow(runtime.IndexOfScene(HangarScene.Name));
        return runtime;
    }

    /// <summary>
    /// Counts by ActiveInHierarchy, so an object under a switched-off parent is left out even when
    /// its own flag is on.
    /// </summary>
    private static int Active(Runtime runtime, string tag)
    {
        int n = 0;
        foreach (GameObject go in runtime.Objects)
        {
            if (go.ActiveInHierarchy && go.CompareTag(tag)) n++;
        }
        return n;
    }

    /// <summary>
    /// Returns the first match. A button that is switched off counts as missing, and a miss throws
    /// with the name, so callers can click the result without a null check.
    /// </summary>
    private static Button ButtonNamed(Runtime runtime, string name)
    {
        foreach (GameObject go in runtime.Objects)
        {
            if (go.Name == name && go.ActiveInHierarchy && go.GetComponent<Button>() is { } b) return b;
        }
        throw new Xunit.Sdk.XunitException($"no live button '{name}'");
    }

    [Fact]
    public void With_no_ship_chosen_the_hangar_flies_Ross_and_records_the_choice()
    {
        using Runtime runtime = Hangar();
        runtime.Step(Frame);

        JogadorEspecial especial = runtime.FindObjectOfType<JogadorEspecial>()!;
        Assert.True(especial.ross);
        Assert.Equal(Pilot.Ross, PilotChoice.Chosen);
        Assert.Single(runtime.FindObjectsOfType<JogadorVida>());
    }

    /// <summary>
    /// The loop allows 60 * 60 = 3600 frames, one simulated minute, and ends early once the ship's
    /// object is switched off.
    /// </summary>
    [Fact]
    public void The_ship_fires_at_drones_scores_and_takes_the_scripted_shots_until_the_game_is_over()
    {
        using Runtime runtime = Hangar();
        JogadorVida vida = null!;
        bool sawShots = false, sawEnemyShots = false, sawFlight = false;
        for (int f = 0; f < 60 * 60 && (vida == null || vida.GameObject.ActiveSelf); f++)
        {
            runtime.Step(Frame);
            // Found once and then kept, so the loop condition and the checks below look at the
            // same ship even after it is switched off.
            vida ??= runtime.FindObjectOfType<JogadorVida>()!;
            // The flags latch with |=, because a shot may be gone again by the time the loop ends.
            sawShots |= Active(runtime, "Tiro") > 0;
            sawEnemyShots |= Active(runtime, "TiroInimigo") > 0;
            sawFlight |= vida.isDead;
        }

        // Left alone, the ship stays in the tracking gun's sights.
        Assert.True(sawShots);
        Assert.True(sawEnemyShots);
        Assert.True(sawFlight);
        Assert.False(vida.GameObject.ActiveSelf);
        Assert.True(vida.GetComponent<JogadorPontos>()!.pontos > 0);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, runtime.Log.Exceptions);
        Assert.Equal(0, runtime.Log.Errors);
        Assert.True(ButtonNamed(runtime, HangarScene.ContinueButton).IsInteractable());
    }

    [Theory]
    [InlineData(HangarScene.RossButton, Pilot.Ross)]
    [InlineData(HangarScene.SamButton, Pilot.Sam)]
    [InlineData(HangarScene.MichaelButton, Pilot.Michael)]
    public void After_the_game_over_any_ship_flies_again_for_free(string button, Pilot pilot)
    {
        using Runtime runtime = Hangar();
        runtime.Step(Frame);
        JogadorVida vida = runtime.FindObjectOfType<JogadorVida>()!;
        int tokens = FichasManager.Instance!.fichas;
        // Emptying the lives by hand skips the minute of play; the next frame has to notice it and
        // stop time.
        vida.vidas = 0;
        runtime.Step(Frame);
        Assert.Equal(0f, Time.TimeScale);

        Assert.True(ButtonNamed(runtime, button).Click());
        runtime.Step(Frame);
        runtime.Step(Frame);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(pilot, PilotChoice.Chosen);
        JogadorVida again = runtime.FindObjectOfType<JogadorVida>()!;
        // A different instance shows that the ship was replaced, not revived. The unchanged token
        // count is what sets this path apart from Continue.
        Assert.NotSame(vida, again);
        Assert.Equal(5, again.vidas);
        Assert.Equal(tokens, FichasManager.Instance.fichas);
        Assert.Same(SpriteLibrary.Get(SpriteNames.Ship(pilot, 1)), again.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void Continuing_costs_a_token()
    {
        using Runtime runtime = Hangar();
        runtime.Step(Frame);
        // Read before the game over, so the difference checked below covers the whole way from
        // losing the ship to flying on.
        int tokens = FichasManager.Instance!.fichas;
        runtime.FindObjectOfType<JogadorVida>()!.vidas = 0;
        runtime.Step(Frame);

        Assert.True(ButtonNamed(runtime, HangarScene.ContinueButton).Click());
        runtime.Step(Frame);

        Assert.Equal(tokens - 1, FichasManager.Instance.fichas);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_drone_takes_three_shots_and_pays_its_points_with_the_combo_rule()
    {
        using Runtime runtime = Hangar();
        runtime.Step(Frame);
        JogadorPontos pontos = runtime.FindObjectOfType<JogadorPontos>()!;
        TargetDrone drone = null!;
        // The drone is built inside the callback and handed out through the captured variable,
        // which holds null until Build has run it.
        runtime.Build(() =>
        {
            var go = new GameObject("Alvo") { Tag = "Enemy" };
            go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            drone = go.AddComponent<TargetDrone>(d =>
            {
                // With no speed and no sway the drone holds still for the shots placed on it.
                d.speed = 0f;
                d.sway = 0f;
                d.points = 40;
            });
            go.SetActive(false);
        });
        pontos.inCombo = true;
        // The ship has already flown a frame, so the score is compared with this reading and not
        // with zero.
        long before = pontos.pontos;
        drone.Launch(new Vector3(-1.5f, 3f, 0f), 0f);

        for (int shot = 0; shot < 3; shot++)
        {
            runtime.Build(() =>
            {
                var go = new GameObject("Tiro") { Tag = "Tiro" };
                // Placed on the drone's own centre, the shot's 0.05 circle lies inside the drone's
                // 0.3 one, so they overlap without any flight.
                go.Transform.Position = drone.Transform.Position;
                go.AddComponent<CircleCollider2D>(c => c.Radius = 0.05f);
                go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            });
            runtime.Step(Frame);
            runtime.Step(Frame);
        }

        Assert.False(drone.GameObject.ActiveSelf);
        // 40 points doubled by the combo make 80. The exact match also shows that the drone pays
        // once, and that the hits before the last pay nothing.
        Assert.Equal(before + 80, pontos.pontos);
    }
}
