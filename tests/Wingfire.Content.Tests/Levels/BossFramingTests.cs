using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Wingfire.Content.Art;
using Wingfire.Content.Flow;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Scenes.Arenas;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Wingfire.Game.Player;
using Wingfire.Game.Tests.Progress;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Levels;

/// <summary>
/// The twelve fights as a player meets them: each mini-boss and boss wears a design of its own (the
/// arena's the same as its level's), and its whole hull stays in the view and below the interface's
/// top row (the boss's bar, the lives, the score, the pause button) where it stops and at every
/// waypoint it flies to.
/// </summary>
public class BossFramingTests
{
    private static readonly Type[] s_miniBossKinds = [typeof(MiniBoss), typeof(MiniBossFase3e4), typeof(MiniBossFase4), typeof(MiniBossFase5e6)];
    private static readonly Type[] s_bossKinds = [typeof(BossBrain), typeof(BossBrainFase3_e_4), typeof(BossBrainFase5), typeof(BossBrainFase6)];

    // The two that turn side-on on their first route (a quarter turn: the hull's width and height swap).
    private static readonly Type[] s_turning = [typeof(MiniBossFase3e4), typeof(MiniBossFase4)];

    // The kinds that come down to a stop line; the others fly to their first waypoint (or zone) at once.
    private static readonly Type[] s_stopping = [typeof(MiniBossFase5e6), .. s_bossKinds];

    private sealed record Fighter(GameObject Body, Component Rules, string Design, bool IsBoss);

    private static IEnumerable<Fighter> Fighters(Runtime rt)
    {
        foreach (GameObject go in rt.Objects.Where(o => o.IsAlive && !o.IsTemplateObject).ToList())
        {
            foreach (Component rules in go.GetComponents<Component>())
            {
                Type kind = rules.GetType();
                if (!s_miniBossKinds.Contains(kind) && !s_bossKinds.Contains(kind)) continue;
                string design = go.GetComponent<SpriteRenderer>()!.Sprite!.Name;
                yield return new Fighter(go, rules, design, s_bossKinds.Contains(kind));
            }
        }
    }

    private static GameObject Named(Runtime rt, string name) => rt.Objects.First(o => o.IsAlive && o.Name == name && !o.IsTemplateObject);

    // A canvas rectangle in world units, through the main camera (the canvas and the view share their 9:16 frame).
    private static Rect InWorld(Runtime rt, Rect canvas)
    {
        Camera camera = rt.Rendering.MainCamera!;
        Rect whole = Named(rt, "HUD").GetComponent<Canvas>()!.Rect;
        float perUnit = whole.Height / (2f * camera.OrthographicSize);
        Vector3 c = camera.Transform.Position;
        return new Rect(c.X + (canvas.X - whole.Center.X) / perUnit, c.Y + (canvas.Y - whole.Center.Y) / perUnit, canvas.Width / perUnit, canvas.Height / perUnit);
    }

    /// <summary>Where a hull may lie: the view, cut off at the bottom of the interface's top row.</summary>
    private static Rect Room(Runtime rt)
    {
        Rect view = InWorld(rt, Named(rt, "HUD").GetComponent<Canvas>()!.Rect);
        string[] topRow = [BossHealthBar.ObjectName, "Vidas", "Pontos", LevelScreens.PauseButtonName];
        float ceiling = view.YMax;
        foreach (string name in topRow)
        {
            GameObject? element = rt.Objects.FirstOrDefault(o => o.IsAlive && o.Name == name && !o.IsTemplateObject && o.GetComponent<RectTransform>() != null);
            if (element is null) continue;
            ceiling = Math.Min(ceiling, InWorld(rt, element.GetComponent<RectTransform>()!.GetCanvasRect()).YMin);
        }
        return Rect.FromMinMax(view.Min, new Vector2(view.XMax, ceiling));
    }

    private static Rect Hull(string design, Vector2 at, bool sideOn)
    {
        (int w, int h) = BossSpriteNames.Hull(design);
        float hw = (sideOn ? h : w) / 200f, hh = (sideOn ? w : h) / 200f;
        return Rect.FromMinMax(new Vector2(at.X - hw, at.Y - hh), new Vector2(at.X + hw, at.Y + hh));
    }

    private static void AssertFramed(Rect room, Rect hull, string what) =>
        Assert.True(hull.XMin >= room.XMin && hull.XMax <= room.XMax && hull.YMin >= room.YMin && hull.YMax <= room.YMax,
            $"{what}: the hull {hull} leaves the room below the interface's top row {room}");

    // Every waypoint the rules name: the fields "posicao…" and the lists "posicoes…".
    private static IEnumerable<(string Name, Vector2 At)> Waypoints(Component rules)
    {
        foreach (FieldInfo f in rules.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!f.Name.StartsWith("posic", StringComparison.Ordinal)) continue;
            if (f.GetValue(rules) is Transform t) yield return (f.Name, new Vector2(t.Position.X, t.Position.Y));
            if (f.GetValue(rules) is Transform[] list)
            {
                for (int i = 0; i < list.Length; i++) yield return ($"{f.Name}[{i}]", new Vector2(list[i].Position.X, list[i].Position.Y));
            }
        }
    }

    private static void Invulnerable(Runtime rt)
    {
        foreach (JogadorVida ship in rt.FindObjectsOfType<JogadorVida>()) ship.invulneravel = true;
    }

    /// <summary>A level's fighter waits switched off with its area until its cue: switch both on, as the cue does.</summary>
    private static void CallIn(Runtime rt, Fighter f)
    {
        foreach (string prefix in new[] { "Arena", "Rota" })
        {
            GameObject? area = rt.Objects.FirstOrDefault(o => o.IsAlive && !o.IsTemplateObject && o.Name == prefix + f.Body.Name);
            area?.SetActive(true);
        }
        f.Body.SetActive(true);
    }

    /// <summary>Steps until the fighter, having come down, is halted by its stop line; its place then.</summary>
    private static Vector2 StopPoint(Runtime rt, Fighter f)
    {
        Rigidbody2D body = f.Body.GetComponent<Rigidbody2D>()!;
        bool descending = false;
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            rt.Step(Frame);
            if (body.Velocity.Y < 0f) descending = true;
            else if (descending && body.Velocity.Y == 0f) return new Vector2(f.Body.Transform.Position.X, f.Body.Transform.Position.Y);
        }
        throw new Xunit.Sdk.XunitException($"{f.Body.Name} never reached its stop line");
    }

    /// <summary>The first mini-boss flies a box of direction zones: its hull over its laps of it, once it has climbed its first side.</summary>
    private static void AssertBoxFramed(Runtime rt, Fighter f, Rect room, string where)
    {
        Rigidbody2D body = f.Body.GetComponent<Rigidbody2D>()!;
        bool turned = false;
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            rt.Step(Frame);
            turned |= body.Velocity.Y > 0f;
            if (!turned) continue;
            Vector3 at = f.Body.Transform.Position;
            AssertFramed(room, Hull(f.Design, new Vector2(at.X, at.Y), false), $"{where}, {f.Body.Name} on its box at frame {frame}");
        }
        Assert.True(turned, $"{where}: {f.Body.Name} never climbed");
    }

    private static void AssertFightsFramed(Runtime rt, string where, bool callIn)
    {
        Invulnerable(rt);
        Rect room = Room(rt);
        List<Fighter> fighters = Fighters(rt).ToList();
        Assert.NotEmpty(fighters);
        foreach (Fighter f in fighters)
        {
            bool turns = s_turning.Contains(f.Rules.GetType());
            foreach (var (name, at) in Waypoints(f.Rules))
            {
                AssertFramed(room, Hull(f.Design, at, false), $"{where}, {f.Body.Name} at {name}");
                if (turns) AssertFramed(room, Hull(f.Design, at, true), $"{where}, {f.Body.Name} side-on at {name}");
            }
        }
        // Then each fight as it is flown, one at a time.
        foreach (Fighter f in fighters)
        {
            if (callIn) CallIn(rt, f);
            if (f.Rules is MiniBoss) AssertBoxFramed(rt, f, room, where);
            else if (s_stopping.Contains(f.Rules.GetType())) AssertFramed(room, Hull(f.Design, StopPoint(rt, f), false), $"{where}, {f.Body.Name} at its stop line");
            if (callIn) f.Body.SetActive(false);
        }
    }

    public static TheoryData<string> Arenas => new()
    {
        MiniBossArena1Scene.Name, MiniBossArena2Scene.Name, MiniBossArena3Scene.Name, MiniBossArena4Scene.Name,
        BossArena1Scene.Name, BossArena2Scene.Name, BossArena3Scene.Name, BossArena4Scene.Name, BossArena5Scene.Name, BossArena6Scene.Name,
    };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void In_its_arena_each_hull_stays_below_the_top_row_where_it_stops_and_flies(string scene)
    {
        using var profile = new ProgressProfile();
        using Runtime rt = GameRun.Open(profile, scene, frames: 1);
        AssertFightsFramed(rt, scene, callIn: false);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void In_its_level_each_hull_stays_below_the_top_row_where_it_stops_and_flies(int level)
    {
        using var profile = new ProgressProfile();
        using Runtime rt = GameRun.Open(profile, FlowScenes.Fase(level), frames: 1);
        AssertFightsFramed(rt, FlowScenes.Fase(level), callIn: true);
    }

    // The arenas fight each level's mini-boss and boss alone (levels 2 and 6 have no mini-boss arena).
    public static TheoryData<string, int, bool> ArenaFights => new()
    {
        { MiniBossArena1Scene.Name, 1, false }, { MiniBossArena2Scene.Name, 3, false }, { MiniBossArena3Scene.Name, 4, false }, { MiniBossArena4Scene.Name, 5, false },
        { BossArena1Scene.Name, 1, true }, { BossArena2Scene.Name, 2, true }, { BossArena3Scene.Name, 3, true }, { BossArena4Scene.Name, 4, true },
        { BossArena5Scene.Name, 5, true }, { BossArena6Scene.Name, 6, true },
    };

    private static Dictionary<(int Level, bool Boss), string[]> LevelDesigns()
    {
        var designs = new Dictionary<(int, bool), string[]>();
        for (int level = 1; level <= 6; level++)
        {
            using var profile = new ProgressProfile();
            using Runtime rt = GameRun.Open(profile, FlowScenes.Fase(level), frames: 1);
            List<Fighter> fighters = Fighters(rt).ToList();
            foreach (bool boss in new[] { false, true })
                designs[(level, boss)] = fighters.Where(f => f.IsBoss == boss).Select(f => f.Design).OrderBy(d => d, StringComparer.Ordinal).ToArray();
        }
        return designs;
    }

    [Fact]
    public void The_twelve_fights_of_the_levels_wear_twelve_designs()
    {
        Dictionary<(int Level, bool Boss), string[]> designs = LevelDesigns();
        var owner = new Dictionary<string, (int, bool)>();
        foreach (var ((level, boss), worn) in designs)
        {
            Assert.True(worn.Length == (boss || level != 4 ? 1 : 2), $"level {level}'s {(boss ? "boss" : "mini-boss")} wears {string.Join(", ", worn)}");
            foreach (string design in worn)
            {
                Assert.True(owner.TryAdd(design, (level, boss)), $"level {level}'s {(boss ? "boss" : "mini-boss")} wears {design}, as level {owner.GetValueOrDefault(design)} does");
                Assert.Contains(design, BossSpriteNames.Designs);
            }
        }
        Assert.Equal(13, owner.Count);
    }

    [Theory]
    [MemberData(nameof(ArenaFights))]
    public void An_arena_fights_the_design_its_level_fights(string scene, int level, bool boss)
    {
        using var profile = new ProgressProfile();
        using Runtime rt = GameRun.Open(profile, scene, frames: 1);
        string[] worn = Fighters(rt).Where(f => f.IsBoss == boss).Select(f => f.Design).OrderBy(d => d, StringComparer.Ordinal).ToArray();
        string[] expected = level == 4 && !boss ? [BossSpriteNames.Of(4, false), BossSpriteNames.PairSecondary] : [BossSpriteNames.Of(level, boss)];
        Assert.Equal(expected.OrderBy(d => d, StringComparer.Ordinal), worn);
    }
}
