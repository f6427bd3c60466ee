using Wingfire.Engine;

namespace Wingfire.Content.World;

/// <summary>
/// The world behind the menus: the main camera over the sea, with islands and clouds drifting past
/// at their own speeds, so every screen sits on the same living ocean as the levels.
/// </summary>
public static class Backdrop
{
    public static Camera Create(float seaSpeed = 0.5f, int clouds = 2)
    {
        Camera camera = SceneKit.MainCamera();
        SceneKit.Drifting(new DriftingSea(seaSpeed, seaSpeed * 2.2f, clouds, -1.7f, 1.6f, 5f, 1.3f, -1.5f, 1f));
        return camera;
    }
}
