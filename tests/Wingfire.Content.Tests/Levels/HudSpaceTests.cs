using System.Linq;
using Wingfire.Content.Flow;
using Wingfire.Content.Levels;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Tests.Progress;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Levels;

/// <summary>What the interface of a level leaves to the play: the ship never flies under a button, and the boss's bar is never drawn across the boss.</summary>
public class HudSpaceTests
{
    private static Runtime Level(ProgressProfile profile, int number)
    {
        Runtime runtime = GameRun.Open(profile, FlowScenes.Fase(number), frames: 1);
        return runtime;
    }

    private static GameObject Named(Runtime rt, string name) => rt.Objects.First(o => o.Name == name && !o.IsTemplateObject);

    // A canvas rectangle in world units, through the main camera (the canvas and the view share their 9:16 frame).
    private static Rect InWorld(Runtime rt, Rect canvas)
    {
        Camera camera = rt.Rendering.MainCamera!;
        Rect whole = Named(rt, "HUD").GetComponent<Canvas>()!.Rect;
        float perUnit = whole.Height / (2f * camera.OrthographicSize);
        Vector3 c = camera.Transform.Position;
        return new Rect(c.X + (canvas.X - whole.Center.X) / perUnit, c.Y + (canvas.Y - whole.Center.Y) / perUnit, canvas.Width / perUnit, canvas.Height / perUnit);
    }

    private static Rect CanvasRectOf(Runtime rt, string name) => Named(rt, name).GetComponent<RectTransform>()!.GetCanvasRect();

    [Fact]
    public void The_ship_never_flies_under_the_pause_or_the_special_button()
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Level(profile, 1);
        // How far the ship's centre may go: push it past every corner and see where it is held.
        JogadorVida ship = rt.FindObjectOfType<JogadorVida>()!;
        ship.invulneravel = true;
        ship.Transform.Position = new Vector3(50f, 50f, 0f);
        rt.Step(Frame);
        Vector3 reach = ship.Transform.Position;
        ship.Transform.Position = new Vector3(-50f, -50f, 0f);
        rt.Step(Frame);
        Vector3 low = ship.Transform.Position;
        var flown = Rect.FromMinMax(new Vector2(low.X, low.Y), new Vector2(reach.X, reach.Y));
        Assert.True(flown.Width > 3f && flown.Height > 8f, $"the ship was held in {flown}");

        foreach (string button in new[] { LevelScreens.PauseButtonName, "EspecialButton" })
        {
            Rect r = InWorld(rt, CanvasRectOf(rt, button));
            Assert.True(flown.Intersect(r).Width <= 0f || flown.Intersect(r).Height <= 0f, $"the ship's centre reaches under {button} ({r} against {flown})");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_bosss_bar_and_name_lie_above_every_place_the_boss_flies_to(int level)
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Level(profile, level);
        // The boss's waypoints wait with their arena, switched off until the boss is called in.
        float[] waypoints = rt.Objects.Where(o => !o.IsTemplateObject && (o.Name.StartsWith("Posicao", System.StringComparison.Ordinal) || o.Name.StartsWith("Estagio", System.StringComparison.Ordinal)))
            .Select(o => o.Transform.Position.Y).ToArray();
        Assert.NotEmpty(waypoints);
        float highest = waypoints.Max();
        foreach (string part in new[] { BossHealthBar.ObjectName, "NomeDoChefe" })
        {
            Rect r = InWorld(rt, CanvasRectOf(rt, part));
            Assert.True(r.YMin > highest, $"level {level}: the {part} reaches down to y {r.YMin:0.00}, the boss flies up to {highest:0.00}");
        }
    }
}
