using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>A zone that switches <see cref="objetoAtivo"/> on when the ship enters it.</summary>
public class AtivaObjeto : Behaviour
{
    public GameObject? objetoAtivo;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (objetoAtivo != null) objetoAtivo.SetActive(true);
    }
}
