namespace Leafport.Harness;

// The buds that came in and went out each day, as the purse shows them.
public sealed partial class ScriptedPlayer
{
    private readonly SortedDictionary<int, (int Earned, int Spent)> _budsByDay = [];
    private GameEventsController? _heard;

    /// <summary>Buds earned and spent on each day of play, from 1.</summary>
    public IReadOnlyDictionary<int, (int Earned, int Spent)> BudsByDay => _budsByDay;

    /// <summary>Listens to the purse of the game in view; a restart makes a new one.</summary>
    private void CountBuds()
    {
        if (GameEventsController.instance is not { } events || events == _heard)
        {
            return;
        }

        _heard = events;
        events.m_EarnedCurrencyEvent.AddListener((currency, amount) => CountBuds(currency, amount, 0));
        events.m_SpendCurrencyEvent.AddListener((currency, amount) => CountBuds(currency, 0, amount));
    }

    private void CountBuds(CurrenciesIds currency, int earned, int spent)
    {
        if (currency == CurrenciesIds.Currency01)
        {
            var day = _budsByDay.GetValueOrDefault(Day);
            _budsByDay[Day] = (day.Earned + earned, day.Spent + spent);
        }
    }
}
