using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Game.Enemies;

/// <summary>
/// A double cannon: one shot template fired alternately from two muzzles on repeating calls, the
/// second muzzle from 0.5 s after the first frame, the first from 1 s, each every
/// <see cref="intervalo"/> seconds. The first player shot or missile blast destroys it with both
/// muzzles; from then on it fires nothing.
/// </summary>
public class CanhaoDuplo : GroundGun
{
    private const float FirstShotOfGun1 = 1f;
    private const float FirstShotOfGun2 = 0.5f;

    public GameObject? projetil;
    public Transform? Arma1;
    public Transform? Arma2;
    public float intervalo;

    protected override void Start()
    {
        InvokeRepeating(nameof(Atira1), FirstShotOfGun1, intervalo);
        InvokeRepeating(nameof(Atira2), FirstShotOfGun2, intervalo);
    }

    public void Atira1() => Shoot(Arma1);

    public void Atira2() => Shoot(Arma2);

    // The repeating calls outlive the cannon's death; they find their muzzles gone and fire nothing.
    private void Shoot(Transform? arma)
    {
        if (arma == null || projetil == null) return;
        Instantiate(projetil, arma.Position, Quaternion.Identity);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Tiro) && !other.CompareTag(Tags.Missil)) return;
        LevelRun.Kill(GameObject);
        BlowUp();
        if (Arma1 != null) Destroy(Arma1.GameObject);
        if (Arma2 != null) Destroy(Arma2.GameObject);
        // Nothing is left to fire from: end the calls too, so a dead cannon costs nothing.
        CancelInvoke();
    }
}
