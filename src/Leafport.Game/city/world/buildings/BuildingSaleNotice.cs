/*
 * Runs the bubble over a building the player does not own, using named timers. Post starts a slow
 * repeating check that compares the unlock level with the player's level and picks the picture, or
 * hands over a gift. While the purchase step runs, that check also starts BuyingTimer, which
 * updates the countdown each second until it is ready. Withdraw stops all of this and resets the
 * bubble, which both timers share.
 */
namespace Leafport.Game.City;

/// <summary>
/// Keeps the bubble of a building that the player does not own yet: how far off it is, that it is for sale, or how its building goes.
/// </summary>
internal sealed class BuildingSaleNotice(BuildingController building) : Component
{
    private const int LevelsOfNotice = 3;

    // A building that cannot be bought yet only gives notice of itself, and hides less of the street behind it.
    private const float DistantBubbleScale = 0.75f;

    private BuildingNotificationSpriteController Bubble => building.Bubble;

    public void Post()
    {
        building.Outdoor.ShowState(BuildingState.Locked);
        CancelAllTimers();
        // A building that never unlocks gets no timer, so its bubble stays untouched; a gift gets
        // one even when it is not open for business.
        if (building.BuildingsData.UnlockLevel[0] != SettingsBuildings.NeverUnlocks
            && (building.Kind.IsGift || building.BuildingsData.IsOpenForBusiness))
        {
            Every(0, Rng.Looks.Range(4f, 6f), ShowBuildingForSaleNotification);
        }
    }

    public void Withdraw()
    {
        // Asked before the timers are cancelled, since afterwards neither would be pending. ReInit
        // counts too, because the gift branch has by then replaced the notice timer with it.
        if (IsTimerPending(nameof(ShowBuildingForSaleNotification)) || IsTimerPending(nameof(building.ReInit)))
        {
            Bubble.Show(null);
        }

        CancelAllTimers();
        Bubble.HideAll();
        Bubble.Parent!.UniformScale = 1;
    }

    public void ShowBuildingForSaleNotification()
    {
        var levelsToGo = building.BuildingsData.UnlockLevel[0] - SettingsPlayer.Current.GetPlayerLevel();
        // At player level 5, a building unlocking at 8 is 3 levels off and gets a notice, while
        // one unlocking at 9 gets none. Zero or less means the level has been reached.
        if (building.IsBuyed || levelsToGo > (building.BuildingId == BuildingId.BuildingId061 ? 1 : LevelsOfNotice))
        {
            return;
        }

        building.TryToShowRentIcon();
        Bubble.PrepareToBuy.IsActive = levelsToGo > 0;
        Bubble.Parent!.UniformScale = levelsToGo > 0 ? DistantBubbleScale : 1;
        if (levelsToGo > 0)
        {
            Bubble.Show(SettingsBuildings.Current.BuildingForSaleDisabledNotificationSprite);
            (levelsToGo == 1 ? Bubble.SetUnlockAtLevel : (Action)(() => Bubble.SetLevelsToUnlock(levelsToGo)))();
        }
        else if (building.Kind.IsGift)
        {
            // Must come before After, or it would cancel the ReInit scheduled below; it also keeps
            // the notice from granting the gift again during that second.
            CancelAllTimers();
            Bubble.Show(null);
            SettingsBuildings.Current.SetBuildingBuyed(building.BuildingId);
            After(1, building.ReInit);
        }
        else
        {
            Bubble.Show(SettingsBuildings.Current.BuildingForSaleNotificationSprite);
            var isBeingBuilt = building.StepInProgress() is not null;
            building.Outdoor.ShowState(isBeingBuilt ? BuildingState.UnderConstruction : BuildingState.ForSale);
            // This method repeats every few seconds, so the pending check keeps a running
            // countdown from being started again.
            if (isBeingBuilt && !IsTimerPending(nameof(BuyingTimer)))
            {
                Every(0, 1, BuyingTimer);
            }
        }
    }

    // The level's card shows the building, which must not still wear its padlock.
    protected override void OnFirstFrame() => GameController.Current.LevelReached += () =>
    {
        // A pending timer means the notice is still posted; the check then runs at once instead of
        // at its next turn.
        if (IsTimerPending(nameof(ShowBuildingForSaleNotification)))
        {
            ShowBuildingForSaleNotification();
        }
    };

    private void BuyingTimer()
    {
        // With no step in progress, default gives zero seconds, which counts as ready.
        var (secondsLeft, duration) = building.StepInProgress() ?? default;
        var isReady = secondsLeft <= 1;
        (Bubble.NotificationBuyingProgressView.IsActive, Bubble.NotificationBuyingReadyView.IsActive) = (!isReady, isReady);
        Bubble.NotificationBuyingProgressSlider.IsActive = true;
        if (!isReady)
        {
            Bubble.NotificationBuyingProgressSlider.ShowTime(secondsLeft, duration);
            return;
        }

        Bubble.SetReady();
        building.NotifyReady(isPurchase: true);
        CancelTimer(nameof(BuyingTimer));
    }
}
