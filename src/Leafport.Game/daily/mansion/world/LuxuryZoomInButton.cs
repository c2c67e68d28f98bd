namespace Leafport.Game.Daily;

/// <summary>The way into the mansion: the button over its gate and its twin on the HUD, grey until the level is reached.</summary>
public sealed class LuxuryZoomInButton : Node
{
    private const int FirstLevelWithBadge = 2;

    private readonly List<(Button Button, Widget Badge)> _buttons = [];

    public LuxuryZoomInButton() => Layer = MapLayers.Bubbles;

    private static bool IsLocked => SettingsPlayer.Current.GetPlayerLevel() < SettingsLuxury.Current.LuxuryUnlockLevel;

    public void InitZoomInButton() => LuxuryMansionController.Current.MoveIntoMansion();

    protected override void OnCreated()
    {
        var gui = GuiController.Current;
        gui.luxuryEnterButton = IconButton("icons/mansion", Accent.Yellow, 140).Named("EnterMansion");
        Add(OnMap(gui.luxuryEnterButton));
        _buttons.Add((gui.luxuryEnterButton.OnAllowedClick(Enter), gui.luxuryEnterButton.Add(Badge(out _))));
        _buttons.Add((gui.uiLuxuryEnterButton.OnAllowedClick(() => Enter(gui.uiLuxuryEnterButton)), gui.uiLuxuryEnterButton.Add(Badge(out _))));

        GameController.Current.CurrencyEarned += _ => Refresh();
        GameController.Current.LevelReached += Refresh;
        LuxuryMansionController.Current.ItemBought += Refresh;
    }

    protected override void OnFirstFrame() => Refresh();

    /// <summary>In each usable size only the first item on offer counts.</summary>
    private static bool VerifyNewExpensiveCustomization()
    {
        var (luxury, player) = (SettingsLuxury.Current, SettingsPlayer.Current);
        if (player.GetPlayerLevel() < FirstLevelWithBadge)
        {
            return false;
        }

        // Loops rather than predicates over closures: every sale earns, and every earning asks this again.
        foreach (var data in luxury.CustomizationSetup)
        {
            if (luxury.IsAnyBoughtRequireItem(data.SizeType) && FirstOnOffer(luxury, data) is { } first
                && player.GetCurrencyValue(first.BuyCurrency) >= first.Cost)
            {
                return true;
            }
        }

        return false;
    }

    private static CustomizationItem? FirstOnOffer(SettingsLuxury luxury, CustomizationData data)
    {
        foreach (var item in data.CustomizationItems)
        {
            if (luxury.IsOnOffer(data.SizeType, item))
            {
                return item;
            }
        }

        return null;
    }

    private void Enter() => Enter(null);

    // The HUD's twin says why where it is; the button over the gate, far from the HUD, with a toast.
    private void Enter(HudButton? tile)
    {
        if (IsLocked && tile is not null)
        {
            tile.SayWhyLocked(SettingsLuxury.Current.LuxuryUnlockLevel);
        }
        else if (IsLocked)
        {
            RefuseUntilLevel(SettingsLuxury.Current.LuxuryUnlockLevel);
        }
        else
        {
            InitZoomInButton();
        }
    }

    private void Refresh()
    {
        var (isLocked, hasNews) = (IsLocked, !IsLocked && VerifyNewExpensiveCustomization());
        GuiController.Current.uiLuxuryEnterButton.IsActive = true;
        foreach (var (button, badge) in _buttons)
        {
            (button.GetInChildren<Image>(includeInactive: true)!.IsGreyscale, badge.IsActive) = (isLocked, hasNews);
        }

        GuiController.Current.uiLuxuryEnterButton.ShowLocked(isLocked ? SettingsLuxury.Current.LuxuryUnlockLevel : null);
    }
}
