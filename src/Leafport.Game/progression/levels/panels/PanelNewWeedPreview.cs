namespace Leafport.Game.Progression;

/// <summary>Reveals, stage by stage, a strain that has just become available.</summary>
public sealed class PanelNewWeedPreview : Panel
{
    private Button _closeBgButton = null!;
    private KitButton _gotItButton = null!;
    private KitButton _readMoreButton = null!;
    private Widget _explosionView = null!;
    private Image _plateView = null!;
    private Label _titleView = null!;
    private Image _leftLeafsView = null!;
    private Image _rightLeafsView = null!;
    private WeedSkinController _plantView = null!;
    private Flow _nameView = null!;
    private Image _weedIcon = null!;
    private Label _weedNameText = null!;
    private Label _description = null!;
    private SeedType _targetSeedType;

    public override float OpeningPunch => 0;

    private SettingsWeedsAndSeeds.WeedData Strain => SettingsWeedsAndSeeds.Current[_targetSeedType];

    public void Init(SeedType targetSeedType)
    {
        // Twice, so that both the present and the coming demand know the strain.
        SettingsWeedsAndSeeds.Current.CalculateDemand();
        SettingsWeedsAndSeeds.Current.CalculateDemand();
        _targetSeedType = targetSeedType;
        (_weedIcon.Sprite, _weedNameText.Term) = (Strain.SeedIcon, Strain.LocalizedWeedName);
        _description.Term = Strain.LocalizedFullDescriptionShort;
        _leftLeafsView.Sprite = _rightLeafsView.Sprite = Strain.PlantModel.Leaf;
        _plantView.UpdateColor(targetSeedType);
        StartRoutine(Reveal());
    }

    // The title stands below the counters along the top of the screen, and the plant and its card lower to make room for it.
    private const float TitleDrop = 62;
    private const float Drop = 40;
    private const float CardTop = -190 - Drop;

    protected override Widget Build() => Dimmed(out _closeBgButton, Stack(
        Stack(Rays(900), Icon("kit/glow", 720)).Straddling(Anchors.Center, 0, 130 - Drop).Hidden().As(out _explosionView),
        Icon(size: 260).Rotated(38).Straddling(Anchors.Center, -290, 60 - Drop).Hidden().As(out _leftLeafsView),
        Icon(size: 260).Rotated(-38).Straddling(Anchors.Center, 290, 60 - Drop).Hidden().As(out _rightLeafsView),
        new Image("levels/plate").Sized(480, 160).Straddling(Anchors.Center, 0, -70 - Drop).Hidden().As(out _plateView),
        new WeedSkinController().Sized(460).Straddling(Anchors.Center, 0, 150 - Drop).Hidden().As(out _plantView),
        Banner("NewStrain/Title").At(Anchors.Top, 0, -TitleDrop).Hidden().As(out _titleView),
        // The card hangs from just under the plate and the button from under the card, so that a longer description
        // lowers the button rather than running under it.
        Column(
                Card(Row(Icon(size: 64).As(out _weedIcon), Heading().As(out _weedNameText)).Spaced(10),
                        Row(Body().AtMost(1240).As(out _description), Button("NewStrain/ReadMore", Accent.Blue, out _readMoreButton).Small()))
                    .Spaced(6).AtLeast(760).Blocking().Named("Strain").Hidden().As(out _nameView),
                Celebration.GotItButton().Hidden().As(out _gotItButton))
            .Spaced(20).Straddling(Anchors.Center, 0, CardTop).Set(column => column.Pivot = Anchors.Top)).Sized(1400, 1000));

    protected override void OnBuilt()
    {
        _closeBgButton.Clicked += Close;
        _gotItButton.Clicked += Close;
        _readMoreButton.OnClick(ReadMore);
        PlaySound(audio => audio.NewLevelClip);
        AudioController.Current.PlayDelayedSfx(AudioController.Current.HireCitizenClip, 1.5f);
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(0.3f);
        _explosionView.PopIn();
        yield return Wait.Seconds(0.7f);

        // The plate waits in the light for its plant, which grows onto it, in its own colours, once the leaves are out.
        _plateView.PopIn();
        yield return Wait.Seconds(1.2f);
        _titleView.PopIn();
        _nameView.PopIn();
        yield return Wait.Seconds(0.7f);
        _leftLeafsView.PopIn();
        _rightLeafsView.PopIn();
        yield return Wait.Seconds(0.2f);
        _plantView.PopIn(0.6f);
        Confetti.Burst(_plantView.ScreenPosition);
        yield return Wait.Seconds(1.6f);
        _gotItButton.PopIn(0.2f);
    }

    private void ReadMore()
    {
        (_description.Term, _readMoreButton.IsActive) = (Strain.LocalizedFullDescription, false);
        AnalyticsController.Current.TrackCustomKey(AnalyticsEventNameType.ReadMoreAboutWeedInUnlockView,
            new() { ["SeedType"] = _targetSeedType.ToString() });
    }

    private void Close()
    {
        Dismiss();
        PlaySound(audio => audio.BonusClickClip);
        TutorialController.instance?.CheckTutorials(TutorialSteps.TutorLGFL05, TutorialTypes.None);
        ScenariosController.instance?.TryActivateScenariosOnUnlockNewSeedType();
    }
}
