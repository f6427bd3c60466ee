using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Wingfire.Server.Data;

namespace Wingfire.Server.Verification;

/// <summary>
/// The verifiers of this process: up to <see cref="ServerOptions.Workers"/> playbacks at once, each
/// of a run claimed from the queue in the database (so other processes on the same database share
/// the work). An upload here wakes them at once; work queued by another process is found within the
/// poll interval.
/// </summary>
public sealed class VerificationQueue : BackgroundService
{
    private readonly Store _store;
    private readonly ServerOptions _options;
    private readonly VerifierProcess _verifier;
    private readonly ILogger<VerificationQueue> _log;
    private readonly SemaphoreSlim _wake = new(0, 1);
    private long _verified;

    public VerificationQueue(Store store, ServerOptions options, ILogger<VerificationQueue> log)
    {
        _store = store;
        _options = options;
        _verifier = new VerifierProcess(options);
        _log = log;
        WorkerId = $"{Environment.MachineName}:{Environment.ProcessId}:{Guid.NewGuid():N}";
    }

    /// <summary>Names this process's claims in the queue.</summary>
    public string WorkerId { get; }

    /// <summary>Runs this process has verified.</summary>
    public long Verified => Interlocked.Read(ref _verified);

    /// <summary>A run was queued: a free verifier looks now rather than at its next poll.</summary>
    public void Wake()
    {
        try
        {
            _wake.Release();
        }
        catch (SemaphoreFullException)
        {
            // Already woken.
        }
    }

    protected override async Task ExecuteAsync(CancellationToken stop)
    {
        if (_options.Workers == 0) return;
        var slots = new SemaphoreSlim(Math.Min(_options.Workers, ServerOptions.MaxWorkers));
        var running = new List<Task>();
        long nextStaleCheck = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await slots.WaitAsync(stop);
                (long Id, byte[] Replay)? job = null;
                try
                {
                    if (Store.Now() >= nextStaleCheck)
                    {
                        nextStaleCheck = Store.Now() + 60_000;
                        int again = await _store.RequeueStaleAsync(Store.Now() - (long)_options.StaleClaim.TotalMilliseconds);
                        if (again > 0) _log.LogWarning("{Count} runs claimed by a verifier that never finished are queued again", again);
                    }
                    job = await _store.ClaimAsync(WorkerId);
                }
                catch (Exception ex) when (!stop.IsCancellationRequested)
                {
                    _log.LogError(ex, "the queue could not be read");
                }
                if (job is not { } claimed)
                {
                    slots.Release();
                    try
                    {
                        await _wake.WaitAsync(_options.PollInterval, stop);
                    }
                    catch (OperationCanceledException)
                    {
                        break;
                    }
                    continue;
                }
                running.RemoveAll(t => t.IsCompleted);
                running.Add(Task.Run(() => VerifyAsync(claimed.Id, claimed.Replay, slots, stop), CancellationToken.None));
            }
        }
        catch (OperationCanceledException)
        {
            // Stopping.
        }
        await Task.WhenAll(running);
    }

    private async Task VerifyAsync(long id, byte[] replay, SemaphoreSlim slots, CancellationToken stop)
    {
        try
        {
            Verdict verdict = await _verifier.VerifyAsync(replay, stop);
            bool written = await _store.FinishAsync(id, WorkerId, verdict);
            Interlocked.Increment(ref _verified);
            if (!written) _log.LogWarning("run {Id}: the verdict came after the claim was handed on, and was dropped", id);
            else if (verdict.Accepted) _log.LogInformation("run {Id}: accepted, {Level} {Ship}, score {Score}", id, verdict.Level, verdict.Ship, verdict.Score);
            else _log.LogInformation("run {Id}: rejected: {Reason}", id, verdict.Reason);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // Stopping: the run goes back to the queue for whichever process looks next (or, if
            // even that fails, its claim goes stale and is queued again then).
            try
            {
                await _store.ReleaseAsync(id, WorkerId);
            }
            catch (Exception ex)
            {
                _log.LogWarning(ex, "run {Id}: could not be given back to the queue; it is queued again once its claim is stale", id);
            }
        }
        catch (Exception ex)
        {
            _log.LogError(ex, "run {Id}: the verification failed; it is queued again once its claim is stale", id);
        }
        finally
        {
            slots.Release();
            Wake();
        }
    }

    public override void Dispose()
    {
        _wake.Dispose();
        base.Dispose();
    }
}
