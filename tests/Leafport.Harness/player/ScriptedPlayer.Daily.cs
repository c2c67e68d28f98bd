namespace Leafport.Harness;

// What a returning player looks at first: the day's gift, the wheel, the objectives and the town's mood.
public sealed partial class ScriptedPlayer
{
    /// <summary>A turn of the wheel, from the press until its prize shows.</summary>
    private const double WheelSeconds = 15;

    private static SettingsDailyReward Calendar => SettingsDailyReward.Current;

    private static SettingsDailySpins Wheel => SettingsDailySpins.Current;

    private static SettingsObjectives Objectives => SettingsObjectives.Current;

    private static SettingsHappiness Happiness => SettingsHappiness.Current;

    private static CitizenController? LegendTeller => CitizensController.Current.Districts
        .SelectMany(district => district.DistrictCitizensList)
        .FirstOrDefault(citizen => citizen is { IsWantToTellCityLegend: true, IsIndoors: false });

    private IEnumerable<Chore> DailyChores()
    {
        if (!IsSeasoned || SceneController.IsInEventCity)
        {
            yield break;
        }

        var gui = GuiController.Current;
        // Past the week's last day the calendar starts its next week only when it is next read, as the button's panel does.
        if (Calendar.GetTodayIndex() is >= 0 and <= SettingsDailyReward.FinalDay and var today && Calendar.CanCollectToday(today) && gui.OpenDailyRewardButtonView.IsActive)
        {
            yield return new("DailyReward", today + 1,
                () => _hands.GoOutside() && OpenDaily("DailyReward") && _hands.Press($"Day{today + 1}/Collect"));
        }

        if (Wheel.IsAvailable() && Wheel.SecondsToFreeTurn < 0 && gui.OpenDailySpinsButtonView.IsActive)
        {
            yield return new("Wheel", Wheel.GetGeneralSpinCount(), () => _hands.GoOutside() && OpenDaily("DailySpins")
                && _hands.Press("Free") && TakePrize());
        }

        if (gui.Objectives is { IsActive: true, ReadyMark.IsActive: true } && Enumerable.Range(0, SettingsObjectives.SlotCount)
            .FirstOrDefault(IsObjectiveMet, -1) is >= 0 and var slot)
        {
            yield return new("Objective", Objectives.GetSlot(slot).Type,
                () => _hands.GoOutside() && _hands.Press("Hud/Objectives") && _hands.Press($"Objective{slot}/Collect"));
        }

        if (Happiness.IsHappinessUnlocked() && Happiness.GetCurrentHappinessValue() >= SettingsHappiness.FullValue
            && !Happiness.IsFinalRewardCollected())
        {
            yield return new("Happiness", "Pack", () => _hands.GoOutside() && _hands.Press("Hud/Happiness") && _hands.Press("CollectPack"));
        }
        else if (Happiness.IsHappinessUnlocked() && LegendTeller is { } teller)
        {
            // The dialogue ends on its button, which the hands acknowledge.
            yield return new("Legend", teller.CurrentCitizenId, () => _hands.Visit(teller.Node, mayWalkOff: true));
        }
    }

    /// <summary>The daily buttons fold into one on the HUD while there are two of them.</summary>
    private bool OpenDaily(string button) => (!game.Screen.CanPress("DailyGroup/DailyGroup") || _hands.Press("DailyGroup/DailyGroup"))
        && _hands.Press($"DailyGroup/{button}");

    private static bool IsObjectiveMet(int slot) =>
        Objectives.GetSlot(slot) is var (type, progress) && progress >= Objectives.GetCurrentRow(type)?.RequiredAmount;

    /// <summary>Waits for the wheel to stop, and takes what it shows; a card over it is taken by the hands.</summary>
    private bool TakePrize()
    {
        string[] buttons = ["Collect", "CollectPrize", "PanelRewardView/Collect"];
        game.WaitUntil(() => buttons.Any(game.Screen.CanPress), WheelSeconds);
        _hands.PressIfOffered(buttons.First(game.Screen.CanPress));
        return true;
    }
}
