/*
 * Serves two HUD buttons with one class: the type given at construction fixes the name, picture
 * and click action for good. The staff button toggles its panel, while the store button only asks
 * for the store to be shown.
 */
using Leafport.Services.LiveOps;

namespace Leafport.Game.Ui;

/// <summary>The HUD's staff and store buttons.</summary>
public class ButtonClickHandler : HudButton
{
    private readonly Widget _notification;

    /// <summary>
    /// Only OpenIapPanel is tested for, so None gives a staff button just as OpenHiredPanel does.
    /// </summary>
    public ButtonClickHandler(ButtonLogicType buttonType)
        : base(buttonType == ButtonLogicType.OpenIapPanel ? "Store" : "Staff",
            buttonType == ButtonLogicType.OpenIapPanel ? "icons/store" : "icons/staff")
    {
        _notification = AddDot(Accent.Red);
        this.OnAllowedClick(buttonType == ButtonLogicType.OpenIapPanel ? OpenIapPanel : OpenHiredPanel);
    }

    public enum ButtonLogicType
    {
        None,
        OpenHiredPanel,
        OpenIapPanel,
    }

    /// <summary>Shows the dot while the store has something free, not counting the item that was just taken.</summary>
    public void SwitchNotificationState(StoreItem? takenItem = null) => _notification.IsActive = FreeStoreItems.HasAnyBut(takenItem);

    private static void OpenIapPanel() => BasePanelInAppStore.ShowPanel(false);

    private static void OpenHiredPanel()
    {
        var gui = GuiController.Current;
        // Checked before the toggle, so a tutorial step that forbids this button blocks closing
        // the panel as well as opening it.
        if (!TutorialController.Allows(InteractKeys.InteractOpenHiredStaffButton))
        {
            return;
        }

        if (gui.IsPanelOnScreen(SettingsGui.HiredStaffPanel))
        {
            gui.ClosePanel(SettingsGui.HiredStaffPanel);
            return;
        }

        // Reached only when the staff panel is about to open; closing it leaves this other panel
        // alone.
        gui.ClosePanel(PoliceStationKind.Panel);
        gui.Open(SettingsGui.HiredStaffPanel);
    }
}
