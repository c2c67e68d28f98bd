namespace Leafport.Services.Push;

/// <summary>A push to create.</summary>
/// <param name="Contents">Its text by language code.</param>
/// <param name="IncludePlayerIds">The subscriptions that receive it.</param>
/// <param name="SendAfter">A time in UTC, in the full American date and time pattern.</param>
public sealed record PushRequest(IReadOnlyDictionary<string, string> Contents, IReadOnlyList<string> IncludePlayerIds, string SendAfter)
{
    public string IosBadgeType { get; init; } = "Increase";

    public int IosBadgeCount { get; init; } = 1;
}
