/*
 * Draws one objective slot and runs its two actions. The slot's type and progress live in
 * SettingsObjectives, and the card keeps only the slot's id, so Init reads everything again
 * whenever the card must match the settings. Init fills an empty slot, then sets icon, text,
 * progress, buttons and reward from the row of the slot's type. Collect pays for a finished
 * objective, puts a random one in the slot and calls Init; renewing swaps the objective through a
 * confirmation panel without paying.
 */
namespace Leafport.Game.Quests;

/// <summary>The card of one objective: what it asks, how far it has come, what it pays, and its collect and renew buttons.</summary>
public sealed class ObjectiveView : Flow
{
    private const float CardWidth = 470;

    private readonly int _objectiveId;
    private readonly Image _icon;
    private readonly Widget _rays;
    private readonly Label _description;
    private readonly Image _rewardIcon;
    private readonly Label _rewardText;
    private readonly ProgressBar _progress;
    private readonly KitButton _collectButton;
    private readonly SquashButton _renewButton;

    public ObjectiveView(int objectiveId) : base(Axes.Y)
    {
        (_objectiveId, Name, Gap) = (objectiveId, $"Objective{objectiveId}", 18);
        // The inner widths hang on CardWidth: 470 gives 410 for the text, 390 for the reward well
        // and the bar, 350 for the collect button. Bar and button share one stack because Init
        // shows only one of them at a time. The out arguments fill the fields here, so the click
        // handlers and Init must come after this statement.
        this.AsCard().Sized(CardWidth, 600).Justified(0).Holding(
            Stack(Rays(230).As(out _rays), Icon(null, 130).As(out _icon)).Sized(150, 130),
            Body().Wide(CardWidth - 60).As(out _description),
            Spacer(),
            Well(Caption("Objectives/Reward"), Row(Icon(null, 96).As(out _rewardIcon), Heading().As(out _rewardText)).Spaced(12))
                .Wide(CardWidth - 80),
            Stack(
                Bar(Accent.Yellow, CardWidth - 80).As(out _progress),
                Button("Objectives/Collect", Accent.Orange, out _collectButton).Wide(CardWidth - 120)).Sized(CardWidth - 80, 110),
            IconButton("icons/renew", Accent.Blue, 76).Named("Renew").Straddling(Anchors.TopRight, -16, -16).As(out _renewButton));
        _collectButton.OnClick(Collect);
        _renewButton.IsActive = !StaticVariables.IsFeaturesDisabled();
        _renewButton.OnAllowedClick(AskToRenew);
        Init();
    }

    /// <summary>
    /// Looked up on each use and not kept in a field, so the card follows whatever Current returns
    /// at that moment.
    /// </summary>
    private static SettingsObjectives Settings => SettingsObjectives.Current;

    /// <summary>What it asks; the panel makes it as tall on every card.</summary>
    public Widget Description => _description;

    /// <summary>The card's text, with the amount put in at "{count}" and the strain at "{weedName}".</summary>
    public static string Describe(ObjectiveTypes type, ObjectiveRow row)
    {
        // Money is shown as a currency sprite followed by the formatted sum, other amounts as a
        // plain number.
        var count = type is ObjectiveTypes.EarnMoney or ObjectiveTypes.SpendMoney
            ? $"<sprite name={CurrenciesIds.Currency02}>{StaticVariables.FormattedCurrencyString(row.RequiredAmount)}"
            : Number(row.RequiredAmount);
        var text = WithCount(new Term($"Objective/{type}").Text, Theme.Colored(count, Theme.Hue("orange-dark")), "{count}");
        // Only these two types name a strain, so row.Strain is not looked up for the others.
        return type is ObjectiveTypes.HarvestTargetWeed or ObjectiveTypes.SellTargetWeed
            ? text.Replace("{weedName}", Theme.Colored(SettingsWeedsAndSeeds.Current.GetWeedName(row.Strain), Theme.Good),
                StringComparison.Ordinal)
            : text;
    }

    /// <summary>Each type shows what it counts.</summary>
    public static Sprite IconOf(ObjectiveTypes type) => type switch
    {
        ObjectiveTypes.HarvestTargetWeed or ObjectiveTypes.HarvestAnyWeed => "icons/harvest",
        ObjectiveTypes.DeliverAnyWeedFlacon => "icons/warehouse",
        ObjectiveTypes.SellAnyWeed or ObjectiveTypes.SellTargetWeed => "icons/store",
        ObjectiveTypes.ServingCustomer => "icons/person",
        ObjectiveTypes.HireNewStaff => "icons/staff",
        ObjectiveTypes.UnlockNewStaffInBuilding or ObjectiveTypes.UnlockItemSlotInBuilding => "icons/upgrade",
        ObjectiveTypes.TrainYourStaff => "icons/exp",
        ObjectiveTypes.TrainStrainght => Kit.IconOf(StatsNames.Strength),
        ObjectiveTypes.TrainDexterity => Kit.IconOf(StatsNames.Dexterity),
        ObjectiveTypes.TrainIntelligence => Kit.IconOf(StatsNames.Intelligence),
        ObjectiveTypes.TrainCharm => Kit.IconOf(StatsNames.Charm),
        ObjectiveTypes.EarnMoney or ObjectiveTypes.SpendMoney => Kit.IconOf(CurrenciesIds.Currency02),
        ObjectiveTypes.EquipStaffItem => "icons/backpack",
        ObjectiveTypes.EquitBuildingItem => "icons/crate",
        ObjectiveTypes.WatchAds => "icons/video",
        ObjectiveTypes.BuyAnyBuilding => "icons/hammer",
        ObjectiveTypes.MakeAnyResearchInLab => "icons/research",
        ObjectiveTypes.BuyTerminalQueueSlot => "icons/factory",
        ObjectiveTypes.UpgradeAnyTerminal => "icons/gear",
        ObjectiveTypes.BuyMansionCustomization => "icons/mansion",
        ObjectiveTypes.BuyBuildingSkin => "icons/brush",
        _ => "icons/objectives",
    };

    /// <summary>Reads the slot again; an empty one is given an objective first.</summary>
    public void Init()
    {
        if (Settings.GetSlot(_objectiveId).Type == ObjectiveTypes.None)
        {
            // The slot is read again below, because this call has just changed its type.
            Settings.ApplyNewActiveObjective(Settings.GetRandomObjective(), _objectiveId);
        }

        var (type, progress) = Settings.GetSlot(_objectiveId);
        // A type without a row leaves the card as it stands: blank on the first call, or with its
        // former contents on a later one.
        if (Settings.GetCurrentRow(type) is not { } row)
        {
            return;
        }

        SetIcon(type);
        _description.Text = Describe(type, row);
        // Reaching the amount exactly counts as done: with 5 required, progress 4 shows the bar
        // and lets the player renew, while 5 shows the collect button and rays and locks renewing,
        // so a reward already earned can't be swapped away.
        var isDone = progress >= row.RequiredAmount;
        _progress.IsActive = !isDone;
        _progress.Show(progress, row.RequiredAmount);
        (_collectButton.IsActive, _rays.IsActive) = (isDone, isDone);
        _renewButton.IsInteractable = !isDone;
        ShowReward(row);
    }

    /// <summary>A little tilt, except for the brush and the mansion, which stand upright.</summary>
    public void SetIcon(ObjectiveTypes type) => (_icon.Sprite, _icon.Rotation) =
        (IconOf(type), type is ObjectiveTypes.BuyBuildingSkin or ObjectiveTypes.BuyMansionCustomization ? 0 : -7);

    private void ShowReward(ObjectiveRow row)
    {
        var look = RewardLook.Of(row.RewardKey);
        _rewardIcon.Sprite = look.Icon;
        // A currency or experience amount is text and may be a range: "100-250" is split at the
        // hyphen, each part is formatted as a number, and the parts are joined with a dash. A
        // single "50" passes through the same way. Other kinds of reward show their title, without
        // an amount.
        _rewardText.Text = RewardName.Of(row.RewardKey).Kind is RewardKind.Currency or RewardKind.Exp
            ? string.Join("–", row.RewardAmount.Split('-').Select(amount => Number(SaveText.Int(amount))))
            : look.Title.Text;
    }

    private void Collect()
    {
        // Kept before the slot is refilled: the reward and the level below belong to the finished
        // type, and the slot holds another objective after ApplyNewActiveObjective.
        var type = Settings.GetSlot(_objectiveId).Type;
        // Progress is checked again against the settings and not judged by the visible button, so
        // a press on a card that is out of date pays nothing.
        if (Settings.GetCurrentRow(type) is not { } row || Settings.GetSlot(_objectiveId).Progress < row.RequiredAmount)
        {
            return;
        }

        PlaySound(audio => audio.WinSound20Clip);
        Settings.ApplyReward(type);
        Settings.SetObjectiveLevel(type);
        Settings.ApplyNewActiveObjective(Settings.GetRandomObjective(), _objectiveId);
        GuiController.Current.UpdateAllViewCounters();
        // Draws the objective that has just been put in the slot.
        Init();
        GameController.Current.ActivateSpecialEvent();
    }

    private void AskToRenew()
    {
        PlaySound(audio => audio.BonusClickClip);
        PanelConfirmation.Ask(ConfirmationResultState.RenewObjectiveTask).InitRenewButton(SkipTask);
    }

    /// <summary>
    /// Handed to the confirmation panel as a callback, so the slot keeps its objective until that
    /// panel calls it. Unlike Collect, it neither pays nor touches the objective's level.
    /// </summary>
    private void SkipTask()
    {
        PlaySound(audio => audio.WinSound8Clip);
        Settings.ApplyNewActiveObjective(Settings.GetRandomObjective(), _objectiveId);
    }
}
