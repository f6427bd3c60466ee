/*
 * Keeps players and their uploaded runs in SQLite or PostgreSQL and answers the queries for a run,
 * a player or a board. Open picks the database without connecting, and MigrateAsync must have
 * finished before the other queries, since it makes their tables. Each query method takes its own
 * pooled connection from ConnectAsync, builds its statement with Command and disposes both on
 * return, so calls share no state but the two fields that say which database is in use. An upload
 * enters as pending, and only accepted runs reach a board or give their replay back.
 */
using System;
using System.Collections.Generic;
using System.Data.Common;
using System.IO;
using System.Threading.Tasks;
using Microsoft.Data.Sqlite;
using Npgsql;
using Wingfire.Server.Api;

namespace Wingfire.Server.Data;

/// <summary>
/// The database: players, runs and the verification queue, on SQLite (a file in the data folder) or
/// on PostgreSQL, through the same statements. Every value reaches SQL as a parameter. The queue is
/// the runs table: a verifier claims the oldest pending run in one statement (on PostgreSQL with
/// FOR UPDATE SKIP LOCKED, so processes sharing the database never claim the same run; SQLite runs
/// one writer at a time), and its verdict lands only while the claim is still its own.
/// </summary>
public sealed partial class Store : IAsyncDisposable
{
    /// <summary>
    /// The values of runs.status, stored as text. The schema's unique index on run_key spells out
    /// 'accepted' itself, so changing this word here alone would leave the index guarding no new
    /// rows.
    /// </summary>
    public const string Pending = "pending";
    public const string Verifying = "verifying";
    public const string Accepted = "accepted";
    public const string Rejected = "rejected";

    /// <summary>
    /// Exactly one of these two is set, by Open; each choice between the dialects tests which one
    /// is null.
    /// </summary>
    private readonly NpgsqlDataSource? _postgres;
    private readonly string? _sqlite;

    private Store(NpgsqlDataSource? postgres, string? sqlite)
    {
        _postgres = postgres;
        _sqlite = sqlite;
    }

    public bool IsPostgres => _postgres is not null;

    public static Store Open(ServerOptions options)
    {
        // A configured connection string wins and the data folder is then neither made nor used.
        if (options.Database is { } cs) return new Store(NpgsqlDataSource.Create(cs), null);
        Directory.CreateDirectory(options.DataFolder);
        string file = Path.Combine(options.DataFolder, "wingfire-server.db");
        // The timeout is in seconds: a statement that finds the file locked by another writer is
        // retried for that long before it fails.
        var builder = new SqliteConnectionStringBuilder { DataSource = file, Pooling = true, DefaultTimeout = 30 };
        return new Store(null, builder.ToString());
    }

    public ValueTask DisposeAsync()
    {
        // Pooled connections keep the file open after they are disposed; clearing the pools lets
        // go of it. This clears SQLite pools for the whole process, not just this store's.
        if (_sqlite is not null) SqliteConnection.ClearAllPools();
        return _postgres?.DisposeAsync() ?? ValueTask.CompletedTask;
    }

    /// <summary>
    /// Returns an open connection that the caller owns; disposing it gives it back to the pool.
    /// </summary>
    private async Task<DbConnection> ConnectAsync()
    {
        if (_postgres is not null) return await _postgres.OpenConnectionAsync();
        var c = new SqliteConnection(_sqlite);
        await c.OpenAsync();
        return c;
    }

    /// <summary>
    /// Builds a command outside any transaction: a caller that has begun one must set it on the
    /// command itself, as MigrateAsync does.
    /// </summary>
    private static DbCommand Command(DbConnection c, string sql, params (string Name, object? Value)[] parameters)
    {
        DbCommand cmd = c.CreateCommand();
        cmd.CommandText = sql;
        foreach ((string name, object? value) in parameters)
        {
            DbParameter p = cmd.CreateParameter();
            p.ParameterName = name;
            // ADO.NET writes SQL NULL as DBNull; a plain null would count as a parameter without a
            // value.
            p.Value = value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }
        return cmd;
    }

    /// <summary>
    /// 19 is SQLite's code for a failed constraint of whatever kind, so use this filter only around
    /// a statement where uniqueness is the one that can fail.
    /// </summary>
    private static bool IsUniqueViolation(Exception ex) =>
        ex is SqliteException { SqliteErrorCode: 19 } || ex is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };

    // The schema, one step a version; {id} and {blob} are each dialect's words for the same thing.
    private static readonly string[] s_migrations =
    [
        """
        CREATE TABLE players (
            id {id},
            name TEXT NOT NULL,
            name_key TEXT NOT NULL UNIQUE,
            token_hash {blob} NOT NULL UNIQUE,
            created_at BIGINT NOT NULL);
        CREATE TABLE runs (
            id {id},
            player_id BIGINT NOT NULL REFERENCES players(id),
            replay {blob} NOT NULL,
            status TEXT NOT NULL,
            reason TEXT,
            level TEXT NOT NULL DEFAULT '',
            ship TEXT NOT NULL DEFAULT '',
            score BIGINT,
            frames INTEGER,
            ending TEXT,
            run_key TEXT,
            submitted_at BIGINT NOT NULL,
            verified_at BIGINT,
            claimed_by TEXT,
            claimed_at BIGINT,
            verifications INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX runs_queue ON runs (status, id);
        CREATE INDEX runs_board ON runs (level, status, score);
        CREATE INDEX runs_key ON runs (run_key);
        CREATE UNIQUE INDEX runs_accepted_key ON runs (run_key) WHERE status = 'accepted';
        """,
    ];

    /// <summary>Brings the schema to this version; several processes starting at once take turns.</summary>
    public async Task MigrateAsync()
    {
        await using DbConnection c = await ConnectAsync();
        if (_sqlite is not null)
        {
            // Write-ahead logging lets readers go on while one connection writes. SQLite cannot
            // switch to it inside a transaction, so this comes before the transaction begins.
            await using DbCommand wal = Command(c, "PRAGMA journal_mode=WAL;");
            await wal.ExecuteNonQueryAsync();
        }
        // On SQLite this takes the write lock at once, so a second process waits here and then
        // reads the version the first one committed.
        await using DbTransaction t = await c.BeginTransactionAsync();
        if (_postgres is not null)
        {
            // PostgreSQL lets transactions run side by side, so a lock makes them queue. It
            // belongs to the transaction and goes with its commit or rollback; the number only has
            // to be the same in every process.
            await using DbCommand l = Command(c, "SELECT pg_advisory_xact_lock(20270103)");
            l.Transaction = t;
            await l.ExecuteNonQueryAsync();
        }
        await using (DbCommand create = Command(c, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, applied_at BIGINT NOT NULL)"))
        {
            create.Transaction = t;
            await create.ExecuteNonQueryAsync();
        }
        long current;
        // A new database has no rows here, and MAX over none is NULL, so COALESCE makes it version
        // 0.
        await using (DbCommand read = Command(c, "SELECT COALESCE(MAX(version), 0) FROM schema_version"))
        {
            read.Transaction = t;
            current = Convert.ToInt64(await read.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
        }
        // Version n means the first n steps are in. At version 0 the loop starts at
        // s_migrations[0] and records it as 1; at a version equal to the array's length it does
        // nothing. New steps therefore go at the end, and one already applied is not run again if
        // its text changes.
        for (int v = (int)current; v < s_migrations.Length; v++)
        {
            // Column types cannot be parameters, so the dialect's words are put into the text.
            // Both forms of id let the database number the rows.
            string sql = s_migrations[v]
                .Replace("{id}", _postgres is not null ? "BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY" : "INTEGER PRIMARY KEY", StringComparison.Ordinal)
                .Replace("{blob}", _postgres is not null ? "BYTEA" : "BLOB", StringComparison.Ordinal);
            await using (DbCommand step = Command(c, sql))
            {
                step.Transaction = t;
                await step.ExecuteNonQueryAsync();
            }
            await using DbCommand mark = Command(c, "INSERT INTO schema_version (version, applied_at) VALUES (@v, @at)", ("@v", v + 1), ("@at", Now()));
            mark.Transaction = t;
            await mark.ExecuteNonQueryAsync();
        }
        // The steps and their version rows land together: an exception before this point disposes
        // the transaction, which rolls all of it back.
        await t.CommitAsync();
    }

    /// <summary>
    /// UTC in Unix milliseconds, the unit of the created_at, submitted_at and applied_at columns
    /// written here.
    /// </summary>
    public static long Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>A new player; null when the name is taken (whatever its case).</summary>
    public async Task<long?> CreatePlayerAsync(string name, byte[] tokenHash)
    {
        await using DbConnection c = await ConnectAsync();
        // No look-up comes first: two requests for one name could both pass it. The unique
        // name_key decides instead, so after "Ana" is stored, "ANA" has the same key and its
        // insert fails.
        await using DbCommand cmd = Command(c, "INSERT INTO players (name, name_key, token_hash, created_at) VALUES (@name, @key, @hash, @at) RETURNING id",
            ("@name", name), ("@key", PlayerNames.Key(name)), ("@hash", tokenHash), ("@at", Now()));
        try
        {
            return Convert.ToInt64(await cmd.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (DbException ex) when (IsUniqueViolation(ex))
        {
            return null;
        }
    }

    /// <summary>
    /// The caller hashes the token first, as Tokens.Hash does; token_hash is unique, so at most one
    /// row matches, and null means no player has it.
    /// </summary>
    public async Task<PlayerRow?> PlayerByTokenAsync(byte[] tokenHash)
    {
        await using DbConnection c = await ConnectAsync();
        await using DbCommand cmd = Command(c, "SELECT id, name FROM players WHERE token_hash = @hash", ("@hash", tokenHash));
        await using DbDataReader r = await cmd.ExecuteReaderAsync();
        return await r.ReadAsync() ? new PlayerRow(r.GetInt64(0), r.GetString(1)) : null;
    }

    /// <summary>
    /// Storing the run as pending is what queues it. Level and ship start as empty text by the
    /// schema's defaults, and score, frames and ending as NULL.
    /// </summary>
    public async Task<long> AddRunAsync(long playerId, byte[] replay)
    {
        await using DbConnection c = await ConnectAsync();
        await using DbCommand cmd = Command(c, "INSERT INTO runs (player_id, replay, status, submitted_at) VALUES (@p, @r, @s, @at) RETURNING id",
            ("@p", playerId), ("@r", replay), ("@s", Pending), ("@at", Now()));
        return Convert.ToInt64(await cmd.ExecuteScalarAsync(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The player's first upload of exactly this file, whatever its state, or null.</summary>
    public async Task<long?> RunOfPlayerAsync(long playerId, byte[] replay)
    {
        await using DbConnection c = await ConnectAsync();
        await using DbCommand cmd = Command(c, "SELECT id FROM runs WHERE player_id = @p AND replay = @r ORDER BY id LIMIT 1", ("@p", playerId), ("@r", replay));
        object? id = await cmd.ExecuteScalarAsync();
        // No matching row gives a null scalar, which must not reach Convert.ToInt64: that would
        // turn it into 0, a false id.
        return id is null or DBNull ? null : Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// RunAsync reads these by position, 0 to 10, so a column added or moved here must be moved
    /// there too. The query has to name its tables r and p.
    /// </summary>
    private const string RunColumns = "r.id, p.name, r.status, r.reason, r.level, r.ship, r.score, r.frames, r.ending, r.submitted_at, r.verified_at";

    public async Task<RunRow?> RunAsync(long id)
    {
        await using DbConnection c = await ConnectAsync();
        await using DbCommand cmd = Command(c, $"SELECT {RunColumns} FROM runs r JOIN players p ON p.id = r.player_id WHERE r.id = @id", ("@id", id));
        await using DbDataReader r = await cmd.ExecuteReaderAsync();
        if (!await r.ReadAsync()) return null;
        // The typed getters throw on NULL, so each column that may be NULL is tested first; level
        // and ship are NOT NULL and read directly.
        return new RunRow(r.GetInt64(0), r.GetString(1), r.GetString(2), r.IsDBNull(3) ? null : r.GetString(3), r.GetString(4), r.GetString(5),
            r.IsDBNull(6) ? null : r.GetInt64(6), r.IsDBNull(7) ? null : r.GetInt32(7), r.IsDBNull(8) ? null : r.GetString(8),
            r.GetInt64(9), r.IsDBNull(10) ? null : r.GetInt64(10));
    }

    /// <summary>An accepted run's file; null for a run that is not on a board.</summary>
    public async Task<byte[]?> AcceptedReplayAsync(long id)
    {
        await using DbConnection c = await ConnectAsync();
        await using DbCommand cmd = Command(c, "SELECT replay FROM runs WHERE id = @id AND status = @s", ("@id", id), ("@s", Accepted));
        // No row gives null here, so an unknown id and a run that is pending or rejected look the
        // same to the caller.
        return await cmd.ExecuteScalarAsync() as byte[];
    }

    /// <summary>The best accepted runs of a level (for one ship, or all), the higher score first, the earlier run first at a tie.</summary>
    public async Task<List<BoardRow>> BoardAsync(string level, string? ship, int limit)
    {
        await using DbConnection c = await ConnectAsync();
        // Only this fixed text is joined to the statement; the ship's name itself goes in as a
        // parameter, added under the same condition so that the two match.
        string shipFilter = ship is null ? "" : " AND r.ship = @ship";
        var parameters = new List<(string, object?)> { ("@level", level), ("@s", Accepted), ("@limit", limit) };
        if (ship is not null) parameters.Add(("@ship", ship));
        // The score is read below without a NULL test, so an accepted run must have one. The limit
        // must not be negative: SQLite takes that as no limit, PostgreSQL refuses it.
        await using DbCommand cmd = Command(c,
            $"SELECT r.id, p.name, r.ship, r.score, r.submitted_at, r.ending FROM runs r JOIN players p ON p.id = r.player_id WHERE r.level = @level AND r.status = @s{shipFilter} ORDER BY r.score DESC, r.id ASC LIMIT @limit",
            [.. parameters]);
        var rows = new List<BoardRow>();
        await using DbDataReader r = await cmd.ExecuteReaderAsync();
        while (await r.ReadAsync()) rows.Add(new BoardRow(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetInt64(4), r.IsDBNull(5) ? "" : r.GetString(5)));
        return rows;
    }
}
