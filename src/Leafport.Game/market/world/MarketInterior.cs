namespace Leafport.Game.Market;

/// <summary>The shop floor: a long shelf on the back wall and three tills, where a display stands until the till is earned.</summary>
internal sealed class MarketInterior
{
    // High enough that the speech bubbles of the tills stay under the jars.
    internal const float ShelfHeight = 0.5f;
    private const float PlaceSpacing = 0.28f;

    // Left of the middle, with the jars close, so that the wall at the top right, under the counters, holds a notice card beside the
    // jars: in the corner, or beside the column of buttons at the right edge when that reaches up under the counters.
    internal const float ShelfX = -0.6f;

    // Every trade's shelf is as wide and as tall, its roof and all: a picture of 4:1.
    private const float ShelfWidth = 1.75f;
    private const float ShelfMiddle = ShelfHeight + 0.155f;
    internal const float ShelfTop = ShelfMiddle + (ShelfWidth / 8);
    private const float TillWidth = 0.48f;
    private const float CounterLine = -0.34f;
    private const float BarReach = 0.43f;
    private const float OnBar = 0.005f;

    // Each till has a bay of the floor between the HUD's columns: its counter on the left, with the seller behind it, and its queue
    // on the right. The first till stands in the middle, since it is alone for a long time; the third stands far enough in that
    // its line, huddled in the narrow bay at the right, keeps a clear step from the column of buttons along the edge.
    private static readonly float[] TillX = [-0.36f, -1.52f, 0.7f];

    // Where the display beside each till not yet earned stands, from the till: into the first two bays, clear of the first till's
    // counter, and far enough right that the piece forward on the floor at the left covers no more than its feet; over the third
    // till's own place, short of the piece beside it, which the display would otherwise hide a third of.
    private static readonly float[] DisplayX = [0.33f, 0.4f, 0];
    private const float DisplayLine = CounterLine - 0.04f;

    // Far enough back that the counter hides only the seller's legs and waist, and low enough that the bubble beside the head, and
    // the tallest head and hair, stay under the jars' labels.
    private static readonly Vector2 Seller = new(-0.02f, 0.025f);

    // A line stepping forward and to the right from the counter's end, so that nobody stands before a seller. The first stands far
    // enough from the seller that its bubble, beside its face, clears the seller's and its bubble; each one after stands well in
    // front of the one before, whose face then shows over the shoulder, and the last keeps its feet above the cards along the foot
    // of the screen. The steps to the right are as wide as the floor allows, up to the next open till or the room's buttons: with one
    // till open, the line has the floor to itself and nobody covers anybody.
    private const float FirstInLine = 0.46f;
    private const float WidestStep = 0.36f;
    private const float RightmostInLine = 1.5f;
    private const float ClearOfNextTill = 0.27f;
    private static readonly float[] QueueDepth = [-0.22f, -0.35f, -0.46f];

    // Narrower steps than this would hide each body behind the next. A bay too narrow for them takes its line in a huddle, from the
    // counter's end: the second waits a step back, its face over the first one's shoulder and between the heads, and the third in
    // front of both, clear of the next till's seller and of the buttons at the right edge.
    private const float NarrowestStep = 0.3f;
    private static readonly Vector2[] Huddle = [new(0.42f, -0.2f), new(0.66f, 0.02f), new(0.78f, -0.41f)];

    private readonly Room _room;
    private readonly List<(Node Till, Node Display)> _tills = [];
    private readonly Widget _emptyShelfView;
    private readonly ShelfEntry?[] _shown = new ShelfEntry?[MarketStock.PlacesCount];
    private float? _barTop;

    public MarketInterior(Room room, SettingsBuildings.BuildingsDataStruct market)
    {
        _room = room;
        var plan = MarketTrades.Kinds.Of(market.BuildingId);
        var trade = plan.Furniture;
        room.Style = MarketTrades.Kinds.ShellOf(market.BuildingId);
        room.Hang(Painted(trade.Shelf), ShelfX, ShelfMiddle, ShelfWidth);
        room.Hang(Painted("interiors/market/ledge"), 1.3f, ShelfHeight - 0.08f, 0.56f);
        plan.Dress(room, MarketTrades.Kinds.PlaceOf(market.BuildingId));
        if (trade.Bar is { } bar)
        {
            LayBar(bar);
        }

        for (var i = 0; i < TillX.Length; i++)
        {
            AddTill(TillX[i], i, trade);
            room.AddItemPlace(1.19f + (0.24f * i), ShelfHeight, 0.23f);
        }

        FlaconPlaces = [.. Enumerable.Range(0, MarketStock.PlacesCount)
            .Select(place => room.Point(ShelfX + ((place - 2.5f) * PlaceSpacing), ShelfHeight))];
        _emptyShelfView = room.Point(ShelfX, ShelfHeight + 0.17f).Add(Room.Sign(
            Button("Market/EmptyShelves", Accent.Orange)
                .OnClick(() => GameController.Current.CurrentOpenedBuilding?.Interaction.OpenStorage())));
    }

    public List<CashierLine> Lines { get; } = [];

    public IReadOnlyList<Node> FlaconPlaces { get; }

    public void ShowTills(int count)
    {
        foreach (var (index, (till, display)) in _tills.Index())
        {
            (till.IsActive, display.IsActive) = (index < count, index >= count);
        }

        LayOutQueues(count);
    }

    public void ShowShelves(MarketStock stock)
    {
        ClearShelves();
        for (var place = 0; place < FlaconPlaces.Count; place++)
        {
            if ((_shown[place] = stock.At(place)) is { } entry)
            {
                ShowContainer(new Goods(entry.Product), entry.Count, place);
            }
        }

        _emptyShelfView.IsActive = stock.IsEmpty;
    }

    /// <summary>Whether the shelves show the stock as it is.</summary>
    public bool Shows(MarketStock stock)
    {
        for (var place = 0; place < FlaconPlaces.Count; place++)
        {
            if (_shown[place] != stock.At(place))
            {
                return false;
            }
        }

        return true;
    }

    public void ClearShelves()
    {
        Array.Clear(_shown);
        foreach (var place in FlaconPlaces)
        {
            place.DestroyChildren();
        }
    }

    private void ShowContainer(Goods goods, int count, int place)
    {
        var container = FlaconPlaces[place].Add(new CultivationWeedsFlaconController());
        if (goods.Strain is null)
        {
            container.Init(goods.ProductionType, count, goods.Capacity, place);
        }
        else
        {
            container.Init(goods.Seed, count, goods.Capacity, place);
        }
    }

    private Sprite Painted(string furniture) => new Sprite(furniture).With("main", _room.Style.Panelling);

    // From the outer end of the first bay to a step past the last till, where the first of its line leans on the end; just behind
    // the tills, which stand on it. Laid in short lengths of one picture, so that the whole bar costs a single small raster.
    private void LayBar(string bar)
    {
        var (section, width) = (Painted(bar), TillWidth / 2);
        for (var right = TillX.Min() - (TillWidth / 2) + width; right <= TillX.Max() + BarReach; right += width)
        {
            var length = _room.Stand(section, right - (width / 2), CounterLine + 0.002f, width + 0.004f);
            _barTop = length.LocalPosition.Y + length.Bounds.Top;
        }
    }

    private void AddTill(float x, int index, MarketTrades.Furniture trade)
    {
        var seller = _room.Point(x + Seller.X, CounterLine + Seller.Y);
        _room.StaffPlaces.Add(seller);
        _room.StaffActivityPlaces.Add(seller);
        var display = trade.Display ?? (index == 1 ? "interiors/market/display" : "interiors/market/barrels");
        var counter = _room.Stand(Painted(trade.Till), x, CounterLine, TillWidth);
        if (_barTop is { } top)
        {
            // Drawn in front of the bar, as its foot is, but standing a little into the bar's top board.
            counter.Pivot = counter.Pivot with { Y = -(top - OnBar - CounterLine) / counter.Bounds.Height };
        }

        _tills.Add((counter, _room.Stand(Painted(display), x + DisplayX[index], DisplayLine, 0.76f)));
        Lines.Add(new CashierLine([.. QueueDepth.Select(_ => _room.Point(x, CounterLine))]));
    }

    private void LayOutQueues(int openTills)
    {
        foreach (var (index, line) in Lines.Index())
        {
            var till = TillX[index];
            var end = RightmostInLine;
            for (var other = 0; other < Math.Min(openTills, TillX.Length); other++)
            {
                if (TillX[other] > till)
                {
                    end = MathF.Min(end, TillX[other] - ClearOfNextTill);
                }
            }

            var step = MathF.Min(WidestStep, (end - till - FirstInLine) / (QueueDepth.Length - 1));
            foreach (var (place, node) in line.CustomersQueuePlaces.Index())
            {
                var (across, depth) = step >= NarrowestStep ? (FirstInLine + place * step, QueueDepth[place]) : (Huddle[place].X, Huddle[place].Y);
                node.LocalPosition = new Vector2(till + across, CounterLine + depth);
            }

            line.LineUp();
        }
    }
}
