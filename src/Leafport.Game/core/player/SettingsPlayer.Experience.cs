namespace Leafport.Game.Core;

// Experience, and the level that is derived from it.
public sealed partial class SettingsPlayer
{
    public const string PlayerExpSaveKey = "PlayerExp";

    private const int UnreachableExp = 999_999_999;

    public int GetPlayerExp() => Math.Max(SaveText.LoadInt(PlayerExpSaveKey), 0);

    /// <summary>Stores the experience with no level-up handling.</summary>
    public void SetPlayerExp(int value) => SaveText.SaveInt(PlayerExpSaveKey, value);

    /// <summary>An addition that would reach the table's last row is dropped whole.</summary>
    public void AddPlayerExp(int value)
    {
        var (oldLevel, total) = (GetPlayerLevel(), (long)GetPlayerExp() + value);
        if (total >= PlayerLevelExpAndRewardTable[^1].Exp)
        {
            return;
        }

        SetPlayerExp((int)total);
        if (GetPlayerLevel() is var level && level > oldLevel)
        {
            AnnounceLevel(level);
        }
    }

    public int GetPlayerLevel()
    {
        var exp = GetPlayerExp();
        for (var row = 0; row < PlayerLevelExpAndRewardTable.Count; row++)
        {
            if (PlayerLevelExpAndRewardTable[row].Exp > exp)
            {
                return row - 1;
            }
        }

        return PlayerLevelExpAndRewardTable.Count;
    }

    public int GetPlayerCurrentLevelExp() => ExpOfLevel(GetPlayerLevel());

    public int GetPlayerNextLevelExp() => ExpOfLevel(GetPlayerLevel() + 1);

    /// <summary>Progress within the level, from 0 to 1.</summary>
    public float GetLevelProgressView()
    {
        var (from, to) = (GetPlayerCurrentLevelExp(), GetPlayerNextLevelExp());
        return to == UnreachableExp ? 1 : (float)(GetPlayerExp() - from) / (to - from);
    }

    /// <summary>The reward list for the level just reached; "0" is nothing.</summary>
    public string GetLevelUpReward()
    {
        var exp = GetPlayerExp();
        var row = PlayerLevelExpAndRewardTable.FindIndex(row => row.Exp >= exp);
        var rewardRow = row >= 0 && PlayerLevelExpAndRewardTable[row].Exp == exp ? row - 1 : row - 2;
        if (rewardRow < 0)
        {
            Log.Warning("Level reward not found");
            return "0";
        }

        return PlayerLevelExpAndRewardTable[rewardRow].RewardList;
    }

    private static void AnnounceLevel(int level)
    {
        ProceduralSmartOffersController.Current.SetProfileLevel(level);
        AnalyticsController.Current.SetNewLevel(level);
        GameController.instance?.AddSpecialEvent(SpecialEventTypes.EventTypeLevelUp);
        GameController.instance?.UnlockFreeBuildings();
    }

    private int ExpOfLevel(int level) =>
        level < PlayerLevelExpAndRewardTable.Count ? PlayerLevelExpAndRewardTable[level].Exp : UnreachableExp;
}
