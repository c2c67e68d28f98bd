/*
 * Checks where ContentLibrary says a mistake is, and how terms fall back between languages, using
 * YAML written to a temporary folder. xUnit makes a new instance for each case, so cases share no
 * files, and Dispose removes the folder afterwards.
 */
namespace Leafport.Tests.Engine;

public sealed class ContentTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("leafport-content-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("Rows:\n  - { Count: 1 }\n  - { Cuont: 2 }", "shop.yaml:3: Row has no field 'Cuont'")]
    [InlineData("Rows:\n  - { Day: Someday }", "shop.yaml:2: 'Someday' is no DayOfWeek")]
    [InlineData("Rows:\n\n  - { Count: many }", "shop.yaml:3")]
    [InlineData("Rows: [", "shop.yaml:")]
    public void AMistakeIsReportedWithItsFileAndLine(string yaml, string message)
    {
        Write("shop.yaml", yaml);

        var error = Assert.Throws<ContentException>(() => new ContentLibrary(_folder.FullName).Load<Shop>("shop"));

        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void LabelsFollowTheLanguageAndEnglishFillsItsGaps()
    {
        Write("text/English/a.yaml", "Hello: Hello\nBye: Bye");
        Write("text/Pirate/a.yaml", "Hello: Ahoy");
        using var world = new World(new Assets(_folder.FullName), new ManualClock(), 1, new RecordingLog());
        var label = world.Root.Add(new Label(new TextStyle(1, default, default)) { Term = "Hello" });

        // Set after the label is made, so its text has to follow the change.
        world.Terms.Language = "Pirate";

        Assert.Equal(("Ahoy", "Bye"), (label.Text, new Term("Bye").Text));
    }

    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(_folder.FullName, path));
        // Paths such as text/Pirate/a.yaml need their folders made first, as WriteAllText creates
        // none.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    private sealed class Shop
    {
        public List<Row> Rows { get; init; } = [];
    }

    private sealed class Row
    {
        public int Count { get; init; }

        public DayOfWeek Day { get; init; }
    }
}
