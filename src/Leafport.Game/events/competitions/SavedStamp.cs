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

        return StaticVariables.ConvertStringToDateTime(stamp);
    }
}
