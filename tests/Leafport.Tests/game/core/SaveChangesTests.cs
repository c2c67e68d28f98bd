namespace Leafport.Tests.Core;

public sealed class SaveChangesTests
{
    [Fact]
    public void AShownListenerHearsOnceAFrameAndAHiddenOneCatchesUpWhenShown()
    {
        using var game = GameDriver.InCity(level: 3);
        var heard = 0;
        var probe = GuiController.Current.MainGameplayGuiView.Add(new Widget().RefreshingOnSave(() => heard++));
        game.Step();
        heard = 0;

        for (var i = 0; i < 5; i++)
        {
            game.SetSave("Probe", $"{i}");
        }

        Assert.Equal(0, heard);
        game.Step();
        Assert.Equal(1, heard);

        probe.IsActive = false;
        game.SetSave("Probe", "hidden");
        game.Step();
        Assert.Equal(1, heard);
        probe.IsActive = true;
        Assert.Equal(2, heard);

        probe.Destroy();
        game.Step();
        game.SetSave("Probe", "gone");
        game.Step();
        Assert.Equal(2, heard);
    }

    [Fact]
    public void NoListenerOutlivesItsScene()
    {
        using var game = GameDriver.InCity(level: 3);
        var counts = new List<int> { SaveChanges.Current.ListenerCount };
        for (var reload = 0; reload < 2; reload++)
        {
            PlayFabController.Current.StopAutosave();
            SceneController.Current.LoadScene(SceneController.StartupScene, isReset: true);
            game.WaitForCity();
            game.Wait(1);
            counts.Add(SaveChanges.Current.ListenerCount);
        }

        Assert.All(counts, count => Assert.Equal(counts[0], count));
    }
}
