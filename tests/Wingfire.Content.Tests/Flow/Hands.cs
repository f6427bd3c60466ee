using System;
using System.Collections.Generic;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Tests.Progress;

namespace Wingfire.Content.Tests.Flow;

/// <summary>
/// A player's hands on the whole game: the build list over a profile of its own, the desktop's own
/// ads and leaderboard, and keys and the mouse that go through the scripted input as a player's
/// would, a frame at a time. A click goes where the pointer lands, so a button hidden under a
/// dialog or a banner cannot be clicked by name.
/// </summary>
internal sealed class Hands : IDisposable
{
    public readonly ScriptedInput Input = new();
    public readonly Runtime Runtime;
    public Hands(ProgressProfile profile)
    {
        Runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = profile.Folder, Scenes = [.. GameScenes.Create()], Seed = 1, Input = Input });
    }

    /// <summary>Starts the game from the splash, as the program does.</summary>
    public Hands FromSplash()
    {
        Runtime.LoadSceneNow(0);
        Runtime.Step();
        return this;
    }

    /// <summary>Starts the game in <paramref name="scene"/> (the splash's persistent objects first), as <c>--scene</c> does.</summary>
    public Hands In(string scene)
    {
        Runtime.LoadSceneNow(0);
        Runtime.Step();
        Runtime.LoadSceneNow(Runtime.IndexOfScene(scene));
        Runtime.StepFrames(2);
        return this;
    }

    public string Scene => Runtime.ActiveScene.Name;
    public Selectable? Focused => Runtime.UI.Focused;
    public PlatformServices Services => PlatformServices.For(Runtime);

    public void Wait(float seconds) => Runtime.StepSeconds(seconds);

    /// <summary>A key pressed for a few frames, as a finger does, then let go.</summary>
    public void Key(KeyCode key, int heldFrames = 4)
    {
        Input.Press(key);
        Runtime.StepFrames(heldFrames);
        Input.Lift(key);
        Runtime.Step();
    }

    /// <summary>A key held down for a while (flying the ship), then let go.</summary>
    public void Hold(KeyCode key, float seconds)
    {
        Input.Press(key);
        Runtime.StepSeconds(seconds);
        Input.Lift(key);
        Runtime.Step();
    }

    /// <summary>The live widget of that name (the topmost canvas's if several share it).</summary>
    public T Widget<T>(string name) where T : Selectable
    {
        T? found = null;
        foreach (GameObject go in Runtime.Objects)
        {
            if (go.Name != name || !go.ActiveInHierarchy || go.GetComponent<T>() is not { } w) continue;
            found = w;
        }
        return found ?? throw new Xunit.Sdk.XunitException($"no live {typeof(T).Name} '{name}' in {Scene}");
    }

    public Button Button(string name) => Widget<Button>(name);

    /// <summary>The scene object of that name, shown or hidden (a dialog waiting to open).</summary>
    public GameObject Object(string name)
    {
        foreach (GameObject go in Runtime.Objects)
        {
            if (go.Name == name && go.IsAlive && !go.IsTemplateObject) return go;
        }
        throw new Xunit.Sdk.XunitException($"no object '{name}' in {Scene}");
    }

    /// <summary>The viewport pixel at a canvas point of the widget (0..1 across and up its rectangle).</summary>
    public Vector2 PointOn(Selectable widget, float across = 0.5f, float up = 0.5f)
    {
        Rect r = widget.GetCanvasRect();
        Canvas canvas = widget.GetComponentInParent<Canvas>()!;
        return new Vector2(r.X + r.Width * across, r.Y + r.Height * up) * canvas.ScaleFactor;
    }

    /// <summary>Whether a press in the middle of the widget would reach it (nothing drawn over it takes the press).</summary>
    public bool Reachable(Selectable widget) => ReferenceEquals(Runtime.UI.RaycastSelectable(PointOn(widget)), widget);

    /// <summary>
    /// A left click (press, a frame, release) on the middle of the widget, or where it is told; it
    /// fails when something else is there to take it: a dialog, a panel or a banner over the widget.
    /// </summary>
    public void Click(Selectable widget, float across = 0.5f, float up = 0.5f)
    {
        Vector2 at = PointOn(widget, across, up);
        if (!ReferenceEquals(Runtime.UI.RaycastSelectable(at), widget)) throw new Xunit.Sdk.XunitException($"'{widget.Name}' on {Scene} is covered: a click there does not reach it");
        foreach (IBannerView banner in Services.AdOverlay.Banners)
        {
            if (ServiceScreenLayout.Banner(Runtime.ScreenWidth, Runtime.ScreenHeight, banner.Size, banner.Position).Contains(at))
                throw new Xunit.Sdk.XunitException($"'{widget.Name}' on {Scene} lies under the banner");
        }
        ClickAt(at);
    }

    public void Click(string name) => Click(Button(name));

    public void ClickAt(Vector2 screen)
    {
        Input.Touch(screen);
        Runtime.Step();
        Input.Release();
        Runtime.StepFrames(2);
    }

    /// <summary>Presses at one point of the widget and drags to another before letting go.</summary>
    public void Drag(Selectable widget, float fromAcross, float toAcross)
    {
        Vector2 from = PointOn(widget, fromAcross), to = PointOn(widget, toAcross);
        Input.Touch(from);
        Runtime.Step();
        for (int i = 1; i <= 6; i++)
        {
            Input.Touch(from + (to - from) * (i / 6f));
            Runtime.Step();
        }
        Input.Release();
        Runtime.StepFrames(2);
    }

    /// <summary>Steps arrows until <paramref name="target"/> has the focus; fails after a screenful of steps.</summary>
    public void FocusWithArrows(Selectable target, KeyCode arrow)
    {
        var seen = new List<string>();
        for (int i = 0; i < 12 && !ReferenceEquals(Focused, target); i++)
        {
            Key(arrow);
            seen.Add(Focused?.Name ?? "nothing");
        }
        if (!ReferenceEquals(Focused, target))
            throw new Xunit.Sdk.XunitException($"{arrow} never reached '{target.Name}' on {Scene}; the focus went {string.Join(", ", seen)}");
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        Runtime.Dispose();
    }
}
