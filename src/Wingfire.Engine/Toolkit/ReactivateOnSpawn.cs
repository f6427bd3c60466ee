namespace Wingfire.Engine;

/// <summary>
/// Sits on a child of a pooled object (a trail, a glow) that may have switched itself off during
/// the object's last use; the spawner calls <see cref="Reactivate"/> when it hands the object out.
/// </summary>
public sealed class ReactivateOnSpawn : Behaviour
{

    [field: SerializeField] public bool ShouldReactivate { get; set; } = true;

    /// <summary>Switches this component's own object on, when <see cref="ShouldReactivate"/> says so.</summary>
    public void Reactivate()
    {
        if (ShouldReactivate && Owner is not null && !Owner.DestroyRequested) Owner.SetActive(true);
    }
}
