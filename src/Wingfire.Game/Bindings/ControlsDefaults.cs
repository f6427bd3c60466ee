using Wingfire.Engine;

namespace Wingfire.Game.Bindings;

/// <summary>The controls panel's "defaults" button: every changeable binding goes back to its default.</summary>
public sealed class ControlsDefaults : Behaviour
{
    public void Restore() => InputBindings.Current.ResetToDefaults();
}
