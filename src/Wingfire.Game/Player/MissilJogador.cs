using Wingfire.Engine;

namespace Wingfire.Game.Player;

/// <summary>
/// Sam's missile: flies straight up with its blast area switched off, explodes once its flight
/// time has run out, keeps the blast live for 3 s where it burst, and then switches itself off.
/// </summary>
public class MissilJogador : Behaviour
{
    private const float ExplosionDuration = 3f;

    public SpriteRenderer sprite = null!;
    public CircleCollider2D collider = null!;
    public Rigidbody2D rb2d = null!;
    public float speed;
    public float timeToDestroy;
    public bool jaExplodiu;
    public GameObject? efeito;
    public GameObject hitEffect = null!;

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        rb2d = GetComponent<Rigidbody2D>()!;
        collider = GetComponent<CircleCollider2D>()!;
        // In flight the missile touches nothing.
        collider.Enabled = false;
        rb2d.Velocity = new Vector2(0f, speed);
    }

    protected override void Update()
    {
        timeToDestroy -= Time.DeltaTime;
        if (timeToDestroy < 0f && !jaExplodiu) AtivaMissil();
    }

    public void AtivaMissil()
    {
        rb2d.Velocity = Vector2.Zero;
        collider.Enabled = true;
        efeito = Instantiate(hitEffect, Transform.Position, Quaternion.Identity);
        sprite.Enabled = false;
        Destroy(efeito, ExplosionDuration);
        TocaExplosao();
        Invoke(nameof(Destruir), ExplosionDuration);
        jaExplodiu = true;
    }

    public void Destruir() => GameObject.SetActive(false);

    public void TocaExplosao() => SoundChannels.TocaExplosao();
}
