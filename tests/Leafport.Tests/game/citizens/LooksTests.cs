/*
 * Checks the looks of the citizens: the names in the look tables and the rig must resolve, the
 * sprites must be loaded and stay inside the declared area, and dressing must give distinct skins
 * at little cost. Most tests take a skin from CitizensController.GetSkin or CitizenLooks; the two
 * that sample animations put it on a Skeleton over the shared rig and pose that with Loop. xUnit
 * builds a new instance for each test, so the GameDriver field is constructed before the static
 * settings are read and disposed afterwards.
 */
using SkiaSharp;

namespace Leafport.Tests.Citizens;

public sealed class LooksTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static Rig Rig => CitizenLooks.Rig;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Everything_that_the_looks_and_the_rig_name_exists()
    {
        var looks = CitizenLooks.Current;
        // Names come from the cast, from both wardrobes, whose body and wear entries are
        // themselves lists and need a second flattening, and from the skins that pull in others
        // through With. OfType drops null entries, so an empty choice does not count as a missing
        // part.
        var parts = looks.Cast.Values.SelectMany(look => look.Body.Concat(look.Wear))
            .Concat(new[] { looks.Men, looks.Women }.SelectMany(wardrobe => wardrobe.Body.Concat(wardrobe.Wear)).SelectMany(list => list))
            .Concat(Rig.Skins.Values.SelectMany(skin => skin.With)).OfType<string>();
        Assert.Empty(parts.Except(Rig.Skins.Keys));

        var animations = Rig.Animations.Values;
        // Enum.GetNames goes by value, so Skip(1) leaves out the lowest member. Equality fails
        // both ways: on a member without an animation and on an animation without a member.
        Assert.Equal(Enum.GetNames<CitizenAnimationNames>().Skip(1).Order(), Rig.Animations.Keys.Order());
        Assert.Empty(animations.SelectMany(each => each.Turn.Keys.Concat(each.Move.Keys).Concat(each.Scale.Keys))
            .Except(Rig.Bones.Select(bone => bone.Name)));
        Assert.Empty(animations.SelectMany(each => each.Show.Keys).Concat(Rig.Skins.Values.SelectMany(skin => skin.Show.Keys))
            .Except(Rig.Slots.Select(slot => slot.Name)));

        // An animation shows a list of keys per slot, hence the inner flattening; OfType passes
        // over keys that show nothing.
        var pictures = Rig.Skins.Values.SelectMany(skin => skin.Show.Values)
            .Concat(animations.SelectMany(each => each.Show.Values).SelectMany(keys => keys)).OfType<Sprite>();
        Assert.All(pictures, picture => Assert.True(_game.World.Assets.Art.Exists(picture), picture.Key));
    }

    [Fact]
    public void Every_picture_that_a_gesture_shows_is_among_those_drawn_ready_on_arrival_in_the_wearers_colours()
    {
        // The town draws these behind its loading screen; one left out is parsed at its first sight in play.
        foreach (var data in SettingsCitizens.Current.Citizens.Where((_, index) => index % 40 == 0))
        {
            // Citizens at list positions 0, 40, 80 and so on stand for the rest, as every
            // animation is sampled for each of them.
            var skin = CitizensController.GetSkin(data.CitizenId);
            var ready = skin.Sprites.Concat(skin.AnimatedSprites).ToHashSet();
            var figure = new Skeleton(Rig) { Skin = skin };
            foreach (var (name, animation) in Rig.Animations)
            {
                // The step follows Cycle but the end follows Duration: an animation lasting two
                // cycles is sampled about 96 times. Cycle must be above zero for the loop to end.
                for (var seconds = 0f; seconds < animation.Duration; seconds += animation.Cycle / 48)
                {
                    figure.Loop(name, seconds);
                    // An empty slot passes; a shown attachment has to be in one of the skin's two
                    // sprite lists.
                    Assert.All(Rig.Slots, slot => Assert.True(figure.AttachmentOf(slot.Name) is not { } shown || ready.Contains(shown),
                        $"{data.CitizenId} {name} {slot.Name}: {figure.AttachmentOf(slot.Name)}"));
                }
            }
        }
    }

    [Fact]
    public void Every_pose_draws_within_the_area_that_the_figure_says_it_covers()
    {
        // The frame leaves out a figure that lies wholly behind a house by that area: a piece outside it would be cut off.
        var figure = new Skeleton(Rig) { Skin = CitizensController.GetSkin(SettingsCitizens.Current.Citizens[0].CitizenId) };
        // Turns map units into bitmap pixels with y pointing down: (0, 0) lands on (300, 520) and
        // (0, 1) on (300, 300).
        var toPixels = Matrix3x2.CreateScale(220, -220) * Matrix3x2.CreateTranslation(300, 520);
        using var painter = new Painter();
        using var bitmap = new SKBitmap(600, 640);
        using var canvas = new SKCanvas(bitmap);
        foreach (var (name, animation) in Rig.Animations)
        {
            for (var seconds = 0f; seconds < animation.Duration; seconds += animation.Duration / 6)
            {
                figure.Loop(name, seconds);
                // Alternates the facing from sample to sample, so mirrored poses are measured too.
                figure.IsFlipped = !figure.IsFlipped;
                canvas.Clear(SKColors.Transparent);
                painter.Rasters.BeginFrame();
                painter.Begin(canvas, new Rect(0, 0, 600, 640));
                (painter.Matrix, painter.Alpha) = (toPixels, 1);
                figure.Draw(painter, default, 1 / SpriteNode.ArtUnitsPerMapUnit);
                painter.Rasters.EndFrame();

                // Origin, scale and matrix have to match those given to Draw, or the area and the
                // pixels could not be compared.
                var area = figure.DrawnArea(default, 1 / SpriteNode.ArtUnitsPerMapUnit, toPixels);
                // Allows one pixel of margin for soft edges. Left 100.4 and right 200.2 become 99
                // and 202, which admits columns 99 to 201. Bitmap rows grow downwards, so the
                // area's Bottom, its smaller y, gives the top row.
                var (left, right, top, bottom) = ((int)MathF.Floor(area.Left) - 1, (int)MathF.Ceiling(area.Right) + 1,
                    (int)MathF.Floor(area.Bottom) - 1, (int)MathF.Ceiling(area.Top) + 1);
                var (outside, drawn) = (0, 0);
                for (var y = 0; y < bitmap.Height; y++)
                {
                    for (var x = 0; x < bitmap.Width; x++)
                    {
                        var isDrawn = bitmap.GetPixel(x, y).Alpha > 0;
                        drawn += isDrawn ? 1 : 0;
                        outside += isDrawn && (x < left || x >= right || y < top || y >= bottom) ? 1 : 0;
                    }
                }

                // The further conditions keep the test from passing on nothing: enough pixels must
                // be drawn, and the area must lie inside the bitmap, whose edge would otherwise
                // hide a piece sticking out.
                Assert.True(outside == 0 && drawn > 5000 && left > 0 && top > 0 && right < bitmap.Width && bottom < bitmap.Height,
                    $"{name} at {seconds:0.00} s: {outside} of {drawn} pixels outside {area}");
            }
        }
    }

    /// <summary>
    /// Keys are sorted before joining, so two citizens with the same sprites in another order still
    /// count as alike.
    /// </summary>
    [Fact]
    public void No_two_citizens_look_alike() => Assert.Distinct(SettingsCitizens.Current.Citizens
        .Select(data => string.Join(' ', CitizensController.GetSkin(data.CitizenId).Sprites.Select(sprite => sprite.Key).Order())));

    [Fact]
    public void Every_item_has_a_look_and_the_hats_tuck_the_hair_in()
    {
        var items = SettingsItems.Current.AllItems.Select(item => item.ItemId).ToLookup(SettingsItems.Current.GetItemType);
        Assert.All(items[ItemTypes.CitizenEquip], item => Assert.NotNull(CitizenLooks.Display(item).AttachmentOf("item")));
        Assert.All(items[ItemTypes.CitizenWear], item => Assert.Contains($"item/{item}", CitizenLooks.Display(item).Parts));
        // These are the enum values of the wear items whose parts include the tucked hair, in the
        // order of AllItems; another such item has to be entered at its place.
        Assert.Equal([34, 36, 37, 38, 39, 42, 43, 44, 46, 48, 49, 50, 52, 53],
            items[ItemTypes.CitizenWear].Where(item => CitizenLooks.Display(item).Parts.Contains("hair/tucked")).Select(item => (int)item));
    }

    /// <summary>
    /// A market short of customers places a newcomer, dressed then and there: the skin keeps its own tables, and the walk through
    /// its parts should leave little else (it made some 7 KB, iterators, delegates and names among it).
    /// </summary>
    [Fact]
    public void A_newcomer_is_dressed_without_much_more_than_its_skin()
    {
        var looks = CitizenLooks.Current;
        var newcomer = SettingsCitizens.Current.Citizens.Find(data => data.CitizenType == CitizenTypes.CitizenTypeSimple)!.CitizenId;
        var look = looks.LookOf(newcomer);
        // Dressing once beforehand keeps one-time allocations out of the measurement and gives the
        // skin to compare with.
        var dressed = CitizenLooks.Dress(look);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = CitizenLooks.Dress(look);
        // The counter covers this thread alone and does not fall when memory is collected, so the
        // difference is what Dress allocated. The comparisons come later because they allocate as
        // well.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 3500);
        Assert.Equal(dressed.Parts, again.Parts);
        Assert.Equal(dressed.Sprites, again.Sprites);
    }

    [Fact]
    public void A_hidden_outfit_shows_the_citizens_own_clothes()
    {
        const CitizenId Singer = CitizenId.CitizenId212;
        // Copied before the settings change, to compare with at the end.
        var own = CitizensController.GetSkin(Singer).Sprites.ToList();
        SettingsCitizens.Current.SetItemToCitizen(Singer, ItemIds.ItemId036, 0);
        // Proves that the outfit was on; without this the last comparison would also pass if the
        // item had never changed anything.
        Assert.Equal("citizens/hat/toque", CitizensController.GetSkin(Singer).AttachmentOf("hat")?.Path);

        SettingsCitizens.Current.SetNewCitizenOutfitStatus(Singer, isHide: true);
        Assert.Equal(own, CitizensController.GetSkin(Singer).Sprites);
    }
}
