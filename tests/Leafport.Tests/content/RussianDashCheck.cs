namespace Leafport.Tests.Content;

/// <summary>
/// A Russian dash between words stays on the line of the word before it, by a space that never breaks before it: a plain one
/// lets a narrow panel start its next line with the dash, as the first tip of the tutorial did.
/// </summary>
public sealed class RussianDashCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        foreach (var (key, (text, location)) in TranslationsCheck.Texts(World.Current.Content, "Russian"))
        {
            if (text.Contains(" —", StringComparison.Ordinal))
            {
                lint.Report(location, $"'{key}' wants a no-break space before its dash");
            }
        }
    }
}
