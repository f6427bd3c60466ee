using System;
using Wingfire.Content.Enemies;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Player;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.Range;

/// <summary>
/// The firing range: the chosen ship over the scrolling ocean, with a course that loops every
/// <see cref="CourseLength"/> units: six waves of every enemy kind started and stopped by zones,
/// islands with cannons, tanks and bunkers, a gunboat with a double cannon, a life raft to rescue,
/// and chance spawners of power-ups, heals and coins. With no ship chosen it flies Ross.
/// </summary>
public static partial class RangeScene
{
    public const string Name = "Range";
    public const Pilot DefaultPilot = Pilot.Ross;

    /// <summary>Length of the course strip; it moves with the sea, at 0.9 units a second at full speed.</summary>
    public const float CourseLength = 48f;

    public static void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Pilot pilot = PilotChoice.ChosenOrChoose(DefaultPilot);

        runtime.Build(() =>
        {
            SceneKit.PlayArea(GameStatus.GameInProgress);

            OceanBackgroundParts background = OceanBackground.Build(runtime, new[]
            {
                ControleAnimacao.Animacoes.OceanoReto01,
                ControleAnimacao.Animacoes.OceanoHori01,
            });
            CourseKit.Walls(runtime);
            CourseKit.OutOfPlayBands(runtime);

            PlayerRig rig = PlayerShip.CreateInScene(runtime, pilot);
            Waves waves = BuildWaves(runtime);
            BuildCourse(runtime, background, waves);
            BuildChanceSpawners(runtime);
            BuildGameOverButtons(rig.Hud);
        });
    }

    private static void BuildChanceSpawners(Runtime runtime)
    {
        float top = CourseKit.SpawnY - 0.4f;
        CourseKit.ChanceSpawner(runtime, "SpawnPowerUp", PickupTemplates.PowerUp(runtime), new Vector3(0.6f, top, 0f), 9f, 50, 3);
        CourseKit.ChanceSpawner(runtime, "SpawnCura", PickupTemplates.Heal(runtime), new Vector3(-0.9f, top, 0f), 20f, 40, 2);
        CourseKit.ChanceSpawner(runtime, "SpawnMoedas", PickupTemplates.BronzeCoin(runtime), new Vector3(1.4f, top, 0f), 4f, 45, -1);
    }

    private static void BuildGameOverButtons(PlayerHud hud)
    {
        HangarControls controls = hud.GameOverPanel.AddComponent<HangarControls>();
        controls.sceneName = Name;
        Button again = HudKit.TextButton(hud.RetryPanel.Transform, "Continuar", "Continue (1 token)", HudKit.Centre, Vector2.Zero, new Vector2(600f, 150f), key: HudKit.ContinueKey);
        again.OnClick.AddCall(controls, nameof(HangarControls.Continue));
        var top = new Vector2(0.5f, 1f);
        Button fly = HudKit.TextButton(hud.GameOverPanel.Transform, "NovoVoo", "New flight", top, new Vector2(0f, -900f), new Vector2(600f, 130f), top, HudKit.NewFlightKey);
        fly.OnClick.AddCall(controls, nameof(HangarControls.FlyRoss));
    }
}
