namespace Leafport.Game.Staff;

// The card as the picture of a reward.
public sealed partial class RichCard
{
    /// <summary>A single thing needs no count.</summary>
    public static string CountText(int count) => count < 2 ? "" : StaticVariables.FormattedCurrencyString(count);

    public void ShowCurrencyView(CurrenciesIds currency, int count) => ShowReward(currency.ToString(), count);

    private void ShowReward(string name, int count)
    {
        var look = RewardLook.Of(name);
        ShowLook(look.Title, Accent.Gray, "icons/gift", Icon(look.Icon, 250));
        (_countText.Text, _closeButton.IsActive) = (CountText(count), false);
    }
}
