using System.Globalization;
using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>
/// Shows a number in a label every frame without making a new string each frame: the text is
/// formatted again only when the number changes, and put back if something else wrote the label.
/// </summary>
internal struct RotuloNumerico
{
    private int _numero;
    private string? _texto;

    public void Mostra(Text rotulo, int numero)
    {
        if (_texto is null || numero != _numero)
        {
            _numero = numero;
            _texto = numero.ToString(CultureInfo.InvariantCulture);
        }
        if (!ReferenceEquals(rotulo.Value, _texto)) rotulo.Value = _texto;
    }
}
