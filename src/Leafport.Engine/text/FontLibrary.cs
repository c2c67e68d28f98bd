using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Leafport.Engine;

/// <summary>The game's typeface, Inter, read out of the package assembly that is embedded in this one.</summary>
public sealed class FontLibrary
{
    private readonly Lazy<Dictionary<FontWeight, SKTypeface>> _faces = new(Load);

    public SKTypeface this[FontWeight weight] => _faces.Value[weight];

    private static Dictionary<FontWeight, SKTypeface> Load()
    {
        using var package = new PEReader(typeof(FontLibrary).Assembly.GetManifestResourceStream("InterFontPackage")!);
        var section = package.PEHeaders.CorHeader!.ResourcesDirectory;
        var bytes = package.GetSectionData(section.RelativeVirtualAddress).GetContent(0, section.Size).ToArray();

        // The assembly's only resource: its length, then index length, version, count, (path, offset, size) entries, files.
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadInt32();
        var filesStart = 2 * sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        var faces = new Dictionary<FontWeight, SKTypeface>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (Enum.TryParse<FontWeight>(Path.GetFileNameWithoutExtension(path).Split('-')[^1], out var weight))
            {
                using var data = SKData.CreateCopy(bytes.AsSpan(filesStart + offset, size));
                faces[weight] = SKTypeface.FromData(data);
            }
        }

        return faces;
    }
}
