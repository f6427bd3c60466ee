using System;
using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// A zone that switches a list of objects on (or off, with <see cref="desativa"/>), in order, each
/// time the ship enters it.
/// </summary>
public class AtivaObjetos : Behaviour
{
    public GameObject?[] objetoAtivo = Array.Empty<GameObject?>();
    public bool desativa;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        GameObject?[] objetos = objetoAtivo;
        for (int i = 0; i < objetos.Length; i++)
        {
            GameObject? objeto = objetos[i];
            if (objeto != null) objeto.SetActive(!desativa);
        }
    }
}
