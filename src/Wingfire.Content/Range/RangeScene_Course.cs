using Wingfire.Content.Art;
using Wingfire.Content.Enemies;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Enemies;
using Wingfire.Game.Level;

namespace Wingfire.Content.Range;

// The course: a strip that moves down with the sea and loops, carrying the wave zones and the targets.
// Heights are along the strip; a zone at height h reaches the ship's line once the strip has moved h + 2.6.
public static partial class RangeScene
{
    private const int IslandOrder = OceanBackground.IslandSortingOrder + 2;

    private static void BuildCourse(Runtime runtime, OceanBackgroundParts background, Waves waves)
    {
        Parallax course = OceanBackground.Strip(background.Sea, "Percurso", 1f, CourseLength, _ => { });
        Transform strip = course.Transform;

        Wave(runtime, strip, "Cacas", 6f, 15f, waves.Fighters);
        Wave(runtime, strip, "Diagonais", 15f, 22f, waves.Diagonals);
        Wave(runtime, strip, "Travessia", 22f, 29f, waves.Crossers);
        Wave(runtime, strip, "Mergulho", 29f, 36f, waves.Divers);
        Wave(runtime, strip, "Pesados", 36f, 46f, waves.Heavies);
        Wave(runtime, strip, "Fecho", 46f, 53f, waves.Closing);

        // The first battery: two cannons, one of them behind a bunker.
        Island(strip, "IlhaBateria", SpriteNames.Islands[0], new Vector3(-1.1f, 11f, 0f));
        GroundTargets.Cannon(runtime, strip, new Vector3(-0.5f, 11.5f, 0f), tank: false);
        GroundTargets.Cannon(runtime, strip, new Vector3(-1.8f, 10.8f, 0f), tank: false);
        GroundTargets.Bunker(runtime, strip, new Vector3(-0.5f, 10.4f, 0f));

        // The gunboat: its turret is switched on just above the view, as it starts firing with its first frame.
        var (_, turret) = GroundTargets.Gunboat(runtime, strip, new Vector3(1.3f, 19f, 0f));
        CourseKit.SwitchZone(runtime, strip, "LigaCanhoneira", 19f - 0.6f - (CourseKit.SpawnY - 0.6f) - 2.6f, new[] { turret.GameObject });

        // The armoured island: a tank behind a bunker and a cannon.
        Island(strip, "IlhaBlindada", SpriteNames.Islands[2], new Vector3(-0.9f, 27.5f, 0f));
        GroundTargets.Cannon(runtime, strip, new Vector3(-1.3f, 27.9f, 0f), tank: true);
        GroundTargets.Cannon(runtime, strip, new Vector3(0.1f, 28.6f, 0f), tank: false);
        GroundTargets.Bunker(runtime, strip, new Vector3(-1.3f, 26.8f, 0f));

        GroundTargets.LifeRaft(runtime, strip, new Vector3(0.9f, 33.5f, 0f), 1f, 500);

        Island(strip, "IlhaDoTanque", SpriteNames.Islands[1], new Vector3(1.5f, 41f, 0f));
        GroundTargets.Cannon(runtime, strip, new Vector3(1.1f, 40.7f, 0f), tank: true);
        GroundTargets.Cannon(runtime, strip, new Vector3(2.0f, 41.5f, 0f), tank: false);

        Island(strip, "IlhaDoFecho", SpriteNames.Islands[0], new Vector3(-1.9f, 49f, 0f));
    }

    private static void Wave(Runtime runtime, Transform strip, string name, float on, float off, GameObject[] spawners)
    {
        CourseKit.WaveZone(runtime, strip, "Inicio" + name, on, spawners);
        CourseKit.WaveZone(runtime, strip, "Fim" + name, off, spawners, off: true);
    }

    private static void Island(Transform strip, string name, string sprite, Vector3 local)
    {
        var go = new GameObject(name, strip);
        go.Transform.LocalPosition = local;
        ObjectParts.Sprite(go, SpriteLibrary.Get(sprite), IslandOrder);
    }
}
