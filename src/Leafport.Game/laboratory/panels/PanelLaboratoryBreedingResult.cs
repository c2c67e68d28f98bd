namespace Leafport.Game.Laboratory;

/// <summary>A new strain has come of a breeding: its plant, still in shadow, before the preview shows it in full.</summary>
public sealed class PanelLaboratoryBreedingResult : Panel
{
    private Button _close = null!;
    private KitButton _viewCloseButton = null!;
    private WeedSkinController _weedView = null!;
    private Label _nameText = null!;
    private SeedType _breededSeedType;

    public void ShowResult(SeedType seedType)
    {
        PlaySound(audio => audio.RewardViewClip);
        _breededSeedType = seedType;
        _weedView.UpdateColor(seedType, isSetBlack: true);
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
            new WeedSkinController().Sized(360).Straddling(Anchors.Center, 0, 40).As(out _weedView)).Sized(480),
        Pill(Overlay().As(out _nameText)),
        Button("Breeding/Reveal", Accent.Green, out _viewCloseButton)).Spaced(24).Straddling(Anchors.Center));

    protected override void OnBuilt()
    {
        _close.Clicked += Close;
        _viewCloseButton.Clicked += Close;
    }
}
