namespace Gauntlore.Server.Rewards;

/// <summary>What a claim stands for. A handler takes claims of its own kind only.</summary>
public enum ClaimKind
{
    /// <summary>The loot of one monster, by its config id, at one reward level.</summary>
    Kill,

    /// <summary>The completion loot of a dungeon, by its id, at one reward level.</summary>
    Completion,

    /// <summary>A key reward, by the reward's id.</summary>
    Key,
    Material,
    FeederCard,
    Wildcard,
    Card,

    /// <summary>A hero that comes as a reward, by its config id.</summary>
    Hero,

    /// <summary>The basic rewards and wildcards of a milestone that a mode's track has reached, by its config id.</summary>
    Milestone,
}

/// <summary>Something that the server has let a player claim, as often as its count says.</summary>
public sealed class Claim
{
    /// <summary>Who opened it: a run, and in time a quest or a pack. Closing a source drops what is left of it.</summary>
    public string source = "";
    public ClaimKind kind;
    public string what = "";
    public int level;
    public int count;

    /// <summary>For loot: the rewards it may name, where these are fewer than all that its holder carries.</summary>
    public List<string>? rewards;

    /// <summary>For loot: the heroes who may share it, or null for any of the player's own.</summary>
    public List<string>? heroes;

    /// <summary>For what the client draws itself (a pack's slot): any one of these ids, where none is named.</summary>
    public List<string>? choices;

    /// <summary>
    /// One draw, whose claims of several kinds are one grant: "purchase:index". A slot holds one grant, and its claims
    /// go when every slot of the purchase holds one.
    /// </summary>
    public string? slot;

    /// <summary>Of a slot's claims, the one that holds the slot's grant: what was taken, and how many.</summary>
    public string? taken;
    public int takenCount;
}

/// <summary>
/// The one account of what a player may still claim. The server opens claims where it decides that something was
/// earned (a run it opened, a reward it owes); the commands with which the client reports a grant take them, and a
/// grant with no claim behind it is refused. A claim once taken is gone, so a second report of it is refused too.
/// </summary>
public static class Ledger
{
    private sealed class OpenClaims
    {
        public List<Claim> open = [];
    }

    /// <summary>Lets the player claim <paramref name="what"/> <paramref name="count"/> times more.</summary>
    public static void Open(
        Call call,
        string source,
        ClaimKind kind,
        string what,
        int count = 1,
        int level = 0,
        List<string>? rewards = null,
        List<string>? heroes = null,
        List<string>? choices = null,
        string? slot = null
    )
    {
        if (count < 1)
            return;

        var open = call.State<OpenClaims>().open;
        var same = open.Find(claim =>
            claim.source == source
            && claim.kind == kind
            && claim.what == what
            && claim.level == level
            && Equal(claim.rewards, rewards)
            && Equal(claim.heroes, heroes)
            && Equal(claim.choices, choices)
            && claim.slot == slot
        );
        if (same != null)
            same.count += count;
        else
            open.Add(
                new Claim
                {
                    source = source,
                    kind = kind,
                    what = what,
                    level = level,
                    count = count,
                    rewards = rewards,
                    heroes = heroes,
                    choices = choices,
                    slot = slot,
                }
            );
    }

    /// <summary>
    /// Takes <paramref name="count"/> of a claim that covers the <paramref name="rewards"/> named, or refuses the packet.
    /// </summary>
    public static Claim Take(
        Call call,
        ClaimKind kind,
        string what,
        int count = 1,
        int level = 0,
        IReadOnlyCollection<string>? rewards = null
    )
    {
        var open = call.State<OpenClaims>().open;
        bool Fits(Claim claim) =>
            claim.kind == kind
            && (claim.what == what || (claim.choices != null && claim.choices.Contains(what)))
            && claim.level == level
            && claim.count >= count
            && (claim.rewards == null || rewards == null || rewards.All(claim.rewards.Contains));

        var claim = open.Find(claim => claim.slot == null && Fits(claim));
        if (claim != null)
        {
            claim.count -= count;
            if (claim.count == 0)
                open.Remove(claim);
            return claim;
        }

        claim =
            Place(open, Fits, what, count, [])
            ?? throw new Refusal($"Nothing of {kind} {what} at level {level} is left to claim");
        var purchase = claim.slot![..claim.slot!.LastIndexOf(':')];
        var slots = open.Where(other => other.slot != null && other.slot.StartsWith(purchase + ":")).ToList();
        if (slots.GroupBy(other => other.slot).All(slot => slot.Any(other => other.taken != null)))
            open.RemoveAll(slots.Contains);
        return claim;
    }

    /// <summary>
    /// Puts a grant in a slot that can hold it: a free one, or one whose grant can move to another slot that fits it.
    /// The client rolls its slots itself and reports only what they gave, so no slot is bound to a grant until every
    /// grant has found one.
    /// </summary>
    private static Claim? Place(List<Claim> open, Func<Claim, bool> fits, string what, int count, HashSet<string> seen)
    {
        foreach (var slot in open.Where(claim => claim.slot != null).GroupBy(claim => claim.slot!))
        {
            var fitting = slot.FirstOrDefault(fits);
            if (fitting == null || !seen.Add(slot.Key))
                continue;

            var holder = slot.FirstOrDefault(claim => claim.taken != null);
            if (holder != null)
            {
                bool HolderFits(Claim claim) =>
                    claim.kind == holder.kind
                    && claim.choices != null
                    && claim.choices.Contains(holder.taken!)
                    && claim.level == holder.level
                    && claim.count >= holder.takenCount;
                if (Place(open, HolderFits, holder.taken!, holder.takenCount, seen) == null)
                    continue;
                (holder.taken, holder.takenCount) = (null, 0);
            }
            (fitting.taken, fitting.takenCount) = (what, count);
            return fitting;
        }
        return null;
    }

    /// <summary>How many more times the player may claim <paramref name="what"/>, at any level.</summary>
    public static int Left(Call call, ClaimKind kind, string what) =>
        call.State<OpenClaims>()
            .open.Where(claim => claim.kind == kind && claim.what == what && claim.taken == null)
            .Sum(claim => claim.count);

    /// <summary>Drops what is left of a source, as when a new run takes the place of the last; or only some of it.</summary>
    public static void Close(Call call, string source, Func<Claim, bool>? which = null) =>
        call.State<OpenClaims>().open.RemoveAll(claim => claim.source == source && (which == null || which(claim)));

    private static bool Equal(List<string>? one, List<string>? other) =>
        one == null ? other == null : other != null && one.SequenceEqual(other);
}
