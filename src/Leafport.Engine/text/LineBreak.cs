namespace Leafport.Engine;

/// <summary>Whether a line may end between two characters that no space parts.</summary>
internal enum LineBreak
{
    Never,
    Allowed,

    /// <summary>Only inside a word too long for a line of its own.</summary>
    IfTooLong,
}
