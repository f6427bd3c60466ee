/*
 * Forwards each query to the input system of the runtime current at that moment, keeping no state,
 * so answers change when that system updates or the current runtime does.
 */
namespace Wingfire.Engine;

/// <summary>Static view of the current runtime's input.</summary>
public static class Input
{
    private static InputSystem Sys => Runtime.Current.Input;

    public static int TouchCount => Sys.TouchCount;
    /// <summary>
    /// Throws ArgumentOutOfRangeException unless index is from 0 to TouchCount - 1.
    /// </summary>
    public static Touch GetTouch(int index) => Sys.GetTouch(index);
    public static float GetAxis(string name) => Sys.GetAxis(name);
    public static float GetAxisRaw(string name) => Sys.GetAxisRaw(name);
    public static bool GetKey(KeyCode key) => Sys.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => Sys.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => Sys.GetKeyUp(key);
    public static bool AnyKeyDown => Sys.AnyKeyDown;
    public static Vector2 MousePosition => Sys.MousePosition;
}
