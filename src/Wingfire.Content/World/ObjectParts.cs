using Wingfire.Engine;

namespace Wingfire.Content.World;

/// <summary>
/// Parts that many objects and templates are made of: the body of anything that moves by its own
/// code (kinematic, so gravity takes no part and only its own velocity moves it) and a sprite drawn
/// at a sorting order. Both are set before the component wakes, as a template needs.
/// </summary>
public static class ObjectParts
{
    public static Rigidbody2D KinematicBody(GameObject go) => go.AddComponent<Rigidbody2D>(b =>
    {
        b.BodyType = RigidbodyType2D.Kinematic;
        b.GravityScale = 0f;
    });

    public static SpriteRenderer Sprite(GameObject go, Sprite sprite, int sortingOrder) => go.AddComponent<SpriteRenderer>(r =>
    {
        r.Sprite = sprite;
        r.SortingOrder = sortingOrder;
    });
}
