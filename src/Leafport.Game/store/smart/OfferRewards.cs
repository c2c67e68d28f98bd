using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>How an offer and a group's item give their goods: all at once, then the offer pop-ups close.</summary>
public static class OfferRewards
{
    public static void Grant(IEnumerable<RewardEntry> reward, CurrencyAccuralType reason)
    {
        PlaySound(audio => audio.HireCitizenClip);
        StaticVariables.GrandRewardsToPlayer(StaticVariables.GetParsedReward(SmartObjectRewardsController.GetRewards(reward)), reason,
            fromLiveOps: true);
        if (GuiController.instance is { } gui)
        {
            gui.ClosePanel(SettingsGui.PanelSmartOfferGroup);
            gui.ClosePanel(SettingsGui.PanelNewSmartOffer);
            gui.UpdateAllViewCounters();
            gui.GetPanelOnScreen(SettingsGui.PanelIapStore)?.UpdateSpecialOfferSubPanel();
            gui.GetPanelOnScreen(SettingsGui.PanelIapStore)?.UpdateCurrencies();
        }

        // TODO(store): raise the offers' update, on which the pop-ups opened to close after a purchase close themselves.
    }
}
