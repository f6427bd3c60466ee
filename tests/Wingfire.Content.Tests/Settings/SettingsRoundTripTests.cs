/*
 * Sets values on the settings screen and checks them again after the screen is reopened and, for
 * the volumes and comfort switches, after a shutdown and a second start on the same
 * ProgressProfile. Start boots a run, OpenSettings loads the screen, and Named finds its controls.
 * What the controls show is compared with what the game uses, read through AudioManager,
 * FichasManager and ComfortSettings. The two managers are reached through static instances, so
 * those checks concern whichever run is current.
 */
using System.Linq;
using Wingfire.Content.Scenes;
using Wingfire.Content.Settings;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Settings;

/// <summary>
/// The settings screen's values taken through a run: changed on the screen, the screen left and
/// opened again, the game quit and started again; each value is shown where it was set and heard
/// or used where it applies.
/// </summary>
public class SettingsRoundTripTests
{
    private static Runtime Start(ProgressProfile profile)
    {
        Runtime rt = GameRun.Start(profile);
        rt.Settings.SetString("Idioma", "English");
        return rt;
    }

    private static void OpenSettings(Runtime rt)
    {
        rt.LoadSceneNow(rt.IndexOfScene(SettingsScene.Name));
        rt.Step();
        rt.Step();
    }

    /// <summary>
    /// The type is part of the search: "Tremor" is looked up both as a Button to click and as a
    /// SettingToggle to read.
    /// </summary>
    private static T Named<T>(Runtime rt, string name) where T : Component =>
        rt.FindObjectsOfType<T>().First(c => c.Name == name);

    /// <summary>
    /// Takes no runtime, since it goes through the static instance; empty slots in sons are
    /// skipped.
    /// </summary>
    private static Sound Entry(string name) => AudioManager.Instance!.sons.First(s => s is not null && s.name == name);

    [Theory]
    // music, effects, then the switches flipped from their defaults: shake, flashes, high contrast
    [InlineData(0.3f, 0.6f, true, false, true)]
    [InlineData(0.8f, 0.1f, false, true, false)]
    public void Volumes_and_switches_set_on_the_screen_are_shown_and_applied_after_a_restart(
        float music, float effects, bool flipShake, bool flipFlashes, bool flipContrast)
    {
        using var profile = new ProgressProfile();
        Runtime rt = Start(profile);
        OpenSettings(rt);
        // The starting values are read, not assumed, so the test holds whatever the defaults are.
        bool shake = ComfortSettings.IsScreenShake(rt.Settings), flashes = ComfortSettings.IsFlashes(rt.Settings);
        bool contrast = ComfortSettings.IsHighContrastBullets(rt.Settings);
        Named<Slider>(rt, SettingsScene.MusicSlider).Value = music;
        Named<Slider>(rt, SettingsScene.EffectsSlider).Value = effects;
        if (flipShake) Named<Button>(rt, "Tremor").Click();
        if (flipFlashes) Named<Button>(rt, "Clarões").Click();
        if (flipContrast) Named<Button>(rt, "AltoContraste").Click();
        rt.Step();
        // A source plays at its entry's own volume times the slider for its kind: an entry of 0.5
        // with music at 0.3 gives 0.15. Music and effects get different values, so a mix-up of the
        // two sliders would show.
        Assert.Equal(Entry("MusicaMenu").volume * music, Entry("MusicaMenu").source.Volume, 4);
        Assert.Equal(Entry("Click").volume * effects, Entry("Click").source.Volume, 4);

        // Leaving and opening the screen again shows what was set.
        rt.LoadSceneNow(rt.IndexOfScene(SettingsScene.BackScene));
        rt.Step();
        OpenSettings(rt);
        Assert.Equal(music, Named<Slider>(rt, SettingsScene.MusicSlider).Value, 4);
        Assert.Equal(effects, Named<Slider>(rt, SettingsScene.EffectsSlider).Value, 4);
        // The first run ends before the next begins, so the values below can reach it only by way
        // of the profile.
        rt.Shutdown();

        Runtime next = Start(profile);
        // Heard from the start of the next run, before the settings screen is ever opened.
        Assert.Equal(Entry("MusicaMenu").volume * music, Entry("MusicaMenu").source.Volume, 4);
        Assert.Equal(Entry("MusicaVitoria").volume * music, Entry("MusicaVitoria").source.Volume, 4);
        Assert.Equal(Entry("Click").volume * effects, Entry("Click").source.Volume, 4);
        Assert.Equal(Entry("Tiro").volume * effects, Entry("Tiro").source.Volume, 4);
        // Unequal bools act as a flip: true with a flip expects false, and true without one
        // expects true.
        Assert.Equal(shake != flipShake, ComfortSettings.IsScreenShake(next.Settings));
        Assert.Equal(flashes != flipFlashes, ComfortSettings.IsFlashes(next.Settings));
        Assert.Equal(contrast != flipContrast, ComfortSettings.IsHighContrastBullets(next.Settings));

        OpenSettings(next);
        Assert.Equal(music, Named<Slider>(next, SettingsScene.MusicSlider).Value, 4);
        Assert.Equal(effects, Named<Slider>(next, SettingsScene.EffectsSlider).Value, 4);
        // The toggles must agree with the stored settings, not just be stored correctly.
        Assert.Equal(shake != flipShake, Named<SettingToggle>(next, "Tremor").IsOn);
        Assert.Equal(flashes != flipFlashes, Named<SettingToggle>(next, "Clarões").IsOn);
        Assert.Equal(contrast != flipContrast, Named<SettingToggle>(next, "AltoContraste").IsOn);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(17f)]
    public void The_sensitivity_set_on_the_screen_is_the_wallets_and_shows_when_the_screen_opens_again(float value)
    {
        using var profile = new ProgressProfile();
        Runtime rt = Start(profile);
        OpenSettings(rt);

        Named<Slider>(rt, SettingsScene.SensitivitySlider).Value = value;
        rt.Step();
        // Compared with no tolerance: 4 and 17 are exact as floats, and the slider's value should
        // arrive unscaled.
        Assert.Equal(value, FichasManager.Instance!.speed);

        rt.LoadSceneNow(rt.IndexOfScene(SettingsScene.BackScene));
        rt.Step();
        OpenSettings(rt);
        Assert.Equal(value, Named<Slider>(rt, SettingsScene.SensitivitySlider).Value);
        // Reopening the screen must not write some other value back to the manager.
        Assert.Equal(value, FichasManager.Instance.speed);
    }
}
