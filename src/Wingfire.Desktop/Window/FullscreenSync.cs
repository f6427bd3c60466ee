using Raylib_cs;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// Keeps the window's full screen in step with the player's setting: the settings screen's switch
/// and F11 (or Alt+Enter) both change it, and F11 stores the choice, so the switch shows what the
/// window does. --fullscreen starts this run in full screen without storing anything.
/// </summary>
internal sealed class FullscreenSync
{
    private readonly SettingsStore _settings;
    private readonly IWindowMode _window;
    private bool _stored;
    private bool _wanted;

    public FullscreenSync(SettingsStore settings, bool startFullscreen) : this(settings, startFullscreen, new RaylibWindowMode()) { }

    internal FullscreenSync(SettingsStore settings, bool startFullscreen, IWindowMode window)
    {
        _settings = settings;
        _window = window;
        _stored = ComfortSettings.IsFullscreen(settings);
        _wanted = startFullscreen || _stored;
        Apply();
    }

    public bool Wanted => _wanted;

    /// <summary>F11: the other mode, kept as the player's choice.</summary>
    public void Toggle()
    {
        _wanted = !_wanted;
        _stored = _wanted;
        ComfortSettings.Set(_settings, ComfortSettings.FullscreenKey, _wanted);
        Apply();
    }

    /// <summary>Follows a change of the stored setting, then makes the window match.</summary>
    public void Apply()
    {
        bool stored = ComfortSettings.IsFullscreen(_settings);
        if (stored != _stored)
        {
            _stored = stored;
            _wanted = stored;
        }
        if (_window.IsFullscreen != _wanted) _window.Toggle();
    }

    internal interface IWindowMode
    {
        bool IsFullscreen { get; }
        void Toggle();
    }

    // The mode is counted here rather than asked of the window: a window manager that ignores the
    // request must not make us toggle again every frame.
    private sealed class RaylibWindowMode : IWindowMode
    {
        public bool IsFullscreen { get; private set; }

        public void Toggle()
        {
            Raylib.ToggleBorderlessWindowed();
            IsFullscreen = !IsFullscreen;
        }
    }
}
