namespace Leafport.Game.Market;

/// <summary>The radio station: a studio for each of the three campaigns that staff must prepare.</summary>
public sealed class RadiostationHouseController : HouseController, IIndoorInitializer
{
    private const int SlotsCount = 3;
    private const float StudioSpacing = 1.15f;

    // Each studio's sign hangs over its wall picture, low enough to stay clear of the HUD's top row at every window.
    private const float SignHeight = 0.6f;

    private readonly List<RadioSlotView> _slots = [];

    private static SettingsAdsCampaigns Campaigns => SettingsAdsCampaigns.Current;

    public override void Furnish(Room room)
    {
        room.Style = new RoomStyle("violet-pale", "navy", "walnut");
        // The control room's window, over the middle studio.
        room.HangHigh("interiors/radio/window", 0);
        for (var slot = 0; slot < SlotsCount; slot++)
        {
            var (x, campaign) = ((slot - 1) * StudioSpacing, SettingsAdsCampaigns.CampaignOf(slot));
            var (seat, rug) = (room.Point(x - 0.12f, -0.63f), new Sprite("interiors/market/rug").With("main", "plum"));
            room.StaffPlaces.Add(seat);
            room.StaffActivityPlaces.Add(seat);
            // The whole of a studio not yet open is greyed, its rug too, and its desk chained up as a closed workplace's machine is.
            Node[] furniture =
                [room.Hang(rug, x, -0.68f, 1.1f), room.Hang($"interiors/radio/{campaign}-wall", x, 0.22f, 1.02f),
                    room.Stand($"interiors/radio/{campaign}", x, -0.68f, 0.98f)];
            var chains = room.Stand("interiors/factory/chained", x, -0.682f, 0.98f).Hidden();
            room.AddItemPlace(x + 0.42f, -0.86f, 0.26f);
            var (sign, menu) = (room.Point(x, SignHeight, $"Slot{slot}"), room.Point(x, -0.98f, $"Menu{slot}"));
            _slots.Add(new RadioSlotView(this, slot, furniture, chains, sign, menu));
        }
    }

    public override void Init()
    {
        if (Building.IsBuyed)
        {
            UpdateView();
            HouseNotificationSprite.Show(SettingsBuildings.Current.RadiostationIdleNotificationSprite);
        }
    }

    public override void OnLevelChanged() => UpdateView();

    public override void OnStaffArrived() => UpdateView();

    public void ViewHouseIndoor()
    {
        ClearHouse();
        UpdateView();
        Every(1, 1, UpdateView);
    }

    public void ClearHouse()
    {
        CancelTimer(nameof(UpdateView));
        HideAllBottomPanels();
    }

    /// <summary>Starts the preparations that are due, and shows where each slot stands.</summary>
    public void UpdateView() => _slots.ForEach(slot => slot.UpdateView());

    /// <summary>Pays buds to finish a slot's preparing. With none under way it charges nothing.</summary>
    public bool TrySkip(int slotId)
    {
        var type = SettingsAdsCampaigns.CampaignOf(slotId);
        if (CampaignStatus.Advance(type).Phase != CampaignPhase.Preparing || !MarketPayments.TryPay(CurrenciesIds.Currency01,
            Campaigns.GetCampaign(type).PreparingSkipPremiumCost, CurrencyAccuralType.AdsCampaign, CurrencyPurchaseType.SkipTimer))
        {
            return false;
        }

        PlaySound(audio => audio.BonusClickClip);
        Campaigns.SkipPreparingDuration(slotId);
        CloseMenus();
        return true;
    }

    public void HideAllBottomPanels() => _slots.ForEach(slot => slot.BottomMenu.IsActive = false);

    /// <summary>Shows the menu of the selected citizen's slot.</summary>
    public void ShowBottomPanel()
    {
        var chosen = GameController.Current.CurrentChoosenCitizenId;
        foreach (var (index, slot) in _slots.Index())
        {
            slot.BottomMenu.IsActive = chosen != CitizenId.CitizenIdNone && CampaignStatus.StaffOf(index) == chosen;
        }
    }

    internal void DismissStaff(int slotId)
    {
        SettingsCitizens.Current.DismissCitizenFromStaff(CampaignStatus.StaffOf(slotId));
        CloseMenus();
    }

    private void CloseMenus()
    {
        GuiController.Current.ClosePanel(SettingsGui.CitizenViewPanel);
        HideAllBottomPanels();
        UpdateView();
    }
}
