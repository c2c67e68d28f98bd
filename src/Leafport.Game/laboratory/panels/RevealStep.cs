namespace Leafport.Game.Laboratory;

/// <summary>Where the breeding's cards are in being turned over and dealt out again.</summary>
internal enum RevealStep
{
    None,

    /// <summary>Moving to the middle, still face up.</summary>
    Gathering,

    /// <summary>Face down, on their way back to their places.</summary>
    Dealing,
}
