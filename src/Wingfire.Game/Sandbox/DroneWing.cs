/*
 * Counts frame time down and, at zero, sends out the first drone in the array that is inactive, at
 * a random x and sway phase, so the array works as a pool of drones that are reused once they
 * switch off.
 */
using System;
using Wingfire.Engine;
using Random = Wingfire.Engine.Random;

namespace Wingfire.Game.Sandbox;

/// <summary>Launches its inactive drones from above the screen, one every <see cref="interval"/> seconds.</summary>
public sealed class DroneWing : Behaviour
{
    public TargetDrone[] drones = Array.Empty<TargetDrone>();
    public float interval = 1.4f;
    public float firstLaunch = 0.6f;
    public float launchY = 5.8f;
    public float spreadX = 1.6f;

    private float _nextLaunch;

    protected override void Start() => _nextLaunch = firstLaunch;

    protected override void Update()
    {
        _nextLaunch -= Time.DeltaTime;
        if (_nextLaunch > 0f) return;
        // Set before the search, so a turn with no free drone is skipped, not queued.
        _nextLaunch = interval;
        for (int i = 0; i < drones.Length; i++)
        {
            TargetDrone drone = drones[i];
            if (drone == null || drone.GameObject.ActiveSelf) continue;
            drone.Launch(new Vector3(Random.Range(-spreadX, spreadX), launchY, 0f), Random.Range(0f, 2f * Mathf.PI));
            return;
        }
    }
}
