using System.Collections.Concurrent;

namespace Leafport.Engine;

/// <summary>Synthesises each sound once, on first use and off the calling thread.</summary>
public sealed class SoundBank(ContentLibrary content)
{
    private readonly ConcurrentDictionary<Sound, Task<short[]>> _clips = new();

    /// <summary>Mono samples at <see cref="Synthesiser.SampleRate"/>.</summary>
    public Task<short[]> Get(Sound sound) => _clips.GetOrAdd(sound, static (key, self) => Task.Run(() => self.Synthesise(key)), this);

    /// <summary>The sounds of one file under "sound/".</summary>
    public IEnumerable<Sound> In(string file) => Scores(file).Keys.Select(name => new Sound($"{file}/{name}"));

    private Dictionary<string, Score> Scores(string file) => content.LoadShared<Dictionary<string, Score>>($"sound/{file}");

    private short[] Synthesise(Sound sound) =>
        sound.Path.Split('/') is [var file, var name] && Scores(file).TryGetValue(name, out var score)
        ? new Synthesiser(content.LoadShared<Dictionary<string, Patch>>("sound/patches")).Render(score)
        : throw new ContentException(new ContentLocation($"sound/{sound.Path}", 0), "There is no such sound.");
}
