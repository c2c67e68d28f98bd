/*
 * Builds the settings dialog and carries a language change through in two stages. The language
 * button switches at once and redraws the texts, and Close compares the result with the language
 * the panel was built in, asking to reload or revert if they differ. The sound switches and the
 * account button are widgets of their own, while the other buttons open a page or a panel, or ask
 * through PanelConfirmation before the saves are deleted.
 */
using Leafport.Services.Shell;
using static Leafport.Game.Ui.AudioController;

namespace Leafport.Game.Ui;

/// <summary>Sound, language, the account, and the way to start over.</summary>
public sealed class PanelGameSettings : Panel
{
    // Wide enough for the longer languages' "Delete account" and "Privacy policy" at the size of the buttons beside them.
    private const float MenuButtonWidth = 360;

    /// <summary>
    /// The button and the labels below are filled by Build and written by ShowTexts, as they hold
    /// finished text and not terms.
    /// </summary>
    private KitButton _languageButton = null!;
    private Label _versionViewText = null!;
    private Label _idViewText = null!;
    private Label _allRigthsText = null!;
    /// <summary>
    /// The language at the time the panel was built, which is the one a revert returns to;
    /// ChangeLanguage leaves it alone.
    /// </summary>
    private string _currentLanguage = "";

    /// <summary>
    /// Applies the next language without a question, so that the player can step through several
    /// and be asked once, on closing.
    /// </summary>
    public void ChangeLanguage()
    {
        SettingsPlayer.Current.NextLanguage();
        ShowTexts();
    }

    public void Close()
    {
        var gui = GuiController.Current;
        // Stepping round to the starting language counts as no change. Otherwise this returns with
        // the settings still open, and after a revert the next Close finds the languages equal and
        // goes on to the profile.
        if (_currentLanguage != SettingsPlayer.Current.CurrentLanguage())
        {
            gui.Open(SettingsGui.PanelChangeLanguageConfirmation).Init(_currentLanguage);
            return;
        }

        // The sweep comes first, since the profile is not among its exceptions and would be closed
        // by it.
        gui.CloseAllOpenedPanelsExceptTargets([SettingsGui.BuildingIndoorPanel, SettingsGui.CustomerArrival], true);
        gui.Open(SettingsGui.PanelPlayerProfile);
    }

    /// <summary>
    /// With a single language the language row is built but inactive, because ShowTexts still
    /// writes to its button. The account row and the page buttons are left out altogether, by a
    /// null, where they do not apply.
    /// </summary>
    protected override Widget Build() =>
        Dialog("Settings/Title", out var close,
            Column(
                Setting("icons/music", "Settings/Music", new SoundSwitch(AudioTypes.Music)),
                Setting("icons/sound", "Settings/Effects", new SoundSwitch(AudioTypes.Sfx)),
                Setting("icons/globe", "Settings/Language",
                    Button(default, Accent.Blue, out _languageButton).Small().Wide(330).Named("Language").OnClick(ChangeLanguage))
                    .Set(row => row.IsActive = SettingsPlayer.AvailableLanguages.Length > 1),
                AccountLinkButton.IsOffered ? Setting("icons/cloud", "Settings/Account", new AccountLinkButton()) : null)
                .Spaced(12),
            Column(
                Row(
                    PageButton("Settings/Help", SettingsGui.Current.SupportPage),
                    MenuButton("Settings/BugReport", Accent.Teal, () => GuiController.Current.Open(SettingsGui.PanelBugReport)).Named("BugReport"),
                    PageButton("Settings/Privacy", SettingsGui.Current.PrivacyPolicyPage)).Spaced(12),
                Row(
                    PageButton("Settings/DeleteAccount", SettingsGui.Current.AccountDeletionPage),
                    MenuButton("Settings/Credits", Accent.Teal, () => GuiController.Current.Open(SettingsGui.PanelCredits)),
                    MenuButton("Settings/Reset", Accent.Red, () => PanelConfirmation.Ask(ConfirmationResultState.DeleteAllSaves, SettingsPlayer.Current.DeleteAllSaves))).Spaced(12))
                .Spaced(12),
            Row(Strong().As(out _idViewText), IconButton("icons/copy", Accent.Blue, 68).Named("Copy").OnClick(CopyId)),
            Row(Caption().As(out _versionViewText), Caption().As(out _allRigthsText)).Spaced(48))
        .InAccent(Accent.Blue).Set(_ => close.OnClick(Close));

    protected override void OnBuilt()
    {
        // Has to be read here, before a click on the language button can change it.
        _currentLanguage = SettingsPlayer.Current.CurrentLanguage();
        World.Current.Terms.LanguageChanged += ShowTexts;
        ShowTexts();
    }

    /// <summary>
    /// The terms belong to the world and not to this panel; a handler left behind would keep the
    /// destroyed panel in memory and write to its labels at the next change.
    /// </summary>
    protected override void OnDestroyed() => World.Current.Terms.LanguageChanged -= ShowTexts;

    /// <summary>
    /// The icon and the name have fixed widths, so the controls of the rows line up.
    /// </summary>
    private static Flow Setting(Sprite icon, Term name, Widget control) =>
        Row(Icon(icon, 84), Strong(name).LeftAligned().Wide(300), control).AsCard();

    private static KitButton MenuButton(Term caption, Accent accent, Action action) =>
        Button(caption, accent).Small().Wide(MenuButtonWidth).OnClick(action);

    /// <summary>Left out of a build that has no address for the page.</summary>
    private static KitButton? PageButton(Term caption, string address) =>
        address.Length == 0 ? null : MenuButton(caption, Accent.Teal, () => LocalPages.Open(address));

    /// <summary>
    /// Copies the bare id, without the caption that the label puts with it.
    /// </summary>
    private static void CopyId()
    {
        StaticVariables.CopyToClipboard(PlayFabController.Current.PlayFabId);
        Cheer(new Term("Settings/Copied").Text);
    }

    /// <summary>
    /// Needs the widgets to exist, so it first runs from OnBuilt. Text added here that depends on
    /// the language is refreshed with the rest, by the button and by LanguageChanged alike.
    /// </summary>
    private void ShowTexts()
    {
        _languageButton.Text = new Term("Settings/LanguageName").Text;
        _versionViewText.Text = $"{new Term("Settings/Version")} {SettingsApplication.AppVersion}";
        _idViewText.Text = Labelled("Settings/Id", RichText.Literal(PlayFabController.Current.PlayFabId));
        // The mark and the year lead, as a copyright line is written in every language.
        _allRigthsText.Text = $"© {SettingsTime.Current.Now.Year} {new Term("Settings/Rights")}";
    }
}
