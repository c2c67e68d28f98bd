/*
 * Lets the player try on portraits and apply or buy one. OnBuilt makes a tile for each portrait; a
 * tile's click reaches SelectAvatar, which previews the portrait and passes it to ShowApply.
 * ShowApply keeps it in _selected and dresses the button to match, and a press of the button pays
 * if needed and sends the choice to the backend. PlayerProfileChanged redraws the large portrait
 * and the name while the panel lives.
 */
namespace Leafport.Game.Online;

/// <summary>
/// The player's portrait and name. A portrait may be free, sold once for buds, or locked; the chosen one is sent to the backend,
/// which other players read it from.
/// </summary>
public sealed class PanelAvatarChanging : Panel
{
    private const int Columns = 6;

    private readonly Dictionary<PlayerAvatarId, AvatarVariant> _avatarVariants = [];
    private Grid _avatarsContent = null!;
    private Image _avatarImage = null!;
    private Label _playerName = null!;
    private KitButton _applyButton = null!;
    /// <summary>
    /// Set only in ShowApply, together with the button's look, so that a press acts on what the
    /// button offers.
    /// </summary>
    private PlayerAvatar? _selected;

    private static GameController Game => GameController.Current;

    private static SettingsPlayer Player => SettingsPlayer.Current;

    protected override Widget Build() =>
        Dialog("Profile/AvatarTitle",
            Row(
                Card(
                    Icon(null, 300).As(out _avatarImage),
                    Row(Heading().As(out _playerName), IconButton("icons/edit", Accent.Blue, 72).Named("Rename").OnClick(OpenNameChanger)),
                    Button("Profile/Apply", Accent.Green, out _applyButton).Named("Apply").OnClick(TryToUpdatePlayerAvatar))
                    .Spaced(20).Wide(460),
                ScrollGrid(Columns, out _avatarsContent).Sized(1130, 640)).Spaced(30))
        .InAccent(Accent.Blue);

    protected override void OnBuilt()
    {
        Game.PlayerProfileChanged += ShowProfile;
        var owned = Player.LoadPurchasedAvatars().Data;
        foreach (var avatar in Player.PlayerAvatars)
        {
            var tile = _avatarsContent.Add(new AvatarVariant(avatar));
            // Init has to follow construction directly: the tile's AvatarId reads the portrait
            // stored there, and SelectAvatar asks it of all tiles.
            tile.Init(avatar, owned.Contains(avatar.AvatarId), avatar.AvatarId == Game.GetAvatarId());
            tile.AvatarSelected += SelectAvatar;
            _avatarVariants[avatar.AvatarId] = tile;
        }

        ShowProfile();
        ShowApply(null);
    }

    /// <summary>
    /// The event would otherwise keep the panel referenced and call into it after its widgets are
    /// gone.
    /// </summary>
    protected override void OnDestroyed() => Game.PlayerProfileChanged -= ShowProfile;

    /// <summary>
    /// An empty name stands for the stored one, which is how ShowProfile asks for it.
    /// </summary>
    public void UpdatePlayerName(string newName) => _playerName.Text = RichText.Literal(newName.Length > 0 ? newName : Game.GetPlayerName());

    /// <summary>A price in buds turns red while the player has too few.</summary>
    public void UpdateCostTextColor() => ShowApply(_selected);

    private void ShowProfile()
    {
        _avatarImage.Sprite = Player.GetPlayerAvatar(Game.GetAvatarId());
        UpdatePlayerName("");
    }

    private void SelectAvatar(PlayerAvatar avatar)
    {
        // Going through all tiles takes the frame off the previous pick as well as putting it on
        // the new one.
        foreach (var tile in _avatarVariants.Values)
        {
            tile.SwitchGlowBackground(tile.AvatarId == avatar.AvatarId);
        }

        _avatarImage.Sprite = avatar.Avatar;
        // Picking the portrait already worn passes null, which disables the button.
        ShowApply(avatar.AvatarId == Game.GetAvatarId() ? null : avatar);
    }

    /// <param name="avatar">What the button would apply; null for the portrait the player already has.</param>
    private void ShowApply(PlayerAvatar? avatar)
    {
        _selected = avatar;
        // Cleared first, because only the buying case below sets a price.
        _applyButton.Detail = "";
        if (avatar is null)
        {
            (_applyButton.Text, _applyButton.IsInteractable) = (new Term("Profile/Chosen").Text, false);
        }
        else if (!avatar.IsAvailable)
        {
            (_applyButton.Text, _applyButton.IsInteractable) = (new Term("Profile/Locked").Text, false);
        }
        else if (avatar.Cost == 0 || IsOwned(avatar))
        {
            (_applyButton.Text, _applyButton.IsInteractable) = (new Term("Profile/Apply").Text, true);
        }
        else
        {
            (_applyButton.Text, _applyButton.IsInteractable) = (new Term("Profile/Buy").Text, true);
            _applyButton.SetPrice(CurrenciesIds.Currency01, avatar.Cost);
        }
    }

    private static bool IsOwned(PlayerAvatar avatar) => Player.LoadPurchasedAvatars().Data.Contains(avatar.AvatarId);

    private void TryToUpdatePlayerAvatar()
    {
        // Stops both an empty selection and a locked portrait before any payment.
        if (_selected is not { IsAvailable: true } avatar)
        {
            return;
        }

        // A cost of 0 or an owned portrait skips payment; an unowned one at 50 goes to TryPay, and
        // if that returns false nothing is changed or sent.
        if (avatar.Cost == 0 || IsOwned(avatar))
        {
            ApplyNewAvatar(avatar);
            PlaySound(audio => audio.ApplyItemClip);
        }
        else if (MiniStorePayment.TryPay(CurrenciesIds.Currency01, avatar.Cost, CurrencyAccuralType.BuyPlayerAvatar))
        {
            PlaySound(audio => audio.BuyItemClip);
            AnalyticsController.Current.TrackBuyPlayerAvatar(avatar.AvatarId);
            GuiController.Current.UpdateAllViewCounters();
            // Ownership is saved before sending, so if the backend refuses, ShowApply finds the
            // portrait owned and offers to apply it, not to buy it again.
            Player.SavePurchasedAvatar(avatar.AvatarId);
            ApplyNewAvatar(avatar);
        }
    }

    // A portrait that was paid for stays owned even if the backend refuses it; the button then offers it again.
    private void ApplyNewAvatar(PlayerAvatar avatar)
    {
        // Disables the button while the request is under way, so the same choice is not sent twice
        // by a second press.
        ShowApply(null);
        PlayFabController.Backend.UpdateAvatarUrl(avatar.AvatarId.ToString()).Then(_ =>
        {
            // While this is set, AvatarVariant answers clicks with a message instead of selecting.
            Game.IsAvatarUpdating = true;
            Game.UpdatePlayerData(isAvatarUpdating: true);
            AnalyticsController.Current.TrackChangePlayerAvatar(avatar.AvatarId);
            GameEventsController.instance?.m_PlayerAvatarChangedEvent.Invoke();
        }, error =>
        {
            Log.Error(error);
            // The reply may arrive after the panel is closed; the error is still logged, but the
            // button is left alone.
            if (!IsDoomed)
            {
                ShowApply(avatar);
                Tell(new Term("Profile/SendFailed").Text);
            }
        });
    }

    private static void OpenNameChanger() => GuiController.Current.Open(SettingsGui.PanelNameChanger);
}
