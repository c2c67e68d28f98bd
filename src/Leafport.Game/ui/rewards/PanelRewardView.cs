namespace Leafport.Game.Ui;

/// <summary>Grants rewards and shows each as a full-screen card, one after another. Callers never grant them again.</summary>
public sealed class PanelRewardView : Panel
{
    private readonly Queue<CardContentView> _waitingCards = new();
    private Widget _stage = null!;

    public override float OpeningPunch => 0;

    /// <summary>Escape collects the card showing, as its collect button does.</summary>
    public override Button? EscapeButton => _waitingCards.TryPeek(out var card) ? card.CollectButton : null;

    // The reward is given before the show, so Escape during the gift's opening collects it as it would a moment later: the
    // player who presses it there means to be done with the card, and waiting for the button would read as a dead key.
    public override void OnEscape() => EscapeButton?.Click();

    /// <summary>
    /// Opens the panel and adds one reward to it; see <see cref="Init"/>. One already open comes to the front with it, over what
    /// opened since: a reward to take stands above the panel that gave it, never beneath, where nothing could be pressed.
    /// </summary>
    public static void Give(string dropType, int count, CurrencyAccuralType accuralType, Action? doAfterShow = null, int starsCount = 0)
    {
        var panel = GuiController.Current.Open(SettingsGui.PanelRewardView);
        if (panel.Parent is { } parent)
        {
            panel.SiblingIndex = parent.Children.Count - 1;
        }

        panel.Init(dropType, count, accuralType, doAfterShow, starsCount);
    }

    /// <param name="dropType">A reward name; placeholders and drop formulas are drawn here.</param>
    /// <param name="count">The amount.</param>
    /// <param name="accuralType">The reason that is booked with it.</param>
    /// <param name="doAfterShow">Runs when the player collects the card.</param>
    /// <param name="starsCount">An item's stars.</param>
    /// <param name="fromLiveOps">Passed on to the grant.</param>
    public void Init(string dropType, int count, CurrencyAccuralType accuralType, Action? doAfterShow = null, int starsCount = 0,
        bool fromLiveOps = false)
    {
        // Granted before the show, so that no closed panel, scene change or crash can lose what was paid for.
        var key = Resolve(dropType);
        StaticVariables.GrantReward(key, count, accuralType, starsCount, fromLiveOps);
        _waitingCards.Enqueue(new CardContentView(key, count, starsCount, () => Collect(doAfterShow)));
        if (_waitingCards.Count == 1)
        {
            _stage.Add(_waitingCards.Peek());
        }
    }

    protected override Widget Build() => Dimmed(out _, Stack().As(out _stage));

    private static string Resolve(string key) => key switch
    {
        _ when key.StartsWith("DropItem", StringComparison.Ordinal) => SettingsItems.Current.GetItemFromSavedFormula(key).ToString(),
        _ when key.StartsWith("ProductionRandomUnlocked", StringComparison.Ordinal) => StaticVariables.SpecifyProductionReward(key),
        _ when key.StartsWith("PlayerAvatarRandomLocked", StringComparison.Ordinal) => StaticVariables.SpecifyPlayerAvatarReward(key),
        // Drawn here rather than in the grant, so that the card shows the very item that was given.
        _ when RewardName.Of(key) is { Kind: RewardKind.Rarity } rarity =>
            SettingsItems.Current.GetRandomItemByRarety(rarity.IdAs<ItemRareties>()).ToString(),
        _ => key,
    };

    private void Collect(Action? doAfterShow)
    {
        PlaySound(audio => audio.BonusClickClip);
        doAfterShow?.Invoke();
        _waitingCards.Dequeue().Hidden().Destroy();
        if (_waitingCards.TryPeek(out var next))
        {
            _stage.Add(next);
            return;
        }

        Dismiss();
        var gui = GuiController.Current;
        gui.GetPanelOnScreen(SettingsGui.PanelDailySpins)?.ResetGameplay();
        gui.GetPanelOnScreen(SettingsGui.PanelLevelUpUnlocksView)?.ShowNewUnlock();
        gui.GetPanelOnScreen(SettingsGui.PanelPacks)?.ShowAvailablePack();
    }
}
