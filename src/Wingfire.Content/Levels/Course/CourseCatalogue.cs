using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.Enemies;
using Wingfire.Content.Levels.Look;
using Wingfire.Engine;
using Wingfire.Game.Enemies;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Every name a course table may use: the enemies with their patterns, the edges they enter from,
/// the things on the sea, the pickups, and the mini-bosses and bosses (see CourseCatalogue_Bosses).
/// A new enemy variant or boss becomes available to every level by one entry here.
/// </summary>
public static partial class CourseCatalogue
{
    public const string Top = "Top";
    public const string Left = "Left";
    public const string Right = "Right";

    public static readonly IReadOnlyList<string> Sides = new[] { Top, Left, Right };

    // An Inimigo's patterns: straight down and the two diagonals from the top, the level flights from the side they leave.
    private static readonly Dictionary<string, string> s_planePatterns = new()
    {
        [nameof(Inimigo.Movimentacoes.Vertical)] = Top,
        [nameof(Inimigo.Movimentacoes.DiagonalDir)] = Top,
        [nameof(Inimigo.Movimentacoes.DiagonalEsq)] = Top,
        [nameof(Inimigo.Movimentacoes.HorizontalDir)] = Left,
        [nameof(Inimigo.Movimentacoes.HorizontalEsq)] = Right,
    };

    private static Inimigo.Movimentacoes Flight(string pattern) => Enum.Parse<Inimigo.Movimentacoes>(pattern);

    public static readonly IReadOnlyDictionary<string, EnemyKind> Enemies = new[]
    {
        new EnemyKind("Fighter", s_planePatterns, (rt, p) => EnemyTemplates.Fighter(rt, Flight(p))),
        new EnemyKind("Scout", s_planePatterns, (rt, p) => EnemyTemplates.Scout(rt, Flight(p))),
        new EnemyKind("Bomber", new Dictionary<string, string> { ["Vertical"] = Top }, (rt, _) => EnemyTemplates.Bomber(rt, dropsHeal: false)),
        new EnemyKind("Medic", new Dictionary<string, string> { ["Vertical"] = Top }, (rt, _) => EnemyTemplates.Bomber(rt, dropsHeal: true)),
        new EnemyKind("Diver", new Dictionary<string, string> { ["Dive"] = Top }, (rt, _) => EnemyTemplates.Diver(rt)),
        new EnemyKind("Crosser", new Dictionary<string, string> { ["Right"] = Left, ["Left"] = Right }, (rt, p) => EnemyTemplates.Crosser(rt, p == "Right")),
        new EnemyKind("ArcticFighter", s_planePatterns, (rt, p) => EnemyTemplates.ArcticFighter(rt, Flight(p))),
        new EnemyKind("DarkFighter", s_planePatterns, (rt, p) => EnemyTemplates.DarkFighter(rt, Flight(p))),
        new EnemyKind("NightFighter", s_planePatterns, (rt, p) => EnemyTemplates.NightFighter(rt, Flight(p))),
    }.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>
    /// Every ground target a table may name, each built on the strip at a place: the shared cannon,
    /// tank, bunker and gunboat, then the levels' own gun carriers and guns (the harbour's, the
    /// desert's, the arctic's, the volcanoes' and the fortress's).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Runtime, Transform, Vector3, GroundPiece>> GroundPieces = new[]
    {
        KeyValuePair.Create<string, Func<Runtime, Transform, Vector3, GroundPiece>>("Cannon", (rt, course, at) => new GroundPiece(GroundTargets.Cannon(rt, course, at, tank: false).GameObject)),
        KeyValuePair.Create<string, Func<Runtime, Transform, Vector3, GroundPiece>>("Tank", (rt, course, at) => new GroundPiece(GroundTargets.Cannon(rt, course, at, tank: true).GameObject)),
        KeyValuePair.Create<string, Func<Runtime, Transform, Vector3, GroundPiece>>("Bunker", (rt, course, at) => new GroundPiece(GroundTargets.Bunker(rt, course, at))),
        KeyValuePair.Create<string, Func<Runtime, Transform, Vector3, GroundPiece>>("Gunboat", Gunboat),
    }.Concat(Enumerable.Range(1, SpriteNames.LastLevel).SelectMany(level => LevelEnemies.For(level).Ground)).ToDictionary(k => k.Key, k => k.Value, StringComparer.Ordinal);

    /// <summary>Things the strip carries: scenery islands and the ground targets that sit on them or on the water.</summary>
    public static readonly IReadOnlyList<string> Ground = new[] { "Island1", "Island2", "Island3" }.Concat(GroundPieces.Keys).ToArray();

    // Its double cannon starts firing with its first frame: it is switched on as the turret comes into view.
    private static GroundPiece Gunboat(Runtime runtime, Transform course, Vector3 at)
    {
        var (hull, turret) = GroundTargets.Gunboat(runtime, course, at);
        return new GroundPiece(hull, turret.GameObject, at.Y + turret.Transform.LocalPosition.Y);
    }

    /// <summary>The island sprite for an island's name, or null for a target.</summary>
    public static string? IslandSprite(string kind) => IslandSprite(kind, 1);

    /// <summary>The island sprite for an island's name in level <paramref name="level"/>'s look, or null for a target.</summary>
    public static string? IslandSprite(string kind, int level) => kind switch
    {
        "Island1" => LevelThemes.Of(level).Islands[0],
        "Island2" => LevelThemes.Of(level).Islands[1],
        "Island3" => LevelThemes.Of(level).Islands[2],
        _ => null,
    };

    public static readonly IReadOnlyDictionary<string, Func<Runtime, GameObject>> Pickups = new Dictionary<string, Func<Runtime, GameObject>>(StringComparer.Ordinal)
    {
        ["PowerUp"] = PickupTemplates.PowerUp,
        ["Heal"] = PickupTemplates.Heal,
        ["GoldCoin"] = PickupTemplates.GoldCoin,
        ["BronzeCoin"] = PickupTemplates.BronzeCoin,
    };

    /// <summary>The known names of a list, for a message: "A, B, C".</summary>
    internal static string Known(IEnumerable<string> names) => string.Join(", ", names.OrderBy(n => n, StringComparer.Ordinal));
}
