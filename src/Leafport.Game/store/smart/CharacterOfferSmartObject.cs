/*
 * Turns a bought offer into a hired citizen. The constructor settles the citizen's id from the
 * offer's first reward; Apply, inherited from the base, then reaches ApplyReward, which runs the
 * Purchased callback before the static hire. That static method needs only an id, so a hire can
 * also be made without an offer at hand.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Store;

/// <summary>A celebrity for sale: the first reward of the offer names the citizen.</summary>
public sealed class CharacterOfferSmartObject : BaseSmartObject<ActiveOffer>
{
    private readonly CitizenId _citizenId;

    public CharacterOfferSmartObject(ActiveOffer? offer, Action? purchased = null) : this(offer, CitizenOf(offer), purchased)
    {
    }

    public CharacterOfferSmartObject(ActiveOffer? offer, CitizenId citizenId, Action? purchased) : base(offer, purchased) =>
        _citizenId = citizenId;

    public CharacterOfferSmartObject() : this(null, CitizenId.CitizenIdNone, null)
    {
    }

    /// <summary>Hires the citizen and shows them arriving. An offer that names no citizen hires nobody.</summary>
    public static void ForceApplyReward(CitizenId citizenId, bool isRestore)
    {
        if (citizenId == CitizenId.CitizenIdNone)
        {
            return;
        }

        SettingsCitizens.Current.HireCitizen(citizenId);
        CitizensController.Current.SpawnSpecificCitizen(citizenId);
        CitizensController.Current.ShowHiringSpecialCharacter(citizenId, isRestore);

        // From here on each controller may be absent and is then skipped, so the hire above stands
        // even with no screen to refresh.
        SpecialPromotionController.Instance?.EndPromotion();
        GuiController.instance?.ClosePanel(SettingsGui.PanelLevelUpUnlocksView);
        GuiController.instance?.ClosePanel(SettingsGui.PanelSpecialPromotion);
        SmartOffersController.instance?.RaiseOfferUpdate();
        GuiController.instance?.GetPanelOnScreen(SettingsGui.PanelIapStore)?.UpdateSpecialOfferSubPanel();
    }

    protected override void ApplyReward()
    {
        Purchased?.Invoke();
        ForceApplyReward(_citizenId, isRestore: false);
    }

    /// <summary>
    /// Looks up the first entry alone: a null offer, an empty reward or an item that the catalogue
    /// lacks gives CitizenIdNone, and ForceApplyReward then returns before touching anything.
    /// </summary>
    private static CitizenId CitizenOf(ActiveOffer? offer) =>
        offer?.Offer.StoreItem.Reward is [var first, ..] && SmartObjectRewardsController.GetRewards([first]) is [var (name, _)]
            ? SaveText.Enum(name, CitizenId.CitizenIdNone)
            : CitizenId.CitizenIdNone;
}
