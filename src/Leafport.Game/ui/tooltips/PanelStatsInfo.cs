namespace Leafport.Game.Ui;

/// <summary>Explains the figures of the panel that holds it. It floats over that panel, hidden until its info button toggles it.</summary>
public sealed class PanelStatsInfo : Button
{
    public const int CitizenPage = 0;
    public const int StrainPage = 1;
    public const int BuildingItemPage = 2;
    public const int TrainingPage = 3;
    public const int BuyBuildingPage = 7;

    private readonly Dictionary<int, Widget> _statsHolders = new()
    {
        [CitizenPage] = Page("Citizen", "Strength", "Intelligence", "Dexterity", "Charm", "Luck"),
        [StrainPage] = Page("Strain", "clock", "harvest", "water", "Currency02", "demand"),
        [BuildingItemPage] = Page("BuildingItem", "leaf", "store", "factory", "warehouse", "clock"),
        [TrainingPage] = Page("Training", "staff", "upgrade", "clock", "star"),
        [BuyBuildingPage] =
            Page("Building", ["staff", "person", .. PoliceStationKind.IsOpen ? ["suspicion"] : Array.Empty<string>(), "upgrade"]),
    };

    public PanelStatsInfo() : base("StatsInfo")
    {
        this.On("kit/bubble").Padded(new Insets(40, 28, 40, 44)).Straddling(Anchors.Center).Hidden().Holding(_statsHolders.Values)
            .OnClick(() => IsActive = false);
        ActivateHolder(CitizenPage);
    }

    public void ActivateHolder(int id)
    {
        foreach (var (number, page) in _statsHolders)
        {
            page.IsActive = number == id;
        }
    }

    /// <summary>Hides it when it shows, and otherwise shows that page.</summary>
    public void Toggle(int id)
    {
        ActivateHolder(id);
        IsActive = !IsActive;
    }

    /// <summary>Each icon's name is also the last step of its line's term.</summary>
    private static Flow Page(string name, params string[] icons) => Column(Heading($"StatsInfo/{name}")).Spaced(14).Holding(
        icons.Select(icon => Row(Icon($"icons/{icon}", 72),
            Body($"StatsInfo/{name}/{icon}").LeftAligned().Wide(740).Aligned(Anchors.Center))));
}
