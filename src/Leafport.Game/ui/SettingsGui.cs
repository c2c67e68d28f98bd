using System.Runtime.CompilerServices;

namespace Leafport.Game.Ui;

/// <summary>
/// The interface's shared pictures and colours. Its panel templates lie beside their panels, a part of it in each feature's
/// panels/ (police/panels/SettingsGui.Police.cs), and the shared dialogs' in templates/.
/// </summary>
public sealed partial class SettingsGui : SettingsBase
{
    public static Sprite ExpSprite { get; } = "icons/exp";

    public static Sprite MoneyIcon { get; } = IconOf(CurrenciesIds.Currency02);

    public static Sprite LabBottle { get; } = IconOf(CurrenciesIds.Currency06);

    public static Sprite MiniLocationMoneyIcon { get; } = IconOf(CurrenciesIds.Currency08);

    public static Sprite MiniLocationRewardIcon { get; } = IconOf(CurrenciesIds.Currency09);

    public static Sprite HappyEmojiIcon { get; } = "icons/happy";

    public static Sprite SellBuffIcon { get; } = "icons/upgrade";

    public static Sprite BlueNotificationBg { get; } = new Sprite("kit/toast").In(Accent.Blue);

    public static Sprite GreenNotificationBg { get; } = new Sprite("kit/toast").In(Accent.Green);

    public Curve BounceAnimationCurve { get; init; } = new();

    public Color NotEnoughtCurrencyColor { get; init; } = new(1, 0, 0);

    public Color DarkDisabledColor { get; init; }

    public Color GoldPremiumColor { get; init; }

    /// <summary>The web pages that the settings link to; one without an address gets no button.</summary>
    public string SupportPage { get; init; } = "";

    public string PrivacyPolicyPage { get; init; } = "";

    public string AccountDeletionPage { get; init; } = "";

    private static Template<T> TemplateOf<T>([CallerMemberName] string name = "") where T : Panel, new() => new(name, () => new T());
}
