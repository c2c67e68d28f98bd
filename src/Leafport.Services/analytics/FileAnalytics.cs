/*
 * Builds each report in memory and appends it to a file as one JSON object. Send stops early
 * without consent or after a failure; otherwise WriteLine fills the buffer and Append writes it
 * out, moving the file aside once it reaches the limit. Buffer, writer and file are reused between
 * calls with no lock, so calls must not overlap.
 */
using System.Buffers;
using System.Text.Json;

namespace Leafport.Services.Analytics;

/// <summary>Writes each report as a line of JSON in the data folder. A full file replaces the one before it.</summary>
public sealed class FileAnalytics(IServiceHost host, long maxFileBytes = 1 << 20) : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path = Path.Combine(host.DataDirectory, FileName);
    private readonly Dictionary<string, object> _userProperties = [];
    private readonly ArrayBufferWriter<byte> _line = new(1024);
    private Utf8JsonWriter? _writer;
    private FileStream? _file;
    private string _userId = "";
    private bool _isAllowed = true;
    /// <summary>
    /// Set by the first file error and not cleared, so a bad disk costs one warning, not one per
    /// report.
    /// </summary>
    private bool _hasFailed;

    public void Prepare(Action prepared) => host.Post(prepared);

    public void SetConsent(bool isGranted) => _isAllowed = isGranted;

    public void Start(string userId, int playerLevel)
    {
        // Stored before sending, so that the start report already carries the new id.
        _userId = userId;
        Send("Start", new() { ["PlayerLevel"] = playerLevel });
    }

    public void Send(string name, EventParameters? parameters = null)
    {
        if (!_isAllowed || _hasFailed)
        {
            return;
        }

        try
        {
            WriteLine(name, parameters);
            Append(_line.WrittenSpan);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _hasFailed = true;
            host.LogWarning($"Analytics is off for this run: {exception.Message}");
        }
    }

    public void SetUserProperty(string name, object value) => _userProperties[name] = value;

    public void ClearUserProperties() => _userProperties.Clear();

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    /// <summary>A line is written into a reused buffer: plantings and sales are reported many times a minute.</summary>
    private void WriteLine(string name, EventParameters? parameters)
    {
        _line.ResetWrittenCount();
        if (_writer is null)
        {
            _writer = new Utf8JsonWriter(_line);
        }
        else
        {
            // Forgets the finished object; without this the writer would refuse a second root
            // value.
            _writer.Reset(_line);
        }

        _writer.WriteStartObject();
        _writer.WriteString("time", host.Clock.GetUtcNow());
        _writer.WriteString("user", _userId);
        _writer.WriteStartObject("card");
        foreach (var (key, value) in _userProperties)
        {
            WriteValue(key, value);
        }

        _writer.WriteEndObject();
        _writer.WriteString("name", name);
        if (parameters is null)
        {
            _writer.WriteNull("parameters");
        }
        else
        {
            _writer.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                WriteValue(key, value);
            }

            _writer.WriteEndObject();
        }

        _writer.WriteEndObject();
        // Moves the writer's pending bytes into the buffer. The newline must follow it, or it
        // would land before the end of the object.
        _writer.Flush();
        _line.Write("\n"u8);
    }

    private void WriteValue(string key, object? value)
    {
        var writer = _writer!;
        switch (value)
        {
            case null:
                writer.WriteNull(key);
                break;
            case string text:
                writer.WriteString(key, text);
                break;
            case bool flag:
                writer.WriteBoolean(key, flag);
                break;
            case int number:
                writer.WriteNumber(key, number);
                break;
            case long number:
                writer.WriteNumber(key, number);
                break;
            case double number:
                writer.WriteNumber(key, number);
                break;
            default:
                writer.WritePropertyName(key);
                // Other types, such as a float or a list, are serialised by their runtime type.
                JsonSerializer.Serialize(writer, value, value.GetType());
                break;
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        // Opened at the first line and after each move. With no buffer in the stream, a line is
        // handed to the system at once.
        _file ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        _file.Write(line);
        // Checked after writing, so no line is split and a file may pass the limit. With 1,048,576
        // as the limit, a file of 1,048,500 bytes takes a 200-byte line and is then moved at
        // 1,048,700.
        if (_file.Position >= maxFileBytes)
        {
            // Closed first, since Windows refuses to move a file held open without delete sharing.
            // The null it leaves makes the next line open a new file.
            Dispose();
            File.Move(_path, _path + ".old", overwrite: true);
        }
    }
}
