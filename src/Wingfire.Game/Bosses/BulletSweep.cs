using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// Takes every enemy bullet out of play at once, each leaving a spark where it was: a boss's death
/// clears the sky. Bullets are switched off, which hands pooled ones back to their pools and
/// destroys one-off shots; the player's shots are not touched.
/// </summary>
public static class BulletSweep
{
    /// <summary>Seconds a spark is kept: its animation fits in it.</summary>
    public const float SparkLife = 0.4f;

    /// <summary>Removes the enemy bullets in play and returns how many went.</summary>
    public static int Clear(GameObject? spark)
    {
        // One lookup at a death, not every frame.
        GameObject[] bullets = Runtime.Current.FindGameObjectsWithTag(Tags.TiroInimigo);
        foreach (GameObject bullet in bullets)
        {
            if (spark != null) EngineObject.Destroy(EngineObject.Instantiate(spark, bullet.Transform.Position, Quaternion.Identity), SparkLife);
            bullet.SetActive(false);
        }
        return bullets.Length;
    }
}
