/*
 * Checks that FontLibrary.ResourcesOf finds the same bytes in the embedded font package as
 * PEReader does through the headers, and that each FontWeight yields an Inter typeface.
 */
using System.Reflection.PortableExecutable;
using Leafport.Engine;

namespace Leafport.Tests.Engine;

public sealed class FontLibraryTests
{
    [Fact]
    public void TheFontPackagesResourcesReadByHandAreWhatItsHeadersNameAndHoldEveryWeight()
    {
        using var package = typeof(FontLibrary).Assembly.GetManifestResourceStream("InterFontPackage")!;
        // A second stream, since PEReader moves the position of the one it reads.
        using var headers = new PEReader(typeof(FontLibrary).Assembly.GetManifestResourceStream("InterFontPackage")!);
        var section = headers.PEHeaders.CorHeader!.ResourcesDirectory;
        Assert.Equal(headers.GetSectionData(section.RelativeVirtualAddress).GetContent(0, section.Size).ToArray(), FontLibrary.ResourcesOf(package));

        var fonts = new FontLibrary();
        Assert.All(Enum.GetValues<FontWeight>(), weight => Assert.Equal("Inter", fonts[weight].FamilyName));
    }
}
