/*
 * Makes the templates of panels with general uses: confirmation, missing money, rewards, tooltips,
 * settings, credits and the language change. Each is created once in a static initialiser, so
 * everyone who reads the property gets the same template object.
 */
namespace Leafport.Game.Ui;

public sealed partial class SettingsGui
{
    public static Template<PanelConfirmation> ConfirmationPanel { get; } = TemplateOf<PanelConfirmation>();

    public static Template<PanelNotEnoughtMoney> NotEnoughMoneyView { get; } = TemplateOf<PanelNotEnoughtMoney>();

    public static Template<PanelRewardView> PanelRewardView { get; } = TemplateOf<PanelRewardView>();

    public static Template<PanelTooltip> PanelTooltipView { get; } = TemplateOf<PanelTooltip>();

    public static Template<PanelGameSettings> PanelGameSettings { get; } = TemplateOf<PanelGameSettings>();

    public static Template<PanelCredits> PanelCredits { get; } = TemplateOf<PanelCredits>();

    public static Template<PanelChangeLocalizationConfirm> PanelChangeLanguageConfirmation { get; } =
        TemplateOf<PanelChangeLocalizationConfirm>();
}
