using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Leafport.Services.Storage;

/// <summary>
/// One SQLite file in the data folder, created at first use. An existing file is checked as it opens: a sound one is backed up,
/// a damaged one is set aside and its backup takes its place. Statements name their arguments $1, $2 and so on.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly DatabaseFile _file;
    private readonly Dictionary<string, SqliteCommand> _commands = [];
    private readonly Dictionary<string, TextStatement> _textStatements = [];
    private SqliteConnection? _connection;

    public Database(IServiceHost host, string fileName, string schema)
    {
        _file = new DatabaseFile(host, fileName, schema);
        WasDamaged = Guarded(_file.CheckAndRecover);
        if (WasDamaged)
        {
            host.OnFileRecovered(fileName);
        }
    }

    public bool WasDamaged { get; }

    public bool Exists => _connection is not null || File.Exists(_file.Path);

    public void Execute(string sql, params object[] arguments) => Run(sql, arguments, command => command.ExecuteNonQuery());

    /// <summary>Like <see cref="Execute"/> for arguments that are all texts, but allocates nothing, for work done every frame.</summary>
    public void ExecuteTexts(string sql, params ReadOnlySpan<string> arguments)
    {
        try
        {
            TextStatementOf(sql).Run(arguments);
        }
        catch (Exception exception) when (IsStorageProblem(exception))
        {
            throw Failure(exception);
        }
    }

    /// <summary>
    /// The first column of the first row as a number, null without a row; for arguments that are all texts, and like
    /// <see cref="ExecuteTexts"/> allocating nothing.
    /// </summary>
    public long? QueryLongTexts(string sql, params ReadOnlySpan<string> arguments)
    {
        try
        {
            return TextStatementOf(sql).ReadLong(arguments);
        }
        catch (Exception exception) when (IsStorageProblem(exception))
        {
            throw Failure(exception);
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params object[] arguments) => Run(sql, arguments, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(readRow(reader));
        }

        return rows;
    });

    public List<(string Key, string Value)> QueryPairs(string sql, params object[] arguments) =>
        Query(sql, row => (row.GetString(0), row.GetString(1)), arguments);

    /// <summary>Runs the statements of <paramref name="work"/> so that all of them last or none does.</summary>
    public void InTransaction(Action work)
    {
        // Begun and ended by statements of our own, which unlike the wrapper's transaction object allocate nothing.
        ExecuteTexts("BEGIN IMMEDIATE");
        try
        {
            work();
            ExecuteTexts("COMMIT");
        }
        catch
        {
            if (_connection?.Handle is { } handle && raw.sqlite3_get_autocommit(handle) == 0)
            {
                RollBack();
            }

            throw;
        }
    }

    public void Dispose()
    {
        foreach (var command in _commands.Values)
        {
            command.Dispose();
        }

        foreach (var statement in _textStatements.Values)
        {
            statement.Dispose();
        }

        _connection?.Dispose();
    }

    private T Run<T>(string sql, object[] arguments, Func<SqliteCommand, T> run) => Guarded(() =>
    {
        var command = Prepared(sql, arguments.Length);
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters[i].Value = arguments[i];
        }

        return run(command);
    });

    /// <summary>A statement is compiled once: a busy town saves dozens of values a second.</summary>
    private SqliteCommand Prepared(string sql, int argumentCount)
    {
        if (!_commands.TryGetValue(sql, out var command))
        {
            command = Connect().CreateCommand();
            command.CommandText = sql;
            for (var i = 1; i <= argumentCount; i++)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = $"${i}" });
            }

            _commands[sql] = command;
        }

        return command;
    }

    private TextStatement TextStatementOf(string sql)
    {
        if (!_textStatements.TryGetValue(sql, out var statement))
        {
            _textStatements[sql] = statement = new TextStatement(Connect().Handle!, sql);
        }

        return statement;
    }

    private SqliteConnection Connect() => _connection ??= _file.Open();

    private static bool IsStorageProblem(Exception exception) =>
        exception is SqliteException or IOException or UnauthorizedAccessException;

    private void RollBack()
    {
        try
        {
            ExecuteTexts("ROLLBACK");
        }
        catch (StorageException)
        {
            // The failure that led here is the one worth reporting; an unfinished transaction ends with the connection.
        }
    }

    private StorageException Failure(Exception exception) => StorageProblem.Failure(_file.Path, exception);

    private T Guarded<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (IsStorageProblem(exception))
        {
            throw Failure(exception);
        }
    }
}
