namespace Leafport.Tools;

/// <summary>A panel's opening: milliseconds from the press to its first frame on the screen, and its slowest frame until settled.</summary>
internal readonly record struct Opening(string Name, double Milliseconds, double SlowestFrame);
