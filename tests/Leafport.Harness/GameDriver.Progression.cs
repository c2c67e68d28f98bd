namespace Leafport.Harness;

public sealed partial class GameDriver
{
    /// <summary>Adds the experience in one go, and offers the celebration.</summary>
    public void GainLevels(int count)
    {
        WaitUntil(() => GameController.Current.HasCheckedBonuses);
        var player = SettingsPlayer.Current;
        player.AddPlayerExp(player.PlayerLevelExpAndRewardTable[player.GetPlayerLevel() + count].Exp - player.GetPlayerExp());
        GameController.Current.ActivateSpecialEvent();
    }

    /// <summary>For a button that comes at the end of a show.</summary>
    public void TapWhenShown(string name)
    {
        WaitUntil(() => Screen.CanPress(name));
        Wait(0.5);
        Tap(name);
    }
}
