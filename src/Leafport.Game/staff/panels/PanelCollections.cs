/*
 * Shows one grid that is emptied and refilled for the chosen tab, with celebrities on the first
 * and uncommon items of one type on the others. OnBuilt wires the tabs and fills the first, and
 * OnShown brings hired celebrities' card counts up. Whoever opens the panel from the profile calls
 * SetOpenedFromProfilePanel before it closes, since Close reads that mark to decide where to
 * return.
 */
namespace Leafport.Game.Staff;

/// <summary>The celebrities and the uncommon citizen items, with a gap for each that has not been found yet.</summary>
public sealed class PanelCollections : Panel
{
    private const int Columns = 6;

    /// <summary>What each tab lists; none stands for the celebrities.</summary>
    private static readonly ItemTypes[] TabTypes = [ItemTypes.ItemTypeNone, ItemTypes.CitizenWear, ItemTypes.CitizenEquip];

    private Button _closeBgButton = null!;
    private TabBar _tabs = null!;
    private ScrollView _scroll = null!;
    private Grid _collectionItemsHolder = null!;
    private bool _isOpenedFromProfilePanel;

    public void SetOpenedFromProfilePanel() => _isOpenedFromProfilePanel = true;

    protected override Widget Build() =>
        Dialog("Staff/Collection/Title", out _closeBgButton,
            Tabs("Staff/Collection/Celebrities", "Staff/Collection/Outfits", "Staff/Collection/Equipment").As(out _tabs),
            ScrollGrid(Columns, out _collectionItemsHolder).Tall(700).As(out _scroll)).InAccent(Accent.Violet);

    protected override void OnBuilt()
    {
        _closeBgButton.OnClick(Close);
        _tabs.Chosen += ShowTab;
        // Called directly, so that the grid is filled without waiting for a tab to be tapped.
        ShowTab(0);
    }

    protected override void OnShown()
    {
        SettingsItems.Current.SetNewCollectionItemViewedState("0");

        // A hired celebrity shows a full set of cards, and has it from now on.
        var citizens = SettingsCitizens.Current;
        foreach (var citizen in citizens.GetSpecialCitizens().Where(citizen => citizens.IsCitizenHired(citizen.CitizenId)))
        {
            // A celebrity whose count has reached HireCost is passed over, so showing the panel
            // again adds nothing for them.
            if (citizens.GetCollectionCitizenItemsCount(citizen.CitizenId) < citizen.HireCost)
            {
                citizens.AddCollectionCitizenItem(citizen.CitizenId, citizen.HireCost);
            }
        }
    }

    private void ShowTab(int index)
    {
        var items = SettingsItems.Current;
        _collectionItemsHolder.DestroyChildren();
        // The index is the tab's place in Build, so TabTypes must keep the same order: 1 is
        // Outfits there and CitizenWear here. Items of equal rarity keep the order they were
        // listed in, as OrderBy is stable.
        _collectionItemsHolder.Holding(TabTypes[index] == ItemTypes.ItemTypeNone
            ? SettingsCitizens.Current.GetSpecialCitizens().Select(citizen => new CollectionItemController(citizen))
            : items.GetAllUncommonItemsByType(TabTypes[index]).OrderBy(items.GetItemRarety).Select(id => new CollectionItemController(id)));
        _scroll.NormalizedPosition = 0;
    }

    private void Close()
    {
        Dismiss();
        // The two checks are independent: opened from the profile while indoors, the building's
        // panel is shown first and the profile after it.
        if (GameController.Current.IsInsideBuilding)
        {
            GuiController.Current.ShowPanel(SettingsGui.BuildingIndoorPanel);
        }

        if (_isOpenedFromProfilePanel)
        {
            GuiController.Current.ShowPanel(SettingsGui.PanelPlayerProfile);
        }
    }
}
