using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Leafport.Engine;

/// <summary>The content folder. A resource path is a file's path inside it, without the extension.</summary>
public sealed class ContentLibrary(string directory)
{
    private const string Extension = ".yaml";

    // Parsed ahead of their use, each until it is read: the game reads most files once, and their trees of nodes are megabytes.
    private readonly ConcurrentDictionary<string, YamlNode> _preloaded = new();
    private readonly ConcurrentDictionary<string, bool> _read = new();
    private readonly ConcurrentDictionary<(string, Type), object> _shared = new();

    public string Directory { get; } = directory;

    public bool Exists(string resourcePath) => _preloaded.ContainsKey(resourcePath) || File.Exists(FullPath(resourcePath + Extension));

    /// <summary>Reads a YAML resource into a new object. Keys are member names; unknown keys are refused.</summary>
    /// <param name="resourcePath">Such as "maps/city".</param>
    /// <param name="observer">Hears of every value read, innermost first, with its place: for linting.</param>
    /// <exception cref="ContentException">The file is missing or does not fit the type.</exception>
    public T Load<T>(string resourcePath, Action<object, ContentLocation>? observer = null) => (T)Load(typeof(T), resourcePath, observer);

    /// <inheritdoc cref="Load{T}"/>
    public object Load(Type type, string resourcePath, Action<object, ContentLocation>? observer = null)
    {
        _read[resourcePath] = true;
        var document = _preloaded.TryRemove(resourcePath, out var preloaded) ? preloaded : Parse(resourcePath);
        return new YamlBinder(this, resourcePath + Extension, observer).Bind(type, document)!;
    }

    /// <summary>Parses a resource into a tree of nodes of its own, for a tool that changes values before it binds them.</summary>
    /// <exception cref="ContentException">The file is missing or is no YAML.</exception>
    public YamlNode ReadTree(string resourcePath) => Parse(resourcePath);

    /// <summary>Binds a tree of nodes as <see cref="Load{T}"/> binds a file, with the same checks.</summary>
    /// <param name="resourcePath">Named in the messages.</param>
    /// <exception cref="ContentException">The tree does not fit the type.</exception>
    public object Bind(Type type, YamlNode node, string resourcePath) => new YamlBinder(this, resourcePath + Extension, null).Bind(type, node)!;

    /// <summary>As <see cref="Load{T}"/>, but read once and shared between worlds, so nobody may change it.</summary>
    public T LoadShared<T>(string resourcePath) where T : class =>
        (T)_shared.GetOrAdd((resourcePath, typeof(T)), static (key, self) => self.Load<T>(key.Item1), this);

    /// <summary>Resource paths of the files with that extension at or below <paramref name="folder"/>, sorted.</summary>
    public IReadOnlyList<string> List(string folder, string extension = Extension) => System.IO.Directory.Exists(FullPath(folder))
        ? [.. System.IO.Directory.EnumerateFiles(FullPath(folder), "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Directory, file)[..^extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)]
        : [];

    public string FullPath(string relativePath) => Path.Combine(Directory, relativePath);

    /// <summary>Parses a resource ahead of its first use, so that start-up can do it off the main thread.</summary>
    public void Preload(string resourcePath)
    {
        // One read meanwhile has parsed it for itself.
        if (!_read.ContainsKey(resourcePath) && _preloaded.TryAdd(resourcePath, Parse(resourcePath)) && _read.ContainsKey(resourcePath))
        {
            _ = _preloaded.TryRemove(resourcePath, out _);
        }
    }

    private YamlNode Parse(string resourcePath)
    {
        var file = resourcePath + Extension;
        try
        {
            using var reader = File.OpenText(FullPath(file));
            var stream = new YamlStream();
            stream.Load(reader);
            return stream.Documents.Count > 0 ? stream.Documents[0].RootNode : new YamlMappingNode();
        }
        catch (YamlException exception)
        {
            throw new ContentException(new ContentLocation(file, exception.Start.Line), exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException
            or ArgumentException)
        {
            throw new ContentException(new ContentLocation(file, 0), exception.Message);
        }
    }
}
