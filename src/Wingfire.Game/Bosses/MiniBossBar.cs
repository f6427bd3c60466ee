using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// A mini-boss's small health bar, kept level under its hull however the mini-boss turns: the
/// <see cref="fill"/> shrinks from the right as the life it started with runs out. It reads the
/// life of whichever mini-boss sits on its object (the linked pair's members both show the life
/// they share) and is gone with the mini-boss.
/// </summary>
public class MiniBossBar : Behaviour
{
    /// <summary>The bar's own object, a child of the mini-boss; its frame and fill are its children.</summary>
    public Transform? bar;

    /// <summary>The fill, pivoted at its centre; its width in world units at full life is <see cref="fillWidth"/>.</summary>
    public Transform? fill;

    public float fillWidth = 1f;

    /// <summary>Where the bar sits from the mini-boss's centre, world units, whatever its rotation.</summary>
    public Vector2 offset = new(0f, -1f);

    private MiniBossBase? _boss;
    private int _full;

    /// <summary>The share of its starting life the mini-boss has left, 0 to 1.</summary>
    public float Shown { get; private set; } = 1f;

    protected override void Start()
    {
        _boss = GetComponent<MiniBossBase>();
        _full = Mathf.Max(1, _boss?.vidas ?? 0);
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        Shown = Mathf.Clamp01((_boss?.vidas ?? 0) / (float)_full);
        if (bar != null)
        {
            Vector3 at = Transform.Position;
            bar.Position = new Vector3(at.X + offset.X, at.Y + offset.Y, at.Z);
            bar.Rotation = Quaternion.Identity;
        }
        if (fill != null)
        {
            // Shrinks towards the bar's left end: the centre moves left by half of what is lost.
            fill.LocalScale = new Vector3(Shown, 1f, 1f);
            fill.LocalPosition = new Vector3(-fillWidth * (1f - Shown) * 0.5f, 0f, 0f);
        }
    }
}
