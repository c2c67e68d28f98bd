namespace Leafport.Game.Events;

/// <summary>The current event: its dates, prices and reward track. Built from live ops at every start, and never saved.</summary>
public sealed record EventData
{
    public DateTime StartEventDate { get; init; }

    public DateTime StopEventDate { get; init; }

    /// <summary>Event money that the player starts with.</summary>
    public int LaunchMoney { get; init; }

    public MiniLocationEventType MiniLocationEventType { get; init; } = MiniLocationEventType.LocationCanada01;

    public CurrenciesIds ActivatePremiumCurrency { get; init; } = CurrenciesIds.Currency01;

    public int ActivatePremiumCost { get; init; }

    /// <summary>The premium track's price near the end; the normal price for an event without a discount.</summary>
    public int ActivatePremiumCostDiscount { get => field > 0 ? field : ActivatePremiumCost; init; }

    /// <summary>The track's rows, by rising threshold.</summary>
    public IReadOnlyList<RewardData> RewardDataTable { get; init; } = [];

    /// <summary>The start as a save stamp, by which a save knows which event the player has joined.</summary>
    public string StartStamp => StaticVariables.DateTimeAsSaveValue(StartEventDate);

    public bool IsOver => SettingsTime.Current.Now > StopEventDate;
}
