namespace Wingfire.Game.Tests.Bosses;

/// <summary>The boss components and their level flags, for tables of cases.</summary>
public enum BossKind
{
    Fase1,
    Fase2,
    Fase3,
    Fase4,
    Fase5,
    Fase6,
}
