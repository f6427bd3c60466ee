using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Game.Weapons;

/// <summary>
/// The bullets shared by every fan weapon of a level. It starts empty, hands out the first bullet that
/// is not flying, and grows by one copy of <see cref="pooledBullet"/> when all of them are, so it ends
/// up as large as the most bullets ever in flight at once. Bullets are reused, never destroyed.
/// </summary>
public class BulletPool : Behaviour
{
    /// <summary>The pool the weapons draw from: the one created last.</summary>
    public static BulletPool? bulletPoolInstance;

    public GameObject? pooledBullet;
    public bool notEnoughBulletsInPool = true;
    [NonCopied] public List<GameObject> bullets = new();

    // Set once a bullet was handed out, so a pool asked for bullets before its first frame keeps them.
    private bool _handedOut;
    private Runtime? _runtime;

    protected override void Awake()
    {
        bulletPoolInstance = this;
        _runtime = Runtime.Current;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(bulletPoolInstance, this)) bulletPoolInstance = null;
    }

    protected override void Start()
    {
        if (!_handedOut) bullets = new List<GameObject>();
    }

    /// <summary>True for a pool of <paramref name="runtime"/>: the weapons never draw from a pool left over from another run.</summary>
    internal bool BelongsTo(Runtime runtime) => ReferenceEquals(_runtime, runtime);

    /// <summary>A free bullet, still inactive, or null when every bullet flies and the pool may not grow.</summary>
    public GameObject? GetBullet()
    {
        _handedOut = true;
        List<GameObject> lista = bullets;
        for (int i = 0; i < lista.Count; i++)
        {
            GameObject bala = lista[i];
            if (bala == null)
            {
                // Bullets leave play by deactivation; one destroyed by other code is dropped, not handed out.
                lista.RemoveAt(i--);
                continue;
            }
            if (!bala.ActiveInHierarchy) return bala;
        }

        if (notEnoughBulletsInPool && pooledBullet != null)
        {
            GameObject nova = Instantiate(pooledBullet);
            nova.SetActive(false);
            lista.Add(nova);
            return nova;
        }
        return null;
    }
}
