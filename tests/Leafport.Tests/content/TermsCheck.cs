using Leafport.Services.Backend;
using Leafport.Services.LiveOps;

namespace Leafport.Tests.Content;

/// <summary>Every text that the settings or the code name exists, once, and no text goes unnamed.</summary>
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

        var code = new TermsInCode();
        var named = lint.Offered<Term>().Where(entry => !entry.Value.IsEmpty).Select(entry => (entry.Value.Key, entry.Location))
            .Concat(code.Keys).ToList();

        // The services know no engine, so their catalogues hold their keys as plain strings.
        content.Load<LiveOpsCatalogue>("services/liveops", (value, location) =>
        {
            if (value is string key && key.StartsWith("LiveOps/"))
            {
                named.Add((key, location));
            }
        });
        content.Load<Dictionary<string, List<CatalogueItem>>>("services/catalogues", (value, location) =>
        {
            if (value is CatalogueItem item && item.ItemId.StartsWith("so_", StringComparison.Ordinal))
            {
                named.Add((item.DisplayName, location));
                named.Add((item.Description, location));
            }
        });
        foreach (var (key, location) in named.Where(entry => !defined.ContainsKey(entry.Key)))
        {
            lint.Report(location, $"no text '{key}'");
        }

        foreach (var key in defined.Keys.Except(named.Select(entry => entry.Key)).Where(key => !code.CanCompose(key)))
        {
            lint.Report(defined[key], $"nothing uses '{key}'");
        }
    }
}
