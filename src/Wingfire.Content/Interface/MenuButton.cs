using Wingfire.Engine;

namespace Wingfire.Content.Interface;

/// <summary>A kit button: its object, the button component, and its caption (none for a card).</summary>
public readonly record struct MenuButton(GameObject Object, Button Button, Text? Caption);
