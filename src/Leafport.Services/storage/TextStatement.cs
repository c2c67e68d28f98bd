using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Leafport.Services.Storage;

/// <summary>
/// A statement compiled once, whose arguments are texts. Running it allocates nothing, which the wrapper's commands cannot
/// promise: the save runs a few of these in every frame.
/// </summary>
internal sealed class TextStatement : IDisposable
{
    private readonly sqlite3 _database;
    private readonly sqlite3_stmt _statement;
    private readonly int[] _places;
    private byte[] _buffer = new byte[256];

    public TextStatement(sqlite3 database, string sql)
    {
        _database = database;
        Check(raw.sqlite3_prepare_v2(database, sql, out _statement));

        // SQLite numbers named parameters in the order they first appear, so "$2" written before "$1" is its first: each
        // argument finds its own name once, as the wrapper's commands do.
        _places = new int[raw.sqlite3_bind_parameter_count(_statement)];
        for (var i = 0; i < _places.Length; i++)
        {
            _places[i] = raw.sqlite3_bind_parameter_index(_statement, $"${i + 1}") is > 0 and var place ? place : i + 1;
        }
    }

    /// <summary>Runs it with <paramref name="arguments"/> for $1, $2 and so on.</summary>
    public void Run(params ReadOnlySpan<string> arguments) => Step(arguments, isRead: false);

    /// <summary>Runs it as <see cref="Run"/> does, and reads the first column of its first row as a number; null without a row.</summary>
    public long? ReadLong(params ReadOnlySpan<string> arguments) => Step(arguments, isRead: true);

    private long? Step(ReadOnlySpan<string> arguments, bool isRead)
    {
        try
        {
            for (var i = 0; i < arguments.Length; i++)
            {
                Bind(i < _places.Length ? _places[i] : i + 1, arguments[i]);
            }

            var result = raw.sqlite3_step(_statement);
            if (result is not (raw.SQLITE_DONE or raw.SQLITE_ROW))
            {
                Check(result);
            }

            return isRead && result == raw.SQLITE_ROW ? raw.sqlite3_column_int64(_statement, 0) : null;
        }
        finally
        {
            raw.sqlite3_reset(_statement);
            raw.sqlite3_clear_bindings(_statement);
        }
    }

    public void Dispose() => _statement.Dispose();

    private void Bind(int index, string text)
    {
        if (text.Length == 0)
        {
            // An empty span would bind as NULL.
            Check(raw.sqlite3_bind_text(_statement, index, text));
            return;
        }

        var length = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (length > _buffer.Length)
        {
            _buffer = new byte[Math.Max(length, _buffer.Length * 2)];
        }

        // The statement takes its own copy, so the buffer can serve the next argument.
        var written = Encoding.UTF8.GetBytes(text, _buffer);
        Check(raw.sqlite3_bind_text(_statement, index, _buffer.AsSpan(0, written)));
    }

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(result, _database);
        }
    }
}
