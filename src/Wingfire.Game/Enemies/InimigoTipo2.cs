using Wingfire.Engine;

namespace Wingfire.Game.Enemies;

/// <summary>
/// A crosser: flies along +x at <see cref="OneHitEnemy.speed"/> (a negative speed flies left) and
/// dies to the first player shot, sounding "Explosao1".
/// </summary>
public class InimigoTipo2 : OneHitEnemy
{
    public const string ExplosionSound = "Explosao1";

    protected override Vector2 Velocity => new(speed, 0f);

    protected override string DeathSound => ExplosionSound;
}
