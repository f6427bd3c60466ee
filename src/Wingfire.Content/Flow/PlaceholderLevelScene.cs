using System;
using Wingfire.Content.Hangar;
using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Flow;

/// <summary>
/// A level whose course is not built yet, and says so on screen: the chosen ship over the sea with
/// the full level interface, practice drones and one gun to dodge, so the flow (pause, game over and
/// continue, victory and the next level) can be played through. "Finish level" stands in for the boss.
/// With no ship chosen (the scene opened directly) it flies Ross in his own look.
/// </summary>
public static class PlaceholderLevelScene
{
    public const string BannerName = "AvisoProvisorio";
    public const string FinishButtonName = "Terminar";

    public static Action<Runtime> For(int level)
    {
        FlowScenes.Fase(level);
        return runtime => Build(runtime, level);
    }

    private static void Build(Runtime runtime, int level)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Pilot pilot = PilotChoice.Chosen ?? Pilot.Ross;
        runtime.Build(() =>
        {
            var camera = new GameObject(Backdrop.CameraName) { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            new GameObject("GameState").AddComponent<GameState>(g => g.InitialStatus = GameStatus.GameInProgress);

            HangarScene.BuildSea();
            PlayerRig rig = PlayerShip.CreateInScene(runtime, pilot);
            HangarScene.BuildDrones(runtime);
            // A gentler practice than the hangar's: the tracking gun without the wall of shots.
            HangarScene.BuildGuns(runtime, volley: false);
            LevelKit.Create(runtime, rig, level);
            Banner(rig, level);
        });
    }

    private static void Banner(PlayerRig rig, int level)
    {
        Transform inGame = rig.Hud.InGame.Transform;
        GameObject banner = UiKit.Element(inGame, BannerName, UiKit.Top, new Vector2(0f, -250f), new Vector2(900f, 250f), UiKit.Top);
        banner.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.03f, 0.06f, 0.16f, 0.62f);
            i.RaycastTarget = false;
        });
        string title = $"Level {level}: {LevelSelectScene.LevelNames[level - 1]}";
        UiKit.Label(banner.Transform, "Titulo", title, UiKit.Top, new Vector2(0f, -14f), new Vector2(860f, 70f), 54f, TextAnchor.MiddleCenter, UiKit.GoldText, UiKit.Top);
        UiKit.Label(banner.Transform, "Aviso", "Placeholder: this level's course is still being built. Practise on the drones.", UiKit.Top,
            new Vector2(0f, -84f), new Vector2(860f, 100f), 38f, TextAnchor.MiddleCenter, null, UiKit.Top, wrap: true);

        MenuButton finish = UiKit.Button(inGame, FinishButtonName, level < FlowScenes.Levels ? "Finish level" : "Finish game",
            UiKit.Top, new Vector2(0f, -510f), new Vector2(420f, 110f), UiKit.Top, 44f);
        finish.Button.Navigation = NavigationMode.None;
        PlaceholderLevelEnd end = finish.Object.AddComponent<PlaceholderLevelEnd>(e =>
        {
            e.fase = level;
            e.jogador = rig.Animacoes;
            e.vida = rig.Vida;
        });
        finish.Button.OnClick.AddCall(end, nameof(PlaceholderLevelEnd.Finish));
    }
}
