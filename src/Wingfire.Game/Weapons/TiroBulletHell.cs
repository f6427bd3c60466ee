using Wingfire.Engine;

namespace Wingfire.Game.Weapons;

/// <summary>
/// A bullet of the fan weapon: flies along the direction the weapon gave it and retires itself (back
/// to the shared pool) after 3 s, or at once on touching the player ship or a missile's blast.
/// </summary>
public class TiroBulletHell : Behaviour
{
    private const float Lifetime = 3f;

    public Vector2 moveDirection;
    public float moveSpeed;

    protected override void OnEnable()
    {
        Invoke(nameof(Destroy), Lifetime);
    }

    protected override void Update()
    {
        // Along the bullet's own axes: for an unrotated bullet these are the world axes.
        float passo = moveSpeed * Time.DeltaTime;
        var local = new Vector3(moveDirection.X * passo, moveDirection.Y * passo, 0f);
        Transform t = Transform;
        t.Position += t.Angle == 0f ? local : t.Rotation * local;
    }

    public void SetMoveDirection(Vector2 dir)
    {
        moveDirection = dir;
    }

    /// <summary>Retires the bullet: it is deactivated and returns to the pool; nothing is destroyed.</summary>
    public void Destroy()
    {
        GameObject.SetActive(false);
    }

    // A bullet retired early must not be retired again by its old call during its next flight.
    protected override void OnDisable()
    {
        CancelInvoke();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Player) || other.CompareTag(Tags.Missil)) GameObject.SetActive(false);
    }

    // Stryker disable once Statement : the contact's enter has switched the shot off already, and an inactive shot hears no more
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Missil)) GameObject.SetActive(false);
    }
}
