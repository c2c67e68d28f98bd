/*
 * Checks the sounds and music of a running game through the static AudioController.Current, with
 * each test building its GameDriver before reading it. One test gathers the sounds by reflection
 * over the controller's properties and measures their samples; the other follows which source
 * plays as music is switched off, on and over to the city.
 */
namespace Leafport.Tests.Ui;

public sealed class SoundTests
{
    [Fact]
    public async Task EverySoundIsAudibleNeverClipsAndLoopsWithoutAClick()
    {
        using var game = new GameDriver();
        var members = typeof(AudioController).GetProperties()
            .Where(property => property.PropertyType == typeof(Sound) || property.PropertyType == typeof(AudioSource))
            .Select(property => property.GetValue(AudioController.Current)).ToList();
        var loops = members.OfType<AudioSource>().Select(source => source.Sound!).ToList();

        foreach (var sound in members.OfType<Sound>().Concat(loops))
        {
            var samples = await WorldDriver.SharedAssets.Sounds.Get(sound);
            // The loudest sample must lie between 1638 (32767 / 20 in whole numbers) and 19660.2.
            // Widening to int first matters, since Math.Abs of the lowest short overflows.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), short.MaxValue / 20, short.MaxValue * 0.6);
            var usualStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Average();
            // A loop jumps from its last sample back to its first. With a usual step of 100 that
            // jump must stay under 440.
            Assert.True(Math.Abs(samples[^1] - samples[0]) < 4 * usualStep + 40, $"{sound} clicks");
            Assert.True(!loops.Contains(sound) || samples.Length >= 30 * Synthesiser.SampleRate, $"{sound} is short");
        }
    }

    [Fact]
    public void SwitchingMusicOnStartsThePlaceThatWasEnteredInSilence()
    {
        using var game = new GameDriver();
        var audio = AudioController.Current;
        audio.ChangeAudioTypeState(AudioController.AudioTypes.Music, 0);
        game.Step();
        audio.PlayMusic(audio.MarketAudioSource, audio.InsideMarket);
        Assert.False(audio.MarketAudioSource.IsPlaying);

        // PlayMusic is not called again: switching on must itself start the market's source.
        audio.ChangeAudioTypeState(AudioController.AudioTypes.Music, 1);
        Assert.True(audio.MarketAudioSource.IsPlaying);

        audio.PlayCityMusic();
        game.Wait(1.1);
        Assert.Equal((false, true), (audio.MarketAudioSource.IsPlaying, audio.CityAudioSource.IsPlaying));
    }
}
