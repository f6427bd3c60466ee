/*
 * Checks how the sensitivity slider, the FichasManager wallet and the stored settings stay in
 * agreement. OpenSettings starts a game from a ProgressProfile and adds a slider whose change
 * event calls SalvaSpeed. Stored values have to be written to the profile before that call, since
 * the game starts inside it. The last test also shuts the game down and starts a second one on the
 * same profile to see that the choice survives.
 */
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Flow;

public class SensitivitySliderTests
{
    private static (Runtime, Slider) OpenSettings(ProgressProfile profile)
    {
        Runtime rt = profile.StartGame();
        rt.Step();
        Slider slider = null!;
        rt.Build(() =>
        {
            var go = new GameObject("Sensibilidade");
            slider = go.AddComponent<Slider>(s =>
            {
                s.MinValue = 1f;
                s.MaxValue = 20f;
                s.WholeNumbers = true;
            });
            SensibilidadeSlider sens = go.AddComponent<SensibilidadeSlider>();
            // The handler is attached before the Step below, so a change event raised in that
            // frame would reach SalvaSpeed and leave keys behind for the first test to notice.
            slider.OnValueChanged.AddCall(sens, nameof(SensibilidadeSlider.SalvaSpeed));
        });
        rt.Step();
        return (rt, slider);
    }

    [Fact]
    public void With_no_stored_sensitivity_the_slider_opens_at_the_one_the_ship_flies_at_and_stores_nothing()
    {
        using var profile = new ProgressProfile();
        (Runtime rt, Slider slider) = OpenSettings(profile);
        Assert.Equal(FichasManager.DefaultSensitivity, slider.Value);
        // Opening the screen is not a choice: the wallet keeps its 15 and nothing is written.
        Assert.Equal(15f, FichasManager.Instance!.speed);
        Assert.False(rt.Settings.HasKey("speedPlayer"));
        Assert.False(rt.Settings.HasKey("primeiraVez"));
    }

    [Theory]
    [InlineData(12f, 12f)]
    [InlineData(12.5f, 13f)]  // a slider of whole numbers rounds half away from zero
    [InlineData(40f, 20f)]    // clamped to the slider's range
    [InlineData(-3f, 1f)]
    public void The_slider_opens_at_the_stored_value_clamped_to_its_range(float stored, float shown)
    {
        using var profile = new ProgressProfile();
        // Invariant culture keeps 12.5 from becoming 12,5 on some machines. The e0 suffix leaves
        // the value alone: 12 is written as 12e0, still a valid JSON number.
        profile.WriteSettings($$"""{"speedPlayer": {{stored.ToString(System.Globalization.CultureInfo.InvariantCulture)}}e0}""");
        (_, Slider slider) = OpenSettings(profile);
        Assert.Equal(shown, slider.Value, 3);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"speedPlayer": 5.0, "primeiraVez": 1}""")]
    public void Moving_the_slider_to_12_sets_the_wallet_stores_12_and_marks_it_as_set_for_the_next_start(string stored)
    {
        using var profile = new ProgressProfile();
        profile.WriteSettings(stored);
        (Runtime rt, Slider slider) = OpenSettings(profile);
        // Assigning Value raises the change event, and the asserts follow without a Step, so
        // wallet, settings and the primeiraVez mark on disk must be updated within this
        // assignment.
        slider.Value = 12f;
        Assert.Equal(12f, FichasManager.Instance!.speed);
        Assert.Equal(12f, FichasManager.Instance.Sensitivity);
        Assert.Equal(12f, rt.Settings.GetFloat("speedPlayer"));
        Assert.True(FichasManager.Instance.primeiraVez);
        Assert.Equal(1, profile.DiskInt("primeiraVez"));

        rt.StepSeconds(1.2f);
        // The first game is closed before the second starts on the same profile; from then on
        // FichasManager.Instance is read afresh.
        rt.Shutdown();
        Runtime next = profile.StartGame();
        next.Step();
        Assert.Equal(12f, FichasManager.Instance!.speed);
        Assert.Equal(12f, FichasManager.Instance.Sensitivity);
    }
}
