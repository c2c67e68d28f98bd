namespace Leafport.Harness;

// Getting to a playable city.
public sealed partial class GameDriver
{
    private const float PlayedLevelShare = 0.4f;

    public bool IsInCity => !World.Scenes.IsLoading && ServiceRunner.Instance is { IsInitialized: true }
        && (GameController.Current.HasCheckedBonuses || SceneController.IsInEventCity);

    /// <summary>A game past its tutorials, at that level, in the playable city.</summary>
    /// <param name="level">The player's level; the buildings that come free up to it are owned.</param>
    /// <param name="seed">Seeds the world's random source.</param>
    /// <param name="prepare">Changes the save before the launch: gives money, buildings, staff.</param>
    /// <param name="options">Derive them from <see cref="GameOptions.Isolated"/>.</param>
    public static GameDriver InCity(int level = 1, int seed = 1, Action<GameDriver>? prepare = null, GameOptions? options = null)
    {
        var game = new GameDriver(seed, options: options);
        game.EnterCity(level, prepare);
        return game;
    }

    /// <summary>What <see cref="InCity"/> does, for a driver that exists already.</summary>
    public void EnterCity(int level = 1, Action<GameDriver>? prepare = null)
    {
        PrepareSave(level);
        prepare?.Invoke(this);
        Launch();
        WaitForCity();
    }

    /// <summary>Writes the save of a player at that level who is past the tutorials, without launching.</summary>
    public void PrepareSave(int level = 1)
    {
        var player = SettingsPlayer.Current;
        if (InitializeGameData.IsNewGame)
        {
            player.SetDefaultSaves();
        }

        player.SetPlayerExp(player.PlayerLevelExpAndRewardTable[level].Exp);
        player.SetGameIntroShowed();
        CompleteTutorials(except: []);
        // Today's gift is taken, as by a player who has played today, so that the calendar does not open at the launch.
        var calendar = SettingsDailyReward.Current;
        calendar.GetDailyRewardProgress();
        calendar.SetDailyRewardCollected(Math.Max(0, calendar.GetTodayIndex()));
        foreach (var building in SettingsBuildings.Current.GetCurrentLocationBuildings())
        {
            if (building is { UnlockCost: [0, ..], UnlockLevel: [var unlockLevel, ..] } && unlockLevel <= level)
            {
                SettingsBuildings.Current.SetBuildingBuyed(building.BuildingId);
            }
        }
    }

    /// <summary>Moves the player part of the way through their level, as someone in the middle of play would be.</summary>
    public static void GainLevelProgress(float share = PlayedLevelShare)
    {
        var player = SettingsPlayer.Current;
        var (from, to) = (player.GetPlayerCurrentLevelExp(), player.GetPlayerNextLevelExp());
        if (to > from && share is > 0 and < 1)
        {
            player.SetPlayerExp(from + (int)((to - from) * share));
        }
    }

    /// <summary>Waits out a launch, a restart or a reload.</summary>
    public void WaitForCity() => WaitUntil(() => IsInCity, timeoutSeconds: 90);

    private void CompleteTutorials(IEnumerable<TutorialSteps> except)
    {
        SettingsTutorials.Current.ClearSavesDic();
        var steps = Enum.GetValues<TutorialSteps>().Except([TutorialSteps.TutorNone, .. except]).Select(step => $"{step}").ToList();
        SaveText.SaveJson(SettingsTutorials.TutorialDictionaryDataSaveKey,
            new TutorialPairRecords { Records = [.. steps.Select(step => new TutorialKeyValuePairRecord { Key = step, Value = "1" })] });
        SetSave("TutorialBaseProgress", SaveText.JoinCounts(steps.Select(step => (step, 1))));
        SetSave(SettingsTutorials.TutorialComicTypeSaveKey, SaveText.Join(Enum.GetNames<ComicTutorialTypes>()));
    }
}
