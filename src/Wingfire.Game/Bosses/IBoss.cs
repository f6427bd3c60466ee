using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>A boss or mini-boss component, as its body sees it.</summary>
internal interface IBoss
{
    Transform Transform { get; }

    /// <summary>Its fields as they stand now; asked again at every use, since a stage may change them.</summary>
    BossFields Fields { get; }
}
