using System.Text.RegularExpressions;

namespace Leafport.Game.Ui;

// Each takes a term; leave it out for a label that code fills in. Body and Caption wrap, the others shrink.
public static partial class Kit
{
    public static Label Banner(Term term = default) => Text(Theme.Banner, term);

    public static Label Title(Term term = default) => Text(Theme.Title, term);

    public static Label Heading(Term term = default) => Text(Theme.Heading, term);

    public static Label Strong(Term term = default) => Text(Theme.Strong, term);

    public static Label Body(Term term = default) => Text(Theme.Body, term).Wrapping();

    public static Label Caption(Term term = default) => Text(Theme.Caption, term).Wrapping();

    public static Label Overlay(Term term = default) => Text(Theme.Overlay, term);

    public static Label OverlaySmall(Term term = default) => Text(Theme.OverlaySmall, term);

    public static Label Text(TextStyle style, Term term = default) => new(style) { Term = term };

    public static Label Showing(this Label label, string text) => label.Set(each => each.Text = text);

    public static Label Wrapping(this Label label) => label.Set(each => each.Wraps = true);

    public static Label LeftAligned(this Label label) => label.Aligned(Anchors.Left).Set(each => each.Alignment = 0);

    /// <summary>
    /// Starts a block of text at the top of a box taller than it, as a description that <see cref="Kit.LineUp"/> makes as tall as
    /// its neighbours', so that cards side by side begin their words in one line.
    /// </summary>
    public static Label TopAligned(this Label label) => label.Set(each => each.VerticalAlignment = 0);

    public static Label Tinted(this Label label, Color color) => label.Set(each => each.Color = color);

    /// <summary>"12,500" in English, "12.500" in German, "12 500" in Russian: for the player's eyes only, never for a save.</summary>
    public static string Number(long value) => value.ToString("N0", World.Current.Terms.Numbers);

    /// <summary>A figure with a fraction, written as <paramref name="format"/> says in the language's way: "2.5", "2,5".</summary>
    public static string Number(double value, string format) => value.ToString(format, World.Current.Terms.Numbers);

    /// <summary>
    /// "21%" in English, "21 %" in French and German, with a space that never breaks: every percentage the player reads, its
    /// figure written as <paramref name="format"/> says. A bonus that is added puts its "+" before it.
    /// </summary>
    public static string Percent(double value, string format = "0.#") =>
        new Term("Numbers/Percent").Text.Replace("<variable>", Number(value, format), StringComparison.Ordinal);

    /// <summary>"Player ID: 1A2B", a caption and what it names, with the colon set as the player's language sets it.</summary>
    public static string Labelled(Term caption, string value) =>
        new Term("Kit/Labelled").Text.Replace("<label>", caption.Text, StringComparison.Ordinal)
            .Replace("<variable>", value, StringComparison.Ordinal);

    /// <summary>"3 Blue Lagoon": a count of goods and their name, in the order and with the counter of the player's language.</summary>
    public static string CountOf(long count, string name) => CountOf(Number(count), name);

    /// <summary>As the other, with the count already written, in a colour of its own.</summary>
    public static string CountOf(string count, string name) => Counted("Kit/CountOf", count, name);

    /// <summary>"+3 Regatta Cake": what a finished run adds, in the language's order.</summary>
    public static string Gained(long count, string name) => Counted("Kit/Gained", Number(count), name);

    /// <summary>
    /// A task's words with its count put in at <paramref name="placeholder"/>, it and any other figure in them joined to the word
    /// before by a space that never breaks, so that a wrapped line never leaves a count alone ("Blauer Lagunennebel / verkaufen: 25",
    /// "Upgrade de zaadkraam naar / level 12").
    /// </summary>
    public static string WithCount(string text, string count, string placeholder = "<variable>") =>
        SpaceBeforeFigure().Replace(text.Replace($" {placeholder}", $"\u00A0{placeholder}", StringComparison.Ordinal), "\u00A0")
            .Replace(placeholder, count, StringComparison.Ordinal);

    [GeneratedRegex(@" (?=\d)")]
    private static partial Regex SpaceBeforeFigure();

    /// <summary>"3 Blue Lagoon, 2 Regatta Cake", with the language's comma.</summary>
    public static string ListOf(IEnumerable<string> parts) => string.Join(new Term("Kit/ListSeparator").Text, parts);

    private static string Counted(Term text, string count, string name) =>
        text.Text.Replace("<count>", count, StringComparison.Ordinal).Replace("<name>", name, StringComparison.Ordinal);

    /// <summary>A currency's icon and an amount.</summary>
    public static string Amount(CurrenciesIds currency, long amount) => $"<sprite name={currency}>{Number(amount)}";

    /// <summary>As <see cref="Amount"/>, but in the warning colour when the player cannot pay it.</summary>
    public static string Price(CurrenciesIds currency, long amount) => SettingsPlayer.Current.GetCurrencyValue(currency) >= amount
        ? Amount(currency, amount)
        : Theme.Colored(Amount(currency, amount), SettingsGui.Current.NotEnoughtCurrencyColor);

    /// <summary>The two largest units: "2h 5m", "45s".</summary>
    public static string Duration(double seconds) => Duration(seconds, "");

    /// <summary>A clock and a duration.</summary>
    public static string Timer(double seconds) => Duration(seconds, "<sprite name=clock>");

    // Timers show their text anew every second, so it is put together without a query or an array.
    private static string Duration(double seconds, string prefix)
    {
        var span = TimeSpan.FromSeconds(Math.Ceiling(Math.Max(0, seconds)));
        var (first, second) = (-1, -1);
        for (var unit = 0; unit < 4 && second < 0; unit++)
        {
            if (Count(span, unit) > 0)
            {
                (first, second) = first < 0 ? (unit, -1) : (first, unit);
            }
        }

        // The largest unit and the next one that is not nought, wherever it is: an hour and five seconds is "1h 5s", not "1h".
        return first < 0 ? prefix + Unit(span, 3)
            : second < 0 ? prefix + Unit(span, first)
            : string.Concat(prefix, Unit(span, first), UnitJoiner.Text, Unit(span, second));
    }

    /// <summary>What stands between the units of a duration: a space, and nothing in Japanese ("8時間20分").</summary>
    public static readonly Term UnitJoiner = "Kit/UnitJoiner";

    private static int Count(TimeSpan span, int unit) => unit switch
    {
        0 => span.Days,
        1 => span.Hours,
        2 => span.Minutes,
        _ => span.Seconds,
    };

    private static string Unit(TimeSpan span, int unit) =>
        ((Term)(unit switch { 0 => "Kit/Days", 1 => "Kit/Hours", 2 => "Kit/Minutes", _ => "Kit/Seconds" })).With(Count(span, unit));
}
