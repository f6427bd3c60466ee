namespace Wingfire.Engine;

/// <summary>
/// One place a key or pad button is bound for an action: which action, its position among the
/// action's bindings, whether it takes a pad button or a keyboard key, its default, and whether the
/// player may change it (Escape stays the back key and the pause key, whatever else is bound).
/// </summary>
public readonly record struct BindingSlot(InputAction Action, int Index, bool Pad, KeyCode Default, bool Rebindable);
