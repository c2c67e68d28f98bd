/*
 * Fills in the bug report form as a player would and checks both the files it leaves and the state
 * of the send button. The report is a folder holding the text and a copy of the save, and its path
 * is shown to the player.
 */
using Leafport.Services.Reports;

namespace Leafport.Tests.Online;

public sealed class BugReportTests
{
    [Fact]
    public void AReportHoldsThePlayerTheWordsAndTheSaveAndSaysWhereItIs()
    {
        using var game = GameDriver.InCity(level: 3);
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.Tap("BugReport");
        game.Tap("Description");
        // The tags are typed on purpose: they must reach the report as plain characters, neither
        // stripped nor escaped.
        game.Type("The <b>shelf</b> emptied");
        game.Tap("Email");
        game.Type("abcd");
        // Four characters without an "@" are one short of being accepted.
        Assert.False(game.Screen.CanPress("SendReport"));

        game.Tap("Email");
        // Typing adds to what the field holds, so "abcd" becomes "abcd@", which is the address the
        // report must contain.
        game.Type("@");
        game.Tap("SendReport");
        var folder = Assert.Single(Directory.GetDirectories(Path.Combine(game.DataDirectory, BugReportWriter.FolderName)));
        Assert.True(game.Screen.Shows(folder));
        var report = File.ReadAllText(Path.Combine(folder, "report.txt"));
        Assert.Contains(PlayFabController.Current.PlayFabId, report, StringComparison.Ordinal);
        Assert.Contains("Description: The <b>shelf</b> emptied", report, StringComparison.Ordinal);
        Assert.Contains("Email: abcd@", report, StringComparison.Ordinal);
        Assert.Contains(SettingsPlayer.PlayerExpSaveKey, File.ReadAllText(Path.Combine(folder, "save.json")), StringComparison.Ordinal);
        Assert.False(GuiController.Current.IsPanelOnScreen(SettingsGui.PanelBugReport));
    }

    // Taken with an "@" or five letters; until then the button is grey and cannot be pressed.
    [Theory]
    [InlineData("", false)]
    [InlineData("abcd", false)]
    [InlineData("a@b", true)]
    [InlineData("abcde", true)]
    public void TheSendButtonWaitsForAnAddress(string email, bool canSend)
    {
        using var game = GameDriver.InCity(level: 3);
        GuiController.Current.Open(SettingsGui.PanelGameSettings);
        game.Tap("BugReport");
        game.Tap("Email");
        game.Type(email);
        Assert.Equal(canSend, game.Screen.CanPress("SendReport"));
    }
}
