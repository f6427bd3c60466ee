using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Wingfire.Content.Art;
using Wingfire.Content.Flow;
using Wingfire.Content.Scenes.Arenas;
using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// The gallery's pictures of the fights: every arena and each level's mini-boss and boss (called in
/// at once) once down at its stop line, then damaged, then dying; and a sheet per design of its
/// looks: intact, the three damage looks and four of its death frames.
/// </summary>
internal static class BossGallery
{
    // By then every boss is down at its line (a 1.5 unit/s descent from above the view) and the mini-bosses on their routes.
    private const int Down = 330;

    private static readonly string[] s_arenas =
    [
        MiniBossArena1Scene.Name, MiniBossArena2Scene.Name, MiniBossArena3Scene.Name, MiniBossArena4Scene.Name,
        BossArena1Scene.Name, BossArena2Scene.Name, BossArena3Scene.Name, BossArena4Scene.Name, BossArena5Scene.Name, BossArena6Scene.Name,
    ];

    public static IEnumerable<ScreenGalleryTests.Shot> Shots(string settings)
    {
        foreach (string arena in s_arenas)
        {
            foreach (ScreenGalleryTests.Shot shot in Fight($"fight-{arena}", arena, settings, null)) yield return shot;
        }
        for (int level = 1; level <= 6; level++)
        {
            int n = level;
            foreach (ScreenGalleryTests.Shot shot in Fight($"fight-Fase{n}-mini", FlowScenes.Fase(n), settings, ["RotaMiniBoss" + n, "MiniBoss" + n, $"MiniBoss{n}A", $"MiniBoss{n}B"]))
                yield return shot;
            foreach (ScreenGalleryTests.Shot shot in Fight($"fight-Fase{n}-boss", FlowScenes.Fase(n), settings, ["ArenaChefe" + n, "Chefe" + n])) yield return shot;
        }
        foreach (string design in BossSpriteNames.Designs) yield return Sheet(design, settings);
    }

    private static IEnumerable<ScreenGalleryTests.Shot> Fight(string name, string scene, string settings, string[]? callIn)
    {
        void Start(Runtime rt, int f)
        {
            if (f != 2) return;
            foreach (JogadorVida ship in rt.FindObjectsOfType<JogadorVida>()) ship.invulneravel = true;
            if (callIn is null) return;
            foreach (GameObject go in rt.Objects.Where(o => o.IsAlive && !o.IsTemplateObject && callIn.Contains(o.Name)).ToList()) go.SetActive(true);
        }
        yield return new ScreenGalleryTests.Shot($"{name}-stop", scene, settings, 540, 960, Down, Start);
        // Bosses: health 100 shows the second damage look (smoke and fires); mini-bosses a third of their life.
        yield return new ScreenGalleryTests.Shot($"{name}-damaged", scene, settings, 540, 960, Down + 40, (rt, f) =>
        {
            Start(rt, f);
            if (f == Down) Wound(rt, boss: 100, mini: 0.33f);
        });
        // A boss a third of the way through its death frames; a mini-boss's blast.
        yield return new ScreenGalleryTests.Shot($"{name}-dying", scene, settings, 540, 960, Down + 22, (rt, f) =>
        {
            Start(rt, f);
            if (f == Down) Wound(rt, boss: 0, mini: -1f);
        });
    }

    // Sets the health of every live boss in the scene, or the life of every live mini-boss (a share of what it has, or below zero).
    private static void Wound(Runtime rt, int boss, float mini)
    {
        foreach (Component c in rt.Objects.Where(o => o.IsAlive && !o.IsTemplateObject && o.ActiveInHierarchy).SelectMany(o => o.GetComponents<Component>()).ToList())
        {
            if (c.GetType().Namespace != "Wingfire.Game.Bosses") continue;
            FieldInfo? health = c.GetType().GetField("health");
            FieldInfo? vidas = c.GetType().GetField("vidas");
            if (health is not null) health.SetValue(c, boss);
            else if (vidas is not null) vidas.SetValue(c, mini < 0 ? -1 : (int)((int)vidas.GetValue(c)! * mini));
        }
    }

    /// <summary>A design's looks laid out two by four over the test scene.</summary>
    private static ScreenGalleryTests.Shot Sheet(string design, string settings) =>
        new($"sheet-{design}", "TestScene", settings, 540, 960, 12, (rt, f) =>
        {
            if (f != 2) return;
            string[] names =
            [
                BossSpriteNames.Intact(design), BossSpriteNames.Damaged(design, 1, 0), BossSpriteNames.Damaged(design, 2, 0), BossSpriteNames.Damaged(design, 3, 1),
                BossSpriteNames.Death(design, 1), BossSpriteNames.Death(design, 2), BossSpriteNames.Death(design, 3), BossSpriteNames.Death(design, 5),
            ];
            // Only the camera stays, over a tile of the open sea.
            foreach (GameObject go in rt.Objects.Where(o => o.IsAlive && !o.IsTemplateObject && o.Transform.Parent is null && o.GetComponent<Camera>() is null).ToList())
                go.SetActive(false);
            rt.Build(() =>
            {
                var sea = new GameObject("Mar");
                sea.Transform.LocalScale = new Vector3(1.2f, 1.8f, 1f);
                sea.AddComponent<SpriteRenderer>(r =>
                {
                    r.Sprite = SpriteLibrary.Get(SpriteNames.Ocean);
                    r.SortingOrder = 100;
                });
                for (int i = 0; i < names.Length; i++)
                {
                    Sprite sprite = SpriteLibrary.Get(names[i]);
                    float scale = System.MathF.Min(2.7f / sprite.WorldSize.X, 2.3f / sprite.WorldSize.Y);
                    var go = new GameObject("Folha" + i);
                    go.Transform.Position = new Vector3(i % 2 == 0 ? -1.4f : 1.4f, 3.6f - (i / 2) * 2.4f, 0f);
                    go.Transform.LocalScale = new Vector3(scale, scale, 1f);
                    go.AddComponent<SpriteRenderer>(r =>
                    {
                        r.Sprite = sprite;
                        r.SortingOrder = 200;
                    });
                }
            });
        });
}
