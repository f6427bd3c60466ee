using System;
using Wingfire.Engine;
using Wingfire.Game.Weapons;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// A scripted wall of enemy shots: every <see cref="period"/> seconds, starting at
/// <see cref="firstVolley"/>, each gun of the row fires one shot except the one at the gap, which
/// moves along the row from volley to volley. The guns' own timers are off; only this script fires them.
/// </summary>
public sealed class VolleyScript : Behaviour
{
    public Spawner[] guns = Array.Empty<Spawner>();
    public float firstVolley = 5f;
    public float period = 7f;

    private float _next;
    private int _gap;

    /// <summary>Volleys fired so far.</summary>
    public int Volleys { get; private set; }

    protected override void Start()
    {
        _next = firstVolley;
        _gap = guns.Length / 2;
    }

    protected override void Update()
    {
        _next -= Time.DeltaTime;
        if (_next > 0f) return;
        _next += period;
        for (int i = 0; i < guns.Length; i++)
        {
            if (i == _gap || guns[i] == null) continue;
            guns[i].Spawn(guns[i].Transform.Position, true);
        }
        Volleys++;
        // The gap wanders, two guns a volley, so the ship must move to find it.
        if (guns.Length > 0) _gap = (_gap + 2) % guns.Length;
    }
}
