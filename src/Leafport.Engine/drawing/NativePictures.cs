using System.Runtime.InteropServices;

namespace Leafport.Engine;

/// <summary>
/// Skia's own calls for a recorded picture, for one that is replayed once and let go of: the library's managed picture is an
/// object and an entry in its table of live handles, about a hundred bytes of garbage for each frame the window records.
/// </summary>
internal static partial class NativePictures
{
    private const string Library = "libSkiaSharp";

    /// <summary>The picture recorded since the recorder began; the caller owns a reference to it.</summary>
    [LibraryImport(Library, EntryPoint = "sk_picture_recorder_end_recording")]
    public static partial nint EndRecording(nint recorder);

    /// <summary>Plays the picture back into the canvas, with neither a matrix nor a paint of its own.</summary>
    public static void Draw(nint canvas, nint picture) => DrawPicture(canvas, picture, 0, 0);

    [LibraryImport(Library, EntryPoint = "sk_picture_unref")]
    public static partial void Release(nint picture);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);
}
