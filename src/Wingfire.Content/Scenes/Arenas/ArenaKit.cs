using System;
using Wingfire.Content.Art;
using Wingfire.Content.Bosses;
using Wingfire.Content.Interface;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Player;
using Wingfire.Content.Weapons;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>
/// What every boss arena shares: the camera, a game in progress, a scrolling sea under a speed
/// control (the mini-bosses slow it), the side walls, the chosen ship (Ross when none is) with its
/// interface, the shared bullet pool, the boss's health bar, the level-end sequence (the ship flies
/// off, then the victory screen freezes the game) and the game-over buttons. A boss's death in an
/// arena unlocks its next level exactly as in play.
/// </summary>
public static partial class ArenaKit
{
    public const Pilot DefaultPilot = Pilot.Ross;

    /// <summary>The sea's scroll, in the background control's units (ten times world units a second).</summary>
    public const float SeaSpeed = 8f;

    /// <summary>The half width of the play area and where the side walls stand.</summary>
    public const float WallX = 3.05f;

    /// <summary>Where a boss enters: above the top edge, in the middle.</summary>
    public static readonly Vector3 BossStart = new(0f, 8f, 0f);

    public const string VictoryName = "Vitoria";
    public const string AgainButton = "DeNovo";
    public const string NextButton = "Proxima";

    /// <summary>Builds the shared parts of arena <paramref name="name"/> in the current scene; its boss is named by the language text of <paramref name="bossNameKey"/>.</summary>
    public static Arena Create(Runtime runtime, string name, string next, string bossNameKey)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Pilot pilot = PilotChoice.ChosenOrChoose(DefaultPilot);

        Arena arena = null!;
        runtime.Build(() =>
        {
            SceneKit.PlayArea(GameStatus.GameInProgress);
            StopParallax stop = BuildSea();
            Wall(Tags.LimiteDir, WallX);
            Wall(Tags.LimiteEsq, -WallX);
            WeaponTemplates.CreateBulletPool(runtime);

            PlayerRig rig = PlayerShip.CreateInScene(runtime, pilot);
            (Slider bar, Text label) = BossHealthBar.Build(rig.Hud, bossNameKey);
            GameObject victory = BuildVictory(rig, name, next);
            GameObject banner = BuildBanner(rig.Hud, name);
            BuildLevelEnd(rig);
            BuildGameOverButtons(rig.Hud, name);
            arena = new Arena { Name = name, Rig = rig, StopParallax = stop, HealthBar = bar, BossLabel = label, Victory = victory, Banner = banner };
        });
        return arena;
    }

    /// <summary>The arena's health bar, set to run from 0 to <paramref name="health"/>.</summary>
    public static Slider Bar(Arena arena, int health)
    {
        arena.HealthBar.MaxValue = health;
        arena.HealthBar.SetValueWithoutNotify(health);
        return arena.HealthBar;
    }

    /// <summary>A waypoint or spawn point: a bare object at (x, y).</summary>
    public static Transform Point(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0f);
        return go.Transform;
    }

    /// <summary>A trigger zone with a tag and a layer (a stop zone, a direction zone, the arming zone).</summary>
    public static GameObject Zone(string name, string tag, int layer, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>(c => c.Size = size);
        return go;
    }

    /// <summary>A stop zone across the arena at height <paramref name="y"/> (the fight's stop line, see <see cref="BossTemplates"/>).</summary>
    public static GameObject StopZone(int layer, float y) => Zone("ZonaDeParada", "Untagged", layer, new Vector3(0f, y, 0f), new Vector2(2f * WallX, 0.3f));

    /// <summary>
    /// A copy of <paramref name="template"/> at <paramref name="at"/>, wired by <paramref name="wire"/>
    /// before its creation moments run (a boss picks its first target when it is switched on).
    /// </summary>
    public static GameObject Place(Runtime runtime, GameObject template, Vector3 at, Action<GameObject> wire)
    {
        GameObject copy = null!;
        runtime.Build(() =>
        {
            copy = EngineObject.Instantiate(template, at, Quaternion.Identity);
            wire(copy);
        });
        return copy;
    }

    private static void Wall(string tag, float x)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(0.2f, 12f));
    }

    /// <summary>
    /// The sea as one scrolling layer: two ocean tiles with islands and a cloud laid over them, its
    /// size given by a bounds sprite 12 units tall; its copy follows it, so the strip never ends.
    /// </summary>
    private static StopParallax BuildSea()
    {
        Sprite ocean = SpriteLibrary.Get(SpriteNames.Ocean);
        float tile = ocean.WorldSize.Y;
        var layer = new GameObject("Mar");
        // The tiles start at the bottom edge of the view (y = -5): the copy above them then covers
        // the top edge over the whole 12-unit scroll before the strip jumps back.
        layer.Transform.Position = new Vector3(0f, tile - 5f, 0f);
        for (int i = 0; i < 2; i++)
        {
            var part = new GameObject("Mar" + (i + 1), layer.Transform);
            part.Transform.LocalPosition = new Vector3(0f, (i - 0.5f) * tile, 0f);
            ObjectParts.Sprite(part, ocean, -100);
        }
        Scenery(layer, SpriteNames.Islands[0], new Vector3(-1.7f, -1.5f, 0f), -90);
        Scenery(layer, SpriteNames.Islands[2], new Vector3(1.8f, 3.2f, 0f), -90);
        Scenery(layer, SpriteNames.Clouds[1], new Vector3(-1.2f, 4.4f, 0f), -80);
        Parallax sea = layer.AddComponent<Parallax>(p =>
        {
            p.ParallaxSpeed = SeaSpeed;
            p.ParallaxDirection = PossibleDirections.Down;
            p.Sprite = SeaBounds(2f * tile);
        });
        return new GameObject("StopParallax").AddComponent<StopParallax>(s =>
        {
            s.background = sea;
            s.velMax = SeaSpeed;
        });
    }

    private static Sprite? s_seaBounds;

    // Only its size counts: the layer is measured by it and it is never drawn.
    private static Sprite SeaBounds(float height) =>
        s_seaBounds ??= new Sprite("ArenaSeaBounds", 1, (int)height, new byte[(int)height * 4], 1f);

    private static void Scenery(GameObject layer, string sprite, Vector3 at, int order)
    {
        var go = new GameObject(sprite, layer.Transform);
        go.Transform.LocalPosition = at;
        ObjectParts.Sprite(go, SpriteLibrary.Get(sprite), order);
    }

    private static void BuildLevelEnd(PlayerRig rig)
    {
        var go = new GameObject("FimDeFase");
        TimelinePlayer timeline = go.AddComponent<TimelinePlayer>();
        // A short look at the boss's last blast, then the ship climbs off the top and the game freezes on the victory screen.
        timeline.AddMove(rig.Ship.Transform, PlayerShip.StartPosition, new Vector3(0f, 7f, 0f), 1.2f, 1.6f);
        timeline.AddCall(rig.Animacoes, nameof(Wingfire.Game.Player.JogadorAnimacoes.GoFase2), 3f);
        rig.Animacoes.timeline = timeline;
    }

    private static void BuildGameOverButtons(PlayerHud hud, string scene)
    {
        HangarControls controls = hud.GameOverPanel.AddComponent<HangarControls>();
        controls.sceneName = scene;
        Button again = HudKit.TextButton(hud.RetryPanel.Transform, "Continuar", "Continue (1 token)", HudKit.Centre, Vector2.Zero, new Vector2(600f, 150f), key: HudKit.ContinueKey);
        again.OnClick.AddCall(controls, nameof(HangarControls.Continue));
        var top = new Vector2(0.5f, 1f);
        UiKit.Localize(HudKit.Label(hud.GameOverPanel.Transform, "NovoVoo", "New flight", top, new Vector2(0f, -830f), new Vector2(800f, 70f),
            54f, TextAnchor.MiddleCenter, PlayerHud.LabelColour, top), HudKit.NewFlightKey);
        (string Name, string Caption, float X, string Method)[] pilots =
        [
            ("VoarRoss", "Ross", -275f, nameof(HangarControls.FlyRoss)),
            ("VoarSam", "Sam", 0f, nameof(HangarControls.FlySam)),
            ("VoarMichael", "Michael", 275f, nameof(HangarControls.FlyMichael)),
        ];
        foreach (var (buttonName, caption, x, method) in pilots)
        {
            Button button = HudKit.TextButton(hud.GameOverPanel.Transform, buttonName, caption, top, new Vector2(x, -920f), new Vector2(260f, 120f), top);
            button.OnClick.AddCall(controls, method);
        }
    }
}
