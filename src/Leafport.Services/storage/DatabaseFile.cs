using Microsoft.Data.Sqlite;

namespace Leafport.Services.Storage;

/// <summary>A database's files on disk: the live one, its backup, and the damaged ones that were set aside.</summary>
internal sealed class DatabaseFile(IServiceHost host, string fileName)
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public string Path { get; } = System.IO.Path.Combine(host.DataDirectory, fileName);

    private string BackupPath => Path + ".backup";

    public SqliteConnection Open(string schema)
    {
        if (!File.Exists(Path))
        {
            // Built under another name, so that a kill never leaves an empty file that looks like a truncated one.
            Replace(Path, fresh => Execute(fresh, $"PRAGMA synchronous = OFF; PRAGMA journal_mode = WAL; BEGIN; {schema} COMMIT;"));
        }

        var connection = Connect(Path);
        try
        {
            Execute(connection, $"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; {schema}");
            return connection;
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }

    /// <returns>True when the file was damaged.</returns>
    public bool CheckAndRecover()
    {
        if (!File.Exists(Path))
        {
            return false;
        }

        if (IsSound(Path))
        {
            using var live = Connect(Path);
            Replace(BackupPath, live.BackupDatabase);
            return false;
        }

        SetAside(Path);
        if (File.Exists(BackupPath) && IsSound(BackupPath))
        {
            using var backup = Connect(BackupPath);
            Replace(Path, backup.BackupDatabase);
            host.LogWarning($"{fileName} was restored from its backup.");
        }
        else if (File.Exists(BackupPath))
        {
            SetAside(BackupPath);
        }

        return true;
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var connection =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static object? Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static bool IsSound(string path)
    {
        try
        {
            // Read-only, because closing a writable connection would fold the log into a file that may be damaged.
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            return new FileInfo(path).Length > 0 && Execute(connection, "PRAGMA integrity_check") is "ok"
                && Execute(connection, "SELECT count(*) FROM sqlite_master") is > 0L;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return false;
        }
    }

    private static void Replace(string path, Action<SqliteConnection> fill)
    {
        var draft = path + ".new";
        File.Delete(draft);
        DeleteLogs(draft);
        using (var connection = Connect(draft))
        {
            fill(connection);
        }

        DeleteLogs(path);
        File.Move(draft, path, overwrite: true);
    }

    private static void DeleteLogs(string path)
    {
        File.Delete(path + "-wal");
        File.Delete(path + "-shm");
    }

    private void SetAside(string path)
    {
        var target = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        if (File.Exists(path + "-wal"))
        {
            File.Move(path + "-wal", target + "-wal", overwrite: true);
        }

        File.Move(path, target);
        host.LogWarning($"{System.IO.Path.GetFileName(path)} is damaged and was set aside as {target}.");
    }
}
