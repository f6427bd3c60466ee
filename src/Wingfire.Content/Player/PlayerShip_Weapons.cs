using System.Collections.Generic;
using Wingfire.Content.Weapons;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Weapons;

namespace Wingfire.Content.Player;

// The three weapon groups: two guns, a wider spread of four, and a fan of five.
public static partial class PlayerShip
{
    public const string Level1Group = "ArmasLvl1";
    public const string Level2Group = "ArmasLvl2";
    public const string Level3Group = "ArmasLvl3";

    /// <summary>The firing interval the special ability writes when it is not running.</summary>
    public const float FireInterval = 0.3f;

    /// <summary>Shots kept per muzzle: at the rapid-fire interval about seven are in flight at once.</summary>
    public const int ShotsPerMuzzle = 8;

    /// <summary>Muzzle positions relative to the ship, per weapon level.</summary>
    public static readonly Vector3[] Level1Muzzles = { new(-0.16f, 0.42f), new(0.16f, 0.42f) };
    public static readonly Vector3[] Level2Muzzles = { new(-0.42f, 0.2f), new(-0.14f, 0.44f), new(0.14f, 0.44f), new(0.42f, 0.2f) };
    public static readonly Vector3[] Level3Muzzles = { new(-0.56f, 0.06f), new(-0.3f, 0.3f), new(0f, 0.5f), new(0.3f, 0.3f), new(0.56f, 0.06f) };

    private static void BuildWeapons(Runtime runtime, GameObject ship, JogadorArmas armas, JogadorEspecial special)
    {
        GameObject shot = WeaponTemplates.PlayerShot(runtime);
        var all = new List<TimedSpawner>();
        armas.ArmasLvl1 = Group(runtime, ship, Level1Group, Level1Muzzles, shot, all, true);
        armas.ArmasLvl2 = Group(runtime, ship, Level2Group, Level2Muzzles, shot, all, false);
        // Level 3 must start switched off: entering level 2 never touches it.
        armas.ArmasLvl3 = Group(runtime, ship, Level3Group, Level3Muzzles, shot, all, false);
        special.armas = all.ToArray();
    }

    private static GameObject Group(Runtime runtime, GameObject ship, string name, Vector3[] muzzles, GameObject shot,
        List<TimedSpawner> all, bool active)
    {
        var group = new GameObject(name, ship.Transform);
        for (int i = 0; i < muzzles.Length; i++)
        {
            TimedSpawner muzzle = WeaponTemplates.CreateMuzzle(runtime, group.Transform, $"{name}_Arma{i + 1}", muzzles[i], shot, s =>
            {
                s.tiro = true;
                s.MinSpawnTime = FireInterval;
                s.MaxSpawnTime = FireInterval;
                // The ship's guns fire whenever the ship flies, in any scene; a pause stops them by freezing time.
                s.OnlySpawnWhileGameInProgress = false;
            }, ShotsPerMuzzle);
            all.Add(muzzle);
        }
        group.SetActive(active);
        return group;
    }
}
