namespace Leafport.Game.Devtools;

/// <summary>How a row of a sheet finds the entry of a settings list that it changes.</summary>
public enum RowMatch
{
    /// <summary>Row i changes entry i; rows past the list's end change nothing.</summary>
    Position,

    /// <summary>Row i changes entry i; a row past the list's end is a fault.</summary>
    PositionWithinList,

    /// <summary>The first entry whose key is the row's; a key that names none changes nothing.</summary>
    FirstWithKey,

    /// <summary>The first entry whose key is the row's; a key that names none is a fault.</summary>
    KeyMustExist,

    /// <summary>Every entry whose key is the row's; a key that names none adds an entry.</summary>
    EveryWithKeyOrNew,

    /// <summary>The first entry whose key is the row's; a key that names none adds an entry.</summary>
    FirstWithKeyOrNew,

    /// <summary>The list is emptied, and each row adds an entry.</summary>
    Rebuilt,
}
