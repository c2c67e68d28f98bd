/*
 * Takes a new display name, checks it and sends it to the backend, with two buttons of which one
 * shows at a time: free or paid. A click or a submitted text runs TryToUpdateName, which stops at
 * a refused name or too small a balance and otherwise hands over to ChangeName. The backend's
 * answer then drives the rest: success announces the name, charges a paid rename, refreshes the
 * views and closes the panel, while an error leaves it open with a message.
 */
namespace Leafport.Game.Online;

/// <summary>Renames the player: free while the name is still a default one, then for buds.</summary>
public sealed class PanelNameChanger : Panel
{
    private TextInput _inputField = null!;
    private KitButton _updateButton = null!;
    private KitButton _budUpdateButton = null!;
    private bool _isSending;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    protected override Widget Build() =>
        Dialog("Profile/NameTitle",
            Caption("Profile/NameHint").Wide(640),
            TextField(640).Named("NameField").As(out _inputField),
            Row(
                Button("Profile/Rename", Accent.Green, out _updateButton).Named("Update").OnClick(() => TryToUpdateName(isForPay: false)),
                Button("Profile/Rename", Accent.Violet, out _budUpdateButton).Named("UpdatePaid").OnClick(() => TryToUpdateName(isForPay: true))))
        .InAccent(Accent.Blue);

    protected override void OnBuilt()
    {
        _inputField.MaxLength = PlayerNameRules.MaxLength * 2;
        // Submitting takes the path of the button on show; InitView activates exactly one of the
        // two.
        _inputField.Submitted += _ => TryToUpdateName(_budUpdateButton.IsActive);
        _budUpdateButton.SetPrice(CurrenciesIds.Currency01, Player.changeNameCost);
        InitView("");
    }

    /// <summary>
    /// An empty name stands for the player's current one, which is how OnBuilt calls it.
    /// </summary>
    public void InitView(string newName)
    {
        var isFree = PlayerNameRules.IsFree(newName.Length > 0 ? newName : GameController.Current.GetPlayerName());
        (_updateButton.IsActive, _budUpdateButton.IsActive) = (isFree, !isFree);
    }

    public void TryToUpdateName(bool isForPay)
    {
        var name = _inputField.Text;
        if (PlayerNameRules.Refusal(name) is { } refusal)
        {
            ShowMessage(refusal.Text);
            return;
        }

        if (isForPay && Player.GetCurrencyValue(CurrenciesIds.Currency01) < Player.changeNameCost)
        {
            MiniStorePayment.Refuse();
            return;
        }

        ChangeName(name, isForPay);
    }

    /// <summary>
    /// Also empties the field, so a refused name has to be typed again.
    /// </summary>
    public void ShowMessage(string message)
    {
        Tell(message);
        _inputField.Text = "";
    }

    // Paid only once the backend has the name, so that a refusal costs nothing.
    private void ChangeName(string newName, bool isForPay)
    {
        // A second click while the backend has yet to answer is dropped; it would otherwise send
        // another rename and, if paid, charge again. Both callbacks clear the flag, so a failed
        // attempt can be repeated.
        if (_isSending)
        {
            return;
        }

        _isSending = true;
        PlayFabController.Backend.UpdateDisplayName(newName).Then(profile =>
        {
            _isSending = false;
            Cheer(new Term("Profile/Renamed").Text + RichText.Literal(profile.DisplayName));
            GameEventsController.instance?.m_PlayerNameChangedEvent.Invoke();
            GameController.Current.UpdatePlayerData(isAvatarUpdating: false);
            if (isForPay)
            {
                Player.SpendCurrencyValue(CurrenciesIds.Currency01, 1, Player.changeNameCost, CurrencyAccuralType.PlayerNameChange,
                    CurrencyPurchaseType.Buy);
            }

            GuiController.Current.UpdateAllViewCounters();
            GuiController.Current.GetPanelOnScreen(SettingsGui.PanelAvatarChanging)?.UpdatePlayerName(profile.DisplayName);
            Dismiss();
        }, error =>
        {
            _isSending = false;
            ShowMessage(RichText.Literal(error));
        });
    }
}
