using System;
using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// The zone that starts (or, with <see cref="desativar"/>, stops) a wave: when the ship enters it,
/// it may ask the background to speed up or slow down, then switches its spawners on or off, in
/// order. With both speed flags set the slow-down is asked last, so it wins.
/// </summary>
public class SpawnersManager : ShipZone
{
    public GameObject?[] spawners = Array.Empty<GameObject?>();
    public bool desativar;
    public StopParallax? stopParallax;
    public bool aumentar;
    public bool diminuir;

    protected override void OnShipEnter()
    {
        if (aumentar && stopParallax != null) stopParallax.AumentarVelParallax();
        if (diminuir && stopParallax != null) stopParallax.ReduzirVelParallax();
        SwitchAll(spawners, !desativar);
    }
}
