namespace Wingfire.Engine;

/// <summary>Two overlapping colliders, keyed by their ids (lower first) so a step's pairs sort into a fixed order.</summary>
internal struct ContactPair
{
    public long Key;
    public Collider2D A;
    public Collider2D B;

    /// <summary>The trigger callbacks each side's receivers have, as known when the step began.</summary>
    public CallbackMask ListensA, ListensB;
}
