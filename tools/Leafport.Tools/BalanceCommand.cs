/*
 * Builds two subcommands on BalanceImport, which stands between content and sheets, and
 * BalanceWorkbook, which stands between sheets and the file. Export runs one way, from newly
 * loaded content to the .xlsx. Check reads the file, puts it through the import, then exports the
 * content and compares the two sets of sheets. Sheets with other numbers are named but still exit
 * with 0; a listed exception on the way gives 1.
 */
namespace Leafport.Tools;

/// <summary>The balance workbook: the game's numbers written out for a designer, and a workbook checked as the game reads it.</summary>
internal static class BalanceCommand
{
    private static readonly CloudDataTableNames[] AllTables = Enum.GetValues<CloudDataTableNames>();

    public static Command Create()
    {
        var exportFile = new Argument<string>("file") { Description = "The .xlsx to write" };
        var export = new Command("export", "Writes the settings out as a workbook, a sheet for each table.") { exportFile };
        export.SetAction(parsed =>
        {
            var path = parsed.GetRequiredValue(exportFile);
            var sheets = BalanceImport.Export(Content);
            BalanceWorkbook.Write(path, sheets);
            Console.WriteLine($"{sheets.Count} sheets written to {path}");
            return 0;
        });

        var checkFile = new Argument<string>("file") { Description = "The .xlsx to read" };
        var check = new Command("check", "Reads a workbook as reload all does, and names the settings it changes or its first bad cell.")
        {
            checkFile,
        };
        check.SetAction(parsed => Check(parsed.GetRequiredValue(checkFile)));
        return new Command("balance", "The balance workbook that reload all in the cheat panel reads.") { export, check };
    }

    /// <summary>
    /// Each access builds a new library, so Check takes it once and uses that one for both the
    /// import and the comparison.
    /// </summary>
    private static ContentLibrary Content => new(WorldDriver.ContentDirectory);

    private static int Check(string path)
    {
        try
        {
            var (content, sheets) = (Content, BalanceWorkbook.Read(path));
            // The result is dropped because the call is made for what it throws: a bad cell ends
            // in the catch below, with its message and exit code 1.
            _ = BalanceImport.Read(sheets, content, AllTables);
            var game = BalanceImport.Export(content);
            // Sheets are paired by name, and one whose name the game's export lacks counts as
            // changed.
            var changed = sheets.Where(sheet => game.FirstOrDefault(mine => mine.Name == sheet.Name) is not { } mine || Differs(sheet, mine))
                .Select(sheet => sheet.Name).ToList();
            Console.WriteLine(changed.Count == 0 ? "The workbook holds the game's own numbers." : $"Sheets with other numbers: {string.Join(", ", changed)}.");
            return 0;
        }
        catch (Exception exception) when (exception is BadCellException or ContentException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>
    /// The row counts come first because Zip stops at the shorter list and would pass over extra
    /// rows. Rows are paired by position, so a row moved elsewhere can count as a difference.
    /// </summary>
    private static bool Differs(BalanceSheet sheet, BalanceSheet mine) => sheet.Rows.Count != mine.Rows.Count
        || sheet.Rows.Zip(mine.Rows).Any(rows => mine.Columns.Any(column =>
            BalanceSheet.Text(rows.First, column) != BalanceSheet.Text(rows.Second, column)));
}
