namespace Leafport.Game.Staff;

// The card as the picture of a reward.
public sealed partial class RichCard
{
    /// <summary>A single thing needs no count.</summary>
    public static string CountText(int count) => count < 2 ? "" : StaticVariables.FormattedCurrencyString(count);

    public void ShowCurrencyView(CurrenciesIds currency, int count) => ShowReward(currency.ToString(), count);

    public void ShowExpView(int count) => ShowReward(DropViewController.ExpIconType, count);

    public void ShowProductionView(string product, int count) => ShowReward(product, count, "icons/factory");

    public void ShowPlayerAvatarView(string avatar, int count) => ShowReward(avatar, count);

    public void ShowPremium(IapPackIds pack, int count) => ShowReward(pack.ToString(), count);

    /// <summary>Shows any reward, with no buttons.</summary>
    public void ShowRewardValue(StaticVariables.RewardSetup reward)
    {
        if (reward.ItemIds != default || reward.SeedTypes != default || reward.CitizenId != default)
        {
            ShowValues(reward.SeedTypes, reward.ItemIds, isOnlyProperty: true, targetCitizenId: reward.CitizenId, isHideClose: true,
                isHideSpecialCitizenBuyView: true);
            _countText.Text = CountText(reward.CountInt);
        }
        else if (reward.PremiumPackId != default)
        {
            ShowPremium(reward.PremiumPackId, reward.CountInt);
        }
        else if (reward.CurrenciesIds != default)
        {
            ShowCurrencyView(reward.CurrenciesIds, reward.CountInt);
        }
        else if (reward.IsPlayerExp)
        {
            ShowExpView(reward.CountInt);
        }
        else if (reward.ProductionType != default)
        {
            ShowProductionView(reward.ProductionType.ToString(), reward.CountInt);
        }
        else if (reward.PlayerAvatarId != default)
        {
            ShowPlayerAvatarView(reward.PlayerAvatarId.ToString(), reward.CountInt);
        }
    }

    private void ShowReward(string name, int count, string kindIcon = "icons/gift")
    {
        var look = RewardLook.Of(name);
        ShowLook(look.Title, Accent.Gray, kindIcon, Icon(look.Icon, 250));
        (_countText.Text, _closeButton.IsActive) = (CountText(count), false);
    }
}
