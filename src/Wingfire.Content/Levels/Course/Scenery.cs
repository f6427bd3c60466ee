using Wingfire.Content.Art;
using Wingfire.Content.Levels.Look;
using Wingfire.Engine;

namespace Wingfire.Content.Levels.Course;

/// <summary>Scenery the course strip carries: islands, drawn under the ground targets that stand on them.</summary>
public static class Scenery
{
    public const int IslandSortingOrder = OceanBackground.IslandSortingOrder + 2;

    public static GameObject Island(Transform course, string name, string sprite, Vector3 local)
    {
        var go = new GameObject(name, course);
        go.Transform.LocalPosition = local;
        go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = SpriteLibrary.Get(sprite);
            r.SortingOrder = IslandSortingOrder;
        });
        return go;
    }
}
