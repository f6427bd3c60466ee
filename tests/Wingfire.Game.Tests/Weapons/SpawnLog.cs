using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Game.Tests.Weapons;

/// <summary>What a spawner put into play, and when; shared by every copy of a probed shot.</summary>
internal sealed class SpawnLog
{
    public readonly List<float> Times = new();
    public readonly List<GameObject> Objects = new();

    public int Count => Times.Count;

    public List<float> Gaps()
    {
        var gaps = new List<float>();
        for (int i = 1; i < Times.Count; i++) gaps.Add(Times[i] - Times[i - 1]);
        return gaps;
    }
}
