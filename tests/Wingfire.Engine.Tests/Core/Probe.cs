/*
 * Turns engine callbacks into text so that tests can compare their order; probes on different
 * objects may hold the same list, and its entries then show the order across all of them.
 */
using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Core;

/// <summary>Writes every callback it gets into a shared journal as "label.Callback".</summary>
public class Probe : Behaviour
{
    public string Label = "";
    /// <summary>
    /// Must be replaced before Awake runs, as AddProbe does in its configure callback; otherwise
    /// entries land in this private default list.
    /// </summary>
    public List<string> Journal = new();

    private void Note(string what) => Journal.Add(Label + "." + what);

    protected override void Awake() => Note(nameof(Awake));
    protected override void OnEnable() => Note(nameof(OnEnable));
    protected override void Start() => Note(nameof(Start));
    protected override void FixedUpdate() => Note(nameof(FixedUpdate));
    protected override void Update() => Note(nameof(Update));
    protected override void LateUpdate() => Note(nameof(LateUpdate));
    protected override void OnDisable() => Note(nameof(OnDisable));
    protected override void OnDestroy() => Note(nameof(OnDestroy));
    protected override void OnApplicationQuit() => Note(nameof(OnApplicationQuit));

    public void Ping() => Note(nameof(Ping));
}
