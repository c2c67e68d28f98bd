namespace Leafport.Tests.Engine;

public sealed class WidgetTests : IDisposable
{
    private static readonly TextStyle Style = new(30, FontWeight.Bold, Color.White);

    private readonly WorldDriver _driver = new();
    private readonly ScreenCanvas _canvas;
    private int _clicks;

    public WidgetTests() => _canvas = _driver.World.Root.Add(new ScreenCanvas("Screen"));

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void RowsShareSpareRoomSkipHiddenChildrenAndFollowTheWindow()
    {
        var row = _canvas.Add(new Flow(Axes.X) { Gap = 10 }.Stretched(Axes.X).Holding(
            new Widget().Sized(100).As(out var first), new Widget().Tall(40).Growing().As(out var growing)));
        Assert.Equal((new Vector2(1920, 100), new Vector2(1810, 40), -910f), (row.Size, growing.Size, first.Position.X));

        first.IsActive = false;
        _driver.Resize(2560, 1080);
        Assert.Equal(new Vector2(2560, 40), growing.Size);
    }

    [Fact]
    public void ADoubleClickActsOnceAndCoveredDisabledOrFrozenButtonsNotAtAll()
    {
        var button = _canvas.Add(Counter("Pay"));
        _driver.DoubleTap("Pay");

        var cover = _canvas.Add(new Widget().Covering().Blocking());
        Assert.Contains("covered", Assert.Throws<HarnessException>(() => _driver.Tap("Pay")).Message, StringComparison.Ordinal);
        _driver.TapAt(default);
        (cover.IsActive, button.IsInteractable) = (false, false);
        _driver.TapAt(default);
        (button.IsInteractable, _canvas.IsInputFrozen) = (true, true);
        _driver.TapAt(default);

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void AListScrollsByDragWithoutClickingAndClipsWhatIsOutside()
    {
        var rows = new Flow(Axes.Y).Holding(Enumerable.Range(0, 30).Select(i => Counter($"Row{i}")));
        var list = _canvas.Add(new ScrollView(Axes.Y, rows).Sized(300));
        Assert.False(_driver.Screen.CanPress("Row4"));

        _driver.Drag(new Vector2(0, -135), new Vector2(0, 135));
        Assert.Equal(0.1f, list.NormalizedPosition, 0.01f);
        Assert.Equal(0, _clicks);

        _driver.Tap("Row29");
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void AListMakesTheRowsInSightWhenDrawnAndTheOthersWhenScrolledToByName()
    {
        var made = new List<int>();
        var rows = new Flow(Axes.Y).Holding(Enumerable.Range(0, 30).Select(i => new Widget($"Row{i}").Sized(200, 100)
            .Holding(new Deferred(() =>
            {
                made.Add(i);
                return Counter($"Pay{i}").Set(button => button.Width = null).Stretched();
            }))));
        _canvas.Add(new ScrollView(Axes.Y, rows).Sized(300));

        _driver.Render().Dispose();
        Assert.Equal([0, 1, 2, 3], made);
        var place = rows.Children[2].ScreenPosition;
        Assert.Equal(place, _driver.Screen.Find("Pay2").ScreenPosition);

        _driver.Tap("Row25/Pay25");
        Assert.Equal(1, _clicks);
        Assert.Contains(25, made);
        Assert.InRange(made.Count, 5, 29);
    }

    [Fact]
    public void DraggingTheMapPansWithinItsLimitsAndTapsNothing()
    {
        _driver.World.Root.Add(new Node()).AddComponent(new CameraRig { Limits = Rect.Around(default, new Vector2(24, 20)) });
        _driver.World.Root.Add(new Node("House")).AddComponent(new TapArea(Rect.Around(default, Vector2.One), () => _clicks++));

        _driver.Drag(default(Vector2), new Vector2(-900, 0));
        Assert.Equal(12, _driver.World.Camera.VisibleArea.Right, 0.01f);
        _driver.Wheel(-20);
        Assert.Equal(24, _driver.World.Camera.VisibleArea.Width, 0.01f);

        _driver.Tap("House");
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void TextWrapsThenShrinksThenAdmitsThatItOverflows()
    {
        var label = _canvas.Add(new Label(Style) { Text = "one two three four five six", Wraps = true }.AtMost(200));
        Assert.InRange(label.Size.Y, 3 * Style.Size, 4 * Style.Size);
        Assert.False(label.Sized(200, 50).IsOverflowing);
        Assert.True(label.Sized(60, 30).IsOverflowing);
    }

    [Fact]
    public void JapaneseWrapsBetweenItsLettersInASystemFaceAndALetterNoFaceHasIsLogged()
    {
        var label = _canvas.Add(new Label(Style) { Text = "町の人たちに花を売って、店を大きくしよう。研究所も建てられます。", Wraps = true }
            .AtMost(300));
        Assert.InRange(label.Size.Y, 3 * Style.Size, 10 * Style.Size);
        Assert.InRange(label.Size.X, 200, 301);
        Assert.False(label.IsOverflowing);
        // Skia's self-contained Linux build matches no character by itself, so the face is found among the system's families.
        var systemDrawsIt = SkiaSharp.SKFontManager.Default.GetFontFamilies().Any(family =>
        {
            using var face = SkiaSharp.SKFontManager.Default.MatchFamily(family);
            using var font = new SkiaSharp.SKFont(face);
            return face is not null && font.ContainsGlyph('町');
        });
        Assert.Equal(systemDrawsIt, World.Current.Assets.Fonts.FaceFor('町', FontWeight.Bold) is not null);
        Assert.Equal(systemDrawsIt, !_driver.Log.Contains("U+753A"));

        Assert.True(_canvas.Add(new Label(Style) { Text = "Private \U0010FFFD" }).Size.X > 0);
        Assert.True(_driver.Log.Contains("U+10FFFD"));
    }

    [Theory]
    [InlineData("パン屋のマルタ", "パン屋のマル", "パン屋の/マルタ")] // a katakana name keeps together, after の a line may end
    [InlineData("ムーンビーム・モー", "ムーンビーム・モ", "ムーンビーム・/モー")] // and after the middle dot
    [InlineData("ムーンビーム・モー", "ムーンビーム", "ムーンビーム・/モー", 0.85f)] // but never before it: the line shrinks instead
    [InlineData("店を建てよう。", "店を建てよう", "店を/建てよう。")] // a stop stays with the letter before it, and a verb with its stem
    [InlineData("町の「花」", "町の「", "町の/「花」")] // an opening mark with the letter after it
    [InlineData("町の人たちへ", "町の人た", "町の人た/ちへ")] // other letters break anywhere
    [InlineData("町の人たち", "町の人た", "町の人/たち")] // but leave no letter alone on the last line
    [InlineData("ロープウォーク巨人", "ロープウォーク巨", "ロープウォーク/巨人")]
    [InlineData("品物を<color=#ff0000>12</color>個売る", "品物を12", "品物を/12個売る")] // a number goes down with its counter
    public void JapaneseBreaksBetweenWordsAndMarks(string text, string widthOf, string lines, float scale = 1)
    {
        var room = _canvas.Add(new Label(Style) { Text = widthOf }).Size.X + 1;
        var label = _canvas.Add(new Label(Style) { Text = text, Wraps = true }.AtMost(room));
        Assert.Equal((lines, scale), (string.Join('/', label.Lines), MathF.Round(label.ShownScale, 2)));
    }

    [Theory]
    [InlineData("Nebelhorn-Frost", "Nebelhorn-", "Nebelhorn-/Frost", 1)] // a joined name may end a line after its hyphen
    [InlineData("7-12 x", "7-", "7-12/x", 0.55f)] // a range of numbers never
    public void ALineMayEndAfterAHyphenBetweenLetters(string text, string widthOf, string lines, float scale)
    {
        var room = _canvas.Add(new Label(Style) { Text = widthOf }).Size.X + 1;
        var label = _canvas.Add(new Label(Style) { Text = text, Wraps = true }.AtMost(room));
        Assert.Equal((lines, scale), (string.Join('/', label.Lines), MathF.Round(label.ShownScale, 2)));
    }

    [Theory]
    [InlineData("Pflaumen\u00ADkissen", "Pflaumen-", "Pflaumen-/kissen", 1)] // a soft hyphen breaks, and shows a hyphen there
    [InlineData("Pflaumen\u00ADkissen", "Pflaumenkissen", "Pflaumenkissen", 1)] // and draws nothing where no line ends
    [InlineData("Schrauben\u00ADschlüssel", "Schraubens", "Schrauben-/schlüssel", 1)]
    [InlineData("ein Pflaumen\u00ADkissen", "ein Pflaumen-", "ein Pflaumen-/kissen", 1)] // after a space too
    [InlineData("Guld\u00ADen\u00ADkraut", "Gulden-", "Gulden-/kraut", 1)] // the last one that fits
    [InlineData("Nacht\u00AD", "Nacht", "Nacht", 1)] // a soft hyphen at the end shows nothing
    [InlineData("Blauer Lagunen\u00ADnebel", "Blauer Lagunen-", "Blauer/Lagunennebel", 1)] // a space first, where the compound fits
    [InlineData("ein Lagunen\u00ADnebel Blau", "Lagunen-", "ein/Lagunen-/nebel/Blau", 1)] // a soft hyphen where it fits no line
    public void ASoftHyphenBreaksWithAHyphenShownAndDrawsNothingElsewhere(string text, string widthOf, string lines, float scale)
    {
        var room = _canvas.Add(new Label(Style) { Text = widthOf }).Size.X + 1;
        var label = _canvas.Add(new Label(Style) { Text = text, Wraps = true }.AtMost(room));
        var oneLine = _canvas.Add(new Label(Style) { Text = text.Replace("\u00AD", "", StringComparison.Ordinal) });
        Assert.Equal((lines, scale), (string.Join('/', label.Lines), MathF.Round(label.ShownScale, 2)));
        Assert.True(lines.Contains('/') || MathF.Abs(label.Size.X - oneLine.Size.X) < 0.01f, $"{label.Size.X} against {oneLine.Size.X}");
    }

    // A button's caption is one line high by itself, and a narrow row would shrink it past reading.
    [Theory]
    [InlineData("Sla 1 uur over", "Sla 1 uur", "Sla 1 uur/over", 1)] // too narrow to read on one line: two, at full size
    [InlineData("Finish now", "Finish nou", "Finish now", 0.95f)] // a little narrow: it shrinks first, as any label does
    [InlineData("Завершить", "Заверш", "Завершить", 0.7f)] // one word has no second line to take
    public void ACaptionThatAsksRoomToBreakTakesTwoLinesRatherThanShrinkPastReading(string text, string widthOf, string lines, float scale)
    {
        var room = _canvas.Add(new Label(Style) { Text = widthOf }).Size.X + 1;
        var label = _canvas.Add(new Label(Style) { Text = text, AsksRoomToBreak = true }.AtMost(room));
        Assert.Equal((lines, scale), (string.Join('/', label.Lines), MathF.Round(label.ShownScale, 2)));
        Assert.False(label.IsOverflowing);
    }

    [Theory]
    [InlineData("ムーンビーム", "ムーン", "ムーン/ビーム")] // too long even at its smallest: it breaks rather than overflow
    [InlineData("ハーバーグリーン", "ハーバーグ", "ハーバーグ/リーン")] // or it would shrink past reading: it breaks at full size
    [InlineData("ブルーラグーンミスト", "ブルーラグ", "ブルーラ/グーンミ/スト")] // never leaving its last letter alone
    public void AKatakanaNameTooLongForItsBoxBreaksInside(string text, string widthOf, string lines)
    {
        var room = _canvas.Add(new Label(Style) { Text = widthOf }).Size.X + 1;
        var label = _canvas.Add(new Label(Style) { Text = text, Wraps = true }.Sized(room, 4 * Style.Size));
        Assert.Equal((lines, 1f, false), (string.Join('/', label.Lines), label.ShownScale, label.IsOverflowing));
    }

    [Theory]
    [InlineData("<color=#ff0000>a</color> <size=50%><b>b</b></size><br><sprite name=leaf>5", "a b\n[leaf]5")]
    [InlineData("1 < 2 <level>", "1 < 2 <level>")]
    public void TagsAreReadAndOutsideTextIsNot(string text, string plain)
    {
        Assert.Equal(plain, RichText.Plain(text));
        Assert.Equal(text, RichText.Plain(RichText.Literal(text)));
    }

    [Theory]
    [InlineData("12,345")]
    [InlineData(" one two  three\nfour five six seven eight nine ")]
    [InlineData("\n\nx")]
    public void TextWithoutTagsIsLaidOutAsTaggedTextIs(string text)
    {
        var plain = _canvas.Add(new Label(Style) { Text = text, Wraps = true }.AtMost(120));
        var tagged = _canvas.Add(new Label(Style) { Text = $"<b></b>{text}", Wraps = true }.AtMost(120));
        Assert.Equal(tagged.Size, plain.Size);
        Assert.Equal(text, RichText.Plain(text));
    }

    [Fact]
    public void ATextFieldTakesTheKeyboardOnlyWhileFocused()
    {
        var field = _canvas.Add(new TextInput(Style) { MaxLength = 4 }.Sized(300, 60).Named("Name"));
        _driver.Type("no");
        _driver.Tap("Name");
        _driver.Type("Maribel");
        _driver.Press(Key.Backspace);
        _driver.Press(Key.Enter);
        _driver.Type("x");

        Assert.Equal("Mar", field.Text);
    }

    private Button Counter(string name) => new Button(name).Sized(200, 100).Set(button => button.Clicked += () => _clicks++);
}
