namespace Leafport.Game.Progression;

/// <summary>Celebrates one of the four early milestones: the mansion, the first harvest, the first market, the first factory.</summary>
public sealed class BusinessIsGrowingPanel : Panel
{
    private const int MansionId = 0;
    private const float ViewSeconds = 1.6f;
    private const float ButtonSeconds = 3;

    private Widget _stage = null!;
    private Image _gift = null!;
    private Widget _giftCaption = null!;
    private KitButton _gotItButtonView = null!;
    private Label _title = null!;
    private int _activeId;

    public void Init(int id)
    {
        _activeId = id;
        _title.Term = MilestoneOf(id)?.Title ?? default;
        AudioController.Current.PlayLongSFX(AudioController.Current.HireCitizenClip);
        _gift.Scaled(0.4f).TweenScale(1.2f, ViewSeconds);
        _gift.Rotated(-6).TweenRotation(6, 0.1f).SetLoops(Tween.Forever);
        After(ViewSeconds, ShowMilestone);
        After(ButtonSeconds, () => _gotItButtonView.PopIn(0.2f));
    }

    protected override Widget Build() => Dimmed(out _, Stack(
        Icon("icons/gift", 280).Straddling(Anchors.Center).As(out _gift),
        // Says what the shaking box is for while it unwraps, so that the moment before the milestone never looks stuck.
        Title("Milestone/Unwrapping").Straddling(Anchors.Center, 0, -250).As(out _giftCaption),
        Stack().Straddling(Anchors.Center, 0, 10).As(out _stage),
        // Low enough to clear the counters along the top of the screen.
        Banner().At(Anchors.Top, 0, -80).As(out _title),
        Celebration.GotItButton().At(Anchors.Bottom).Hidden().As(out _gotItButtonView)).Sized(1500, 960));

    protected override void OnBuilt() => _gotItButtonView.Clicked += Close;

    private static (Sprite Picture, Term Text, Term Title)? MilestoneOf(int id) => id switch
    {
        MansionId => (MansionHouse() ?? "icons/mansion", "Milestone/Mansion", "Milestone/Mansion/Title"),
        1 => (SettingsWeedsAndSeeds.Current[SeedType.SeedType01].FlaconIcon, "Milestone/Harvest", "Milestone/Harvest/Title"),
        2 => (SettingsBuildings.Current[BuildingId.BuildingId004].HouseAvatarIcon, "Milestone/Market", "Milestone/Market/Title"),
        3 => (SettingsBuildings.Current[BuildingId.BuildingId020].HouseAvatarIcon, "Milestone/Factory", "Milestone/Factory/Title"),
        _ => null,
    };

    /// <summary>The house that now stands in the mansion's grounds, as the player has just bought it.</summary>
    private static Sprite? MansionHouse() =>
        MansionPlan.Current.Plates.Find(spot => spot.Size == CustomizationType.H1) is { } house
        && SettingsLuxury.Current.GetCustomizationItemOnPlate(house.Id) is { } item
            ? item.Icon
            : null;

    private void ShowMilestone()
    {
        _gift.Hidden().Destroy();
        _giftCaption.Hidden().Destroy();
        if (MilestoneOf(_activeId) is var (picture, text, _))
        {
            // A warm glow under the sunbeams keeps the town behind, often the very building shown, from showing through twice.
            _stage.Add(Column(Stack(Glow(), Glow(), Rays(860), Icon(picture, 480)), Card(Body(text).AtMost(780)).Padded(new Insets(40, 18, 40, 26)))).PopIn();
            Confetti.Burst(_stage.ScreenPosition);
        }
    }

    private static Image Glow() => Icon("kit/glow", 1000).Straddling(Anchors.Center);

    private void Close()
    {
        PlaySound(audio => audio.BonusClickClip);
        if (_activeId == MansionId)
        {
            GuiController.Current.Open(SettingsGui.PanelNewWeedPreview).Init(SeedType.SeedType01);
        }

        Dismiss();
    }
}
