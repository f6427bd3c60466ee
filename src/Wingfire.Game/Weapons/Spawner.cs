using System;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Random = Wingfire.Engine.Random;

namespace Wingfire.Game.Weapons;

/// <summary>
/// Takes an object from the pool on its own scene object and puts it into play with a random scale
/// and rotation within its bounds. A spawner marked <see cref="tiro"/> is a gun: every attempt plays
/// the shot sound "Tiro", also one that is refused.
/// </summary>
public class Spawner : Behaviour
{
    private const string ShotSound = "Tiro";

    public Vector3 MinimumSize = Vector3.One;
    public Vector3 MaximumSize = Vector3.One;
    public bool PreserveRatio;
    public Vector3 MinimumRotation;
    public Vector3 MaximumRotation;
    public bool Spawning = true;
    public bool OnlySpawnWhileGameInProgress = true;
    public float InitialDelay;
    public bool tiro;
    protected ObjectPool? _objectPooler;
    protected float _startTime;

    protected override void Awake()
    {
        _objectPooler = GetComponent<ObjectPool>();
        _startTime = Time.CurrentTime;
    }

    /// <summary>
    /// Puts one pooled object into play at <paramref name="spawnPosition"/> and returns it, or returns
    /// null when the spawn is refused (game not in progress, initial delay, spawning off, pool empty).
    /// </summary>
    /// <exception cref="InvalidOperationException">The pool handed out an object without a <see cref="PoolableObject"/>.</exception>
    public virtual GameObject? Spawn(Vector3 spawnPosition, bool triggerObjectActivation)
    {
        PlayShot();
        if (OnlySpawnWhileGameInProgress && !IsGameInProgress()) return null;
        if (Time.CurrentTime - _startTime < InitialDelay) return null;
        if (!Spawning) return null;

        // A spawner without a pool on its object has nothing to hand out.
        GameObject? objeto = _objectPooler != null ? _objectPooler.GetPooledObject() : null;
        if (objeto == null) return null;

        Vector3 escala;
        if (PreserveRatio)
        {
            float s = Random.Range(MinimumSize.X, MaximumSize.X);
            escala = new Vector3(s, s, s);
        }
        else
        {
            float x = Random.Range(MinimumSize.X, MaximumSize.X);
            float y = Random.Range(MinimumSize.Y, MaximumSize.Y);
            float z = Random.Range(MinimumSize.Z, MaximumSize.Z);
            escala = new Vector3(x, y, z);
        }
        objeto.Transform.LocalScale = escala;

        PoolableObject? poolable = objeto.GetComponent<PoolableObject>();
        if (poolable == null)
            throw new InvalidOperationException(Name + " is trying to spawn objects that don't have a PoolableObject component.");

        objeto.Transform.Position = spawnPosition;
        float rx = Random.Range(MinimumRotation.X, MaximumRotation.X);
        float ry = Random.Range(MinimumRotation.Y, MaximumRotation.Y);
        float rz = Random.Range(MinimumRotation.Z, MaximumRotation.Z);
        objeto.Transform.Rotation = Quaternion.Euler(rx, ry, rz);
        objeto.SetActive(true);
        // Stryker disable once Statement : the spawn's first call has started the sound, and the registry never restarts a playing one
        PlayShot();

        if (!triggerObjectActivation) return objeto;

        // Stryker disable once Statement : the spawn's first call has started the sound, and the registry never restarts a playing one
        PlayShot();
        poolable.NotifySpawnComplete();

        Transform t = objeto.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            ReactivateOnSpawn? reativar = t.GetChild(i).GameObject.GetComponent<ReactivateOnSpawn>();
            if (reativar == null) continue;
            // Stryker disable once Statement : the spawn's first call has started the sound, and the registry never restarts a playing one
            PlayShot();
            reativar.Reactivate();
        }
        return objeto;
    }

    // The registry never restarts a playing sound, so the repeated calls of one spawn sound as one.
    private void PlayShot()
    {
        if (!tiro) return;
        AudioManager? registro = AudioManager.Instance;
        if (registro != null) registro.Play(ShotSound);
    }

    private static bool IsGameInProgress() => GameState.CurrentStatus == GameStatus.GameInProgress;
}
