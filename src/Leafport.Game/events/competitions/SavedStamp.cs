namespace Leafport.Game.Events;

/// <summary>Reads the dates in competition records.</summary>
internal static class SavedStamp
{
    /// <summary>An empty stamp means "not set", and is filled in as such.</summary>
    public static DateTime Read(ref string stamp)
    {
        if (stamp.Length == 0)
        {
            stamp = StaticVariables.DateTimeAsSaveValue(StaticVariables.DefaultDateTime);
        }

        return StaticVariables.ConvertStampToDateTime(stamp);
    }

    /// <summary>
    /// Whether the rules have written a date: an empty stamp, the minimum date that reading fills in, and the one that
    /// collecting the prizes writes back all mean "not set", so the answer does not hang on what read the record before.
    /// </summary>
    public static bool IsSet(string stamp) => StaticVariables.ConvertStampToDateTime(stamp) != StaticVariables.DefaultDateTime;
}
