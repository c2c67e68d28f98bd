using Microsoft.Data.Sqlite;

namespace Leafport.Services.Storage;

/// <summary>
/// A database's files on disk: the live one, its backup, and the damaged ones that were set aside. A file is ours when it is
/// whole and every table in it has the columns that the schema gives it; any other is set aside, and never becomes a backup.
/// </summary>
internal sealed class DatabaseFile(IServiceHost host, string fileName, string schema)
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    public string Path { get; } = System.IO.Path.Combine(host.DataDirectory, fileName);

    private string BackupPath => Path + ".backup";

    public SqliteConnection Open()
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
        if (Directory.Exists(Path))
        {
            SetAside(Path, "is a folder");
            RestoreBackup();
            return true;
        }

        if (!File.Exists(Path))
        {
            // A start killed between setting a damaged file aside and putting its backup in its place leaves none: the
            // backup is then the last sound copy, and a fresh file would lose all the play in it.
            RestoreBackup();
            return File.Exists(Path);
        }

        if (IsOurs(Path))
        {
            RefreshBackup();
            return false;
        }

        SetAside(Path, "is damaged or not one of ours");
        RestoreBackup();
        return true;
    }

    // The live file is sound, so a backup that cannot be written (a full disk) only keeps the older one: the start goes on.
    private void RefreshBackup()
    {
        try
        {
            using var live = Connect(Path);
            Replace(BackupPath, live.BackupDatabase);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            host.LogWarning($"{fileName} could not be backed up, so its backup stays as it was: {exception.Message}");
            TryDelete(BackupPath + ".new");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            DeleteLogs(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next start deletes it before it writes another.
        }
    }

    private void RestoreBackup()
    {
        if (File.Exists(BackupPath) && IsOurs(BackupPath))
        {
            using var backup = Connect(BackupPath);
            Replace(Path, backup.BackupDatabase);
            host.LogWarning($"{fileName} was restored from its backup.");
        }
        else if (File.Exists(BackupPath) || Directory.Exists(BackupPath))
        {
            SetAside(BackupPath, "is damaged or not one of ours");
        }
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

    /// <summary>Each table of the schema with its columns' names and types, in order.</summary>
    private static Dictionary<string, string> TablesOf(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT m.name, group_concat(c.name || ' ' || c.type, ', ')
            FROM sqlite_master AS m, pragma_table_info(m.name) AS c
            WHERE m.type = 'table' AND m.name NOT LIKE 'sqlite!_%' ESCAPE '!'
            GROUP BY m.name
            """;
        using var reader = command.ExecuteReader();
        var tables = new Dictionary<string, string>();
        while (reader.Read())
        {
            tables[reader.GetString(0)] = reader.GetString(1);
        }

        return tables;
    }

    private Dictionary<string, string> ExpectedTables()
    {
        using var scratch = Connect(":memory:");
        Execute(scratch, schema);
        return TablesOf(scratch);
    }

    // A file made by an older game may lack a table that came later; one of ours with other columns, or another's, is not ours.
    private bool IsOurs(string path)
    {
        try
        {
            // Read-only, because closing a writable connection would fold the log into a file that may be damaged.
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            if (new FileInfo(path).Length == 0 || Execute(connection, "PRAGMA integrity_check") is not "ok")
            {
                return false;
            }

            var (found, expected) = (TablesOf(connection), ExpectedTables());
            return found.Count > 0 && found.All(table => expected.GetValueOrDefault(table.Key) == table.Value);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return false;
        }
    }

    // Written whole and synced beside the file before it is renamed over it, so that neither a kill nor a power cut at any
    // moment leaves less than the old file or the new one in its place.
    private static void Replace(string path, Action<SqliteConnection> fill)
    {
        var draft = path + ".new";
        File.Delete(draft);
        DeleteLogs(draft);
        using (var connection = Connect(draft))
        {
            fill(connection);
        }

        using (var written = File.OpenHandle(draft, FileMode.Open, FileAccess.ReadWrite))
        {
            RandomAccess.FlushToDisk(written);
        }

        DeleteLogs(path);
        File.Move(draft, path, overwrite: true);
    }

    private static void DeleteLogs(string path)
    {
        File.Delete(path + "-wal");
        File.Delete(path + "-shm");
    }

    private void SetAside(string path, string why)
    {
        var target = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{path}.damaged-{number}")
            .First(name => !File.Exists(name) && !Directory.Exists(name));
        if (File.Exists(path + "-wal"))
        {
            File.Move(path + "-wal", target + "-wal", overwrite: true);
        }

        // The log's index belongs to the file set aside; left behind, it would be read with the backup.
        File.Delete(path + "-shm");
        if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }

        host.LogWarning($"{System.IO.Path.GetFileName(path)} {why} and was set aside as {target}.");
    }
}
