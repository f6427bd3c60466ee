using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>Keeps its object through every later scene load.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void Start() => DontDestroyOnLoad(GameObject);
}
