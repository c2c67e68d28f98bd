namespace Leafport.Game.Devtools;

/// <summary>Which cell of a row of the sheet "General" holds the value.</summary>
public enum GeneralValue
{
    /// <summary>VALUE_NUM.</summary>
    Number,

    /// <summary>VALUE_NUM, in hundredths.</summary>
    Percent,

    /// <summary>VALUE_TEXT; a list is its parts joined by "/".</summary>
    Text,
}
