namespace Leafport.Tests.Engine;

public sealed class JapaneseLineBreakTests : IDisposable
{
    private static readonly TextStyle Style = new(30, FontWeight.Bold, Color.White);

    private readonly WorldDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    /// <summary>"|" where a line may end, "~" where it may only inside a name too long for a line by itself.</summary>
    [Theory]
    [InlineData("店を建てよう。", "店を|建てよう。")] // a verb keeps its stem, and a stop stays
    [InlineData("町の「花」です。", "町の|「花」です。")] // an opening mark with what follows, a closing one with what is before
    [InlineData("ちょっと待って、人々へ", "ちょっ|と|待って、|人々へ")] // small kana and the repeat mark stay too
    [InlineData("（税込）《新》〔旧〕を見る", "（税|込）|《新》|〔旧〕を|見る")]
    [InlineData("ブルーラグーンを売る", "ブ~ルー~ラ~グーンを|売る")] // a run of katakana, with its long marks
    [InlineData("ハーバー・グリーン", "ハーバー・|グ~リーン")] // the middle dot ends a name, which keeps its last letter company
    [InlineData("品物を12個売る", "品|物を|12個|売る")] // a number keeps its counter
    [InlineData("<color=#ff0000>12</color>個売る", "12個|売る")] // in a colour of its own too
    [InlineData("3日間借りて2人目のお客さん", "3日間借りて|2人目の|お客さん")] // and a counter of two letters
    [InlineData("約100枚、第3章を1〜3日", "約100枚、|第3章を|1〜3日")] // and what stands before it
    [InlineData("残り2日23時間、8時間20分で1週1日", "残|り|2日23時間、|8時間20分で|1週1日")] // a duration's units stay together
    [InlineData("HUDの下にLv.10まで育てる", "HUDの|下に|Lv.10まで|育てる")] // Latin letters stay together
    [InlineData("ＬＶ１０を準備中...50%から", "ＬＶ１０を|準|備|中...50%|から")] // as do Latin stops and signs after Japanese
    [InlineData("種(5個)を植える", "種|(5個)を|植|える")]
    [InlineData("ひと休みのあと...", "ひ|と|休|み|の|あと...")] // a Latin stop leaves no letter alone either
    [InlineData("お祭りの栽培台と研究所でお金", "お祭り|の|栽培台と|研究所で|お金")] // words that read poorly parted stay whole
    [InlineData("<color=#ff0000>栽培台</color>の研究所。", "栽培台の|研究所。")] // in a colour of their own, and before a stop
    [InlineData("灰色の月曜日。ほんのり香る", "灰|色の|月曜日。|ほんのり|香る")] // a weekday, and a word in kana
    [InlineData("おばあちゃんより。持っておいで！", "おばあちゃん|より。|持って|おいで！")]
    [InlineData("上映のたびにバッズ", "上|映の|たびに|バッズ")] // each time, which the mini store parted as たび/に
    [InlineData("小屋はあなたにあげる", "小|屋は|あなた|に|あ|げる")] // you, which the letter in the opening comic parted as あな/たに
    [InlineData("『港から来たモノ』上映中！", "『港から|来|た|モノ』|上映中！")]
    [InlineData("ひと足先に始めませんか？", "ひ|と|足|先に|始めませんか？")] // a polite ending keeps its verb, back to its kanji
    [InlineData("帰ってきます。町ではありません", "帰って|きます。|町では|ありません")] // but not past a て or a は
    [InlineData("魚が食いつかないから、足でも伸ばして", "魚が|食|い|つ|か|な|い|から、|足でも|伸ばして")] // a particle stays with its word
    [InlineData("ここをタップ。それからよ", "こ|こを|タップ。|そ|れ|か|らよ")] // を after kana too, but a kana word keeps no particle
    [InlineData("していようかね。何かあるかい？", "して|いよう|かね。|何|か|あ|る|かい？")]
    [InlineData("レシピを選んで、焼き上げよう。", "レ~シピを|選んで、|焼き上げよう。")] // a compound verb whole, and no line begins with ん
    [InlineData("町でここで読んでいます。取り出して捨てて", "町で|こ|こ|で|読んで|います。|取り出して|捨てて")] // で after a word is its particle
    public void ALineOfJapaneseEndsOnlyWhereItMay(string text, string marked)
    {
        var pieces = RichText.Parse(text, Style);
        var shown = string.Concat(pieces.Select((piece, i) =>
            (i == 0 ? "" : piece.MayBreakBefore ? "|" : piece.MayBreakIfTooLong ? "~" : "") + piece.Text));
        Assert.Equal(marked, shown);
    }
}
