using SkiaSharp;

namespace Leafport.Engine;

/// <summary>
/// Names a picture: an SVG under "art/" such as "icons/coin", optionally with colour slots filled in
/// ("plants/bud?main=plum&amp;accent=#ffaa00"), or one painted by code. Equal keys are the same picture.
/// </summary>
public sealed class Sprite(string key) : IEquatable<Sprite>
{
    private readonly int _hash = key.GetHashCode(StringComparison.Ordinal);

    public string Key { get; } = key;

    /// <summary>The key without its colours.</summary>
    public string Path => Key.Split('?')[0];

    /// <summary>The picture's own size, in the units of its view box.</summary>
    public Vector2 Size => World.Current.Assets.Art.Find(this).Size;

    internal (Vector2 Size, Action<SKCanvas> Paint)? Painting { get; private init; }

    /// <summary>What <see cref="ArtLibrary.Find"/> last found for it.</summary>
    internal Artwork? Artwork { get; set; }

    public static implicit operator Sprite(string key) => new(key);

    public static bool operator ==(Sprite? left, Sprite? right) => Equals(left, right);

    public static bool operator !=(Sprite? left, Sprite? right) => !Equals(left, right);

    /// <summary>A picture drawn by code, once, with y down from its top left corner. The key must say all that it depends on.</summary>
    public static Sprite Painted(string key, Vector2 size, Action<SKCanvas> paint) => new(key) { Painting = (size, paint) };

    /// <summary>The same SVG with "$slot" and its tones standing for another colour: a palette name or "#rrggbb".</summary>
    public Sprite With(string slot, string color) => new($"{Key}{(Key.Contains('?') ? '&' : '?')}{slot}={color}");

    public Sprite With(string slot, Color color) => With(slot, color.Hex);

    public bool Equals(Sprite? other) => Key == other?.Key;

    public override bool Equals(object? obj) => Equals(obj as Sprite);

    public override int GetHashCode() => _hash;

    public override string ToString() => Key;
}
