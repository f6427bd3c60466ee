using Wingfire.Engine;

namespace Wingfire.Game.Enemies;

/// <summary>A diver: flies straight down at <see cref="OneHitEnemy.speed"/> and dies to the first player shot, sounding "Explosao2".</summary>
public class InimigoADistancia : OneHitEnemy
{
    public const string ExplosionSound = "Explosao2";

    protected override Vector2 Velocity => new(0f, -speed);

    protected override string DeathSound => ExplosionSound;
}
