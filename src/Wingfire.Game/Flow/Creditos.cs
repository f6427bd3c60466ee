using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>Scrolls the credits panel up by <see cref="speed"/> every frame: a step per frame, not per second.</summary>
public sealed class Creditos : Behaviour
{
    public RectTransform? rectTransform;
    public float speed;

    protected override void Start() => rectTransform = GetComponent<RectTransform>();

    protected override void Update()
    {
        // Stryker disable once Statement : the credits panel always has its rectangle
        if (rectTransform == null) return;
        // Along the panel's own vertical axis; the panels are upright.
        Vector2 p = rectTransform.AnchoredPosition;
        rectTransform.AnchoredPosition = new Vector2(p.X, p.Y + speed);
    }
}
