/*
 * Moves single values between a three-column sheet and the YAML trees of the settings classes, as
 * the list of variables directs. Import goes row by row: it finds the variable, picks the cell,
 * turns a percentage into a ratio, and applies the text through a BalanceColumn made on the spot,
 * either to one owner node or part by part to the entries of a list. Export goes variable by
 * variable and undoes those steps. Owner, OwnerType and OwnerValue give the node, the type and the
 * bound object of the same target, so a change to one needs the same change in the others.
 */
using YamlDotNet.RepresentationModel;

namespace Leafport.Game.Devtools;

/// <summary>The sheet of single values: one row a variable, by the start of its name.</summary>
public sealed class GeneralSheet(IReadOnlyList<GeneralVariable> variables) : SheetMap(CloudDataTableNames.General)
{
    public const string NameColumn = "VARIABLE_NAME";
    public const string NumberColumn = "VALUE_NUM";
    public const string TextColumn = "VALUE_TEXT";

    public override void Import(BalanceSheet sheet, BalanceDocuments documents)
    {
        for (var i = 0; i < sheet.Rows.Count; i++)
        {
            var row = sheet.Rows[i];
            var name = BalanceSheet.Text(row, NameColumn);
            // The first variable whose key starts the name wins, so where one key is the start of
            // another, the longer one must come earlier in the list. A row that matches none is
            // passed over without a fault.
            if (variables.FirstOrDefault(variable => name.StartsWith(variable.Key, StringComparison.Ordinal)) is not { } variable)
            {
                continue;
            }

            var column = variable.Value == GeneralValue.Text ? TextColumn : NumberColumn;
            var cell = new BalanceCell(documents, sheet, i, column, variable.Settings);
            var text = BalanceSheet.Text(row, column);
            if (variable.Value == GeneralValue.Percent && text.Length > 0)
            {
                // The sheet holds hundredths and the settings a ratio, so 15 becomes 0.15. The
                // invariant culture keeps the decimal point the same on every machine. An empty
                // cell skips this step and goes on as empty text.
                text = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var percent)
                    ? (percent / 100).ToString("R", CultureInfo.InvariantCulture)
                    : throw cell.Fail($"'{text}' is no number.");
            }

            if (variable.List is null)
            {
                new BalanceColumn(column, variable.Field).Apply(cell, text, Owner(documents, variable), OwnerType(variable));
                continue;
            }

            var entries = BalanceNodes.Sequence(documents.Root(variable.Settings), variable.List).Children;
            // Split would turn an empty cell into one empty part, which would then be applied to
            // entry 0; an empty array leaves the whole list alone.
            var parts = text.Length == 0 ? [] : text.Split('/');
            // Too many parts fail before an entry is touched. Fewer are accepted: "5/7" for a list
            // of three sets the first two entries and leaves the third as it is.
            if (parts.Length > entries.Count)
            {
                throw cell.Fail($"{parts.Length} values for the game's {entries.Count} rows of {variable.List}.");
            }

            var entryType = BalanceNodes.ElementType(BalanceNodes.MemberType(variable.Settings, variable.List));
            for (var k = 0; k < parts.Length; k++)
            {
                // Without a Part function, or where it returns null, the whole part is applied.
                new BalanceColumn(column, variable.Field).Apply(cell, variable.Part?.Invoke(parts[k]) ?? parts[k],
                    (YamlMappingNode)entries[k], entryType);
            }
        }
    }

    public override BalanceSheet Export(BalanceDocuments documents)
    {
        var sheet = new BalanceSheet(Name, [NameColumn, NumberColumn, TextColumn]);
        foreach (var variable in variables)
        {
            var text = variable.List is null
                ? new BalanceColumn("", variable.Field).Export(Owner(documents, variable), OwnerValue(documents, variable))
                : string.Join('/', ListTexts(documents, variable));
            if (variable.Value == GeneralValue.Percent
                && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var ratio))
            {
                // Rounding to four decimals removes the noise of binary fractions: 0.07 * 100
                // gives 7.000000000000001, which is written as 7.
                text = Math.Round(ratio * 100, 4).ToString("R", CultureInfo.InvariantCulture);
            }

            var isText = variable.Value == GeneralValue.Text;
            sheet.Rows.Add(new Dictionary<string, string>
            {
                [NameColumn] = variable.Key,
                [NumberColumn] = isText ? "" : text,
                [TextColumn] = isText ? text : "",
            });
        }

        return sheet;
    }

    /// <summary>
    /// A variable with a list yields two targets, the list on its settings class and the field on
    /// the list's element type, because Import depends on both names.
    /// </summary>
    public override IEnumerable<(Type Owner, string Field)> Targets()
    {
        foreach (var variable in variables)
        {
            if (variable.List is null)
            {
                yield return (OwnerType(variable), variable.Field);
                continue;
            }

            yield return (variable.Settings, variable.List);
            yield return (BalanceNodes.ElementType(BalanceNodes.MemberType(variable.Settings, variable.List)), variable.Field);
        }
    }

    // The offline switches belong to the release's entry for this platform; the desktop's is the default one.
    private static bool IsOfPlatform(GeneralVariable variable) => variable.Settings == typeof(SettingsRelease);

    private static Type OwnerType(GeneralVariable variable) =>
        IsOfPlatform(variable) ? typeof(SettingsRelease.PlatformConfig) : variable.Settings;

    /// <summary>
    /// For the release settings this is the default platform's config. Descending order puts true
    /// before false and the sort is stable, so with no default the first config is taken; with no
    /// config at all, First throws.
    /// </summary>
    private static YamlMappingNode Owner(BalanceDocuments documents, GeneralVariable variable)
    {
        var root = documents.Root(variable.Settings);
        return IsOfPlatform(variable)
            ? BalanceNodes.Sequence(root, nameof(SettingsRelease.PlatformConfigs)).Children.OfType<YamlMappingNode>()
                .OrderByDescending(config => BalanceNodes.TextOf(BalanceNodes.Field(config, nameof(SettingsRelease.PlatformConfig.IsDefaultPlatform)), '/') == "true")
                .First()
            : root;
    }

    /// <summary>
    /// Has to pick the same config as Owner, since Export hands the node and this object to one
    /// column as a pair.
    /// </summary>
    private static object? OwnerValue(BalanceDocuments documents, GeneralVariable variable) => IsOfPlatform(variable)
        ? ((SettingsRelease)documents.Original(typeof(SettingsRelease))).PlatformConfigs.OrderByDescending(config => config.IsDefaultPlatform)
            .FirstOrDefault()
        : documents.Original(variable.Settings);

    private static IEnumerable<string> ListTexts(BalanceDocuments documents, GeneralVariable variable)
    {
        var entries = BalanceNodes.Sequence(documents.Root(variable.Settings), variable.List!).Children;
        var bound = BalanceNodes.MemberValue(documents.Original(variable.Settings), variable.List!) as System.Collections.IList;
        for (var k = 0; k < entries.Count; k++)
        {
            // An entry that is no mapping is left out, but k still counts it, which keeps each
            // node beside the bound value of the same position.
            if (entries[k] is YamlMappingNode entry)
            {
                yield return new BalanceColumn("", variable.Field).Export(entry, bound is not null && k < bound.Count ? bound[k] : null);
            }
        }
    }
}
