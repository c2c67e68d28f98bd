using static Leafport.Game.Citizens.CitizenAnimationNames;
using static Leafport.Game.Citizens.DialogueStates;

namespace Leafport.Game.Citizens;

/// <summary>A hired seller's talk with a customer. What is sold, and for how much, is the business of <see cref="StaffSale"/>.</summary>
public sealed class SellerRole : CitizenRole
{
    private const int SmallTalkRounds = 3;

    private CitizenController? _targetCustomer;
    private MarketHouseController? _targetBuilding;
    private float _sellingDurationModificator;

    /// <summary>The customer being served, while a sale lasts.</summary>
    internal CitizenController? Customer => _targetCustomer;

    /// <summary>The market the sale is made in, while it lasts.</summary>
    internal MarketHouseController? Market => _targetBuilding;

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
        var seller = Citizen;
        var sale = new StaffSale(seller.CurrentCitizenId, market);
        _sellingDurationModificator =
            SettingsCitizens.Current.GetBonusValue(seller.CurrentCitizenId, StatsBonusesType.SellingDuration, StatsNames.Dexterity);
        seller.StopAnimationWithoutWorking();
        seller.CurrentCitizenSkinController.UpdateLookView(!market.BuildingQueueLookDirection);
        foreach (var seconds in Conversation(customer, sale))
        {
            yield return Wait.Seconds(TimeToWait(seconds));
            if (!customer.IsIndoors || customer.Customer.Market != market)
            {
                FinishTalking();
                break;
            }
        }

        (_targetCustomer, _targetBuilding) = (null, null);
        if (customer.IsIndoors && customer.Customer.Market == market)
        {
            market.RemoveCustomer(customer.CurrentCitizenId, null, sale.Product, sale.Count);
        }

        market.CheckCustomersQueueForAutomatization();
    }

    /// <summary>Yields the seconds between its lines.</summary>
    private IEnumerable<float> Conversation(CitizenController customer, StaffSale sale)
    {
        var seller = Citizen;
        seller.Say(Hi, mag_trade);
        yield return 1;
        customer.Say(Hi, dialog);
        yield return 2;
        for (var round = 0; round < SmallTalkRounds; round++)
        {
            customer.ShowDialogue(Chat);
            yield return 1;
            seller.ShowDialogue(Chat);
            yield return 3;
        }

        seller.ShowDialogue(ReactionWaitingRequest);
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
        seller.Say(AnswerSuccessRequest, isAgreed ? mag_positive : mag_negative);
        customer.ShowDialogue(isAgreed ? ReactionSuccessResult : ReactionFailResult);
        yield return isAgreed ? 3 : 2;
        seller.ShowDialogue(isAgreed && sale.Book(customer.Node.Position) ? ByePositive : ByeNegative);
        FinishTalking();
        yield return 3;
    }

    private void FinishTalking()
    {
        Citizen.CurrentCitizenSkinController.PlayAnimation(idle);
        Citizen.LaunchAnimationWithoutWorking();
    }

    /// <summary>Stops a sale half made; its customer leaves the market without buying.</summary>
    internal void DropSale()
    {
        var (customer, market) = (_targetCustomer, _targetBuilding);
        (_targetCustomer, _targetBuilding) = (null, null);
        if (customer is not null)
        {
            StopRoutine(nameof(DealingWithCustomer));
            market?.RemoveCustomer(customer.CurrentCitizenId);
        }
    }
}
