namespace Wingfire.Engine;

/// <summary>
/// Finds the <see cref="ISpriteTarget"/> on a component's object (again only when the hierarchy
/// changed) and writes frames into it. A null frame leaves the target's sprite as it is.
/// </summary>
internal struct SpriteTargetLink
{
    private ISpriteTarget? _target;
    private int _version;
    private bool _looked;

    public ISpriteTarget? Find(Component owner)
    {
        int v = owner.GameObject.Runtime.HierarchyVersion;
        if (!_looked || v != _version)
        {
            _looked = true;
            _version = v;
            _target = owner.GameObject.GetComponent<ISpriteTarget>();
        }
        return _target;
    }

    public void Push(Component owner, Sprite? sprite)
    {
        if (sprite is null) return;
        ISpriteTarget? target = Find(owner);
        if (target is not null && !ReferenceEquals(target.Sprite, sprite)) target.Sprite = sprite;
    }
}
