/*
 * Builds one studio's sign and staff menu in the constructor, then UpdateView redraws them, the
 * furniture and the chains from the campaign's present status. No status is stored here: the slot
 * number is the key by which the campaign and its staff are looked up. Button clicks go to the
 * station or open a panel, and the station calls UpdateView on its timer and after it has changed
 * a slot.
 */
namespace Leafport.Game.Market;

/// <summary>The sign over one studio of the radio station, and the menu under its staff.</summary>
internal sealed class RadioSlotView
{
    private readonly int _slot;
    private readonly IReadOnlyList<Node> _furniture;
    private readonly Node _chains;
    private readonly Label _phaseText;
    private readonly ProgressBar _progress;
    private readonly KitButton _addCitizenView;
    private readonly KitButton _completeView;
    private readonly KitButton[] _skipButtons;

    public RadioSlotView(RadiostationHouseController station, int slot, IReadOnlyList<Node> furniture, Node chains, Node signPlace,
        Node menuPlace)
    {
        (_slot, _furniture, _chains) = (slot, furniture, chains);
        // Both buttons must exist before the nodes below are built: the first goes on the sign,
        // the second into the bottom menu, and UpdateView sets the pair alike.
        _skipButtons = [SkipButton(), SkipButton()];
        signPlace.Add(Room.Sign(Card(
            Row(Icon(Campaign.Icon, 76),
                Column(Strong(Campaign.LocalizedTitle), Text(Theme.Caption).As(out _phaseText)).Spaced(0).Wide(310)).Spaced(10),
            Row(
                Bar(width: 230).As(out _progress),
                _skipButtons[0],
                Button("Campaign/AddStaff", Accent.Blue, out _addCitizenView).Small()
                    .OnAllowedClick(() => OpenStaffChoice(station.Building.BuildingId)),
                Button("Campaign/Launch", Accent.Green, out _completeView).Small()
                    .OnAllowedClick(() => GuiController.Current.Open(SettingsGui.PanelAdsCampaign).UpdateView(Campaign.CampaignType)))
                        .Spaced(10)).Spaced(6)));
        BottomMenu = menuPlace.Add(Room.Sign(
            Row(Button("Campaign/Dismiss", Accent.Red).Small().OnClick(() => station.DismissStaff(slot)), _skipButtons[1]))).Hidden();

        KitButton SkipButton() => Button("Market/Skip", Accent.Violet).Small().Set(button => button.Clicked += () => station.TrySkip(slot));
    }

    public Widget BottomMenu { get; }

    private SettingsAdsCampaigns.AdsCampaignData Campaign =>
        SettingsAdsCampaigns.Current.GetCampaign(SettingsAdsCampaigns.CampaignOf(_slot));

    public void UpdateView()
    {
        // Advance comes first because it can move the campaign on; the one status it returns then
        // decides the caption, bar, buttons and greying.
        var status = CampaignStatus.Advance(Campaign.CampaignType);
        var isLocked = status.Phase == CampaignPhase.Locked;
        // Slots count from 0 but the caption from 1, so a locked slot 2 shows 3.
        _phaseText.Text = isLocked ? new Term("Campaign/SlotLocked").WithLevel(_slot + 1) : status.Caption().Text;
        _progress.Show(status);
        _addCitizenView.IsActive = !isLocked && CampaignStatus.StaffOf(_slot) == CitizenId.CitizenIdNone;
        _completeView.IsActive = status.Phase == CampaignPhase.Ready;
        foreach (var skip in _skipButtons)
        {
            skip.IsActive = status.Phase == CampaignPhase.Preparing;
            skip.SetPrice(CurrenciesIds.Currency01, Campaign.PreparingSkipPremiumCost);
        }

        foreach (var piece in _furniture)
        {
            piece.IsGreyscale = isLocked;
        }

        _chains.IsActive = isLocked;
    }

    private void OpenStaffChoice(BuildingId station)
    {
        // The panel must know its building through Init before a slot in it can be chosen.
        var info = GuiController.Current.Open(SettingsGui.BuildingInfoAndUpgrades);
        info.Init(station);
        info.SimulateInteractWithSlot(_slot);
    }
}
