namespace Wingfire.Content.World;

/// <summary>
/// The layout of a drifting sea (<see cref="SceneKit.Drifting"/>): the sea's and the clouds' speeds
/// in world units a second, how many clouds (at most two), and where the top island and the top
/// cloud start (the others follow 6 and 9 units lower, alternating sides).
/// </summary>
public sealed record DriftingSea(float SeaSpeed, float CloudSpeed, int Clouds, float IslandLeftX, float IslandRightX, float IslandTop,
    float CloudFirstX, float CloudSecondX, float CloudTop);
