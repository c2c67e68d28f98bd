namespace Leafport.Game.Devtools;

/// <summary>
/// Reloads the balance tables from the workbook into the running game, until it restarts. Nothing is saved. A workbook that
/// cannot be read, or a bad cell in it, is logged and changes nothing.
/// </summary>
public sealed class CloudDatabaseController : Component, ISingleton
{
    private bool _isDataLoadingInProgress;

    public bool IsDataLoadingInProgress => _isDataLoadingInProgress;

    /// <summary>The workbook that the release settings name for this platform.</summary>
    public static string WorkbookPath => Path.Combine(World.Current.Require<Leafport.Services.IServiceHost>().DataDirectory,
        SettingsRelease.Current.GetDatabaseConnectionData()?.WorkbookPath ?? "balance.xlsx");

    /// <summary>Whether the last reload took; null before the first.</summary>
    public bool? LastReloadSucceeded { get; private set; }

    public void UpdateAllTables() => Load([.. Enum.GetValues<CloudDataTableNames>().Skip(1)]);

    /// <summary>Ignored while a reload is under way.</summary>
    public void LoadTableDataFromCloud(CloudDataTableNames targetTableName) => Load([targetTableName]);

    /// <summary>Takes the sheets of those tables in all at once, or, on a bad cell, none of them.</summary>
    /// <exception cref="BadCellException">A cell that the game cannot take.</exception>
    /// <exception cref="ContentException">The changed settings do not fit together.</exception>
    public static void HandleDriveResponse(IReadOnlyList<BalanceSheet> answer, IEnumerable<CloudDataTableNames> tables)
    {
        foreach (var settings in BalanceImport.Read(answer, World.Current.Content, tables))
        {
            SettingsAndDataController.Current.ReplaceSettings(settings);
        }

        GuiController.instance?.UpdateAllViewCounters();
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
            HandleDriveResponse(BalanceWorkbook.Read(WorkbookPath), tables);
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
