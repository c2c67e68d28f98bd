using Microsoft.Data.Sqlite;

namespace Leafport.Services.Storage;

/// <summary>
/// One SQLite file in the data folder, created at first use. An existing file is checked as it opens: a sound one is backed up,
/// a damaged one is set aside and its backup takes its place. Statements name their arguments $1, $2 and so on.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly DatabaseFile _file;
    private readonly string _schema;
    private readonly Dictionary<string, SqliteCommand> _commands = [];
    private SqliteConnection? _connection;
    private SqliteTransaction? _transaction;

    public Database(IServiceHost host, string fileName, string schema)
    {
        _file = new DatabaseFile(host, fileName);
        _schema = schema;
        WasDamaged = Guarded(_file.CheckAndRecover);
    }

    public bool WasDamaged { get; }

    public bool Exists => _connection is not null || File.Exists(_file.Path);

    public void Execute(string sql, params object[] arguments) => Run(sql, arguments, command => command.ExecuteNonQuery());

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
    public void InTransaction(Action work) => Guarded(() =>
    {
        using var transaction = _transaction = Connect().BeginTransaction();
        try
        {
            work();
            transaction.Commit();
            return true;
        }
        finally
        {
            _transaction = null;
        }
    });

    public void Dispose()
    {
        foreach (var command in _commands.Values)
        {
            command.Dispose();
        }

        _connection?.Dispose();
    }

    private T Run<T>(string sql, object[] arguments, Func<SqliteCommand, T> run) => Guarded(() =>
    {
        var command = Prepared(sql, arguments.Length);
        command.Transaction = _transaction;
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

    private SqliteConnection Connect() => _connection ??= _file.Open(_schema);

    private T Guarded<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"Cannot use {_file.Path}: {exception.Message}", exception);
        }
    }
}
