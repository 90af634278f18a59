namespace Gauntlore.Server.Shops;

/// <summary>A box of prizes in copies, drawn one at a time for gems.</summary>
internal sealed class GachaBoxConfig
{
    public sealed class Entry
    {
        public string id = "";
        public string itemId = "";
        public int quantity = 0;
        public int packSize = 1;
    }

    public long start = 0;
    public long end = 0;
    public int dipPrice = 0;
    public List<Entry> rewardItems = [];
    public List<Entry> cardItems = [];
    public List<Entry> feederItems = [];
    public List<Entry> materialItems = [];
    public List<Entry> wildcardItems = [];
    public bool resetOnEmpty = false;
    public bool warBox = false;

    public IEnumerable<(string Kind, Entry Entry)> Entries =>
        rewardItems
            .Select(entry => ("rewards", entry))
            .Concat(cardItems.Select(entry => ("cards", entry)))
            .Concat(feederItems.Select(entry => ("feeders", entry)))
            .Concat(materialItems.Select(entry => ("materials", entry)))
            .Concat(wildcardItems.Select(entry => ("wildcards", entry)));
}

/// <summary>
/// The boxes that stand open to a player, with the copies of each entry that are left. A box with an end date runs
/// to it; one without comes round every week, full again. The server draws, weighted by the copies left.
/// </summary>
internal static class GachaBoxes
{
    private static readonly Period Weeks = Period.WeeksFrom(DayOfWeek.Monday);

    /// <summary>Every box open now, as the shop's read and a draw's reply show them.</summary>
    public static Dictionary<string, object> Active(Call call)
    {
        Dictionary<string, object> active = [];
        foreach (var (id, box) in Open(call))
        {
            var state = StateOf(call, id, box);
            active[id] = new
            {
                inProgress = state.left.Count > 0,
                items = Items(box, state),
                secondsRemaining = SecondsLeft(call, box),
            };
        }
        return active;
    }

    public static List<string> WarBoxIds(Call call) =>
        [.. Open(call).Where(box => box.Value.warBox).Select(box => box.Key)];

    [Command("open_gacha_box")]
    private static object Dip(Call call, string box)
    {
        var config = call.Config.Get<GachaBoxConfig>(box);
        call.Require(IsOpen(call, config), "The box is closed");
        var state = StateOf(call, box, config);
        var left = Left(config, state);
        var total = left.Sum(entry => entry.Left);
        call.Require(total > 0, "The box is empty");
        call.Profile.SpendGems(config.dipPrice);

        // Each copy left is one chance.
        var roll = call.Random.Next(total);
        var (kind, drawn, _) = left.First(entry => (roll -= entry.Left) < 0);
        foreach (var (_, entry, count) in left)
            state.left[entry.id] = entry == drawn ? count - 1 : count;
        if (total == 1 && config.resetOnEmpty)
            state.left.Clear();

        var added = Give(call, config, kind, drawn);
        return new
        {
            gems = config.dipPrice,
            added_cards = added,
            activeGachaBoxes = Active(call),
            items = new[] { drawn.id },
        };
    }

    /// <summary>The server credits the prize here, keys and all; the client only mirrors it.</summary>
    private static List<OwnedCard> Give(Call call, GachaBoxConfig box, string kind, GachaBoxConfig.Entry entry)
    {
        List<OwnedCard> added = [];
        switch (kind)
        {
            case "rewards":
                RewardGrants.GiveWithKeys(call, call.Config.Get<RewardConfig>(entry.itemId), 1);
                break;
            case "cards":
                for (var copy = 0; copy < entry.packSize; copy++)
                    added.Add(OwnedCards.Add(call, entry.itemId));
                break;
            case "feeders":
                OwnedItems.AddFeederCard(call, entry.itemId, entry.packSize);
                break;
            case "materials":
                OwnedItems.AddCraftingMaterials(call, entry.itemId, entry.packSize);
                break;
            case "wildcards":
                OwnedItems.AddWildcard(call, entry.itemId, entry.packSize);
                break;
        }
        return added;
    }

    private static IEnumerable<KeyValuePair<string, GachaBoxConfig>> Open(Call call) =>
        call.Config.All<GachaBoxConfig>().Where(box => IsOpen(call, box.Value));

    private static bool IsOpen(Call call, GachaBoxConfig box)
    {
        var now = call.Time.ToUnixTimeMilliseconds();
        return (box.start == 0 || now >= box.start) && (box.end == 0 || now <= box.end);
    }

    /// <summary>Never below 1: a box that the client sees is one that it may still draw from.</summary>
    private static long SecondsLeft(Call call, GachaBoxConfig box) =>
        Math.Max(1, box.end > 0 ? (box.end - call.Time.ToUnixTimeMilliseconds()) / 1000 : Weeks.Left(call.Now));

    /// <summary>The player's state of the box; a box without an end date starts full each week.</summary>
    private static ShopRecord.BoxState StateOf(Call call, string id, GachaBoxConfig box)
    {
        var boxes = call.State<ShopRecord>().gachaBoxes;
        var period = box.end > 0 ? 0 : Weeks.Index(call.Now);
        if (!boxes.TryGetValue(id, out var state) || state.period != period)
            boxes[id] = state = new() { period = period };
        return state;
    }

    /// <summary>An empty map of copies drawn means a full box.</summary>
    private static List<(string Kind, GachaBoxConfig.Entry Entry, int Left)> Left(
        GachaBoxConfig box,
        ShopRecord.BoxState state
    ) =>
        [
            .. box.Entries.Select(entry =>
                (
                    entry.Kind,
                    entry.Entry,
                    state.left.Count == 0 ? entry.Entry.quantity : state.left.GetValueOrDefault(entry.Entry.id)
                )
            ),
        ];

    private static Dictionary<string, Dictionary<string, int>> Items(GachaBoxConfig box, ShopRecord.BoxState state)
    {
        Dictionary<string, Dictionary<string, int>> items = [];
        foreach (var (kind, entry, left) in Left(box, state))
        {
            if (!items.TryGetValue(kind, out var counts))
                items[kind] = counts = [];
            counts[entry.id] = left;
        }
        return items;
    }
}
