namespace Leafport.Harness;

// Buds earned in play go on packs in the store; now and then a look at the profile and where the player stands.
public sealed partial class ScriptedPlayer
{
    private const InAppStoreTab PackShelf = InAppStoreTab.PremiumPacks;

    private int _profileDay;

    /// <summary>The time played when the buds first paid for a pack in the store.</summary>
    public TimeSpan? FirstPackBought { get; private set; }

    private static int PackPrice => Packs.GetStoreTab(PackShelf)?.PricePerUnit ?? int.MaxValue;

    private IEnumerable<Chore> StoreChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity)
        {
            yield break;
        }

        if (SpareBuds >= PackPrice && !StaticVariables.IsFeaturesDisabled())
        {
            yield return new("StorePack", PackShelf, BuyAPack);
        }

        // Once a day, a look at the profile and the leaderboard.
        if (_profileDay != Day && game.Screen.CanPress("Hud/CurrentLevelView/Profile"))
        {
            yield return new("Profile", Day, () =>
            {
                _profileDay = Day;
                return _hands.GoOutside() && _hands.Press("Hud/CurrentLevelView/Profile") && _hands.Press("Leaderboard");
            });
        }
    }

    private bool BuyAPack()
    {
        var isBought = _hands.GoOutside() && _hands.Press("Hud/Store") && TurnToShelves() && _hands.Choose($"{PackShelf}")
            && _hands.Press($"Shelf{PackShelf}/{InAppStoreOptionId.Option001}/Buy") && _hands.Press("PanelPremiumPurchasesView/Buy");
        FirstPackBought ??= isBought ? TimePlayed : null;
        return isBought;
    }

    /// <summary>The store opens on its featured pages; the layout's button in its corner turns to one with the packs' own shelf, which stays chosen.</summary>
    private bool TurnToShelves()
    {
        for (var turn = 0; !game.Screen.Has($"Shelf{PackShelf}"); turn++)
        {
            if (turn == 2 || !_hands.Press("StoreLayout"))
            {
                return false;
            }
        }

        return true;
    }
}
