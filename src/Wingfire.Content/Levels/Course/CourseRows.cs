using System.Collections.Generic;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// The figures the levels' tables share, each one call that writes its rows: files that cross on the
/// diagonals, a pincer from both edges, three files at once, twin dive runs, crossings from both
/// edges, an island with its battery, and the supplies under a boss fight. The names follow the
/// tables' own: a pair's rows are NameDir and NameEsq, three files Name1 to Name3, the second of two
/// runs NameB.
/// </summary>
public static class CourseRows
{
    private const string Top = CourseCatalogue.Top;

    /// <summary>
    /// The course's pickups by chance, over the top of the view: "PowerUps" and "Curas" at their own
    /// pace, "Moedas" (bronze coins, a roll every five seconds at 45 in a hundred, no cap) to
    /// <paramref name="coinsUntil"/> at <paramref name="coinsX"/>, and from level 2 "Ouro", gold coins.
    /// </summary>
    public static CourseRow[] Pickups(Drops powerUps, Drops heals, float coinsUntil, float coinsX, Drops? gold = null)
    {
        var rows = new List<CourseRow>
        {
            powerUps.Row("PowerUps", "PowerUp"),
            heals.Row("Curas", "Heal"),
            new ChanceRow("Moedas", 0f, coinsUntil, "BronzeCoin", Every: 5f, Chance: 45, Max: -1, X: coinsX),
        };
        if (gold is { } g) rows.Add(g.Row("Ouro", "GoldCoin"));
        return rows.ToArray();
    }

    /// <summary>Two files from the top, NameDir from <c>-lane</c> flying the right diagonal and NameEsq from <c>lane</c> the left one: they cross mid-screen.</summary>
    public static CourseRow[] Crossing(string name, float at, string enemy, int count, float spacing, float lane, float spread) =>
    [
        new WaveRow(name + "Dir", at, enemy, "DiagonalDir", count, spacing, Top, -lane, spread),
        new WaveRow(name + "Esq", at, enemy, "DiagonalEsq", count, spacing, Top, lane, spread),
    ];

    /// <summary>Level flights from both edges: NameDir from the left at height <paramref name="leftLane"/>, NameEsq from the right at <paramref name="rightLane"/>, <paramref name="lag"/> units later.</summary>
    public static CourseRow[] Pincer(string name, float at, string enemy, int count, float spacing, float leftLane, float rightLane, float spread, float lag = 0f) =>
    [
        new WaveRow(name + "Dir", at, enemy, "HorizontalDir", count, spacing, CourseCatalogue.Left, leftLane, spread),
        new WaveRow(name + "Esq", at + lag, enemy, "HorizontalEsq", count, spacing, CourseCatalogue.Right, rightLane, spread),
    ];

    /// <summary>
    /// Three files at once: the two diagonals from the corners and one straight down the middle
    /// (<paramref name="middle"/>, a diver's run when it is one, else the same enemy flying Vertical).
    /// </summary>
    public static CourseRow[] Three(string name, float at, string enemy, int count, float spacing, float middleSpread = 0.4f, string? middle = null) =>
    [
        new WaveRow(name + "1", at, enemy, "DiagonalDir", count, spacing, Top, -2.1f, 0.2f),
        middle == "Diver"
            ? new WaveRow(name + "2", at, middle, "Dive", count, spacing, Top, 0f, middleSpread)
            : new WaveRow(name + "2", at, middle ?? enemy, "Vertical", count, spacing, Top, 0f, middleSpread),
        new WaveRow(name + "3", at, enemy, "DiagonalEsq", count, spacing, Top, 2.1f, 0.2f),
    ];

    /// <summary>Two dive runs, one over each half (lanes -1 and 1), the second (NameB) <paramref name="lag"/> units later.</summary>
    public static CourseRow[] TwinDive(string name, float at, int count, float spacing, float spread, float lag = 1f) =>
    [
        new WaveRow(name, at, "Diver", "Dive", count, spacing, Top, -1f, spread),
        new WaveRow(name + "B", at + lag, "Diver", "Dive", count, spacing, Top, 1f, spread),
    ];

    /// <summary>Crossers from both edges: Name from the left at <paramref name="leftLane"/>, NameB from the right at <paramref name="rightLane"/>, <paramref name="lag"/> units later.</summary>
    public static CourseRow[] Crossers(string name, float at, int count, float spacing, float leftLane, float rightLane, float spread, float lag = 0f) =>
    [
        new WaveRow(name, at, "Crosser", "Right", count, spacing, CourseCatalogue.Left, leftLane, spread),
        new WaveRow(name + "B", at + lag, "Crosser", "Left", count, spacing, CourseCatalogue.Right, rightLane, spread),
    ];

    /// <summary>An island entering the view at <paramref name="at"/>, across at <paramref name="x"/>, with its guns and tanks on it.</summary>
    public static CourseRow[] Island(string name, float at, string island, float x, params (string Name, string Kind, float X, float Rise)[] battery)
    {
        var rows = new CourseRow[battery.Length + 1];
        rows[0] = new GroundRow(name, at, island, x);
        for (int i = 0; i < battery.Length; i++) rows[i + 1] = new GroundRow(battery[i].Name, at, battery[i].Kind, battery[i].X, battery[i].Rise);
        return rows;
    }

    /// <summary>
    /// The boss fight: the strip runs on under it from <paramref name="from"/> to <paramref name="until"/>,
    /// and heals and power-ups now and then keep a long fight winnable (a hit costs the ship its weapon
    /// level). A power-up comes every <paramref name="powerUpsEvery"/> seconds at
    /// <paramref name="powerUpsChance"/> chances in a hundred, a heal every <paramref name="healsEvery"/> at seven in ten, up to <paramref name="most"/> of each.
    /// </summary>
    public static CourseRow[] BossFightSupplies(float from, float until, float powerUpsEvery = 5f, float healsEvery = 6f, int most = 8, int powerUpsChance = 75) =>
    [
        new ChanceRow("CurasDoChefe", from, until, "Heal", Every: healsEvery, Chance: 70, Max: most, X: 0.6f),
        new ChanceRow("ArmasDoChefe", from, until, "PowerUp", Every: powerUpsEvery, Chance: powerUpsChance, Max: most, X: 0f),
    ];
}
