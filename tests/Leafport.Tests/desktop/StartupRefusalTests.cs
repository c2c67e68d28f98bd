using Leafport.Desktop;
using Leafport.Services.Storage;
using Leafport.Tests.Core;

namespace Leafport.Tests.Desktop;

public sealed class StartupRefusalTests
{
    private const string Folder = "/home/player/.local/share/Leafport";

    /// <summary>
    /// A start refused by the data folder itself is told in the player's words and language, and in English too, with the
    /// folder to look at, not as the system's error; the button speaks the player's language.
    /// </summary>
    [Theory]
    [InlineData("read-only", "English", "its data folder cannot be written", null, "OK")]
    [InlineData("full", "German", "weil die Festplatte voll ist", "because the disk is full", "Okay")]
    [InlineData("in use", "Japanese", "すでに起動しています", "already running on these saves", "わかりました")]
    public void ARefusedStartIsToldInThePlayersWordsAndNamesTheFolder(string refusal, string language, string told, string? english, string ok)
    {
        using var disk = new TinyDisk(megabytes: 24);
        using (var game = new GameDriver(dataDirectory: disk.Path))
        {
            game.EnterCity(level: 2);
        }

        using var running = refusal == "in use" ? new GameDriver(dataDirectory: disk.Path) : null;
        if (refusal == "read-only")
        {
            disk.MakeReadOnly();
        }
        else if (refusal == "full")
        {
            disk.Fill();
        }

        // In the window's order: the log first, then the save.
        var refused = Record.Exception(() =>
        {
            using var log = new FileLog(disk.Path);
            log.Write(LogLevel.Info, "Starting.");
            using var game = new GameDriver(dataDirectory: disk.Path);
        });
        var text = StartupRefusal.TextOf(refused!, refused!.Message, disk.Path, language, new Assets(WorldDriver.ContentDirectory).Content);

        Assert.Contains(told, text.Told);
        Assert.Equal(english is null, text.English is null);
        Assert.Contains(english ?? told, text.English ?? text.Told);
        Assert.Equal(disk.Path, text.Where);
        Assert.Equal(ok, text.Ok);
        // The system's box may lack the player's letters, so its one text carries the English as well.
        Assert.Contains(english ?? told, text.InOneBox);
        Assert.EndsWith($"\n\n{disk.Path}", text.InOneBox);
        Assert.DoesNotContain("file system", text.InOneBox);
    }

    /// <summary>
    /// The game's window tells it when it can be made; without a display or OpenGL the system's box does, with all of it;
    /// a window that was told is not followed by a box.
    /// </summary>
    [Theory]
    [InlineData("There is no display to open a window on.", true)]
    [InlineData("It needs OpenGL, which this display does not offer.", true)]
    [InlineData(null, false)]
    public void TheSystemsBoxTellsItOnlyWhenTheWindowCannotBeMade(string? windowFailure, bool isBoxed)
    {
        var text = new RefusalText("Leafport уже запущен с этими сохранениями.", "Leafport is already running on these saves.", Folder, "ОК");
        var (shown, boxed) = (new List<RefusalText>(), new List<string>());

        StartupRefusal.Tell(text, told =>
        {
            shown.Add(told);
            if (windowFailure is not null)
            {
                throw new StartupException(windowFailure);
            }
        }, boxed.Add);

        Assert.Equal([text], shown);
        Assert.Equal(isBoxed ? [text.InOneBox] : [], boxed);
    }

    /// <summary>
    /// The card says the reason in the player's letters, the English and the folder under it, and its one button in their
    /// language, all of it inside the window even when the system's words run long; Enter, Escape and a press of the button
    /// each end it, and nothing else does.
    /// </summary>
    [Theory]
    [InlineData("Enter", Folder)]
    [InlineData("Escape", Folder)]
    [InlineData("OK", Folder)]
    [InlineData("OK", "Its content is damaged: content/settings/buildings.yaml line 412: the field 'upgradeCost' of 'Bakery' "
        + "is not a number, and neither are 'upgradeCost' of 'Cinema', 'Diner', 'Hotel', 'Jukebox Bar', 'Lounge', 'Spa' and 'Yacht "
        + "Club', nor the 'buildTime' of the 14 buildings after them, which were all written by a tool that put their units inside "
        + "the figures; the game was stopped before any of it was read, and nothing of the town was touched by it either")]
    public void TheCardShowsTheRefusalAndEndsByItsButtonOrAKey(string ending, string where)
    {
        var text = new RefusalText("ディスクがいっぱいのため、Leafportを起動できません。", "Leafport cannot start, because the disk is full.", where,
            "わかりました");
        using var card = new RefusalCard(text, WorldDriver.SharedAssets, new Vector2(720, 405));
        using var renderer = new Renderer();
        using var bitmap = new SkiaSharp.SKBitmap(720, 405);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        void Frame()
        {
            card.Step(WorldDriver.FrameSeconds);
            renderer.Draw(card.World, canvas);
        }

        Frame();
        var labels = card.World.Root.GetAllInChildren<Label>().ToList();
        Assert.Equal([text.Told, text.English, where, "わかりました"], labels.Select(label => label.Text));
        Assert.All(labels.Append<Widget>((Widget)card.OkButton.Parent!), shown => Assert.True(
            card.World.Screen.Bounds.Contains(shown.ScreenBounds.Min) && card.World.Screen.Bounds.Contains(shown.ScreenBounds.Max),
            $"{shown.Name} lies off the window"));

        card.World.Input.MovePointer(new Vector2(10, 10));
        Frame();
        Assert.False(card.IsDone);

        var button = card.World.Screen.ToPixels(card.OkButton.ScreenBounds.Center);
        switch (ending)
        {
            case "Enter":
                card.World.Input.PressKey(Key.Enter);
                break;
            case "Escape":
                card.World.Input.PressKey(Key.Escape);
                break;
            default:
                card.World.Input.PressPointer(button);
                Frame();
                card.World.Input.ReleasePointer(button);
                break;
        }

        Frame();
        Assert.True(card.IsDone);
    }
}
