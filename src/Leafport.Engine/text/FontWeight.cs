/*
 * Names the typeface weights, spelled exactly as the font file names end, because FontLibrary.Load
 * parses them from there.
 */
namespace Leafport.Engine;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}
