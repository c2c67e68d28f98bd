/*
 * Keeps one table row as strings behind typed properties, for rivals and the player alike. Numbers
 * are written in the invariant culture, so a save does not depend on the device's language, and
 * enums by member name, so renaming a member affects existing saves.
 */
using System.Text.Json.Serialization;

namespace Leafport.Game.Events;

/// <summary>A row of a competition's table.</summary>
public sealed class CompetitorRecord
{
    public string PositionStringValue = "";
    public string NickName = "";
    public string AvatarIdStringValue = "";
    public string RatingStringValue = "";
    public string CompetitionFormulaTypeStringValue = "";
    public string CompetitionLastScoreUpdatingDateTimeStringValue = "";
    /// <summary>
    /// Marks the row that the controller and MainPlayerRecord search for when adding points or
    /// changing the profile; FormulasShuffler gives it no role.
    /// </summary>
    public bool IsMainPlayer;

    /// <summary>The place; 1 is the best.</summary>
    [JsonIgnore]
    public int Position
    {
        get => SaveText.Int(PositionStringValue);
        set => PositionStringValue = value.ToString(CultureInfo.InvariantCulture);
    }

    [JsonIgnore]
    public PlayerAvatarId AvatarId
    {
        get => SaveText.Enum<PlayerAvatarId>(AvatarIdStringValue);
        set => AvatarIdStringValue = value.ToString();
    }

    /// <summary>The score.</summary>
    [JsonIgnore]
    public int Rating
    {
        get => SaveText.Int(RatingStringValue);
        // Adding to the score parses and rewrites the text: with "12" stored, Rating += 5 reads 12
        // and stores "17".
        set => RatingStringValue = value.ToString(CultureInfo.InvariantCulture);
    }

    [JsonIgnore]
    public CompetitionFormulaType CompetitionFormulaType
    {
        get => SaveText.Enum<CompetitionFormulaType>(CompetitionFormulaTypeStringValue);
        set => CompetitionFormulaTypeStringValue = value.ToString();
    }

    [JsonIgnore]
    public DateTime CompetitionLastScoreUpdatingDateTime
    {
        get => SavedStamp.Read(ref CompetitionLastScoreUpdatingDateTimeStringValue);
        set => CompetitionLastScoreUpdatingDateTimeStringValue = StaticVariables.DateTimeAsSaveValue(value);
    }
}
