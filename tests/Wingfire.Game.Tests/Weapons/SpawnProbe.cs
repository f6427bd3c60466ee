using Wingfire.Engine;

namespace Wingfire.Game.Tests.Weapons;

/// <summary>Sits on a test shot and writes down each spawn-complete notification it gets.</summary>
internal sealed class SpawnProbe : Behaviour
{
    public SpawnLog? Log;

    private void OnSpawnComplete()
    {
        Log?.Times.Add(Time.CurrentTime);
        Log?.Objects.Add(GameObject);
    }
}
