namespace Leafport.Harness;

// The laboratory's breeding: two lab seeds from the harvests crossed, the countdown waited out, the cards chosen and put away.
public sealed partial class ScriptedPlayer
{
    private const string BreedingPanel = "PanelLaboratoryBreeding";

    /// <summary>From the press on Complete, or on another card, until the cards lie still again.</summary>
    private const double DealingSeconds = 2;

    private IEnumerable<Chore> BreedingChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity || Buildings.FindOfType(BuildingType.Laboratory) is not { BuildingId: var lab }
            || !Owns(lab) || Buildings.IsHasLockedByPolice(lab) || !LaboratoryKind.IsBreedingOpen)
        {
            yield break;
        }

        var state = Laboratory.GetBreedingState();
        if (state is LabBreedingState.ReadyToComplete or LabBreedingState.ChooseReward or LabBreedingState.CloseOrAnotherTry)
        {
            yield return new("Breed", "cards", TakeTheCards);
        }
        else if (state == LabBreedingState.None && PairToBreed() is var (first, second))
        {
            yield return new("Breed", $"{first} {second}", () => OpenBreeding() && LayIn(first, "Holder1") && LayIn(second, "Holder2")
                && _hands.Press($"{BreedingPanel}/Start") && Laboratory.GetBreedingState() == LabBreedingState.Breeding);
        }
    }

    /// <summary>
    /// A pair whose recipe gives a strain not yet grown comes first; otherwise the two strains held most, since every breeding
    /// pays in flasks and cash too.
    /// </summary>
    private static (SeedType First, SeedType Second)? PairToBreed()
    {
        var held = SettingsLaboratory.GetLabSeeds().Where(seed => seed.Count > 0).ToDictionary(seed => seed.Seed, seed => seed.Count);
        bool Holds(SeedType first, SeedType second) => first == second ? held.GetValueOrDefault(first) >= 2
            : held.GetValueOrDefault(first) >= 1 && held.GetValueOrDefault(second) >= 1;

        if (Laboratory.AllLabBreedingRecips.FirstOrDefault(recipe => !Weeds.IsSeedUnlocked(recipe.NewWeedUnlock)
            && Holds(recipe.Ingredient01, recipe.Ingredient02)) is { } wanted)
        {
            return (wanted.Ingredient01, wanted.Ingredient02);
        }

        var most = held.OrderByDescending(seed => seed.Value).ThenBy(seed => seed.Key).Select(seed => seed.Key).ToList();
        return most switch
        {
            [var only] when held[only] >= 2 => (only, only),
            [var first, var second, ..] => (first, second),
            _ => null,
        };
    }

    /// <summary>
    /// The HUD's button, folded with the research's, flies to the laboratory and then opens the breeding; its comic, shown on the
    /// first opening, is read and closed.
    /// </summary>
    private bool OpenBreeding()
    {
        if (!(_hands.GoOutside() && (!game.Screen.CanPress(LabGroup) || _hands.Press(LabGroup)) && _hands.Press("LaboratoryGroup/LaboratoryBreeding")))
        {
            return false;
        }

        _ = Awaits(() => game.Screen.Has(BreedingPanel), FlightSeconds);
        _hands.PressIfOffered("PanelComicTutor/Close");
        return game.Screen.Has(BreedingPanel);
    }

    /// <summary>A lab seed is dragged from the shelf, scrolled to if it lies below, onto a holder.</summary>
    private bool LayIn(SeedType seed, string holder)
    {
        var tile = $"{BreedingPanel}/{seed}";
        for (var scrolls = 0; scrolls < 6 && game.Screen.Has(tile) && !game.Screen.CanPress(tile); scrolls++)
        {
            var shelf = Weeds.MainLocationWeeds.Select(weed => game.Screen.FindAll($"{BreedingPanel}/{weed.Seed}").FirstOrDefault())
                .OfType<Node>().Select(game.Screen.PointOn).First(point => point is not null);
            game.Wheel(-2, shelf!.Value);
            game.Wait(0.3);
        }

        return _hands.Drag(tile, holder);
    }

    /// <summary>
    /// The breeding's cards left on the table by a deed that a celebration cut short: while they are dealt its cross is hidden, and
    /// they are taken, as the panel asks, before anything else is done.
    /// </summary>
    private bool TakeTheCardsLeftOpen() => game.Screen.Has(BreedingPanel)
        && Laboratory.GetBreedingState() is LabBreedingState.ChooseReward or LabBreedingState.CloseOrAnotherTry && TakeTheCards();

    /// <summary>Completes a breeding whose time is up, opens as many cards as may be chosen, and puts the breeding away.</summary>
    private bool TakeTheCards()
    {
        if (!game.Screen.Has(BreedingPanel) && !OpenBreeding())
        {
            return false;
        }

        if (Laboratory.GetBreedingState() == LabBreedingState.ReadyToComplete)
        {
            if (!_hands.Press($"{BreedingPanel}/Complete"))
            {
                return false;
            }

            game.Wait(DealingSeconds);
        }

        for (var card = 0; card < SettingsLaboratory.CardCount && !Laboratory.CanEndBreeding(); card++)
        {
            if (Laboratory.RunningBreeding() is not { State: LabBreedingState.ChooseReward } record
                || record.Data.FindIndex(data => !data.IsCollected) is not (>= 0 and var closed) || !_hands.Press($"Card{closed}"))
            {
                return false;
            }

            // A new strain is shown off on a panel of its own and then in the catalogue's preview; anything else on the reward card.
            game.Wait(0.5);
            _ = game.Screen.Has("PanelLaboratoryBreedingResult")
                ? _hands.Press("PanelLaboratoryBreedingResult/Reveal")
                : _hands.PressIfOffered("PanelRewardView/Collect");
            _ = Awaits(() => game.Screen.Has("PanelNewWeedPreview") || Laboratory.CanEndBreeding(), DealingSeconds);
            _hands.PressIfOffered("GotIt");
        }

        return Laboratory.CanEndBreeding() && _hands.Press($"{BreedingPanel}/End");
    }

    /// <summary>Waits a while for something to come, as a player does, and says whether it came.</summary>
    private bool Awaits(Func<bool> condition, double seconds)
    {
        for (var deadline = game.World.Time + seconds; !condition(); game.Step())
        {
            if (game.World.Time > deadline)
            {
                return false;
            }
        }

        return true;
    }
}
