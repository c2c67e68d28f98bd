using SkiaSharp;

namespace Leafport.Engine;

/// <summary>
/// A loaded picture. Its size is known at once; the drawing is only recorded when somebody looks, and may be let go of
/// once its rasters are made, to be recorded again should it be needed.
/// </summary>
public sealed partial class Artwork(Vector2 size, float slice, Func<SKPicture> record)
{
    // Held while the drawing is recorded or drawn, so that it is never let go of in the middle of a use on another thread.
    private readonly Lock _gate = new();
    private SKPicture? _picture;
    private long _recordedBytes;

    public Vector2 Size { get; } = size;

    /// <summary>The top left corner of its view box.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>Names of the colour slots that it declares.</summary>
    public IReadOnlyList<string> ColorSlots { get; init; } = [];

    /// <summary>Width of the border that keeps its size when the picture is stretched; 0 for an ordinary picture.</summary>
    public float Slice { get; } = slice;

    /// <summary>The library that loaded it.</summary>
    internal ArtLibrary? Library { get; init; }

    /// <summary>Why a stand-in is drawn in its place, or null when all is well.</summary>
    public string? Fault { get; internal set; }

    /// <summary>Whether the vector drawing is held now.</summary>
    public bool IsRecorded => Volatile.Read(ref _picture) is not null;

    /// <summary>Draws the vector drawing, y down from its top left corner, recording it first if it is not held.</summary>
    public void DrawOn(SKCanvas canvas)
    {
        lock (_gate)
        {
            canvas.DrawPicture(Recorded());
        }
    }

    /// <summary>Records the drawing now, if it is not held, so that its first use waits for nothing.</summary>
    public void Prepare()
    {
        lock (_gate)
        {
            _ = Recorded();
        }
    }

    /// <summary>Whether the recorded drawing is kept for good once recorded; see <see cref="ArtLibrary.Hold"/>.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>Lets go of the recorded drawing, unless it is held or another thread is using it.</summary>
    /// <returns>Whether it is let go of.</returns>
    internal bool TryLetGo()
    {
        if (IsHeld || !_gate.TryEnter())
        {
            return false;
        }

        try
        {
            _picture?.Dispose();
            Volatile.Write(ref _picture, null);
            return true;
        }
        finally
        {
            _gate.Exit();
        }
    }

    private SKPicture Recorded()
    {
        if (_picture is null)
        {
            var picture = record();
            Volatile.Write(ref _recordedBytes, picture.ApproximateBytesUsed);
            Volatile.Write(ref _picture, picture);
        }

        return _picture;
    }

    /// <summary>What the recorded drawing takes in the C heap, about; 0 while it is not held or is in use elsewhere.</summary>
    internal long RecordedBytes
    {
        get
        {
            if (!_gate.TryEnter())
            {
                return 0;
            }

            try
            {
                return _picture?.ApproximateBytesUsed ?? 0;
            }
            finally
            {
                _gate.Exit();
            }
        }
    }

    /// <summary>What its last recording took, about, whether or not it is held now; 0 before the first.</summary>
    internal long LastRecordedBytes => Volatile.Read(ref _recordedBytes);

    /// <summary>The sizes that the raster cache last asked for it keeps of it.</summary>
    internal object? Rasters { get; set; }

    /// <summary>Whether the vector drawing is held now, so that a raster of it can begin without recording it first.</summary>
    internal bool IsParsed => IsRecorded;
}
