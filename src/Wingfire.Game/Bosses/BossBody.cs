using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// What a boss's or mini-boss's body does the same way whatever its rules: the descent into view,
/// the halt at its stop zone, the health bar, the travel towards its target, the damage looks and
/// the switch to the second stage, the turn about the screen's normal and the waypoint tests.
/// </summary>
internal sealed class BossBody
{
    /// <summary>World units per second of the descent to the stop zone.</summary>
    public const float DescentSpeed = 1.5f;

    /// <summary>A waypoint is reached closer than this, in x and y only.</summary>
    public const float ArrivalDistance = 0.1f;

    public static readonly Vector2 Descent = new(0f, -DescentSpeed);

    private readonly IBoss _boss;

    /// <summary>
    /// Made with its component, so that a contact is handled even before the first frame; the body
    /// reads the component's fields as they stand at each call.
    /// </summary>
    public BossBody(IBoss boss) => _boss = boss;

    public void Descend() => _boss.Fields.Rigidbody!.Velocity = Descent;

    /// <summary>
    /// A contact with a zone on <paramref name="layer"/> shows the health bar, stops the descent and
    /// lets the body travel; false, and nothing done, for any other contact.
    /// </summary>
    public bool Stop(Collider2D other, int layer)
    {
        if (other.GameObject.Layer != layer) return false;
        BossFields fields = _boss.Fields;
        if (fields.HealthBar != null) fields.HealthBar.GameObject.SetActive(true);
        fields.Rigidbody!.Velocity = Vector2.Zero;
        fields.Moving = true;
        return true;
    }

    /// <summary>No stop zone: the route starts at once, in stage 1, from where the body stands towards <paramref name="first"/>.</summary>
    public void SetOff(Transform? first)
    {
        BossFields fields = _boss.Fields;
        fields.Target = _boss.Transform.Position;
        HeadFor(first);
        fields.Moving = true;
        fields.Stage1 = true;
    }

    /// <summary>
    /// The first stop-zone contact (<paramref name="seen"/> still false) starts stage 1 towards
    /// <paramref name="first"/>; true on that contact only, later ones change nothing.
    /// </summary>
    public bool FirstStop(ref bool seen, Transform? first)
    {
        if (seen) return false;
        seen = true;
        _boss.Fields.Stage1 = true;
        HeadFor(first);
        return true;
    }

    /// <summary>The first frame of the second stage (<paramref name="entered"/> still false) heads for <paramref name="first"/>; true in that frame only.</summary>
    public bool EnterStage2(ref bool entered, Transform? first)
    {
        if (entered) return false;
        HeadFor(first);
        entered = true;
        return true;
    }

    /// <summary>A level boss's frame start: the bar shows the health, the boss travels, and the thresholds set its looks and its stage.</summary>
    public void BeginBossFrame()
    {
        BossFields fields = _boss.Fields;
        if (fields.HealthBar != null) fields.HealthBar.Value = fields.Health;
        Travel();
        if (BossHealth.Apply(fields.Animator, fields.Health)) SwitchToStage2();
    }

    /// <summary>Straight towards the target by at most speed × this frame's time, never past it; only while travel is on.</summary>
    public void Travel()
    {
        BossFields fields = _boss.Fields;
        if (!fields.Moving) return;
        Transform transform = _boss.Transform;
        transform.Position = Vector3.MoveTowards(transform.Position, fields.Target, fields.Speed * Time.DeltaTime);
    }

    /// <summary>The second stage takes over; the flags are only ever set.</summary>
    public void SwitchToStage2()
    {
        BossFields fields = _boss.Fields;
        fields.Stage1 = false;
        fields.Stage2 = true;
    }

    /// <summary>True while the body is within reach of <paramref name="waypoint"/> in x and y; false without a waypoint.</summary>
    public bool At(Transform? waypoint)
    {
        if (waypoint == null) return false;
        Vector3 a = _boss.Transform.Position, b = waypoint.Position;
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy < ArrivalDistance * ArrivalDistance;
    }

    /// <summary>The target becomes <paramref name="waypoint"/>'s position; without a waypoint it stays.</summary>
    public void HeadFor(Transform? waypoint)
    {
        if (waypoint != null) _boss.Fields.Target = waypoint.Position;
    }

    /// <summary>Sets the rotation to <paramref name="degrees"/> about the screen's normal (0 is upright).</summary>
    public void Turn(float degrees) => _boss.Transform.Rotation = new Quaternion(degrees);
}
