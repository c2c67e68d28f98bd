/*
 * Pins down when widgets registered through RefreshingOnSave are told of changed values: a write
 * alone calls nobody, the next Step does. One test counts callbacks while the probe is shown,
 * hidden and destroyed; the other reloads the city twice and expects ListenerCount to stay level.
 */
namespace Leafport.Tests.Core;

public sealed class SaveChangesTests
{
    [Fact]
    public void AListenerHearsOnceAFrameOnlyOfItsKeysAndCatchesUpWhenShownAgain()
    {
        using var game = GameDriver.InCity(level: 3);
        var (heard, heardAbout) = (0, 0);
        var probe = GuiController.Current.MainGameplayGuiView.Add(new Widget().RefreshingOnSave(() => heard++));
        GuiController.Current.MainGameplayGuiView.Add(new Widget().RefreshingOnSave(() => heardAbout++, about: ["ProbeOther"]));
        // Lets any refresh caused by adding the widgets pass before the counters start from zero.
        game.Step();
        (heard, heardAbout) = (0, 0);

        for (var i = 0; i < 5; i++)
        {
            game.SetSave("Probe", $"{i}");
        }

        Assert.Equal(0, heard);
        game.Step();
        Assert.Equal((1, 0), (heard, heardAbout));
        // The filter "ProbeOther" matches because the key contains it. Two writes before one Step
        // count once.
        game.SetSave("TheProbeOtherKey", "1");
        game.SetSave("TheProbeOtherKey", "2");
        game.Step();
        Assert.Equal((2, 1), (heard, heardAbout));

        probe.IsActive = false;
        game.SetSave("Probe", "hidden");
        game.Step();
        Assert.Equal(2, heard);
        probe.IsActive = true;
        // The missed change is delivered by the activation itself, with no Step between.
        Assert.Equal(3, heard);

        probe.Destroy();
        game.Step();
        game.SetSave("Probe", "gone");
        game.Step();
        Assert.Equal(3, heard);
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
