/*
 * Runs a sale as a timed routine on the seller, from greeting to goodbye. StartDealWithCustomer
 * remembers the customer and the market and starts DealingWithCustomer, which steps through
 * Conversation: that iterator speaks the lines and yields the pauses, while the routine scales
 * each pause and then checks that the customer is still there. The remembered pair marks a sale in
 * progress and is cleared before the market hears of the outcome. DropSale breaks a sale off
 * halfway.
 */
using static Leafport.Game.Citizens.CitizenAnimationNames;
using static Leafport.Game.Citizens.DialogueStates;

namespace Leafport.Game.Citizens;

// A hired seller's talk with a customer. What is sold, and for how much, is the business of StaffSale.
public sealed partial class CitizenController
{
    private const int SmallTalkRounds = 3;

    private CitizenController? _targetCustomer;
    private MarketHouseController? _targetBuilding;
    /// <summary>
    /// A percentage, read anew as each sale starts: at 25 a pause of 3 seconds lasts 2.25, at 0 it
    /// keeps its full length.
    /// </summary>
    private float _sellingDurationModificator;

    public void StartDealWithCustomer(CitizenController targetCustomer, MarketHouseController targetBuilding)
    {
        // The market asks again whenever anybody leaves the line; the customer at the till must not be sold to twice.
        if (_targetCustomer != targetCustomer)
        {
            StopRoutine(nameof(DealingWithCustomer));
            (_targetCustomer, _targetBuilding) = (targetCustomer, targetBuilding);
            StartRoutine(DealingWithCustomer(targetCustomer, targetBuilding));
        }
    }

    /// <summary>Seconds of a sale, shortened by the seller's dexterity.</summary>
    private float TimeToWait(float time) => time * (1 - _sellingDurationModificator / 100);

    private IEnumerator<Wait> DealingWithCustomer(CitizenController customer, MarketHouseController market)
    {
        var sale = new StaffSale(CurrentCitizenId, market);
        _sellingDurationModificator = Settings.GetBonusValue(CurrentCitizenId, StatsBonusesType.SellingDuration, StatsNames.Dexterity);
        StopAnimationWithoutWorking();
        Skin.UpdateLookView(!market.BuildingQueueLookDirection);
        // The iterator is lazy, so a line is spoken once the pause before it has ended, and
        // breaking off leaves the rest unsaid. Unscaled, the pauses add up to 27 seconds when the
        // two agree and 26 when they don't.
        foreach (var seconds in Conversation(customer, sale))
        {
            yield return Wait.Seconds(TimeToWait(seconds));
            if (!customer.IsIndoors || customer.CustomerMarket != market)
            {
                FinishTalking();
                break;
            }
        }

        (_targetCustomer, _targetBuilding) = (null, null);
        // A customer who left during the talk is not removed a second time. With the pair cleared,
        // StartDealWithCustomer accepts whomever the market offers next.
        if (customer.IsIndoors && customer.CustomerMarket == market)
        {
            market.RemoveCustomer(customer.CurrentCitizenId, null, sale.Product, sale.Count);
        }

        market.CheckCustomersQueueForAutomatization();
    }

    /// <summary>Yields the seconds between its lines.</summary>
    private IEnumerable<float> Conversation(CitizenController customer, StaffSale sale)
    {
        Say(Hi, mag_trade);
        yield return 1;
        customer.Say(Hi, dialog);
        yield return 2;
        for (var round = 0; round < SmallTalkRounds; round++)
        {
            customer.ShowDialogue(Chat);
            yield return 1;
            ShowDialogue(Chat);
            yield return 3;
        }

        ShowDialogue(ReactionWaitingRequest);
        yield return 1;
        customer.Say(Question, idle);
        yield return 2;
        sale.TakeOrder();
        if (sale.Strain != SeedType.SeedTypeNone)
        {
            customer.ShowDialogue(Question, sale.Strain);
        }

        yield return 3;
        var isAgreed = sale.Negotiate();
        Say(AnswerSuccessRequest, isAgreed ? mag_positive : mag_negative);
        customer.ShowDialogue(isAgreed ? ReactionSuccessResult : ReactionFailResult);
        yield return isAgreed ? 3 : 2;
        // Book is reached only after an agreement, and when it returns false the goodbye is the
        // negative one after all.
        ShowDialogue(isAgreed && sale.Book(customer.Node.Position) ? ByePositive : ByeNegative);
        FinishTalking();
        yield return 3;
    }

    private void Say(DialogueStates line, CitizenAnimationNames gesture)
    {
        ShowDialogue(line);
        Skin.PlayAnimation(gesture);
    }

    private void FinishTalking()
    {
        Skin.PlayAnimation(idle);
        LaunchAnimationWithoutWorking();
    }

    private void DropSale()
    {
        // Copied and cleared first, so that the seller already counts as free when the market is
        // called.
        var (customer, market) = (_targetCustomer, _targetBuilding);
        (_targetCustomer, _targetBuilding) = (null, null);
        if (customer is not null)
        {
            StopRoutine(nameof(DealingWithCustomer));
            market?.RemoveCustomer(customer.CurrentCitizenId);
        }
    }
}
