using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Player;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.World;

/// <summary>
/// What every scene stands in: the main camera (with the game state, for a scene that is played),
/// and the drifting sea behind the menus and the hangar (sea tiles, islands and clouds, each wrapping round at its own speed). Call inside a
/// scene's build: every part is set before any creation moment runs, so the parts are set
/// directly, with no closure each.
/// </summary>
public static class SceneKit
{
    public const string CameraName = "Main Camera";

    public const int SeaSortingOrder = -100;
    public const int IslandSortingOrder = -90;
    public const int CloudSortingOrder = -80;

    /// <summary>The camera the game draws through, over the play area; with <paramref name="shake"/> the ship's hits jolt it (drawn only, and only with the comfort setting on).</summary>
    public static Camera MainCamera(bool shake = false)
    {
        var go = new GameObject(CameraName) { Tag = Tags.MainCamera };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = go.AddComponent<Camera>();
        if (shake) go.AddComponent<ImpactShake>();
        return camera;
    }

    /// <summary>
    /// What a played scene stands in: the main camera (with <paramref name="shake"/>, jolted by the
    /// ship's hits) and the scene's game state, starting at <paramref name="status"/>.
    /// </summary>
    public static Camera PlayArea(GameStatus status, bool shake = true)
    {
        Camera camera = MainCamera(shake);
        new GameObject("GameState").AddComponent<GameState>(g => g.InitialStatus = status);
        return camera;
    }

    /// <summary>Three sea tiles, every island and <see cref="DriftingSea.Clouds"/> clouds, laid out as <paramref name="sea"/> says.</summary>
    public static void Drifting(DriftingSea sea)
    {
        Sprite ocean = SpriteLibrary.Get(SpriteNames.Ocean);
        float tile = ocean.WorldSize.Y;
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject(s_seaNames[i]);
            go.Transform.Position = new Vector3(0f, -tile + i * tile, 0f);
            SpriteRenderer r = go.AddComponent<SpriteRenderer>();
            r.Sprite = ocean;
            r.SortingOrder = SeaSortingOrder;
            ScrollingScenery s = go.AddComponent<ScrollingScenery>();
            s.speed = sea.SeaSpeed;
            s.wrapBelow = -1.5f * tile;
            s.wrapDistance = 3f * tile;
        }
        for (int i = 0; i < SpriteNames.Islands.Count; i++)
        {
            var at = new Vector3(i % 2 == 0 ? sea.IslandLeftX : sea.IslandRightX, sea.IslandTop - i * 6f, 0f);
            Drift(s_islandNames[i], SpriteNames.Islands[i], at, sea.SeaSpeed, IslandSortingOrder);
        }
        for (int i = 0; i < sea.Clouds; i++)
        {
            var at = new Vector3(i == 0 ? sea.CloudFirstX : sea.CloudSecondX, sea.CloudTop - i * 9f, 0f);
            Drift(s_cloudNames[i], SpriteNames.Clouds[i], at, sea.CloudSpeed, CloudSortingOrder);
        }
    }

    private static void Drift(string name, string sprite, Vector3 position, float speed, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteLibrary.Get(sprite);
        r.SortingOrder = order;
        ScrollingScenery s = go.AddComponent<ScrollingScenery>();
        s.speed = speed;
        s.wrapBelow = -8f;
        s.wrapDistance = 17f;
        s.randomX = 2f;
    }

    private static readonly string[] s_seaNames = ["Mar1", "Mar2", "Mar3"];
    private static readonly string[] s_islandNames = Numbered("Ilha", SpriteNames.Islands.Count);
    private static readonly string[] s_cloudNames = Numbered("Nuvem", SpriteNames.Clouds.Count);

    private static string[] Numbered(string stem, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = stem + (i + 1);
        return names;
    }
}
