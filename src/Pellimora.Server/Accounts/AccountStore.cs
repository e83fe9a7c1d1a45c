/*
 * Keeps accounts as JSON text, one row for each device, beside the stored answers, all through one
 * SQLite connection. InTransaction holds a lock while its work runs, and the finds and writes
 * called in that work share its transaction. Find and Add fill in the user id from the row's id,
 * because the JSON leaves it out. The SQL goes through Command, which numbers the parameters.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Pellimora.Server;

/// <summary>The SQLite database: an account for each device, and the answer to every must-send request that it has taken.</summary>
sealed class AccountStore : IDisposable
{
    const string FileName = "server.db";
    /// <summary>
    /// Added to the row id, so the first row, with id 1, gets the user id 1000001.
    /// </summary>
    const long FirstUserId = 1_000_000;

    /// <summary>
    /// Run at every start, hence IF NOT EXISTS. AUTOINCREMENT keeps the id of a deleted row from
    /// being given to another device. An answer's key includes its path and own fields, so a
    /// message index alone does not identify a request.
    /// </summary>
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS accounts (
            id        INTEGER PRIMARY KEY AUTOINCREMENT,
            device_id TEXT NOT NULL UNIQUE,
            state     TEXT NOT NULL
        ) STRICT;
        CREATE TABLE IF NOT EXISTS answers (
            device_id   TEXT NOT NULL,
            message_idx INTEGER NOT NULL,
            path        TEXT NOT NULL,
            own_fields  TEXT NOT NULL,
            answer      TEXT NOT NULL,
            PRIMARY KEY (device_id, message_idx, path, own_fields)
        ) STRICT, WITHOUT ROWID;
        """;

    readonly SqliteConnection connection;
    readonly Lock oneAtATime = new();

    /// <summary>
    /// With a null folder the database is in memory and is gone once the connection closes.
    /// </summary>
    public AccountStore(string? dataFolder)
    {
        var source = dataFolder == null ? ":memory:" : Path.Combine(Directory.CreateDirectory(dataFolder).FullName, FileName);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var schema = Command(Schema);
            schema.ExecuteNonQuery();
        }
        catch
        {
            // A constructor that throws leaves the caller no object to dispose, so the connection
            // is closed here.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Every other member is called from within <paramref name="work"/>. If that throws, nothing has changed.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (oneAtATime)
        {
            // Disposing a transaction that was not committed rolls it back, which is what undoes
            // the writes when the work throws.
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public Account? Find(string deviceId)
    {
        using var command = Command("SELECT id, state FROM accounts WHERE device_id = $1", deviceId);
        using var row = command.ExecuteReader();
        if (!row.Read()) return null;

        var account = JsonSerializer.Deserialize<Account>(row.GetString(1))!;
        account.UserId = UserId(row.GetInt64(0));
        return account;
    }

    public void Add(string deviceId, Account account)
    {
        // The id is known only once the row is in, so the account has no user id before this. A
        // second row for the same device breaks the UNIQUE rule and throws.
        var id = Run("INSERT INTO accounts (device_id, state) VALUES ($1, $2) RETURNING id", deviceId, JsonSerializer.Serialize(account));
        account.UserId = UserId((long)id!);
    }

    /// <summary>Writes nothing if the account is as it was, or was never added.</summary>
    public void Update(string deviceId, Account account) =>
        Run("UPDATE accounts SET state = $2 WHERE device_id = $1 AND state <> $2", deviceId, JsonSerializer.Serialize(account));

    public string? FindAnswer(string path, ApiRequest request) => (string?)Run(
        "SELECT answer FROM answers WHERE device_id = $1 AND message_idx = $2 AND path = $3 AND own_fields = $4",
        request.DeviceId, request.Index, path, request.OwnFields);

    public void RememberAnswer(string path, ApiRequest request, string answer) =>
        Run("INSERT INTO answers VALUES ($1, $2, $3, $4, $5)", request.DeviceId, request.Index, path, request.OwnFields, answer);

    public void Dispose()
    {
        // Waits for a transaction running on another thread to end before it closes the
        // connection.
        lock (oneAtATime) connection.Dispose();
    }

    static string UserId(long rowId) => $"{FirstUserId + rowId}";

    /// <summary>
    /// Gives the first column of the first row, or null when the statement returns no row;
    /// FindAnswer relies on that null.
    /// </summary>
    object? Run(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    SqliteCommand Command(string sql, params object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index()) command.Parameters.AddWithValue($"${index + 1}", value);
        return command;
    }
}
