namespace Leafport.Game.Cultivation;

/// <summary>One strain's seeds in the planting panel. Once chosen, it carries a plant button of its own.</summary>
internal sealed class ButtonSeedToPlantChoose : SquashButton
{
    private const float CellWidth = 208;
    public const float CellHeight = 148;

    private readonly Button _plantButton;

    public ButtonSeedToPlantChoose(SeedType seed, Action<SeedType> choose, Action<SeedType> plant) : base(seed.ToString())
    {
        var strain = SettingsWeedsAndSeeds.Current[CurrentSeed = seed];
        this.Sized(CellWidth, CellHeight).On(strain.SeedBgIcon).Holding(
            // The packet, its count in the free corner beside it and its whole name under it, on two lines where it needs
            // them: none covers another, and the packet's picture shows whole above the name.
            // Two lines of the name are 67 high: their room keeps them off the tile's frame below and the packet above.
            Icon(strain.SeedStorageIcon, 66).At(Anchors.Top, 12, -3),
            OverlaySmall(strain.LocalizedWeedName).Set(name => name.Wraps = true).Sized(CellWidth - 12, 70).At(Anchors.Bottom, 0, 6),
            OverlaySmall().Showing(Number(SettingsPlayer.Current.GetCurrentSeedCount(seed))).At(Anchors.TopLeft, 12, -10),
            SettingsCompetition.Current.IsGardenerTarget(seed) ? Icon(CompetitionCurrency.IconOf(CompetitionType.Gardener), 40).At(Anchors.Left, 2) : null,
            IconButton("icons/check", Accent.Yellow, 56).Named("PlantThis").At(Anchors.TopRight, 6, 6).Hidden().As(out _plantButton));
        _plantButton.OnAllowedClick(InteractKeys.InteractChooseSeedToPlantButton, () => plant(seed));
        this.OnAllowedClick(InteractKeys.InteractChooseSeedToPlantButton, () => choose(seed)).Clicked += PlayClick;
    }

    public SeedType CurrentSeed { get; }

    /// <summary>The strain chosen already carries its plant button, and is no button itself while a press would change nothing.</summary>
    public bool IsChosen => _plantButton.IsActive;

    public override bool HasAction => !IsChosen && base.HasAction;

    public static Widget EmptyCell() => Stack(Icon("icons/seeds", 56).Set(icon => (icon.Alpha, icon.IsGreyscale) = (0.18f, true)))
        .On("kit/well").Sized(CellWidth, CellHeight);

    public static Widget BuyCell(Action openMarket) =>
        Pressable("BuySeeds", Icon("icons/plus", 60).At(Anchors.Center, 0, 12), OverlaySmall("Planting/BuySeeds").At(Anchors.Bottom, 0, 8))
            .On(FrameSprite(Accent.Yellow)).Sized(CellWidth, CellHeight).OnAllowedClick(openMarket);

    public void ShowPlantButton(bool isShown) => _plantButton.IsActive = isShown;
}
