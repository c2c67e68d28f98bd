/*
 * Builds a campaign's card once and fills it in again at each UpdateView. The phase comes from
 * CampaignStatus.Advance, and the lock, the caption, the bar and the staff avatar follow from it.
 */
namespace Leafport.Game.Market;

/// <summary>One campaign in the panel's row: its picture, its phase, and for the radio's campaigns who prepares it.</summary>
public sealed class ButtonCampaignView : SquashButton
{
    private const float InnerWidth = 236;

    private readonly SettingsAdsCampaigns.AdsCampaignData _data;
    private readonly Image _picture;
    private readonly Image _lockedView;
    private readonly Label _phaseText;
    private readonly ProgressBar _progress;
    private readonly Widget _staffView;
    private readonly CitizenAvatarView _staffAvatar;
    /// <summary>
    /// The citizen the avatar was last set up for, kept while the avatar is hidden, so that it is
    /// set up again only for somebody else.
    /// </summary>
    private CitizenId _shownStaff;

    public ButtonCampaignView(SettingsAdsCampaigns.AdsCampaignData data) : base(data.CampaignType.ToString())
    {
        _data = data;
        this.Sized(272, 340).Holding(
            Column(
                Icon(data.Icon, 160).As(out _picture),
                Strong(data.LocalizedTitle).Wide(InnerWidth),
                Column(Caption().Wide(InnerWidth).As(out _phaseText), Bar(width: InnerWidth - 16, height: 38).As(out _progress)).Spaced(2)
                    .Tall(78)).Spaced(4),
            Icon("icons/lock", 64).At(Anchors.TopRight, -14, -14).As(out _lockedView),
            Frame(Accent.Teal, new CitizenAvatarView().Sized(68).As(out _staffAvatar)).Padded(10).At(Anchors.TopRight, 4, 4)
                .As(out _staffView));
    }

    public AdsCampaignType CampaignType => _data.CampaignType;

    /// <summary>
    /// More than a redraw: Advance may end a run, begin a cool-down or start a preparation, and
    /// save that.
    /// </summary>
    public void UpdateView(bool isChosen)
    {
        var (status, slot) = (CampaignStatus.Advance(CampaignType), SettingsAdsCampaigns.SlotOf(CampaignType));
        var isLocked = status.Phase == CampaignPhase.Locked;
        Background = isChosen ? FrameSprite(Accent.Yellow) : "kit/card";
        (IsInteractable, _lockedView.IsActive, _picture.Alpha) = (!isLocked, isLocked, isLocked ? 0.5f : 1);
        _progress.Show(status);
        // A locked campaign names what it waits for: a player level, or a level of the station.
        // Slots count from 0 and a slot opens when the station's level exceeds it, so Television,
        // in slot 1, asks for level 2.
        _phaseText.Text = !isLocked ? status.Caption().Text
            : slot is null ? new Term("Campaign/UnlockAt").WithLevel(_data.UnlockLevel)
            : new Term("Campaign/NeedsStation").WithLevel(slot + 1);

        // A locked campaign shows no staff, which also keeps the avatar and the lock, both in the
        // top right corner, from showing together.
        var staff = slot is { } place && !isLocked ? CampaignStatus.StaffOf(place) : CitizenId.CitizenIdNone;
        _staffView.IsActive = staff != CitizenId.CitizenIdNone;
        if (_staffView.IsActive && staff != _shownStaff)
        {
            _staffAvatar.Init(_shownStaff = staff);
        }
    }
}
