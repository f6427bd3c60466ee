using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>A zone that switches <see cref="objetoInativo"/> off when the ship enters it.</summary>
public class DesativaObjeto : Behaviour
{
    public GameObject? objetoInativo;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (objetoInativo != null) objetoInativo.SetActive(false);
    }
}
