namespace Leafport.Game.Devtools;

/// <summary>
/// Reloads the balance tables from the workbook into the running game, until it restarts. Nothing is saved. A workbook that
/// cannot be read, or a bad cell in it, is logged and changes nothing.
/// </summary>
public sealed class CloudDatabaseController : Component, ISingleton
{
    private bool _isDataLoadingInProgress;

    /// <summary>The table that the last write-back named.</summary>
    public CloudDataTableNames CloudDataToUpdate { get; private set; }

    public bool IsDataLoadingInProgress => _isDataLoadingInProgress;

    /// <summary>The workbook that the release settings name for this platform.</summary>
    public static string WorkbookPath => Path.Combine(World.Current.Require<Leafport.Services.IServiceHost>().DataDirectory,
        SettingsRelease.Current.GetDatabaseConnectionData()?.WorkbookPath ?? "balance.xlsx");

    /// <summary>Whether the last reload took; null before the first.</summary>
    public bool? LastReloadSucceeded { get; private set; }

    public void UpdateAllTables() => Load([.. Enum.GetValues<CloudDataTableNames>().Skip(1)]);

    /// <summary>Ignored while a reload is under way.</summary>
    public void LoadTableDataFromCloud(CloudDataTableNames targetTableName) => Load([targetTableName]);

    /// <summary>Writes the game's strains into the workbook's sheet of strains, leaving its other sheets as they are.</summary>
    public void UpdateWeedDataToCloud(CloudDataTableNames targetTableName)
    {
        CloudDataToUpdate = targetTableName;
        if (targetTableName != CloudDataTableNames.WeedsData)
        {
            return;
        }

        var path = WorkbookPath;
        var sheets = File.Exists(path) ? BalanceWorkbook.Read(path) : [];
        var strains = BalanceImport.Export(World.Current.Content).First(sheet => sheet.Name == nameof(CloudDataTableNames.WeedsData));
        sheets.RemoveAll(sheet => sheet.Name == strains.Name);
        sheets.Add(strains);
        BalanceWorkbook.Write(path, sheets);
        Log.Info("Completed");
    }

    private void Load(CloudDataTableNames[] tables)
    {
        if (_isDataLoadingInProgress)
        {
            return;
        }

        _isDataLoadingInProgress = true;
        StartRoutine(DatabaseUpdating(tables));
    }

    // A frame passes first, as it would for an answer from afar, so that a second press meanwhile is ignored.
    private IEnumerator<Wait> DatabaseUpdating(CloudDataTableNames[] tables)
    {
        Log.Info("Updating...");
        yield return Wait.Frame;
        try
        {
            var path = WorkbookPath;
            var changed = BalanceImport.Read(BalanceWorkbook.Read(path), World.Current.Content, tables);
            foreach (var settings in changed)
            {
                SettingsAndDataController.Current.ReplaceSettings(settings);
            }

            GuiController.instance?.UpdateAllViewCounters();
            LastReloadSucceeded = true;
            Log.Info("Update successfull");
            Cheer(new Term("Cheats/Reloaded").Text);
        }
        catch (Exception exception) when (exception is BadCellException or ContentException or IOException or InvalidDataException
            or UnauthorizedAccessException or InvalidOperationException or FormatException or NotSupportedException
            or System.Xml.XmlException)
        {
            LastReloadSucceeded = false;
            Log.Warning($"The balance workbook was not taken: {exception.Message}");
            Tell(new Term("Cheats/ReloadFailed").Text);
        }
        finally
        {
            _isDataLoadingInProgress = false;
        }
    }
}
