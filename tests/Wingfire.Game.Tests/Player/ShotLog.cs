using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Game.Tests.Player;

/// <summary>A pooled shot that notes the frame of every activation, so a test can read a muzzle's rhythm.</summary>
internal sealed class ShotLog : Behaviour
{
    public static readonly List<int> Frames = new();

    public static GameObject Template()
    {
        Frames.Clear();
        GameObject shot = GameObject.CreateTemplate("TiroTeste");
        shot.AddComponent<PoolableObject>(p => p.LifeTime = 0.05f);
        shot.AddComponent<ShotLog>();
        return shot;
    }

    protected override void OnEnable() => Frames.Add(Time.FrameCount);
}
