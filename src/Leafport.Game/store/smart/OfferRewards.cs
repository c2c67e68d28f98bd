/*
 * Pays out a list of reward entries, then brings the screen up to date. Entries the catalogue does
 * not know are dropped before StaticVariables grants the rest. Counters and store are refreshed
 * only after the grant, so that they can show the new amounts.
 */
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
        }

        SmartOffersController.instance?.RaiseOfferUpdate();
        // The lookup finds a hidden store too, so it is refreshed before it is shown again.
        if (GuiController.instance?.GetPanelOnScreen(SettingsGui.PanelIapStore) is { } store)
        {
            store.UpdateSpecialOfferSubPanel();
            store.UpdateCurrencies();
        }
    }
}
