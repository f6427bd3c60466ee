using Wingfire.Engine;

namespace Wingfire.Game.Weapons;

/// <summary>
/// The bosses' fan weapon: every 2 s a volley of <see cref="bulletsAmount"/> + 1 bullets from the
/// shared pool, spread evenly from <see cref="startAngle"/> to <see cref="endAngle"/>. Angles are
/// degrees from straight up towards +x: 0 up, 90 right, 180 down, 270 left.
/// </summary>
public class ArmaBulletHell : Behaviour
{
    private const float BurstInterval = 2f;

    public int bulletsAmount = 10;
    public float startAngle = 90f;
    public float endAngle = 270f;
    public Vector2 bulletMoveDirection;

    protected override void Start()
    {
        InvokeRepeating(nameof(Fire), 0f, BurstInterval);
    }

    /// <summary>One volley; it ends early when the pool has no bullet to give.</summary>
    public void Fire()
    {
        // The repeating call runs on while a boss has the weapon switched off; an off weapon stays silent.
        if (!GameObject.ActiveInHierarchy) return;
        if (bulletsAmount + 1 <= 0) return;
        BulletPool? pool = BulletPool.bulletPoolInstance;
        if (pool == null || !pool.BelongsTo(Runtime.Current)) return;

        // With bulletsAmount 0 the step is not finite, but only the first bullet, at startAngle, is fired.
        float angleStep = (endAngle - startAngle) / bulletsAmount;
        float angle = startAngle;
        for (int i = 0; i < bulletsAmount + 1; i++)
        {
            Vector3 origem = Transform.Position;
            float radianos = angle * Mathf.PI / 180f;
            var alvo = new Vector3(origem.X + Mathf.Sin(radianos), origem.Y + Mathf.Cos(radianos), 0f);
            Vector3 direcao = (alvo - origem).Normalized;

            GameObject? bala = pool.GetBullet();
            if (bala == null) break;
            bala.Transform.Position = origem;
            bala.SetActive(true);
            TiroBulletHell? tiro = bala.GetComponent<TiroBulletHell>();
            if (tiro != null) tiro.SetMoveDirection(new Vector2(direcao.X, direcao.Y));

            angle += angleStep;
        }
    }
}
