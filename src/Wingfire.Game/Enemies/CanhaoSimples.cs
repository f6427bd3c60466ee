using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Game.Enemies;

/// <summary>
/// A cannon or tank on an island or a ship. Its firing comes from a separate weapon object,
/// <see cref="arma"/>, which dies with it. A plain cannon goes at the first player shot; a tank
/// counts ten; a missile's blast destroys either. Cannons pay no points and drop nothing.
/// </summary>
public class CanhaoSimples : GroundGun
{
    private const int TankLives = 10;

    // Never counted down: a plain cannon dies in the contact itself.
    private const int CannonLives = 20;

    public GameObject? arma;
    public bool tanque;
    public int vidas;

    protected override void Start()
    {
        vidas = tanque ? TankLives : CannonLives;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro))
        {
            if (tanque) vidas -= 1;
            else Die();
        }
        if (other.CompareTag(Tags.Missil)) Die();
    }

    // A tank dies at the first frame that finds its tenth hit counted.
    protected override void Update()
    {
        if (vidas <= 0) Die();
    }

    private void Die()
    {
        LevelRun.Kill(GameObject);
        BlowUp();
        Destroy(arma);
    }
}
