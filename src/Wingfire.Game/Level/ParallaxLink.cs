using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// Keeps a layer's speed tied to the layer a <see cref="StopParallax"/> drives: clouds drift faster,
/// far layers slower, and a course of zones and targets moves with the sea, so slowing the sea for
/// a mini-boss holds everything back. Put it before the layer's <see cref="Parallax"/> on the object.
/// </summary>
public class ParallaxLink : Behaviour
{
    public Parallax? leader;
    public float factor = 1f;
    public Parallax? layer;

    protected override void Start()
    {
        if (layer == null) layer = GetComponent<Parallax>();
    }

    protected override void Update()
    {
        if (leader == null || layer == null || ReferenceEquals(leader, layer)) return;
        layer.ParallaxSpeed = leader.ParallaxSpeed * factor;
    }
}
