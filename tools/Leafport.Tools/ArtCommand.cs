/*
 * Builds the art command, whose action gathers the sprites under a path prefix, has them drawn
 * into one PNG and turns the faults that come back into the exit code.
 */
namespace Leafport.Tools;

internal static class ArtCommand
{
    public static Command Create()
    {
        var prefix = new Argument<string>("prefix") { Description = "Start of the paths under content/art, such as icons/" };
        var file = new Argument<string>("file") { Description = "The PNG to write" };
        var cell = new Option<int>("--cell") { Description = "Pixels for each picture", DefaultValueFactory = _ => 128 };
        var command = new Command("art", "Draws a contact sheet of SVG pictures.") { prefix, file, cell };
        command.SetAction(parsed =>
        {
            var sprites = ContactSheet.SpritesUnder(parsed.GetRequiredValue(prefix));
            var faults = ContactSheet.Save(sprites, parsed.GetRequiredValue(file), parsed.GetValue(cell));
            // Append makes a new sequence and leaves faults as it was, so the line with the count
            // is printed last without counting towards the exit code.
            Console.WriteLine(string.Join('\n', faults.Append($"{sprites.Count} pictures")));
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
