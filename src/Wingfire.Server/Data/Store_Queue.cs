using System;
using System.Collections.Generic;
using System.Data.Common;
using System.Threading.Tasks;
using Wingfire.Server.Verification;

namespace Wingfire.Server.Data;

// The verification queue: claims, verdicts, claims given back or gone stale, and the counts.
public sealed partial class Store
{
    /// <summary>Claims the oldest pending run for <paramref name="worker"/>; null when none waits.</summary>
    public async Task<(long Id, byte[] Replay)?> ClaimAsync(string worker)
    {
        await using DbConnection c = await ConnectAsync();
        string skipLocked = _postgres is not null ? " FOR UPDATE SKIP LOCKED" : "";
        await using DbCommand cmd = Command(c,
            $"UPDATE runs SET status = @verifying, claimed_by = @w, claimed_at = @at WHERE status = @pending AND id = (SELECT id FROM runs WHERE status = @pending ORDER BY id LIMIT 1{skipLocked}) RETURNING id, replay",
            ("@verifying", Verifying), ("@w", worker), ("@at", Now()), ("@pending", Pending));
        await using DbDataReader r = await cmd.ExecuteReaderAsync();
        if (!await r.ReadAsync()) return null;
        return (r.GetInt64(0), (byte[])r.GetValue(1));
    }

    /// <summary>An accepted run with this key other than <paramref name="except"/>, if any.</summary>
    public async Task<long?> AcceptedWithKeyAsync(string key, long except)
    {
        await using DbConnection c = await ConnectAsync();
        await using DbCommand cmd = Command(c, "SELECT id FROM runs WHERE run_key = @k AND status = @s AND id <> @id", ("@k", key), ("@s", Accepted), ("@id", except));
        object? id = await cmd.ExecuteScalarAsync();
        return id is null or DBNull ? null : Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Writes the verdict while the claim is still <paramref name="worker"/>'s; false when it is not
    /// (the claim went stale and another verifier has it). A second accepted copy of a run is
    /// written as a duplicate of the first.
    /// </summary>
    public async Task<bool> FinishAsync(long id, string worker, Verdict verdict)
    {
        Verdict v = verdict;
        if (v.Accepted && v.RunKey is { } key && await AcceptedWithKeyAsync(key, id) is { } first) v = Duplicate(v, first);
        try
        {
            return await WriteVerdictAsync(id, worker, v);
        }
        catch (DbException ex) when (v.Accepted && IsUniqueViolation(ex))
        {
            // Another process accepted the same run a moment ago.
            long other = await AcceptedWithKeyAsync(v.RunKey!, id) ?? 0;
            return await WriteVerdictAsync(id, worker, Duplicate(v, other));
        }
    }

    private static Verdict Duplicate(Verdict v, long first) => v with { Accepted = false, Reason = $"duplicate: the same run as run {first}", Score = null };

    private async Task<bool> WriteVerdictAsync(long id, string worker, Verdict v)
    {
        await using DbConnection c = await ConnectAsync();
        await using DbCommand cmd = Command(c,
            "UPDATE runs SET status = @status, reason = @reason, level = @level, ship = @ship, score = @score, frames = @frames, ending = @ending, run_key = @key, verified_at = @at, verifications = verifications + 1 " +
            "WHERE id = @id AND status = @verifying AND claimed_by = @w",
            ("@status", v.Accepted ? Accepted : Rejected), ("@reason", v.Reason), ("@level", v.Level), ("@ship", v.Ship), ("@score", v.Accepted ? v.Score : null),
            ("@frames", v.Frames), ("@ending", v.Ending), ("@key", v.RunKey), ("@at", Now()), ("@id", id), ("@verifying", Verifying), ("@w", worker));
        return await cmd.ExecuteNonQueryAsync() == 1;
    }

    /// <summary>Gives a claimed run back to the queue (its verifier is stopping); false when the claim is no longer <paramref name="worker"/>'s.</summary>
    public async Task<bool> ReleaseAsync(long id, string worker)
    {
        await using DbConnection c = await ConnectAsync();
        await using DbCommand cmd = Command(c, "UPDATE runs SET status = @pending, claimed_by = NULL, claimed_at = NULL WHERE id = @id AND status = @verifying AND claimed_by = @w",
            ("@pending", Pending), ("@id", id), ("@verifying", Verifying), ("@w", worker));
        return await cmd.ExecuteNonQueryAsync() == 1;
    }

    /// <summary>Runs claimed before <paramref name="before"/> and never finished (their verifier died) wait again.</summary>
    public async Task<int> RequeueStaleAsync(long before)
    {
        await using DbConnection c = await ConnectAsync();
        await using DbCommand cmd = Command(c, "UPDATE runs SET status = @pending, claimed_by = NULL, claimed_at = NULL WHERE status = @verifying AND claimed_at < @before",
            ("@pending", Pending), ("@verifying", Verifying), ("@before", before));
        return await cmd.ExecuteNonQueryAsync();
    }

    /// <summary>The runs by status, and how many were verified more than once (for the tools and the tests).</summary>
    public async Task<(Dictionary<string, long> ByStatus, long VerifiedTwice)> CountsAsync()
    {
        await using DbConnection c = await ConnectAsync();
        var counts = new Dictionary<string, long>(StringComparer.Ordinal);
        await using (DbCommand cmd = Command(c, "SELECT status, COUNT(*) FROM runs GROUP BY status"))
        await using (DbDataReader r = await cmd.ExecuteReaderAsync())
        {
            while (await r.ReadAsync()) counts[r.GetString(0)] = r.GetInt64(1);
        }
        await using DbCommand twice = Command(c, "SELECT COUNT(*) FROM runs WHERE verifications > 1");
        long verifiedTwice = Convert.ToInt64(await twice.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
        return (counts, verifiedTwice);
    }
}
