using System.Collections.Generic;
using System.Globalization;
using Wingfire.Engine;

namespace Wingfire.Engine.Tests.UI;

/// <summary>A component whose methods, bound to widgets, write what they were called with.</summary>
public sealed class CallRecorder : Behaviour
{
    public List<string> Log = new();
    public string Suffix = "";

    public void Plain() => Log.Add("Plain" + Suffix);
    public void Named(string name) => Log.Add("Named " + name);
    public void Amount(float v) => Log.Add("Amount " + v.ToString(CultureInfo.InvariantCulture));
    public void Count(int n) => Log.Add("Count " + n.ToString(CultureInfo.InvariantCulture));
    public void Flag(bool b) => Log.Add("Flag " + b);
}
