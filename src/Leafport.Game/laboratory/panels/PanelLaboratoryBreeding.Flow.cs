namespace Leafport.Game.Laboratory;

// The breeding's steps, each one a rule's and then a redraw from the save.
public sealed partial class PanelLaboratoryBreeding
{
    private const float ComicCloseDelay = 5;

    private static GuiController Gui => GuiController.Current;

    private void StartBreeding()
    {
        if (Laboratory.TryStartBreeding(_ingredient01SeedType, _ingredient02SeedType, _preview))
        {
            PlaySound(audio => audio.PotionPickup10Clip);
            Gui.OpenGlobalStorageButtonView.UpdateView();
        }

        UpdateBreedingView();
    }

    private void UpdateTimer()
    {
        if (Laboratory.GetBreedingInProgress() is not { } running)
        {
            return;
        }

        var state = Laboratory.GetBreedingState();
        if (state == LabBreedingState.Breeding)
        {
            _timerBar.ShowTime(Math.Floor(running.SecondsLeft), SettingsLaboratory.GetBreedingDuration(running.First, running.Second));
            _skipButton.SetPrice(CurrenciesIds.Currency01, Laboratory.GetBreedingSkipCost());
        }
        else if (_timerRow.IsActive)
        {
            UpdateBreedingView();
        }
    }

    private void SkipBreedingTime(bool isVideoSkip)
    {
        if (!isVideoSkip && SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01) < Laboratory.GetBreedingSkipCost())
        {
            MiniStorePayment.Refuse();
            return;
        }

        if (Laboratory.TrySkipBreeding(isVideoSkip))
        {
            Gui.UpdateCurrencyCounters();
        }

        UpdateBreedingView();
    }

    /// <summary>Only while something breeds, or while another try is on offer.</summary>
    private void VideoSkip(bool isBreedingSkip)
    {
        var isOffered = isBreedingSkip ? Laboratory.GetBreedingState() == LabBreedingState.Breeding : Laboratory.CanTryAgain();
        if (!isOffered || IsFeaturesDisabled)
        {
            return;
        }

        if (AdsListener.Instance is not { } adverts || !adverts.Rewarded.IsAbleShowAdToSkipBreeding())
        {
            Refuse(LocalizedMessages.NoAdAvailable);
            return;
        }

        PlayClick();
        adverts.WatchRewarded(AnalyticsEventParameterType.SkipBreedingTimer, () =>
        {
            _ = isBreedingSkip ? Laboratory.TrySkipBreeding(isVideoSkip: true) : Laboratory.TryAnotherTry(isVideoSkip: true);
            if (this.Alive() is not null)
            {
                UpdateBreedingView();
            }
        });
    }

    private void CompleteBreeding()
    {
        if (Laboratory.TryCompleteBreeding())
        {
            PlaySound(audio => audio.BonusClickClip);
            RemoveNotification();
            StartRoutine(Reveal());
        }
    }

    private void AnotherTry(bool isVideoSkip)
    {
        if (!isVideoSkip && SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01) < Laboratory.GetBreedingAnotherTryToGetRewardCost())
        {
            MiniStorePayment.Refuse();
            return;
        }

        if (Laboratory.TryAnotherTry(isVideoSkip))
        {
            Gui.UpdateAllViewCounters();
            StartRoutine(Reveal());
        }
    }

    /// <summary>
    /// The cards still closed gather in the middle face up, turn over there and deal themselves back to their places face down,
    /// so nobody can follow which went where; none can be chosen until they are back. The opened ones stay where they lie.
    /// </summary>
    private IEnumerator<Wait> Reveal()
    {
        _revealStep = RevealStep.Gathering;
        UpdateBreedingView();
        var moving = _cards.Where(card => card.IsActive && card.Data is { IsCollected: false }).ToList();
        foreach (var card in moving)
        {
            // The cards lie in a grid whose middle is its origin, so the middle is where each is sent.
            card.TweenAnchoredPosition(card.AnchoredPosition - card.LocalPosition, RevealSeconds).SetEase(Ease.InOutQuad);
        }

        yield return Wait.Seconds(RevealSeconds);
        _revealStep = RevealStep.Dealing;
        UpdateBreedingView();
        moving.ForEach(card => card.PunchScale(0.12f, RevealSeconds));
        yield return Wait.Seconds(RevealSeconds);
        moving.ForEach(card => card.TweenAnchoredPosition(default, RevealSeconds).SetEase(Ease.OutBack));
        yield return Wait.Seconds(RevealSeconds);
        _revealStep = RevealStep.None;
        UpdateBreedingView();
    }

    /// <summary>Refused while the cards move or a reward is on show, so quick taps open no more than may be chosen.</summary>
    private void ChooseCard(LabRewardCard tapped)
    {
        if (Laboratory.GetBreedingState() != LabBreedingState.ChooseReward || tapped.Data is not { IsCollected: false })
        {
            ShowCardDetails(tapped.Data);
            return;
        }

        if (_revealStep != RevealStep.None || IsShownAbove(SettingsGui.PanelRewardView) || IsShownAbove(SettingsGui.PanelLaboratoryBreedingResult))
        {
            return;
        }

        PlayClick();
        if (Laboratory.TryOpenCard(tapped.Slot) is not (>= 0 and var slot) || Laboratory.RunningBreeding()?.Data[slot] is not { } card)
        {
            return;
        }

        UpdateBreedingView();
        tapped.PunchScale(0.15f, 0.4f);
        if (card.LabRewardType == LabReward.NewSeedType)
        {
            Gui.Open(SettingsGui.PanelLaboratoryBreedingResult).ShowResult(card.RewardSeedType);
        }
        else
        {
            PanelRewardView.Give(LabRewardCard.RewardName(card), card.RewardCount, CurrencyAccuralType.LabBreeding, () => RewardTaken(tapped, card));
        }
    }

    /// <summary>
    /// Whether a card of that kind is on show above the cards: a card's own reward opens there. One left beneath them, opened
    /// before the panel (the daily gift's, beside which the HUD's buttons can still be pressed on a wide screen), is no reward
    /// of theirs to wait for, and waiting for it would leave the player with no card to choose and no way out.
    /// </summary>
    private bool IsShownAbove(Template template) =>
        Gui.IsPanelOnScreen(template) && Gui.GetPanelOnScreen(template) is { } shown && shown.SiblingIndex > SiblingIndex;

    /// <summary>A flask won goes to the flask counter before the eyes.</summary>
    private void RewardTaken(LabRewardCard tapped, LabRewardData card)
    {
        if (this.Alive() is null)
        {
            return;
        }

        UpdateBreedingView();
        if (card is { LabRewardType: LabReward.Currency, RewardCurrencyType: CurrenciesIds.Currency06 })
        {
            DropViewController.Current.CreateFlyingIcon(tapped.ScreenPosition, CurrencyViewPosition(), 1, nameof(CurrenciesIds.Currency06));
            Gui.GetPanelOnScreen(SettingsGui.BuildingInfoAndUpgrades)?.UpdateLaboratoryView();
        }
    }

    private static void ShowCardDetails(LabRewardData? card)
    {
        switch (card)
        {
            case { LabRewardType: LabReward.NewSeedType }:
                ShowInCatalogue(card.RewardSeedType);
                break;
            case { LabRewardType: LabReward.Currency, RewardCurrencyType: CurrenciesIds.Currency06 }:
                Gui.Open(SettingsGui.PanelPackData).Init(CurrenciesIds.Currency06);
                break;
            case { LabRewardType: LabReward.Item, RewardItemType: not ItemIds.ItemIdNone }:
                PlayClick();
                Gui.Open(SettingsGui.PanelCardRichView).ShowValues(targetItemId: card.RewardItemType, isOnlyProperty: true);
                break;
        }
    }

    /// <summary>Puts the chosen breeding away, so that the next may start.</summary>
    private void ResetPanel()
    {
        RemoveNotification();
        if (Laboratory.TryEndBreeding())
        {
            (_ingredient01SeedType, _ingredient02SeedType, _preview) = (SeedType.SeedTypeNone, SeedType.SeedTypeNone, []);
        }

        UpdateBreedingView();
    }

    private void UpdateStatus(LabBreedingState state, LabRewardsSetup? record)
    {
        var opened = record?.Data.Count(card => card.IsCollected) ?? 0;
        var isAnyClosed = record?.Data.Any(card => !card.IsCollected) == true;
        var toChoose = Laboratory.RewardCountToChoose - opened;
        _statusText.Text = state switch
        {
            // The last card to choose is asked for in the singular: "Choose a reward", never "Choose 1 rewards".
            LabBreedingState.ChooseReward when isAnyClosed && toChoose > 1 => new Term("Breeding/ChooseRewards").With(toChoose),
            LabBreedingState.ChooseReward or LabBreedingState.CloseOrAnotherTry when isAnyClosed => new Term("Breeding/ChooseReward").Text,
            LabBreedingState.None => new Term("Breeding/Preview").Text,
            _ => new Term("Breeding/Possible").Text,
        };
    }

    private static void RemoveNotification() => LaboratoryHouseController.RemoveNotice(BottomScreenNotificationTypes.BreedingCompleted);

    private static void TryShowTutorOnStartup()
    {
        var tutorials = SettingsTutorials.Current;
        if (!tutorials.IsComicTutorialTypeCompleted(ComicTutorialTypes.LabBreedingComicTutor))
        {
            Gui.Open(SettingsGui.PanelComicTutor).Init((int)ComicCloseDelay, ComicTutorialTypes.LabBreedingComicTutor);
            tutorials.SetComicTutorialTypeCompleted(ComicTutorialTypes.LabBreedingComicTutor);
        }
    }
}
