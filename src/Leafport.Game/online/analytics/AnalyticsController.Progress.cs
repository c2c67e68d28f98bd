/*
 * Reports progress through the intro, tutorials, scenarios, the mini location and competitions.
 * Tutorial launches are remembered in the save so that they are not repeated; the other reports
 * are sent as often as they are called. Related moments share one event name, and a status or flag
 * among the parameters tells them apart.
 */
using Leafport.Services.Analytics;
using static Leafport.Game.Online.AnalyticsEventNameType;

namespace Leafport.Game.Online;

// The tutorial, scenarios and timed events.
public sealed partial class AnalyticsController
{
    /// <summary>
    /// Read anew at each use; with no title data or no key it is empty text, so the event is still
    /// sent.
    /// </summary>
    private static string EventSetupKey => MiniLocationTitleData.instance?.MiniLocationSetupKey ?? "";

    public void TrackIntro(int stepId) => TrackCustomKey(IntroProgress, new() { ["Step"] = stepId });

    /// <summary>Reported once for each tutorial in a save.</summary>
    public void LaunchTutorial(TutorialTypes tutorialType)
    {
        // The tutorial's type is part of the save key, so each type has its own mark, set before
        // the report goes out.
        if (SaveText.LoadInt($"Launched {tutorialType}") == 0)
        {
            Log.Info($"Start: {tutorialType}");
            SaveText.SaveInt($"Launched {tutorialType}", 1);
            TrackTutorialStatus(tutorialType, "Launch");
        }
    }

    public void SetTutorialProgress(TutorialTypes tutorialType, TutorialSteps tutorialStep)
    {
        // FindIndex gives -1 for a step the tutorial lacks, which the added 1 turns into 0 and the
        // test below drops. The third step has index 2 and is sent as 3.
        var place = SettingsTutorials.Current.GetSteps(tutorialType).ToList().FindIndex(data => data.Step == tutorialStep) + 1;
        if (place > 0 && !SettingsTutorials.Current.IsTutorialSkipped(tutorialType))
        {
            TrackCustomKey(TutorialProgress, new() { ["TutorialType"] = tutorialType, ["Step"] = place });
        }
    }

    public void SkipTutorial(TutorialTypes tutorialType) => TrackTutorialStatus(tutorialType, "Skip");

    public void CompleteTutorial(TutorialTypes tutorialType)
    {
        // The offers hear of the completion under the tutorial's name; when there is no offers
        // controller, the report is still sent.
        ProceduralSmartOffersController.Instance?.CompleteTutorialStep(tutorialType.ToString());
        TrackTutorialStatus(tutorialType, "Complete");
    }

    public void TrackScenario(ScenarioId scenarioId, bool isLaunched, bool isFinished)
    {
        // A flag is added only when true, so its absence means false, and a call with both set
        // sends both.
        var parameters = new EventParameters { ["ScenarioId"] = scenarioId };
        if (isLaunched)
        {
            parameters["IsLaunched"] = true;
        }

        if (isFinished)
        {
            parameters["IsFinished"] = true;
        }

        parameters["PlayerLevel"] = Level;
        Report("ScenarioMain", parameters);
    }

    public void EnterMiniLocation()
    {
        // Without a current event the list is empty, which gives 0 steps and 0 percent.
        int[] goals = [.. SettingsEventsInGameplay.CurrentEvent?.RewardDataTable.Select(row => row.ValueToReward) ?? []];
        // The last goal is the full 100 percent and must be above 0, which also rules out dividing
        // by zero. With a last goal of 1000, a total of 250 gives 25, 999 gives 99 as the division
        // drops the remainder, and 1500 is capped at 100. The 100L makes the product a long, so a
        // large total can't overflow.
        var percent = goals is [.., > 0 and var last] ? Math.Min(100, SaveText.LoadInt("MiniLocationCurrencyTotalValue") * 100L / last) : 0;
        TrackCustomKey(EventMiniLocation, new()
        {
            ["SetupKey"] = EventSetupKey,
            ["GameplayStatus"] = "StartPlaying",
            ["PlayerLevel"] = Level,
            ["TotalSteps"] = goals.Length,
            ["EventProgress"] = percent,
        });
    }

    public void CollectRewardMiniLocation(int step) => TrackCustomKey(EventMiniLocation,
        new() { ["SetupKey"] = EventSetupKey, ["PlayerLevel"] = Level, ["ProgressStepId"] = step, ["IsCollected"] = true });

    public void CollectLastRewardMiniLocation() =>
        TrackCustomKey(EventMiniLocation,
            new() { ["SetupKey"] = EventSetupKey, ["PlayerLevel"] = Level, ["IsLastRewardCollected"] = true });

    public void TrackJoinCompetitionEvent(string rule, int tableCount) =>
        Report("Competition", new() { ["status"] = "join", ["rule"] = rule, ["tablecount"] = tableCount });

    public void TrackFinishCompetitionEvent(string rule, int tableCount, int place, int bestNonPlayerScore) => Report("Competition",
        new()
        {
            ["status"] = "finish",
            ["rule"] = rule,
            ["tablecount"] = tableCount,
            ["place"] = place,
            ["bestnonplayerscore"] =
            bestNonPlayerScore
        });

    /// <summary>
    /// Launch, skip and completion share the event used for steps, but carry Status where a step
    /// carries Step.
    /// </summary>
    private void TrackTutorialStatus(TutorialTypes tutorialType, string status) =>
        TrackCustomKey(TutorialProgress, new() { ["TutorialType"] = tutorialType, ["Status"] = status });
}
