namespace Leafport.Engine;

/// <summary>The read-only files of the game and their caches. Thread-safe, so many worlds can share one.</summary>
public sealed class Assets
{
    public Assets(string contentDirectory)
    {
        Content = new ContentLibrary(contentDirectory);
        Art = new ArtLibrary(Content, Fonts);
        Sounds = new SoundBank(Content);
    }

    public ContentLibrary Content { get; }

    public FontLibrary Fonts { get; } = new();

    public ArtLibrary Art { get; }

    public SoundBank Sounds { get; }

    /// <summary>Parses the YAML and wakes the SVG library ahead of their first use. Meant for another thread at start-up.</summary>
    public void WarmUp()
    {
        Art.Prefetches = true;
        Parallel.Invoke(
            () => Art.Find("icons/leaf").Prepare(),
            () => _ = Fonts[FontWeight.Bold],
            () => Parallel.ForEach(Content.List(""), Content.Preload));
    }
}
