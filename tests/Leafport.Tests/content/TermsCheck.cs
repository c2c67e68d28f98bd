namespace Leafport.Tests.Content;

/// <summary>Every text that the settings name exists, and no text is defined twice.</summary>
public sealed class TermsCheck : IContentCheck
{
    public void Run(ContentLint lint)
    {
        var content = World.Current.Content;
        var defined = new Dictionary<string, ContentLocation>();
        foreach (var file in content.List($"text/{TermTable.FallbackLanguage}"))
        {
            // The observer hears of keys and texts in turn, and of the whole table last.
            var heard = new List<(object Value, ContentLocation Location)>();
            content.Load<Dictionary<string, string>>(file, (value, location) => heard.Add((value, location)));
            foreach (var (key, location) in heard.SkipLast(1).Where((_, index) => index % 2 == 0))
            {
                if (!defined.TryAdd((string)key, location))
                {
                    lint.Report(location, $"'{key}' is already defined at {defined[(string)key]}");
                }
            }
        }

        foreach (var (term, location) in lint.Offered<Term>().Where(entry => !entry.Value.IsEmpty && !defined.ContainsKey(entry.Value.Key)))
        {
            lint.Report(location, $"no text '{term.Key}'");
        }
    }
}
