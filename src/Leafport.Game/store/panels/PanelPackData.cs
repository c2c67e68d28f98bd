/*
 * Fills a dialog with one picture, title and description. Both Init overloads end in Describe,
 * which writes to widgets that Build creates, so the panel must be built before Init is called.
 */
namespace Leafport.Game.Store;

/// <summary>Tells what a pack holds, or what a flask is for.</summary>
public sealed class PanelPackData : Panel
{
    private Image _packImage = null!;
    private Label _description = null!;

    public void Init(PremiumPackData pack) => Describe(pack.PackIcon, pack.PackTitle, pack.PackDescription);

    public void Init(CurrenciesIds currency)
    {
        // Only this currency has a text; another one leaves the dialog as it was.
        if (currency == CurrenciesIds.Currency06)
        {
            Describe(SettingsGui.LabBottle, "Packs/ResearchFlask", "Packs/ResearchFlaskDescription");
        }
    }

    protected override Widget Build() =>
        Dialog("Packs/Title", Row(Icon(size: 240).As(out _packImage), Body().As(out _description).LeftAligned().Wide(520)).Spaced(36))
            .InAccent(Accent.Blue);

    private void Describe(Sprite icon, Term title, Term description) =>
        (_packImage.Sprite, DialogFrame.TitleLabel.Term, _description.Term) = (icon, title, description);
}
