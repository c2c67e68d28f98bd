namespace Leafport.Game.Laboratory;

/// <summary>A new strain has come of a breeding: its plant, still in shadow, before the preview shows it in full.</summary>
public sealed class PanelLaboratoryBreedingResult : Panel
{
    private const float PlantSize = 360;

    // Where the pot sits in the plant's picture, which is 260 by 300 with the pot 108 wide and its middle 252 down.
    private const float PotSize = PlantSize / 300 * 108;
    private const float PotDrop = PlantSize / 300 * (252 - 150);

    private Button _close = null!;
    private KitButton _viewCloseButton = null!;
    private Image _weedView = null!;
    private Widget _oldPot = null!;
    private Label _nameText = null!;
    private SeedType _breededSeedType;

    public void ShowResult(SeedType seedType)
    {
        PlaySound(audio => audio.RewardViewClip);
        _breededSeedType = seedType;
        // Every strain grows from the one drawing, so the shape alone gives nothing away: a black plant in the clay pot.
        (_weedView.Sprite, _weedView.IsSilhouette, _weedView.Tint) = (SettingsWeedsAndSeeds.Current[seedType].PlantModelUi, true, Theme.Text);
        _oldPot.IsActive = true;
        _nameText.Term = SettingsWeedsAndSeeds.Current[seedType].LocalizedWeedName;
        Confetti.Burst(_weedView.ScreenPosition);
    }

    public void Close()
    {
        PlayClick();
        Dismiss();
        var gui = GuiController.Current;
        gui.ClosePanel(SettingsGui.PanelLaboratoryBreeding);
        gui.Open(SettingsGui.PanelLaboratoryBreeding);
        if (_breededSeedType != SeedType.SeedTypeNone)
        {
            gui.Open(SettingsGui.PanelNewWeedPreview).Init(_breededSeedType);
        }
    }

    protected override Widget Build() => Dimmed(out _close, Column(
        Banner("Breeding/NewStrain"),
        Stack(Rays(700),
            Stack(Icon(size: PlantSize).As(out _weedView),
                Icon("interiors/grow/pot", PotSize).Straddling(Anchors.Center, 0, -PotDrop).As(out _oldPot)).Sized(PlantSize)
                .Straddling(Anchors.Center, 0, 40)).Sized(480),
        Pill(Overlay().As(out _nameText)),
        Button("Breeding/Reveal", Accent.Green, out _viewCloseButton)).Spaced(24).Straddling(Anchors.Center));

    protected override void OnBuilt()
    {
        _close.Clicked += Close;
        _viewCloseButton.Clicked += Close;
    }
}
