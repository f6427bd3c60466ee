using System;
using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// A zone that switches a list of objects on (or off, with <see cref="desativa"/>), in order, each
/// time the ship enters it.
/// </summary>
public class AtivaObjetos : ShipZone
{
    public GameObject?[] objetoAtivo = Array.Empty<GameObject?>();
    public bool desativa;

    protected override void OnShipEnter() => SwitchAll(objetoAtivo, !desativa);
}
