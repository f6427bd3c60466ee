/*
 * Builds a camera and three layers of scenery, then hands the camera back to the caller. Create
 * lays the sea itself and sends islands and clouds through Drift; ScrollingScenery components
 * carry the speeds and wrap limits from then on. Sorting orders -100, -90 and -80 keep sea under
 * islands under clouds.
 */
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.Interface;

/// <summary>
/// The world behind the menus: the main camera over the sea, with islands and clouds drifting past
/// at their own speeds, so every screen sits on the same living ocean as the levels.
/// </summary>
public static class Backdrop
{
    public const string CameraName = "Main Camera";

    public static Camera Create(float seaSpeed = 0.5f, int clouds = 2)
    {
        var cameraObject = new GameObject(CameraName) { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();

        Sprite ocean = SpriteLibrary.Get(SpriteNames.Ocean);
        float tile = ocean.WorldSize.Y;
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Mar" + (i + 1));
            // Tiles start at -tile, 0 and +tile, edge to edge.
            go.Transform.Position = new Vector3(0f, -tile + i * tile, 0f);
            go.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = ocean;
                r.SortingOrder = -100;
            });
            go.AddComponent<ScrollingScenery>(s =>
            {
                s.speed = seaSpeed;
                // A tile leaving at -1.5 tiles and raised by 3 lands at 1.5, directly above the
                // one then at 0.5, so the column has no gap.
                s.wrapBelow = -1.5f * tile;
                s.wrapDistance = 3f * tile;
            });
        }
        for (int i = 0; i < SpriteNames.Islands.Count; i++)
        {
            // Islands take the sea's own speed, so they stay put on the water; heights run 5, -1,
            // -7.
            Drift("Ilha" + (i + 1), SpriteNames.Islands[i], new Vector3(i % 2 == 0 ? -1.7f : 1.6f, 5f - i * 6f, 0f), seaSpeed, -90);
        }
        for (int i = 0; i < clouds; i++)
        {
            // The clouds argument must not exceed the entries in SpriteNames.Clouds; zero gives a
            // clear sky. At the default sea speed they move at 1.1.
            Drift("Nuvem" + (i + 1), SpriteNames.Clouds[i], new Vector3(i == 0 ? 1.3f : -1.5f, 1f - i * 9f, 0f), seaSpeed * 2.2f, -80);
        }
        return camera;
    }

    private static void Drift(string name, string sprite, Vector3 position, float speed, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = SpriteLibrary.Get(sprite);
            r.SortingOrder = order;
        });
        go.AddComponent<ScrollingScenery>(s =>
        {
            s.speed = speed;
            s.wrapBelow = -8f;
            s.wrapDistance = 17f;
            s.randomX = 2f;
        });
    }
}
