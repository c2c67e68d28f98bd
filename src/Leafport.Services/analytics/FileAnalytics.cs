using System.Text.Json;

namespace Leafport.Services.Analytics;

/// <summary>Writes each report as a line of JSON in the data folder. A full file replaces the one before it.</summary>
public sealed class FileAnalytics(IServiceHost host, long maxFileBytes = 1 << 20) : IAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path = Path.Combine(host.DataDirectory, FileName);
    private readonly Dictionary<string, object> _userProperties = [];
    private FileStream? _file;
    private string _userId = "";
    private bool _isAllowed = true;
    private bool _hasFailed;

    public void Prepare(Action prepared) => host.Post(prepared);

    public void SetConsent(bool isGranted) => _isAllowed = isGranted;

    public void Start(string userId, int playerLevel)
    {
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
            var line = new
            {
                time = host.Clock.GetUtcNow(),
                user = _userId,
                card = _userProperties,
                name,
                parameters =
                parameters?.ToDictionary()
            };
            Append([.. JsonSerializer.SerializeToUtf8Bytes(line), (byte)'\n']);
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

    private void Append(byte[] line)
    {
        _file ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        _file.Write(line);
        if (_file.Position >= maxFileBytes)
        {
            Dispose();
            File.Move(_path, _path + ".old", overwrite: true);
        }
    }
}
