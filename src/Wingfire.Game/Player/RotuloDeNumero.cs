using System.Globalization;
using Wingfire.Engine;

namespace Wingfire.Game.Player;

/// <summary>
/// A number shown in a label every frame without a new string each frame: the text is formatted
/// again only when the number changes, with an optional suffix ("3x").
/// </summary>
internal struct RotuloDeNumero
{
    private long _numero;
    private string? _texto;

    public string Texto(long numero, string sufixo = "")
    {
        if (_texto is null || numero != _numero)
        {
            _numero = numero;
            _texto = numero.ToString(CultureInfo.InvariantCulture) + sufixo;
        }
        return _texto;
    }

    public void Mostra(Text rotulo, long numero, string sufixo = "")
    {
        string texto = Texto(numero, sufixo);
        if (!ReferenceEquals(rotulo.Value, texto)) rotulo.Value = texto;
    }
}
