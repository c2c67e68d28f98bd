/*
 * Checks the route of game balance between the content files and a spreadsheet: settings are
 * exported to sheets, optionally written to and read from a workbook, and imported back over the
 * content. Tests edit single cells between export and import, then compare the resulting settings
 * by value or as JSON. The JSON is restricted to writable members, so computed properties cannot
 * cause differences. Column names are also checked against the settings types by reflection, and
 * bad cells must be reported by sheet, row and column.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Leafport.Tests.Devtools;

public sealed class BalanceWorkbookTests
{
    private static readonly CloudDataTableNames[] AllTables = Enum.GetValues<CloudDataTableNames>();

    // Only what the binder fills: public fields and settable properties.
    private static readonly JsonSerializerOptions ContentOnly = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver
        {
            Modifiers =
            {
                info =>
                {
                    // Properties without a setter are dropped. ToList takes a copy first, because
                    // removing from the list while enumerating it would throw.
                    foreach (var property in info.Properties.Where(property => property.Set is null).ToList())
                    {
                        _ = info.Properties.Remove(property);
                    }
                },
            },
        },
    };

    private static ContentLibrary Content { get; } = new(WorldDriver.ContentDirectory);

    [Fact]
    public void EveryColumnNamesAFieldThatTheSettingsHave()
    {
        // Flattens the tables into one entry per column target, so a single run reports all
        // missing fields together instead of stopping at the first.
        var missing = BalanceTables.All.SelectMany(map => map.Targets().Select(target => (map.Name, target.Owner, target.Field)))
            .Where(target => !HasField(target.Owner, target.Field))
            .Select(target => $"{target.Name}: {target.Owner.Name}.{target.Field}").ToList();
        if (missing.Count > 0)
        {
            Assert.Fail(string.Join('\n', missing));
        }
    }

    [Fact]
    public void AnExportedWorkbookReadsBackIntoTheSameSettings()
    {
        // A fresh temporary directory keeps the workbook apart from those of other runs.
        var path = Path.Combine(Directory.CreateTempSubdirectory().FullName, "balance.xlsx");
        BalanceWorkbook.Write(path, BalanceImport.Export(Content));

        var sheets = BalanceWorkbook.Read(path);
        var imported = BalanceImport.Read(sheets, Content, AllTables);

        // There are five fewer sheets than enum values, since not every value has a sheet of its
        // own. A change to the enum or to the exported sheets has to keep this sum in step.
        Assert.Equal(AllTables.Length - 1 - 4, sheets.Count);
        Assert.Contains(imported, settings => settings is SettingsRelease);
        foreach (var settings in imported)
        {
            // Loaded by the runtime type of the imported settings, so each is compared with its
            // own original and not with a common base.
            var original = Content.Load(settings.GetType(), SettingsAndDataController.ResourcePathOf(settings.GetType()));
            Assert.Equal(JsonSerializer.Serialize(original, original.GetType(), ContentOnly),
                JsonSerializer.Serialize(settings, settings.GetType(), ContentOnly));
        }
    }

    [Theory]
    [InlineData(nameof(CloudDataTableNames.WeedsData), 2, "SEED_BUY_COST", "77")]
    [InlineData(nameof(CloudDataTableNames.WeedsData), 2, "WEED_GROW_RESULT", "1/2/3/4")]
    [InlineData(nameof(CloudDataTableNames.Buildings), 0, "UNLOCK_COST", "5/6/7")]
    [InlineData(nameof(CloudDataTableNames.Buildings), 0, "COUNT_OF_SALES", "3-7")]
    [InlineData(nameof(CloudDataTableNames.IapPacks), 0, "IAP_PACK_REWARD_02", "-")]
    [InlineData(nameof(CloudDataTableNames.Objectives), 0, "VALUE", "HarvestTargetWeed:1:2/")]
    [InlineData(nameof(CloudDataTableNames.Factories), 0, "TERMINALS_UNLOCK_COST", "1,2_3,4")]
    public void AChangedCellReachesItsSettingAndOnlyThat(string sheetName, int row, string column, string text)
    {
        var sheets = BalanceImport.Export(Content);
        var sheet = sheets.Single(sheet => sheet.Name == sheetName);
        // ToList turns the settings into text at once. Left lazy, the query would run only after
        // the edit below and see the changed sheet on both sides.
        var untouched = BalanceImport.Read(sheets, Content, AllTables).Select(Json).ToList();

        sheet.Rows[row] = new Dictionary<string, string>(sheet.Rows[row]) { [column] = text };
        var changed = BalanceImport.Read(sheets, Content, AllTables).Select(Json).ToList();

        // Pairs the two imports by position, which relies on Read returning the settings in the
        // same order both times. Exactly one pair may differ: none means the cell was ignored, two
        // that it leaked into other settings.
        Assert.Equal(1, untouched.Zip(changed).Count(pair => pair.First != pair.Second));
    }

    [Fact]
    public void TheSheetsSetWhatTheirColumnsSay()
    {
        var sheets = BalanceImport.Export(Content);
        Edit(sheets, "WeedsData", 2, "SEED_BUY_COST", "77");
        Edit(sheets, "Buildings", 0, "COUNT_OF_SALES", "3-7");
        Edit(sheets, "Objectives", 0, "VALUE", "A/B/");
        Edit(sheets, "IapPacks", 0, "IAP_PACK_REWARD_01", "-");
        var general = sheets.Single(sheet => sheet.Name == "General");
        // General rows are found by name and carry a number or a text. The ratio is written in
        // percent, so 35 becomes 0.35; "0/0/7" fills the experience table from its start, so index
        // 2 becomes 7 and index 3 keeps its value; the unknown name is passed over without an
        // error.
        general.Rows.AddRange([Row("INITIAL_MONEY_FOR_TESTERS", "1234", ""), Row("SELL_PERCENTAGE_RATIO", "35", ""),
            Row("PLAYER_LEVEL_EXP", "", "0/0/7"), Row("SOMETHING_ELSE", "x", "y")]);

        var imported = BalanceImport.Read(sheets, Content, AllTables);

        var strains = imported.OfType<SettingsWeedsAndSeeds>().Single();
        var player = imported.OfType<SettingsPlayer>().Single();
        var original = Content.Load<SettingsPlayer>(SettingsAndDataController.ResourcePathOf(typeof(SettingsPlayer)));
        var packs = imported.OfType<SettingsInappAndPacks>().Single();
        Assert.Equal(77, strains.AllWeeds[2].SeedBuyCost);
        Assert.Equal(new Vector2(3, 7), imported.OfType<SettingsBuildings>().Single().BuildingsData[0].CountToSale);
        // The slash at the end of "A/B/" adds no empty third entry.
        Assert.Equal(["A", "B"], imported.OfType<SettingsObjectives>().Single().AllObjectives[0].CloudData);
        // A dash removes the first reward instead of leaving a gap, so the remaining ones move up
        // by one and equal the original list without its first item.
        Assert.Equal(Content.Load<SettingsInappAndPacks>(SettingsAndDataController.ResourcePathOf(typeof(SettingsInappAndPacks)))
            .AllIapPacks[0].PackRewards.Skip(1), packs.AllIapPacks[0].PackRewards);
        Assert.Equal(1234, player.InitialMoney);
        Assert.Equal(0.35f, imported.OfType<SettingsItems>().Single().SellPercentageRatio, 5);
        Assert.Equal(7, player.PlayerLevelExpAndRewardTable[2].Exp);
        Assert.Equal(original.PlayerLevelExpAndRewardTable[3].Exp, player.PlayerLevelExpAndRewardTable[3].Exp);
    }

    [Theory]
    [InlineData("WeedsData", 2, "SEED_BUY_COST", "cheap", "WeedsData!G4 (SEED_BUY_COST)")]
    [InlineData("WeedsData", 0, "WEED_STRAIN_TYPE", "Ruderalis", "WeedsData!D2 (WEED_STRAIN_TYPE)")]
    [InlineData("Buildings", 1, "UNLOCK_LEVEL", "1/two", "Buildings!C3 (UNLOCK_LEVEL)")]
    [InlineData("NpcQuest", 0, "NPC_ID", "NobodyAtAll", "NpcQuest!A2 (NPC_ID)")]
    [InlineData("Factories", 0, "TERMINALS_UNLOCK_COST", "1_2_3_4_5_6_7_8_9_10_11_12", "Factories!D2 (TERMINALS_UNLOCK_COST)")]
    public void ABadCellIsNamedAndChangesNothing(string sheetName, int row, string column, string text, string cell)
    {
        var sheets = BalanceImport.Export(Content);
        // A valid edit goes in beside the bad one. Read must throw instead of returning, so not
        // even this good value reaches the caller.
        Edit(sheets, "WeedsData", 0, "SEED_BUY_COST", "5");
        Edit(sheets, sheetName, row, column, text);

        var fault = Assert.Throws<BadCellException>(() => BalanceImport.Read(sheets, Content, AllTables));

        Assert.StartsWith(cell + ": ", fault.Message);
        // Rows count from 0 in code, while the workbook counts from 1 and has a heading row: index
        // 2 is row 4, as in G4.
        Assert.Equal((sheetName, row + 2, column), (fault.Sheet, fault.RowNumber, fault.Column));
    }

    /// <summary>
    /// Serialises by runtime type; with SettingsBase as the type, the members of the derived
    /// settings would be left out.
    /// </summary>
    private static string Json(SettingsBase settings) => JsonSerializer.Serialize(settings, settings.GetType(), ContentOnly);

    /// <summary>
    /// Replaces the row with a changed copy, so the dictionary that was exported is not itself
    /// modified. Single throws if the sheet name is missing or occurs twice.
    /// </summary>
    private static void Edit(List<BalanceSheet> sheets, string sheetName, int row, string column, string text)
    {
        var sheet = sheets.Single(sheet => sheet.Name == sheetName);
        sheet.Rows[row] = new Dictionary<string, string>(sheet.Rows[row]) { [column] = text };
    }

    private static Dictionary<string, string> Row(string name, string number, string text) =>
        new() { [GeneralSheet.NameColumn] = name, [GeneralSheet.NumberColumn] = number, [GeneralSheet.TextColumn] = text };

    /// <summary>
    /// MemberType reports an unknown member with an ArgumentException, which becomes false here;
    /// other exceptions pass through and fail the test.
    /// </summary>
    private static bool HasField(Type owner, string field)
    {
        try
        {
            _ = BalanceNodes.MemberType(owner, field);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
