using System.Globalization;

namespace Leafport.Services.Reports;

/// <summary>The desktop's bug-report kit: a report is a folder beside the save, holding the words, the log and the save.</summary>
public sealed class BugReportWriter(IServiceHost host)
{
    public const string FolderName = "bug-reports";

    /// <summary>Writes the report and hands back its folder.</summary>
    /// <param name="fields">Named values, written in their order.</param>
    /// <param name="save">The save, as text.</param>
    public string Write(string summary, IReadOnlyList<(string Name, string Value)> fields, string save)
    {
        var stamp = host.Clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.Combine(host.DataDirectory, FolderName, stamp);
        for (var copy = 2; Directory.Exists(folder); copy++)
        {
            folder = Path.Combine(host.DataDirectory, FolderName, $"{stamp}-{copy}");
        }

        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, "report.txt"),
            [$"Summary: {summary}", .. fields.Select(field => $"{field.Name}: {field.Value.ReplaceLineEndings(Environment.NewLine + "  ")}")]);
        File.WriteAllText(Path.Combine(folder, "save.json"), save);
        var logs = Path.Combine(host.DataDirectory, "logs");
        if (Directory.Exists(logs))
        {
            foreach (var log in Directory.GetFiles(logs))
            {
                // The log is open for writing; a copy through a shared read takes what is there.
                using var source = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var target = File.Create(Path.Combine(folder, Path.GetFileName(log)));
                source.CopyTo(target);
            }
        }

        return folder;
    }
}
