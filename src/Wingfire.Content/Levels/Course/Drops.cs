namespace Wingfire.Content.Levels.Course;

/// <summary>
/// How a pickup drops by chance along a stretch of the strip: from <see cref="From"/> to
/// <see cref="Until"/>, a roll every <see cref="Every"/> seconds at <see cref="Chance"/> in a hundred,
/// at most <see cref="Max"/> copies, over the top of the view at <see cref="X"/> (see <see cref="ChanceRow"/>).
/// </summary>
public readonly record struct Drops(float From, float Until, float Every, int Chance, int Max, float X)
{
    public ChanceRow Row(string name, string pickup) => new(name, From, Until, pickup, Every, Chance, Max, X);
}
