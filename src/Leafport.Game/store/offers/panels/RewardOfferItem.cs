using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>One good of an offer: its picture, the amount without the bonus struck beside it, and the amount given.</summary>
public sealed class RewardOfferItem : Flow
{
    private readonly Image _icon;
    private readonly Label _oldValue;
    private readonly Label _newValue;

    public RewardOfferItem() : base(Axes.Y)
    {
        // As tall as the tallest good beside it, pictures level at the top and amounts level at the bottom, whether or not
        // it shows an earlier amount.
        this.On("kit/well").Padded(18, 12).Spaced(4).Stretched(Axes.Y).Holding(
            Stack(Rays(170), Icon(null, 130).As(out _icon)).Sized(150, 140),
            new Widget().Growing(),
            Caption().Tinted(Theme.Muted).Wide(150).Named("Old").As(out _oldValue),
            Heading().Named("New").As(out _newValue));
    }

    /// <summary>The amount without the bonus; offers side by side make it as tall in all their goods.</summary>
    public Widget Was => _oldValue;

    /// <param name="bonus">Percent that the amount already holds; 0 shows the amount alone.</param>
    /// <param name="overrideImage">A store picture that stands in for the good's own.</param>
    public void Initialize(RewardEntry entry, int bonus, string overrideImage)
    {
        if (World.Current.Require<ILiveOps>().Catalogue.FindItem(entry.CurrencyId) is not { } item)
        {
            IsActive = false;
            return;
        }

        Name = entry.CurrencyId;
        var store = SettingsInappAndPacks.Current;
        _icon.Sprite = string.IsNullOrEmpty(overrideImage)
            ? store.GetStoreIcon(item.Sprite) ?? RewardLook.Of(entry.CurrencyId).Icon
            : store.GetStoreIcon(overrideImage);
        ShowAmounts(bonus != 0 ? WithoutBonus(entry.Amount, bonus) : 0, entry.Amount);
    }

    /// <summary>A good of a rotating offer, whose bonus comes on top of its count.</summary>
    public void Initialize(string reward, int count, int bonus)
    {
        Name = reward;
        _icon.Sprite = RewardLook.Of(reward).Icon;
        ShowAmounts(bonus != 0 ? count : 0, SmartOffersController.WithBonus(count, bonus));
    }

    // An amount too small to take a bonus has no earlier amount worth showing.
    private void ShowAmounts(int before, int after)
    {
        _oldValue.IsActive = before > 0 && before != after;
        _oldValue.Text = new Term("Offers/Was").With(Format(before));
        _newValue.Text = $"x{Format(after)}";
    }

    private static string Format(int amount) => StaticVariables.FormattedCurrencyString(amount, "### ###").Trim() is { Length: > 0 } text ? text : "0";

    /// <summary>The amount before the bonus was added: 150 with 50 % was 100.</summary>
    public static int WithoutBonus(int amount, int bonus) => (int)(amount / ((bonus / 100f) + 1));
}
