using System;
using Wingfire.Content.Art;
using Wingfire.Content.Player;
using Wingfire.Content.Weapons;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Sandbox;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Hangar;

/// <summary>
/// The sandbox: the chosen ship over a scrolling sea, practice drones to shoot, a gun that tracks
/// the ship and a scripted wall of shots to dodge, the death flight and revive, and a game-over
/// screen from which any ship can fly again. With no ship chosen it flies Ross.
/// </summary>
public static partial class HangarScene
{
    public const string Name = "Hangar";
    public const Pilot DefaultPilot = Pilot.Ross;

    public const int DroneCount = 6;
    public const int VolleyGuns = 6;
    public const float GunRowY = 5.4f;

    /// <summary>The sea under the sandbox, a little faster than the menus'.</summary>
    public static readonly DriftingSea Sea = new(0.8f, 1.7f, 2, -1.6f, 1.5f, 4f, 1.2f, -1.4f, 2f);

    public static void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Pilot pilot = PilotChoice.ChosenOrChoose(DefaultPilot);

        runtime.Build(() =>
        {
            SceneKit.PlayArea(GameStatus.GameInProgress);

            SceneKit.Drifting(Sea);
            PlayerRig rig = PlayerShip.CreateInScene(runtime, pilot);
            BuildDrones(runtime);
            BuildGuns(runtime);
            BuildGameOverButtons(rig.Hud);
        });
    }

    internal static void BuildDrones(Runtime runtime)
    {
        GameObject explosion = PlayerEffects.Explosion(runtime);
        var drones = new TargetDrone[DroneCount];
        for (int i = 0; i < drones.Length; i++)
        {
            var go = new GameObject(s_droneNames[i]) { Tag = Tags.Enemy };
            ObjectParts.KinematicBody(go);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.36f);
            ObjectParts.Sprite(go, SpriteLibrary.Get(SpriteNames.TargetDrone), 20);
            TargetDrone drone = go.AddComponent<TargetDrone>();
            drone.explosion = explosion;
            drones[i] = drone;
            go.SetActive(false);
        }
        new GameObject("Esquadrilha").AddComponent<DroneWing>().drones = drones;
    }

    /// <summary>The gun that tracks the ship and, with <paramref name="volley"/>, the scripted wall of shots.</summary>
    internal static void BuildGuns(Runtime runtime, bool volley = true)
    {
        GameObject shot = WeaponTemplates.EnemyShot(runtime);

        var tracker = new GameObject("CanhaoQueSegue");
        tracker.Transform.Position = new Vector3(0f, GunRowY, 0f);
        tracker.AddComponent<ShipTracker>();
        WeaponTemplates.CreateMuzzle(runtime, tracker.Transform, "Arma", Vector3.Zero, shot, s =>
        {
            s.MinSpawnTime = 1.1f;
            s.MaxSpawnTime = 1.8f;
            s.InitialDelay = 2f;
        });

        if (!volley) return;
        var row = new GameObject("Rajada");
        var guns = new Spawner[VolleyGuns];
        for (int i = 0; i < guns.Length; i++)
        {
            float x = -2.5f + 5f * i / (guns.Length - 1);
            TimedSpawner gun = WeaponTemplates.CreateMuzzle(runtime, row.Transform, s_gunNames[i], new Vector3(x, GunRowY, 0f), shot);
            // Only the script fires these.
            gun.Enabled = false;
            guns[i] = gun;
        }
        row.AddComponent<VolleyScript>().guns = guns;
    }

    // The numbered names, made once rather than at every load.
    private static readonly string[] s_droneNames = Numbered("Alvo", DroneCount);
    private static readonly string[] s_gunNames = Numbered("Arma", VolleyGuns);

    private static string[] Numbered(string stem, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = stem + (i + 1);
        return names;
    }
}
