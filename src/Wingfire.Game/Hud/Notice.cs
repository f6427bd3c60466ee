using Wingfire.Engine;

namespace Wingfire.Game.Hud;

/// <summary>
/// A line that tells of a change for a moment (<see cref="seconds"/>, fading out at the end), in the
/// chosen language, on real time so it shows over a frozen screen too. Each kind says what it watches
/// and what it tells; the fields are the designers' and stay public, one copy each.
/// </summary>
public abstract class Notice : Behaviour
{
    public Text? label;
    public Font? chineseFont;
    public float seconds = 2.5f;

    private NoticeLine? _line;

    protected override void Awake()
    {
        if (label != null) _line = new NoticeLine(label, chineseFont);
    }

    protected override void Update()
    {
        if (_line is null || !Watch()) return;
        _line.Tick(Time.UnscaledDeltaTime);
    }

    /// <summary>Looks at what the notice tells of, and tells it with <see cref="Tell"/>; false while there is nothing to watch (the line then stands still).</summary>
    private protected abstract bool Watch();

    private protected void Tell(string text) => _line!.Show(text, seconds);
}
