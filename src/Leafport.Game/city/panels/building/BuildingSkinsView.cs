/*
 * Keeps one strip of cards for a building's looks and refills the same cards each time
 * InitSkinIcons is called. A press on a card returns through SelectOrPurchaseSkin, which records
 * an owned look as worn or marks an unowned one as tried on, then dresses the building on the map
 * either way. The look on trial waits in _offered until Buy pays for it. InitSkinIcons has to run
 * first, since _building is null until then.
 */
namespace Leafport.Game.City;

/// <summary>The strip of a building's looks: try one on, wear it or buy it.</summary>
public sealed class BuildingSkinsView : Flow
{
    private const int CardCount = 6;

    private readonly List<CustomizationView> _skinIcons = [];
    private SettingsBuildings.BuildingsDataStruct _building = null!;
    private SettingsBuildings.BuildingSkin? _offered;

    public BuildingSkinsView() : base(Axes.X)
    {
        Gap = 10;
        BuySkinButton = Button("BuildingInfo/BuySkin", Accent.Yellow).Small().Hidden();
        BuySkinButton.Clicked += Buy;
    }

    /// <summary>Shown while a look for sale is tried on; the panel gives it its place.</summary>
    public KitButton BuySkinButton { get; }

    private static SettingsBuildings Buildings => SettingsBuildings.Current;

    private BuildingId Id => _building.BuildingId;

    public void InitSkinIcons(SettingsBuildings.BuildingsDataStruct building)
    {
        (_building, _offered, BuySkinButton.IsActive) = (building, null, false);
        // The strip grows and is not cut back: after a building with eight looks, one with four
        // shows four looks and four padlocks.
        while (_skinIcons.Count < Math.Max(CardCount, building.BuildingSkins.Count))
        {
            _skinIcons.Add(Add(new CustomizationView(SelectOrPurchaseSkin)));
        }

        foreach (var (index, card) in _skinIcons.Index())
        {
            card.Init(Id, building.BuildingSkins.ElementAtOrDefault(index) ?? new() { IsAvailable = false });
        }
    }

    private void SelectOrPurchaseSkin(SettingsBuildings.BuildingSkin skin, bool isPurchased)
    {
        if (isPurchased)
        {
            Buildings.SetCurrentBuildingSkin(Id, skin.SkinId);
        }

        // The refill clears the offer and the yellow frame of the last trial, so it must come
        // before the new trial is marked.
        InitSkinIcons(_building);
        if (!isPurchased)
        {
            // A look that a level of the building brings is shown as it will be, with nothing to buy.
            (_offered, BuySkinButton.IsActive) = skin.IsUnlockOnBuildingLevel ? (null, false) : (skin, true);
            var triedOn = _skinIcons.Find(card => card.SkinId == skin.SkinId);
            _skinIcons.ForEach(card => card.ShowTriedOn(card == triedOn));
        }

        if (GameController.Current.GetBuildingOnMap(Id) is { } building)
        {
            building.UpdateSkin(skin.SkinId);
            building.Interaction.StartBuildingOutdoorAnimation();
        }
    }

    private void Buy()
    {
        if (_offered is not { } skin)
        {
            return;
        }

        PlaySound(audio => audio.HireCitizenClip);
        if (SettingsPlayer.Current.GetCurrencyValue(skin.Currency) < skin.Cost)
        {
            GuiController.Current.Open(SettingsGui.NotEnoughMoneyView).Init(skin.Currency, skin.Cost, () =>
            {
                // A refill while the other view was open may have cleared the offer, so it is put
                // back before the retry, which checks the balance again.
                _offered = skin;
                this.Alive()?.Buy();
            });
            return;
        }

        Buildings.PurchaseBuildingSkin(Id, skin.SkinId);
        SettingsPlayer.Current.SpendCurrencyValue(skin.Currency, 1, skin.Cost, CurrencyAccuralType.BuyBuildingSkin,
            CurrencyPurchaseType.Buy);
        GuiController.Current.UpdateCurrencyCounters();
        AnalyticsController.instance?.SkinBought(Id, skin.SkinId, skin.Currency, skin.Cost);
        GameEventsController.instance?.m_ApplyBuildingSkinEvent.Invoke(Id, skin.SkinId);
        // Also clears _offered, so a second press cannot pay twice.
        InitSkinIcons(_building);
    }
}
