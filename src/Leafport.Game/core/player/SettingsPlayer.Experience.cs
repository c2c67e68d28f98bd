namespace Leafport.Game.Core;

// Experience, and the level that is derived from it.
public sealed partial class SettingsPlayer
{
    public const string PlayerExpSaveKey = "PlayerExp";

    private const int UnreachableExp = 999_999_999;

    /// <summary>The table's last row is only a ceiling.</summary>
    public int TopLevel => PlayerLevelExpAndRewardTable.Count - 2;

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
            AnnounceLevel(oldLevel, level);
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

    /// <summary>Whether no level is left to reach: the experience goes on adding up towards the ceiling, which never comes.</summary>
    public bool IsAtTopLevel() => GetPlayerLevel() >= TopLevel;

    /// <summary>Progress within the level, from 0 to 1; full at the top level.</summary>
    public float GetLevelProgressView()
    {
        var (from, to) = (GetPlayerCurrentLevelExp(), GetPlayerNextLevelExp());
        return IsAtTopLevel() || to == UnreachableExp ? 1 : (float)(GetPlayerExp() - from) / (to - from);
    }

    /// <summary>The reward list for reaching a level; "0" is nothing.</summary>
    public string GetLevelUpReward(int level)
    {
        if (PlayerLevelExpAndRewardTable.ElementAtOrDefault(level - 1) is not { } row)
        {
            Log.Warning("Level reward not found");
            return "0";
        }

        return row.RewardList;
    }

    private static void AnnounceLevel(int oldLevel, int level)
    {
        ProceduralSmartOffersController.Current.SetProfileLevel(level);
        AnalyticsController.Current.SetNewLevel(level);
        for (var reached = oldLevel + 1; reached <= level; reached++)
        {
            GameController.instance?.AddSpecialEvent(SpecialEventTypes.EventTypeLevelUp, reached);
        }

        GameController.instance?.UnlockFreeBuildings();
    }

    private int ExpOfLevel(int level) =>
        level < PlayerLevelExpAndRewardTable.Count ? PlayerLevelExpAndRewardTable[level].Exp : UnreachableExp;
}
