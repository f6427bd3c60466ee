using System.Globalization;
using Wingfire.Engine;

namespace Wingfire.Game.Sandbox;

/// <summary>The test scene's counters: the button's clicks and the slider's value, each shown in its label.</summary>
public sealed class TestSceneHud : Behaviour
{
    public Text? clicksLabel;
    public Text? volumeLabel;
    public AudioSource? blip;
    public int clicks;

    public void CountClick()
    {
        clicks++;
        if (clicksLabel is not null) clicksLabel.Value = "Toques: " + clicks.ToString(CultureInfo.InvariantCulture);
        blip?.Play();
    }

    public void ShowVolume(float value)
    {
        if (volumeLabel is not null) volumeLabel.Value = "Volume: " + value.ToString("0", CultureInfo.InvariantCulture);
        if (blip is not null) blip.Volume = value / 10f;
    }
}
