namespace Leafport.Game.Cultivation;

/// <summary>One strain in detail, with how it is bred, over the tiles of all the strains.</summary>
public sealed class PanelWeedTypeCatalog : Panel
{
    private readonly WeedSkinController _weedSkinView = new WeedSkinController().Sized(380);
    private readonly Image _bushBgImage = Icon(size: 460);
    private readonly Image _lockBadge = Icon("icons/lock", 110).Named("Locked");
    private readonly Label _weedNameText = Heading();
    private readonly Label _weedStrainText = Strong();
    private readonly Label _weedDescrText = Body().Sized(820, 130);
    private readonly StrainFacts _facts = new();
    private readonly Flow _reciepView = Row();
    private readonly Label _noticeView = Body("StrainCatalogue/NoRecipe");
    private Widget _upgradeMansionText = null!;
    private Grid _allWeeds = null!;

    private static SettingsWeedsAndSeeds Weeds => SettingsWeedsAndSeeds.Current;

    public void ShowWeedType(SeedType targetSeedType)
    {
        var strain = Weeds[targetSeedType];
        var family = FamilyOf(strain);
        var isLocked = !Weeds.IsSeedUnlocked(targetSeedType);
        _weedSkinView.UpdateColor(targetSeedType, isSetBlack: isLocked);
        _lockBadge.IsActive = isLocked;
        _weedSkinView.PunchScale(0.08f, 0.4f);
        (_weedNameText.Term, _weedDescrText.Term, _bushBgImage.Sprite) =
            (strain.LocalizedWeedName, strain.LocalizedDescription, family?.BigBushBgSprite);
        (_weedStrainText.Text, _weedStrainText.Color) = (new Term($"Strain/Family/{strain.WeedStrain}").Text, family?.StrainPrimaryColor.Dark);
        _facts.Show(strain, strain.GrowDuration, CurrenciesIds.Currency02);
        ShowBreeding(SettingsLaboratory.Current.AllLabBreedingRecips.Find(recipe => recipe.NewWeedUnlock == targetSeedType));
    }

    /// <summary>Acts as a tap on that strain's tile.</summary>
    public void SelectWeed(SeedType seedType)
    {
        if (_allWeeds.Find(seedType.ToString()) is { } chosen && chosen.GetInChildren<Image>() is { } hex)
        {
            ShowWeedType(seedType);
            HideAllOutline();
            (hex.OutlineWidth, hex.OutlineColor) = (7, Theme.Good);

            // The strain shown is no tile to press: a press would show it again.
            foreach (var tile in _allWeeds.GetAllInChildren<StrainTile>())
            {
                tile.IsShown = tile == chosen;
            }
        }
    }

    public void HideAllOutline()
    {
        foreach (var image in _allWeeds.GetAllInChildren<Image>(includeInactive: true))
        {
            image.OutlineWidth = 0;
        }
    }

    protected override Widget Build() => Dialog("StrainCatalogue/Title",
        Row(
            Stack(_bushBgImage, _weedSkinView, _lockBadge.At(Anchors.BottomRight, -20, 20)),
            Column(
                Row(_weedNameText, _weedStrainText),
                _weedDescrText,
                _facts,
                Well(_reciepView, _noticeView,
                    Row(Body("StrainCatalogue/UpgradeMansion").Wide(540),
                        Button("StrainCatalogue/Go", Accent.Blue).Small().OnClick(GoToMansion))
                        .As(out _upgradeMansionText)).Padded(24, 8).Sized(860, 170)).Spaced(12)).Spaced(48),
        Well(Grid(9).Set(grid => grid.Gap = 8).As(out _allWeeds)).Padded(12).Stretched(Axes.X)).InAccent(Accent.Teal);

    protected override void OnBuilt()
    {
        _allWeeds.Holding(Weeds.MainLocationWeeds.Select(strain => Tile(strain.Seed)));
        SelectWeed(SeedType.SeedType01);
    }

    private static SettingsWeedsAndSeeds.StrainColorSetup? FamilyOf(SettingsWeedsAndSeeds.WeedData strain) =>
        Weeds.AllStrainColorsArray.Find(family => family.StrainType == strain.WeedStrain);

    private static void GoToMansion()
    {
        GuiController.Current.CloseAllOpenedPanels();
        GuiController.TryLeaveBuilding();
        LuxuryMansionController.instance?.FirstLaunchGamePreparing();
    }

    /// <summary>
    /// A known strain shows its own bud on its kind's colour, with the flask of the laboratory; one not yet known shows its
    /// bud in the shade on a grey tile, with a lock.
    /// </summary>
    private StrainTile Tile(SeedType seed)
    {
        var isKnown = Weeds.IsSeedUnlocked(seed);
        return new StrainTile(seed.ToString()).Holding(
                Icon(isKnown ? FamilyOf(Weeds[seed])?.HexBgSprite : new Sprite("strains/hex").With("main", "stone"), 132),
                Icon(Weeds[seed].SeedIcon, 78).At(Anchors.Center, 0, 4)
                    .Set(bud => bud.Tint = isKnown ? Color.White : WeedSkinController.LockedTint),
                isKnown
                    ? Icon("icons/breeding", 44).Named("Flask").At(Anchors.BottomRight, -4, 4)
                    : Icon("icons/lock", 46).Named("Lock").At(Anchors.TopRight, -4, -4))
            .OnClick(() => SelectWeed(seed));
    }

    private void ShowBreeding(LabBreedingSetup? recipe)
    {
        var hasRoom =
            Weeds.MainLocationWeeds.Count(strain => Weeds.IsSeedUnlocked(strain.Seed)) < SettingsLuxury.Current.LimitForNewSeedBreeds();
        (_noticeView.IsActive, _reciepView.IsActive, _upgradeMansionText.IsActive) =
            (recipe is null, recipe is not null && hasRoom, recipe is not null && !hasRoom);
        _reciepView.DestroyChildren();
        if (recipe is not null)
        {
            // What the recipe makes is the strain shown: only its ingredients lead on.
            _reciepView.Holding(Tile(recipe.Ingredient01), Icon("icons/plus", 56), Tile(recipe.Ingredient02),
                Icon("icons/arrow-right", 56), Tile(recipe.NewWeedUnlock).Set(tile => tile.IsShown = true));
        }
    }

    /// <summary>A strain's tile, which is no button to press while its strain is the one shown: a press would show it again.</summary>
    private sealed class StrainTile(string name) : SquashButton(name)
    {
        public bool IsShown { get; set; }

        public override bool HasAction => !IsShown && base.HasAction;
    }
}
