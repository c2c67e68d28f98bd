/*
 * Lists the items for one plate size and keeps track of the one being tried on.
 * LuxuryCustomizationMansionView calls InitDropDown for each tapped plate, which rebuilds the
 * options and forgets the last preview. A press on an option goes through SelectItem, and Buy
 * completes the purchase of a previewed item; both hand the change to the mansion controller.
 * Refresh then redraws the options and the buy button from _previewed.
 */
namespace Leafport.Game.Daily;

/// <summary>The items that fit the tapped plate. An owned one is put there at once; another is tried on until it is bought.</summary>
public sealed class LuxuryItemsDropDown : Flow
{
    private readonly Flow _options;
    private CustomizationData _data = new();
    private CustomizationItem? _previewed;

    public LuxuryItemsDropDown() : base(Axes.Y)
    {
        (Name, Gap) = ("ItemList", 6);
        BuyButton = Add(Button("Mansion/Buy").AtLeast(320, 112).Hidden());
        BuyButton.Clicked += Buy;
        _options = Add(Row().Spaced(14).On("kit/dialog").Padded(new Insets(50, 44, 50, 56)).Blocking());
    }

    public KitButton BuyButton { get; }

    public IReadOnlyList<LuxuryCustomizationOption> Options => [.. _options.GetAllInChildren<LuxuryCustomizationOption>()];

    private static LuxuryMansionController Mansion => LuxuryMansionController.Current;

    public void InitDropDown(CustomizationType dropDownType)
    {
        (_data, _previewed) = (SettingsLuxury.Current.GetCustomizationData(dropDownType) ?? new(), null);
        // A default item counts as owned once its plate is furnished, so only a count above 1
        // proves another purchase: with 1 owned the default stays listed, with 2 it is dropped if
        // the size locks it.
        var ownedCount = _data.CustomizationItems.Count(IsOwned);
        _options.DestroyChildren();
        _options.Holding(_data.CustomizationItems
            .Where(item => !(item.IsDefaultItem && _data.IsLockDefaultSlotOnCustomization && ownedCount > 1))
            .OrderBy(item => item.UnlockLevel).ThenBy(item => item.UnlockRating)
            .Select(item => new LuxuryCustomizationOption(dropDownType, item).OnClick(() => SelectItem(item))));
        Refresh();
    }

    private bool IsOwned(CustomizationItem item) => SettingsLuxury.Current.IsCustomizationItemBought(_data.SizeType, item.Id);

    private void SelectItem(CustomizationItem item)
    {
        if (!IsOwned(item) && SettingsPlayer.Current.GetPlayerLevel() < item.UnlockLevel)
        {
            RefuseUntilLevel(item.UnlockLevel);
        }
        else if (!IsOwned(item) && !SettingsLuxury.Current.IsUnlocked(item))
        {
            // The level was checked above, so only the rating can still be too low here. Owned
            // items skip both checks.
            Refuse(LocalizedMessages.NotEnoughLuxRating);
        }
        else if (item != _previewed)
        {
            _previewed = item;
            Mansion.PreviewItem(item);
            if (IsOwned(item))
            {
                Mansion.BuyNewItem(_data.SizeType, item);
            }

            Refresh();
            TutorialController.instance?.CheckTutorials(TutorialSteps.TutorLGFL03);
        }
    }

    private void Buy()
    {
        if (_previewed is { } item && !IsOwned(item))
        {
            Mansion.BuyNewItem(_data.SizeType, item);
        }
    }

    private void Refresh()
    {
        foreach (var option in Options)
        {
            option.Refresh(_previewed);
        }

        // With nothing previewed the price falls back to the default currency and 0, which stays
        // unseen because the button is hidden.
        BuyButton.IsActive = _previewed is not null && !IsOwned(_previewed);
        BuyButton.SetPrice(_previewed?.BuyCurrency ?? default, _previewed?.Cost ?? 0);
    }
}
