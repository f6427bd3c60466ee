using System;
using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Engine.Tests.UI;

/// <summary>
/// A runtime with one canvas on a 540 x 960 viewport (half the reference size, so a canvas unit is
/// half a pixel), scripted input, and helpers that place widgets by their canvas rectangle.
/// </summary>
internal sealed class UiScene
{
    public readonly Runtime Runtime;
    public readonly ScriptedInput Input = new();
    public readonly Canvas Canvas;
    public readonly List<string> Calls = new();

    public UiScene()
    {
        Runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Input = Input, ScreenWidth = 540, ScreenHeight = 960 });
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
    }

    public static Vector2 ToScreen(Vector2 canvas) => canvas * 0.5f;

    public GameObject Element(string name, Rect rect, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.Transform);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, rect.Min, rect.Size);
        return go;
    }

    /// <summary>A button with an image, whose click records its name.</summary>
    public Button Button(string name, Rect rect, Transform? parent = null)
    {
        GameObject go = Element(name, rect, parent);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        b.OnClick.AddListener(() => Calls.Add(name));
        return b;
    }

    /// <summary>Presses at a canvas point for a frame, then lifts there.</summary>
    public void Tap(Vector2 canvas)
    {
        Input.Touch(ToScreen(canvas));
        Runtime.Step();
        Input.Release();
        Runtime.Step();
    }

    /// <summary>Presses at one canvas point, moves to another over some frames, and lifts there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Input.Touch(ToScreen(from));
        Runtime.Step();
        for (int i = 1; i <= steps; i++)
        {
            Input.Touch(ToScreen(from + (to - from) * ((float)i / steps)));
            Runtime.Step();
        }
        Input.Release();
        Runtime.Step();
    }

    public void Key(KeyCode key)
    {
        Input.Press(key);
        Runtime.Step();
        Input.Lift(key);
        Runtime.Step();
    }
}
