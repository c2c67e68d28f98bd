/*
 * Checks the player's name and portrait from the choice in the profile to every place that shows
 * them, along with the rules a name has to keep. The long test goes through the panels in the
 * order a player would, and its later steps build on the earlier ones: the free renaming is used
 * up before the paid one is looked for, and the purchase is measured against the balance noted at
 * the start. The others ask the cloud controller, PlayerNameRules or a gallery page directly.
 * Rename and Text are the helpers for typing a name and reading a label.
 */
using Leafport.Services.Backend;

namespace Leafport.Tests.Online;

public sealed class ProfileTests
{
    [Fact]
    public void ANameAndABoughtPortraitShowInTheProfileTheHudAndTheRatingTable()
    {
        using var game = GameDriver.InCity(level: 5);
        SettingsPlayer.Current.EarnCurrencyValue(CurrenciesIds.Currency01, 100, AccrualType.Earned, CurrencyAccuralType.DeveloperCheats);
        // Noted after the gift above, as both later checks of the balance are measured from here.
        var buds = SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01);
        game.Tap("Profile");
        var profile = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelPlayerProfile)!;
        game.WaitUntil(() => !profile.Preview.IsLoading);
        Assert.True(game.Screen.Shows(PlayFabController.Current.DefaultPlayerName));
        Assert.Equal(Kit.Number(RatingCounter.Current.CountRating()), Text(game, "RatingValue"));
        Assert.Equal("5", Text(game, "Level"));

        game.Tap("Rename");
        // The path tells this button from the profile's own Rename, which was tapped just before
        // and led to this panel.
        game.Tap("PanelAvatarChanging/Rename");
        // One name for each kind of refusal: a space, markup, nothing but blanks, a bad word, and
        // eleven characters where ten are allowed. The field has to be empty after each, or the
        // next name would be typed onto the rest of the last.
        foreach (var refused in new[] { "Ann 7", "<b>Ann</b>", "   ", "Shithead", "Annabelle77" })
        {
            Rename(game, refused, "Update");
            Assert.Equal("", game.Screen.Find("NameField").Get<TextInput>()!.Text);
        }

        Assert.Equal(PlayFabController.Current.DefaultPlayerName, GameController.Current.GetPlayerName());
        Rename(game, "Ann7", "Update");
        game.WaitUntil(() => GameController.Current.GetPlayerName() == "Ann7");
        // The first name of the player's own costs nothing.
        Assert.Equal(buds, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));

        // The framed portrait, picked, is no button to press.
        var avatar = SettingsPlayer.Current.PlayerAvatars.First(row => row is { IsAvailable: true, Cost: > 0 });
        var other = SettingsPlayer.Current.PlayerAvatars.First(row => row.IsAvailable && row != avatar).AvatarId.ToString();
        game.Tap(other);
        Assert.Equal((false, true), (game.Screen.CanPress(other), game.Screen.CanPress(avatar.AvatarId.ToString())));
        game.Tap(avatar.AvatarId.ToString());
        Assert.Equal((true, false), (game.Screen.CanPress(other), game.Screen.CanPress(avatar.AvatarId.ToString())));
        game.Tap("Apply");
        game.WaitUntil(() => GameController.Current.GetAvatarId() == avatar.AvatarId);
        // Picking a portrait only frames it; the price is checked after Apply, once the new avatar
        // is in force.
        Assert.Equal(buds - avatar.Cost, SettingsPlayer.Current.GetCurrencyValue(CurrenciesIds.Currency01));
        Assert.Contains(avatar.AvatarId, SettingsPlayer.Current.LoadPurchasedAvatars().Data);
        Assert.Equal(avatar.Avatar, GuiController.Current.CurrentLevelViewController.Avatar);

        game.Tap("PanelAvatarChanging/Rename");
        // With the free change used up, the same panel offers only the paid button.
        Assert.False(game.Screen.CanPress("Update"));
        Assert.True(game.Screen.CanPress("UpdatePaid"));
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        game.Tap("Profile");
        game.WaitUntil(() => game.Screen.Shows("Ann7"));
        game.Tap("Leaderboard");
        var table = GuiController.Current.GetPanelOnScreen(SettingsGui.PanelLeaderBoard)!;
        game.WaitUntil(() => !table.IsLoading);
        // The player may stand in the list or in the separate PlayerRecord, so both are searched.
        var own = table.Rows.Append(table.PlayerRecord).First(row => row.IsActive && row.NickName.Contains("Ann7", StringComparison.Ordinal));
        Assert.Equal(Kit.Number(RatingCounter.Current.CountRating()), own.Rating);
        Assert.Equal(avatar.Avatar, own.Avatar);
    }

    [Fact]
    public void TheGameServiceNameIsTakenOnlyWhileThePlayerHasNoNameOfTheirOwn()
    {
        using var game = GameDriver.InCity(level: 2);
        var (cloud, backend) = (PlayFabController.Current, PlayFabController.Backend);
        SocialController.Current.GameServiceUserName = "Gamer1";
        cloud.UpdatePlayerName();
        game.Wait(1);
        backend.UpdateDisplayName("Ann7");
        // The name set on the backend has to survive this second call, although the game service
        // still offers "Gamer1". The waits let each request be answered before the next one, and
        // before profile.Value is read.
        cloud.UpdatePlayerName();
        game.Wait(1);
        var profile = backend.GetPlayerProfile(cloud.PlayFabId);
        game.Wait(1);
        Assert.Equal("Ann7", profile.Value.DisplayName);
    }

    /// <summary>
    /// Ten characters pass and eleven do not. The row ending in a line break guards against a
    /// pattern closed with "$", which in .NET also matches before a final line break. The bad word
    /// is found inside a longer name, and an empty name is refused for its characters.
    /// </summary>
    [Theory]
    [InlineData("Ann7", null)]
    [InlineData("TenLetters", null)]
    [InlineData("ElevenChars", "Profile/NameTooLong")]
    [InlineData("Ann_7", "Profile/NameCharacters")]
    [InlineData("Ann7\n", "Profile/NameCharacters")]
    [InlineData("", "Profile/NameCharacters")]
    [InlineData("Änn", "Profile/NameCharacters")]
    [InlineData("xNAZIx", "Profile/NameBadWord")]
    public void ANameIsShortPlainAndClean(string name, string? refusal)
    {
        using var game = GameDriver.InCity(level: 2);
        // Refusal gives null for a name that may be used, and otherwise the term that says why
        // not.
        Assert.Equal(refusal, PlayerNameRules.Refusal(name)?.Key);
    }

    private static void Rename(GameDriver game, string name, string button)
    {
        game.Tap("NameField");
        game.Type(name);
        game.Tap(button);
        // Gives the answer to the button time to arrive before the caller looks at the field or
        // the name.
        game.Wait(1);
    }

    // The collection's card and the rating's under it were each as wide as they held, so the rating's stood some 90 units
    // narrower, centred under the other, in every language.
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("ja")]
    public void TheCollectionAndTheRatingStandOnCardsOfOneWidth(string language)
    {
        using var game = new GameDriver(options: GameOptions.Isolated with { SystemLanguage = language });
        GalleryPage.All.Single(page => page.Name == "Profile-Profile").Show(game, 1280, 720);
        var (collection, rating) = (((Widget)game.Screen.Find("Collection")).ScreenBounds, ((Widget)game.Screen.Find("Rating")).ScreenBounds);
        // Both edges are compared, each to within one unit: equal widths alone would let one card
        // stand to the side of the other.
        Assert.True(Math.Abs(collection.Left - rating.Left) < 1 && Math.Abs(collection.Right - rating.Right) < 1,
            $"the collection's card {collection.Left:0} to {collection.Right:0}, the rating's {rating.Left:0} to {rating.Right:0}");
    }

    /// <summary>
    /// The cast makes a test fail when the name belongs to something other than a Label.
    /// </summary>
    private static string Text(GameDriver game, string name) => ((Label)game.Screen.Find(name)).Text;
}
