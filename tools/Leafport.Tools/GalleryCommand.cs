/*
 * Builds the gallery command, which picks pages from GalleryPage.All by name, saves them as PNGs
 * at one size and in one language, and exits with 1 if a page reports a fault.
 */
namespace Leafport.Tools;

internal static class GalleryCommand
{
    public static Command Create()
    {
        var directory = new Argument<string>("directory") { Description = "Where the PNGs go" };
        var size = new SizeOption();
        var only = new Option<string>("--only") { Description = "Just the pages whose name contains this", DefaultValueFactory = _ => "" };
        var language = new Option<string>("--language")
        {
            Description = "The language, by its code as a system gives it: fr, de, nl, ja, ru, es, pt",
            DefaultValueFactory = _ => "en",
        };
        var command = new Command("gallery", "Draws every screen and sheet; fails on missing art or terms and on text that overflows.")
        {
            directory, size, only, language,
        };
        command.SetAction(parsed =>
        {
            var (width, height) = parsed.GetValue(size);
            // The match is on a part of the name and ignores case, so one word can pick several
            // pages.
            var pages = GalleryPage.All.Where(page => page.Name.Contains(parsed.GetRequiredValue(only), StringComparison.OrdinalIgnoreCase))
                .ToList();
            // Pages are saved at the same time as one another, so a page's Save must not depend on
            // another page having gone first. AsOrdered keeps the faults in page order however the
            // work is spread. The query is lazy, and ToList is what sets the drawing going.
            var faults = pages.AsParallel().AsOrdered()
                .SelectMany(page => page.Save(parsed.GetRequiredValue(directory), width, height, parsed.GetRequiredValue(language)).Select(fault => $"{page.Name}: {fault}"))
                    .ToList();
            Console.WriteLine(string.Join('\n', faults.Append($"{pages.Count} pages, {faults.Count} faults")));
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
