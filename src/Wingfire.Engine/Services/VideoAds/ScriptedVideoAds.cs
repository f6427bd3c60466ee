using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// A video-ads service for tests: initialisation succeeds at the next pump unless scripted to fail;
/// placements are ready unless listed in <see cref="NotReady"/>; each show of a ready placement
/// takes the next scripted result (or <see cref="DefaultResult"/>).
/// </summary>
public sealed class ScriptedVideoAds : VideoAdsServiceBase
{
    public ScriptedVideoAds(ServiceDispatcher dispatcher) : base(dispatcher) { }

    public ScriptedOutcome InitializeOutcome { get; set; } = ScriptedOutcome.Success;
    public HashSet<string> NotReady { get; } = new(StringComparer.Ordinal);
    public Queue<ShowResult> Results { get; } = new();
    public ShowResult DefaultResult { get; set; } = ShowResult.Finished;

    /// <summary>Placements of every show of a ready placement, in order.</summary>
    public List<string> Shows { get; } = new();

    public override bool IsReady(string placementId) => IsInitialized && !string.IsNullOrEmpty(placementId) && !NotReady.Contains(placementId);

    public override void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            RaiseError($"placement '{placementId}' is not ready");
            RaiseFinish(placementId ?? "", ShowResult.Failed);
            return;
        }
        Shows.Add(placementId);
        ShowResult result = Results.Count > 0 ? Results.Dequeue() : DefaultResult;
        if (result == ShowResult.Failed)
        {
            RaiseError($"placement '{placementId}' failed to play");
        }
        else
        {
            RaiseStart(placementId);
        }
        RaiseFinish(placementId, result);
    }

    private protected override void StartInitialization(Action done)
    {
        ScriptedOutcome outcome = InitializeOutcome;
        if (outcome.Succeeds) Dispatcher.Post(done);
        else RaiseError(outcome.Message);
    }
}
