/*
 * Reads the ranking from the server page by page. The navigation methods set LeaderboardRankToShow
 * and call ReadPage, which puts the old page away and sends the request; ShowPage then handles the
 * reply, places the player's row, fills the list and adds the paging buttons. Ranks count from
 * zero, with -1 for a player who has none. Tiers run the other way, the best having the highest
 * index, so moving down the board lowers DisplayTier.
 */
using System.Globalization;

namespace Gauntlore.Client.Modes;

// The tournament's leaderboard, a page at a time.
public sealed partial class PitUI
{
    public sealed class LeaderBoardEntry
    {
        public float score;
        public int rank;
        public int fameLevel;
        public string name = "";
        public string id = "";
        public bool premiumTime;

        /// <summary>A player that the server plays.</summary>
        public bool computer;
    }

    public sealed class LeaderboardEntries
    {
        public int totalPlayers;
        public int rootPlayerRank;
        public int rootPlayerScore;
        public List<LeaderBoardEntry> players = [];
    }

    private readonly List<ArenaLeaderboardEntryUI> entryRows = [];
    /// <summary>
    /// The tier, whether it is the player's, and the table that currentRankedReward was last
    /// populated from; null until a first tier is shown.
    /// </summary>
    private (RankedReward, bool, PitRankedRewards?)? shownTier;

    private static PitRankedRewards? Tiers =>
        Pit.CurrentEvent is var current && current != null ? current.RankedRewards : null;

    public void ShowLeaderboard()
    {
        // Without ranked rewards the rewards open in the board's place, and showLeaderboard stays
        // as it was.
        if (!HasRankedRewards())
        {
            ShowRewards();
            return;
        }
        showLeaderboard = true;
        ZoomToMyRank();
    }

    public void HideLeaderboard() => showLeaderboard = false;

    public void ZoomToMyRank()
    {
        // An unranked player has no place to centre on, so the page starts at the top.
        if (Pit.HasState && Pit.Rank == -1)
        {
            LeaderboardRankToShow = 0;
            ReadPage(aroundPlayer: false, tierOnly: false);
            return;
        }
        // The request itself starts at -2 with the player as its root. This field holds the
        // player's own rank instead, and the displayed tier and the next page are worked out from
        // it.
        LeaderboardRankToShow = Pit.HasState ? Pit.Rank : 0;
        ReadPage(aroundPlayer: true, tierOnly: false);
    }

    public void ZoomToTop()
    {
        LeaderboardRankToShow = 0;
        ReadPage(aroundPlayer: false, tierOnly: false);
    }

    /// <summary>Never past the last full page; where there are fewer places than a page, from the top.</summary>
    public void NextLeaderboardPage()
    {
        // With 250 places and 100 to a page, going on from 100 gives 200, which is pulled back to
        // 150 so that the page stays full. With 60 places, 60 - 100 is raised to 0. While
        // MaxKnownRank is below 1 there is no limit.
        LeaderboardRankToShow += NumLeaderboardEntries;
        if (MaxKnownRank >= 1 && LeaderboardRankToShow + NumLeaderboardEntries > MaxKnownRank)
            LeaderboardRankToShow = Math.Max(0, MaxKnownRank - NumLeaderboardEntries);
        ReadPage(aroundPlayer: false, tierOnly: false);
    }

    public void PreviousLeaderboardPage()
    {
        LeaderboardRankToShow = Math.Max(0, LeaderboardRankToShow - NumLeaderboardEntries);
        ReadPage(aroundPlayer: false, tierOnly: false);
    }

    public void NextLeaderboardTier()
    {
        // Next means further down the board, hence the lower tier index; without tiers it goes to
        // the top.
        LeaderboardRankToShow = Tiers is var tiers && tiers != null ? tiers.GetRankForTier(DisplayTier - 1) : 0;
        ReadPage(aroundPlayer: false, tierOnly: true);
    }

    public void PreviousLeaderboardTier()
    {
        // Previous means towards the best tier, and the result is kept from falling below the
        // first place.
        LeaderboardRankToShow =
            Tiers is var tiers && tiers != null ? Math.Max(0, tiers.GetRankForTier(DisplayTier + 1)) : 0;
        ReadPage(aroundPlayer: false, tierOnly: true);
    }

    private void ReadPage(bool aroundPlayer, bool tierOnly)
    {
        // Done before the request, so the old rows are gone while the reply is awaited.
        PutAwayPage();
        object query = aroundPlayer
            ? new
            {
                start = -2,
                count = NumLeaderboardEntries,
                rootPlayer = Session.Instance.PlayerId,
            }
            : new { start = LeaderboardRankToShow, count = NumLeaderboardEntries };
        Backend.Pull(
            "v1/ranking/getrange",
            reply => ShowPage(GameJson.Read<LeaderboardEntries>(reply), aroundPlayer, tierOnly),
            query,
            overlay: true
        );
    }

    private void ShowPage(LeaderboardEntries page, bool aroundPlayer, bool tierOnly)
    {
        // Only the request around the player names the player, so only its reply may overwrite the
        // stored rank and score. This comes before the rows are built, as they use Pit.Rank and
        // Pit.Score.
        if (aroundPlayer && Pit.Persistence is { } state)
        {
            (state.currentEventRank, state.score) = (page.rootPlayerRank, page.rootPlayerScore);
            UpdateRankAndScore();
        }
        MaxKnownRank = page.totalPlayers;

        var rows = WithPlayerAt(page.players, Pit.Rank, Pit.Score);
        var tiers = Tiers;
        int TierOf(int rank) => tiers != null ? tiers.GetTierForRank(rank) : -1;
        var playerTier = TierOf(Pit.Rank);
        // Held at 0 or above so that it can serve as an index, while playerTier may stay -1 and
        // then matches no displayed tier.
        DisplayTier = Math.Max(0, TierOf(LeaderboardRankToShow));

        // After a jump to a tier, rows of neighbouring tiers on the same page are left out.
        leaderboardEntries.Refill(
            rows.Where(row => !tierOnly || TierOf(row.rank) == DisplayTier),
            leaderboardEntryPrefab,
            Describe,
            entryRows
        );
        // A first row with a rank above 0 has places before it. The button is added at the end of
        // the list, so it has to be moved to the front.
        if (rows.Count > 0 && rows[0].rank > 0)
            UpButton().Object.MoveToFirstSibling();
        // With 250 places and 100 to a page the button shows for starts below 150; a page starting
        // at 150 already reaches the last place.
        if (MaxKnownRank >= 0 && LeaderboardRankToShow < MaxKnownRank - NumLeaderboardEntries)
            DownButton();

        var shown = tiers != null ? tiers.RankedRewards.ElementAtOrDefault(DisplayTier) : null;
        if (shown != null)
        {
            // Pages of one tier share its tiles, which are built again only for another tier or table.
            var tile = (shown, playerTier == DisplayTier, tiers);
            if (tile != shownTier)
            {
                currentRankedReward.MilestoneReward = shown;
                currentRankedReward.isCurrent = tile.Item2;
                currentRankedReward.Populate();
                shownTier = tile;
            }
            currentRankedReward.Object.SetActive(true);
        }
        else
            currentRankedReward.Object.SetActive(false);
    }

    // The page's rows are kept, switched off, for the next page: copying a hundred rows was most of a page's cost.
    private void PutAwayPage()
    {
        // ToList walks a copy, because children are destroyed during the loop.
        foreach (var child in leaderboardEntries.Children.ToList())
        {
            child.SetActive(false);
            // Children without a row component, such as the paging buttons, are destroyed;
            // ShowPage clones new buttons when it needs them.
            if (!child.TryGet(out ArenaLeaderboardEntryUI? _))
                child.Destroy();
        }
    }

    private Button UpButton()
    {
        var up = leaderboardUpButtonPrefab.Clone(leaderboardEntries);
        up.Clicked.Set(() =>
        {
            LeaderboardRankToShow = Math.Max(0, LeaderboardRankToShow - NumLeaderboardEntries);
            ReadPage(aroundPlayer: false, tierOnly: false);
        });
        return up;
    }

    private Button DownButton()
    {
        var down = leaderboardDownButtonPrefab.Clone(leaderboardEntries);
        down.Clicked.Set(NextLeaderboardPage);
        return down;
    }

    public static void Describe(ArenaLeaderboardEntryUI row, LeaderBoardEntry entry)
    {
        // Rows kept from an earlier page were switched off by PutAwayPage and must be switched on
        // again.
        row.Object.SetActive(true);
        row.Show(
            ArenaLeaderboardEntryUI.Place(entry.rank),
            NameOf(entry),
            entry.score.ToString("G", CultureInfo.InvariantCulture),
            entry.id == Session.Instance.PlayerId,
            entry.premiumTime,
            entry.computer
        );
    }

    /// <summary>A player who has not chosen a name goes by the one that every new player has.</summary>
    public static string NameOf(LeaderBoardEntry entry) =>
        entry.id == Session.Instance.PlayerId ? Session.Instance.Player.PlayerName ?? ""
        : string.IsNullOrEmpty(entry.name) ? "HERO_INITIAL_NAME".Localise()
        : entry.name;

    /// <summary>The player's own row stands at the first row of the player's rank, made from what is known when missing.</summary>
    public static List<LeaderBoardEntry> WithPlayerAt(List<LeaderBoardEntry> players, int playerRank, int playerScore)
    {
        var rows = players.ToList();
        // For a player of rank 4 among rows ranked 3, 4, 4 the place is 1, so the player goes
        // ahead of the others tied at 4. If no row has the player's rank, the list is returned
        // without adding or moving anything.
        var place = rows.FindIndex(entry => entry.rank == playerRank);
        if (place < 0)
            return rows;

        var me = Session.Instance.PlayerId;
        var own = rows.FindLast(entry => entry.id == me);
        if (own != null)
            rows.Remove(own);
        // A row found on the page keeps the score and rank it came with; the arguments fill in
        // only a missing one.
        own ??= new LeaderBoardEntry
        {
            score = playerScore,
            rank = playerRank,
            fameLevel = Session.Instance.Player.FameLevel,
            name = Session.Instance.Player.PlayerName ?? "",
            id = me,
            premiumTime = Session.Instance.Player.PremiumTimeRemaining > 0,
        };
        rows.Insert(Math.Min(place, rows.Count), own);
        return rows;
    }
}
