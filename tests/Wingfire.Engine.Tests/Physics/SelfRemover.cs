using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>Takes its object out of play when it touches something, as a shot does on a hit.</summary>
public sealed class SelfRemover : Behaviour
{
    public bool Destroys;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Destroys) Destroy(GameObject);
        else GameObject.SetActive(false);
    }
}
