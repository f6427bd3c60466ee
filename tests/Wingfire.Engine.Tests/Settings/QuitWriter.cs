using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>Writes one value into the settings store, without a flush, when the run ends.</summary>
public sealed class QuitWriter : Behaviour
{
    public string Key = "";
    public int Value;

    protected override void OnApplicationQuit() => PlayerPrefs.SetInt(Key, Value);
}
