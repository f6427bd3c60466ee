using System.Collections.Generic;

namespace Wingfire.Content.Levels.Look;

/// <summary>
/// An endless strip of <see cref="Height"/> units that scrolls with the sea at <see cref="Factor"/>
/// times its speed (below 1 it lags behind, as things drifting; above 1 it runs ahead, as clouds),
/// its sprites drawn at <see cref="SortingOrder"/>.
/// </summary>
public sealed record SceneryLayer(string Name, float Factor, float Height, int SortingOrder, IReadOnlyList<SceneryPiece> Pieces);
