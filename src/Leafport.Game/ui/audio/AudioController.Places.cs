/*
 * Builds the sources and mixer snapshots that the rest of the controller plays and fades between.
 * PlayMusic takes a source and a snapshot for the same place, starts the source and moves the
 * mixer to the snapshot. The two meet only through the place's name, so it must be spelled alike
 * in the list, the source and the snapshot.
 */
namespace Leafport.Game.Ui;

// Each place has a loop on a bus of its own, and a snapshot in which only that bus is open.
public sealed partial class AudioController
{
    private const string Ambience = "Ambience";

    /// <summary>
    /// A place left out of this list gets no level in any snapshot, its own included.
    /// </summary>
    private static readonly string[] Places =
        ["City", "Cultivation", "Market", "DailySpins", "Warehouse", "Laboratory", "LuxuryMansion", "MiniLocationCity"];

    public AudioSource CityAudioSource { get; } = Loop("City");
    public AudioSource CultivationAudioSource { get; } = Loop("Cultivation");
    public AudioSource MarketAudioSource { get; } = Loop("Market");
    public AudioSource DailySpinsAudioSource { get; } = Loop("DailySpins");
    public AudioSource WarehouseAudioSource { get; } = Loop("Warehouse");
    public AudioSource LaboratoryAudioSource { get; } = Loop("Laboratory");
    public AudioSource LuxuryMansionAudioSource { get; } = Loop("LuxuryMansion");
    public AudioSource MiniLocationCityAudioSource { get; } = Loop("MiniLocationCity");
    public AudioSource AmbienceAudioSource { get; } = Loop(Ambience);

    public MixerSnapshot InsideCity { get; } = Inside("City", isOutdoors: true);
    public MixerSnapshot InsideCultivation { get; } = Inside("Cultivation");
    public MixerSnapshot InsideMarket { get; } = Inside("Market");
    public MixerSnapshot InsideDailySpins { get; } = Inside("DailySpins");
    public MixerSnapshot InsideWarehouse { get; } = Inside("Warehouse");
    public MixerSnapshot InsideLaboratory { get; } = Inside("Laboratory");
    public MixerSnapshot InsideLuxuryMansion { get; } = Inside("LuxuryMansion", isOutdoors: true);
    public MixerSnapshot InsideMiniLocationCity { get; } = Inside("MiniLocationCity", isOutdoors: true);

    public MixerSnapshot OnMusic { get; } = new((MusicBus, 1));
    public MixerSnapshot OffMusic { get; } = new((MusicBus, 0));
    public MixerSnapshot OnSfx { get; } = new((SfxBus, 1));
    public MixerSnapshot OffSfx { get; } = new((SfxBus, 0));

    /// <summary>
    /// The name serves twice: "Market" gives the sound music/Market and the bus Market.
    /// </summary>
    private static AudioSource Loop(string place) => new(new Sound($"music/{place}"), MusicBus, place);

    /// <summary>
    /// Inside("Market") sets Market to 1, the other seven places to 0 and Ambience to 0; with
    /// isOutdoors, Ambience is 1 as well.
    /// </summary>
    private static MixerSnapshot Inside(string place, bool isOutdoors = false) =>
        new([.. Places.Select(bus => (bus, bus == place ? 1f : 0f)), (Ambience, isOutdoors ? 1 : 0)]);
}
