using Leafport.Game.Cultivation;

namespace Leafport.Tests.Core;

/// <summary>Keys kept after their first use must read as the save has always named them, whatever texts the callers pass.</summary>
public class SaveKeyTests
{
    [Fact]
    public void EachKindOfKeyReadsAsTheSaveNamesIt()
    {
        using var driver = new WorldDriver();
        var (market, table) = (BuildingId.BuildingId005, CultivationTableId.CultivationTableId02);

        // Two prefixes and suffixes round the same id, and the same texts round two ids, so a key kept for one is never
        // handed out for another.
        string[] keys =
        [
            SaveKey.Of("", market, "Staff"), SaveKey.Of("", market, "Arrested"), SaveKey.Of("Was", market, "Staff"),
            SaveKey.Of("", BuildingId.BuildingId006, "Staff"), SaveKey.Of("Lab", market), SaveKey.Of("Slot", market, table),
            SaveKey.Of(market, BuildingType.Cultivation, table), SaveKey.Of(market, BuildingType.Cultivation, table, "Water"),
            SaveKey.Of((market, 3), static parts => $"{parts.market}Line{parts.Item2}"),
            SaveKey.Of((market, 3), static parts => $"{parts.market}Slots{parts.Item2}"),
        ];

        Assert.Equal(
            [
                "BuildingId005Staff", "BuildingId005Arrested", "WasBuildingId005Staff", "BuildingId006Staff", "LabBuildingId005",
                "SlotBuildingId005CultivationTableId02", "BuildingId005CultivationCultivationTableId02",
                "BuildingId005CultivationCultivationTableId02Water", "BuildingId005Line3", "BuildingId005Slots3",
            ],
            keys);
    }

    [Fact]
    public void TextsMadeAtRunTimeFindTheKeyTheConstantsMade()
    {
        using var driver = new WorldDriver();
        var market = BuildingId.BuildingId005;
        var kept = SaveKey.Of("", market, "Staff");

        // Made anew each call, as an interpolated name would be: the same key comes back, and no second copy is kept.
        for (var call = 0; call < 3; call++)
        {
            Assert.Same(kept, SaveKey.Of(new string(""), market, new string("Staff".AsSpan())));
        }

        Assert.Same(SaveKey.Of("Lab", market), SaveKey.Of(string.Concat("La", "b"), market));
    }
}
