namespace Leafport.Game.Events;

/// <summary>One dated occurrence of an event, and the id of its live-ops setup.</summary>
public sealed record EventInSchedule(DateTime Start, DateTime Stop, string SetupKey)
{
    /// <summary>An ended event stays the current one until the next is this close.</summary>
    private static readonly TimeSpan Announcement = TimeSpan.FromDays(1);

    /// <summary>Of an event that repeats at this period in seconds (0 for never), the occurrence that runs now or comes next.</summary>
    public EventInSchedule FindTheClosestCycle(long repeat, DateTime now)
    {
        if (repeat <= 0 || now < Start)
        {
            return this;
        }

        var cycles = (long)(now - Start).TotalSeconds / repeat;
        var offset = TimeSpan.FromSeconds((now >= Stop.AddSeconds(cycles * repeat) ? cycles + 1 : cycles) * repeat);
        return this with { Start = Start + offset, Stop = Stop + offset };
    }

    /// <summary>The event that runs, is about to, or ended last; null for an empty schedule.</summary>
    public static EventInSchedule? GetEventFromSchedule(IEnumerable<EventInSchedule> schedule, DateTime now)
    {
        var entries = schedule.OrderBy(entry => entry.Start).ToList();
        return entries.Where((entry, i) => now < entry.Stop || i == entries.Count - 1 || entries[i + 1].Start - now > Announcement)
            .FirstOrDefault();
    }
}
