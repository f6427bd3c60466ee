using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// Gives the menus' buttons and sliders the sound registry's operations, and starts the menu music
/// on the title screen.
/// </summary>
public class TocaSom : Behaviour
{
    /// <summary>The slider whose value <see cref="TrocaVolume"/> applies.</summary>
    public Slider? slider;

    /// <summary>Set on the title screen: start the menu music.</summary>
    public bool telaInicial;

    // Play does nothing for a sound that plays already, so coming back to the title screen does not
    // restart the menu music.
    protected override void Start()
    {
        if (telaInicial) AudioManager.Instance?.Play("MusicaMenu");
    }

    public void PlaySom(string nome) => AudioManager.Instance?.Play(nome);

    public void PauseSom(string nome) => AudioManager.Instance?.Pause(nome);

    public void StopSom(string nome) => AudioManager.Instance?.Stop(nome);

    /// <summary>
    /// Bound to the slider's value-changed event, so the named sound follows the slider. Only the
    /// source changes: the entry keeps its designer volume, and nothing is saved.
    /// </summary>
    public void TrocaVolume(string nome)
    {
        if (slider == null) return;
        AudioManager.Instance?.TrocaVolume(nome, slider.Value);
    }

    /// <summary>
    /// Sets the named sound's source to <paramref name="valor"/> as it is given, for any sound, not
    /// only a boss's: the entry keeps its volume and the player's volume is not applied, so the next
    /// apply of the player's volumes (<see cref="PlayerVolumes"/>) replaces it. Nothing in the game
    /// calls it; a scene may bind it.
    /// </summary>
    public void TrocaVolumeBoss(string nome, float valor) => AudioManager.Instance?.TrocaVolume(nome, valor);

    /// <summary>Silences the shot sound for good: its source stays disabled while the registry lives.</summary>
    public void TiraLoopTiro()
    {
        AudioManager? registro = AudioManager.Instance;
        if (registro == null) return;
        registro.sons[SoundSlots.Tiro].source.Enabled = false;
    }
}
