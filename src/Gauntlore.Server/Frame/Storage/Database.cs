using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Gauntlore.Server;

/// <summary>
/// One table of JSON records, each filed under a kind, an owner and a key, and kept in the order added. The version
/// that each record had before its latest change is kept beside it, and a record that did not read is set aside, so
/// that damage loses nothing.
/// </summary>
internal sealed class Database : IDisposable
{
    /// <summary>SQLite's code for a write that found no room, on the disk or under the size limit.</summary>
    public const int Full = 13;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS records (
            position INTEGER PRIMARY KEY,
            kind TEXT NOT NULL,
            owner TEXT NOT NULL,
            key TEXT NOT NULL,
            json TEXT NOT NULL,
            UNIQUE (owner, kind, key)
        );
        CREATE INDEX IF NOT EXISTS records_by_kind ON records (kind);
        CREATE TABLE IF NOT EXISTS earlier (
            kind TEXT NOT NULL,
            owner TEXT NOT NULL,
            key TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (owner, kind, key)
        ) WITHOUT ROWID;
        -- A saved game from before this table gets its present versions as the earlier ones.
        INSERT OR IGNORE INTO earlier (kind, owner, key, json)
            SELECT kind, owner, key, json FROM records WHERE NOT EXISTS (SELECT 1 FROM earlier);
        CREATE TABLE IF NOT EXISTS set_aside (
            position INTEGER PRIMARY KEY,
            kind TEXT NOT NULL,
            owner TEXT NOT NULL,
            key TEXT NOT NULL,
            json TEXT NOT NULL,
            time INTEGER NOT NULL
        );
        -- The records that the open transaction has written, and whether it made them. Empty between transactions.
        CREATE TABLE IF NOT EXISTS touched (
            kind TEXT NOT NULL,
            owner TEXT NOT NULL,
            key TEXT NOT NULL,
            made INTEGER NOT NULL,
            PRIMARY KEY (owner, kind, key)
        ) WITHOUT ROWID;
        DROP TRIGGER IF EXISTS keep_first;
        DROP TRIGGER IF EXISTS keep_replaced;
        CREATE TRIGGER keep_first AFTER INSERT ON records BEGIN
            INSERT INTO earlier (kind, owner, key, json) VALUES (new.kind, new.owner, new.key, new.json)
                ON CONFLICT DO UPDATE SET json = excluded.json;
            INSERT INTO touched (kind, owner, key, made) VALUES (new.kind, new.owner, new.key, 1)
                ON CONFLICT DO UPDATE SET made = 1;
        END;
        -- A transaction may write a record more than once. What is kept is the version from before its first
        -- change, never one that the transaction wrote on its way; a record that it made follows it to the end.
        CREATE TRIGGER keep_replaced AFTER UPDATE OF json ON records BEGIN
            UPDATE earlier SET json = new.json
                WHERE owner = old.owner AND kind = old.kind AND key = old.key AND EXISTS (
                    SELECT 1 FROM touched
                    WHERE owner = old.owner AND kind = old.kind AND key = old.key AND made = 1
                );
            INSERT INTO earlier (kind, owner, key, json)
                SELECT old.kind, old.owner, old.key, old.json
                WHERE NOT EXISTS (SELECT 1 FROM touched WHERE owner = old.owner AND kind = old.kind AND key = old.key)
                ON CONFLICT DO UPDATE SET json = excluded.json;
            INSERT INTO touched (kind, owner, key, made) VALUES (old.kind, old.owner, old.key, 0)
                ON CONFLICT DO NOTHING;
        END;
        CREATE TRIGGER IF NOT EXISTS forget_deleted AFTER DELETE ON records BEGIN
            DELETE FROM earlier WHERE owner = old.owner AND kind = old.kind AND key = old.key;
        END;
        """;

    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> prepared = [];

    private Database(string path) =>
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    /// <param name="sizeLimit">Bytes that the file may grow to, or null for as many as the disk holds.</param>
    public static Database Open(string path, long? sizeLimit = null)
    {
        // It holds device ids, which are all that a log-in needs.
        if (!File.Exists(path))
            DataFolder.CreatePrivate(path).Dispose();

        var database = new Database(path);
        try
        {
            database.connection.Open();
            if (database.Command("PRAGMA quick_check(1)").ExecuteScalar() is string verdict and not "ok")
                throw new InvalidDataException(verdict);
            database.Command(Schema).ExecuteNonQuery();
            if (sizeLimit is { } bytes)
                database.Command($"PRAGMA max_page_count = {Math.Max(1, bytes / 4096)}").ExecuteNonQuery();
            return database;
        }
        catch (Exception cause) when (cause is SqliteException or InvalidDataException)
        {
            database.Dispose();
            throw new ServerStartException(
                $"The saved game {path} is damaged and has been left as it is. Restore a copy of it, or move it away to start anew. ({cause.Message})",
                cause
            );
        }
    }

    /// <param name="commit">False for a read, which leaves nothing behind whatever the work did.</param>
    public T InTransaction<T>(Func<T> work, bool commit = true)
    {
        Command("BEGIN").ExecuteNonQuery();
        try
        {
            var result = work();
            if (commit)
            {
                Command("DELETE FROM touched").ExecuteNonQuery();
                Command("COMMIT").ExecuteNonQuery();
            }
            return result;
        }
        finally
        {
            var stillOpen = SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;
            if (stillOpen)
                Command("ROLLBACK").ExecuteNonQuery();
        }
    }

    public string? Read(RecordKey at) =>
        Command("SELECT json FROM records WHERE kind = ?1 AND owner = ?2 AND key = ?3", at.Kind, at.Owner, at.Key)
            .ExecuteScalar() as string;

    /// <summary>The records of a kind: one owner's, or everybody's.</summary>
    public List<(RecordKey At, string Json)> ReadAll(string kind, string? owner)
    {
        using var reader = (
            owner == null
                ? Command("SELECT owner, key, json FROM records WHERE kind = ?1 ORDER BY position", kind)
                : Command(
                    "SELECT owner, key, json FROM records WHERE kind = ?1 AND owner = ?2 ORDER BY +position",
                    kind,
                    owner
                )
        ).ExecuteReader();
        List<(RecordKey, string)> found = [];
        while (reader.Read())
            found.Add((new RecordKey(kind, reader.GetString(0), reader.GetString(1)), reader.GetString(2)));
        return found;
    }

    public int Count(string kind, string owner) =>
        Convert.ToInt32(
            Command("SELECT count(*) FROM records WHERE kind = ?1 AND owner = ?2", kind, owner).ExecuteScalar()
        );

    public void Write(RecordKey at, string json) =>
        Command(
                "INSERT INTO records (kind, owner, key, json) VALUES (?1, ?2, ?3, ?4) ON CONFLICT DO UPDATE SET json = ?4",
                at.Kind,
                at.Owner,
                at.Key,
                json
            )
            .ExecuteNonQuery();

    public bool Delete(RecordKey at) =>
        Command("DELETE FROM records WHERE kind = ?1 AND owner = ?2 AND key = ?3", at.Kind, at.Owner, at.Key)
            .ExecuteNonQuery() > 0;

    /// <summary>The version that the record had before its latest change, or its first one if it never changed.</summary>
    public string? ReadEarlier(RecordKey at) =>
        Command("SELECT json FROM earlier WHERE kind = ?1 AND owner = ?2 AND key = ?3", at.Kind, at.Owner, at.Key)
            .ExecuteScalar() as string;

    /// <summary>Keeps a copy of a record that did not read, out of the way of the game, for whoever mends it.</summary>
    public void SetAside(RecordKey at, string json, long time) =>
        Command(
                "INSERT INTO set_aside (kind, owner, key, json, time) VALUES (?1, ?2, ?3, ?4, ?5)",
                at.Kind,
                at.Owner,
                at.Key,
                json,
                time.ToString(CultureInfo.InvariantCulture)
            )
            .ExecuteNonQuery();

    /// <summary>Puts an earlier version back in place, as both the record and its earlier version.</summary>
    public void Restore(RecordKey at, string json)
    {
        Write(at, json);
        Command(
                "UPDATE earlier SET json = ?4 WHERE kind = ?1 AND owner = ?2 AND key = ?3",
                at.Kind,
                at.Owner,
                at.Key,
                json
            )
            .ExecuteNonQuery();
    }

    /// <summary>Forgets the owner, down to what was set aside of it.</summary>
    public void DeleteOwner(string owner)
    {
        Command("DELETE FROM records WHERE owner = ?1", owner).ExecuteNonQuery();
        Command("DELETE FROM set_aside WHERE owner = ?1", owner).ExecuteNonQuery();
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Command(string sql, params ReadOnlySpan<string> values)
    {
        if (!prepared.TryGetValue(sql, out var command))
            prepared[sql] = command = new SqliteCommand(sql, connection);

        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", values[i]);
        return command;
    }
}

internal readonly record struct RecordKey(string Kind, string Owner, string Key);
