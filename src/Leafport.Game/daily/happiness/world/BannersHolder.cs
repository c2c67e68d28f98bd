namespace Leafport.Game.Daily;

/// <summary>The poles on the busiest corners; as many as today's banner task still needs wait for a banner.</summary>
public sealed class BannersHolder : Node
{
    private List<CityBanner> _banners;

    public BannersHolder(IReadOnlyList<Vector2> places) : base("Banners") =>
        _banners = [.. places.Select((tile, index) => Add(new CityBanner($"Banner{index + 1}", tile)))];

    protected override void OnFirstFrame() => TryToInitBanners();

    public void TryToInitBanners()
    {
        if (SettingsHappiness.Current.IsHappinessUnlocked() && !SceneController.IsInEventCity)
        {
            SettingsHappiness.Current.CheckNewDay();
            InitBanners();
        }
    }

    /// <summary>Arms the poles once a visit: the list is used up by it.</summary>
    public void InitBanners()
    {
        if (Array.Find(SettingsHappiness.Current.GetCurrentTasks(), task => task.ObjectiveTypes == HappinessTaskType.EquipCityBanners)
            is not { } task)
        {
            return;
        }

        var shuffled = StaticVariables.ShuffleList(_banners);
        _banners = [];
        shuffled.Take(task.ActionAmount - task.CurrentActionsAmount).ToList().ForEach(banner => banner.Init());
    }
}
