namespace Gauntlore.Client.GuildWars;

/// <summary>
/// The event's guilds a page at a time, paged by page and by reward tier, with the best prize of the tier on show.
/// </summary>
public sealed class GuildWarLeaderboard : Component
{
    public GuildWarRewardUI topPrize;
    public SceneObject leaderboardEntries;
    public SceneObject leaderboardEntryPrefab;
    public SceneObject leaderboardUpButtonPrefab;
    public SceneObject leaderboardDownButtonPrefab;
    public Button tierUpButton;
    public Button tierDownButton;
    public Button myGuildButton;
    public Button topGuildsButton;
    public Button? closeButton;

    /// <summary>Says that the rows are an event's that is over, when no event is running; hidden otherwise.</summary>
    public Label? pastStandingsText;
    public int numLeaderboardEntries = 20;

    [Runtime]
    public bool TopPrizeButtonActive;

    [Runtime]
    public int displayTier = -1;

    /// <summary>The board may outlive the pop-up or screen that opened it, so it holds the crests it draws itself.</summary>
    private readonly List<OnDemandSprite> heldCrests = [];

    private static GuildWarController Controller => GuildWarController.Instance;

    private static GuildWarEvent? Event => Controller.GetRelevantEvent();

    private static int TierCount => Event is var shown && shown != null ? shown.GetNumberOfTiers() : 0;

    /// <summary>The first place of a tier, -1 for one that holds none or without an event.</summary>
    private static int RankForTier(int tier) => Event is var shown && shown != null ? shown.GetRankForTier(tier) : -1;

    protected override void OnCreate()
    {
        tierUpButton.Clicked.Set(NextLeaderboardTier);
        tierDownButton.Clicked.Set(PreviousLeaderboardTier);
        myGuildButton.Clicked.Set(ZoomToMyGuild);
        topGuildsButton.Clicked.Set(ZoomToTop);
        if (GuildUI.HasInstance)
            heldCrests.AddRange(GuildUI.Instance.crestIcons);
        foreach (var icon in heldCrests)
            StartRoutine(icon.Load(this));
    }

    protected override void OnDestroy()
    {
        foreach (var icon in heldCrests)
            icon.Unload(true);
        heldCrests.Clear();
        base.OnDestroy();
    }

    protected override void Start()
    {
        if (closeButton != null)
            closeButton.Clicked.Set(() => Object.Destroy());
        ShowWhoseStandings();
    }

    /// <summary>
    /// The event that the rows stand for, when it is over: while no event runs the server ranks the one before, as
    /// before the next event's first war, so the board says whose results they are rather than pass them off as the
    /// coming event's.
    /// </summary>
    public GuildWarEvent? PastEventShown()
    {
        if (!GuildWarController.HasInstance || Controller.ThereIsAnActiveGuildWarEvent())
            return null;
        var previous = Controller.PreviousGuildWarEvent;
        return previous != null ? previous : Controller.ActiveGuildWarEvent;
    }

    private void ShowWhoseStandings()
    {
        if (pastStandingsText == null)
            return;
        var past = PastEventShown();
        pastStandingsText.Text =
            past != null ? "GW_LEADERBOARD_PAST_EVENT".LocaliseFormat(past.eventName.Localise()) : "";
        pastStandingsText.Object.SetActive(past != null);
    }

    protected override void Update()
    {
        if (!GuildWarController.HasInstance)
            return;

        topGuildsButton.Interactable = tierUpButton.Interactable = displayTier > 0;
        tierDownButton.Interactable = displayTier < TierCount - 1 && FindPreviousTier() < TierCount;
        myGuildButton.Interactable = Controller.Rank != -1 && Controller.GetGuildRewardsTierNumber() != displayTier;
    }

    public void ZoomToMyGuild()
    {
        var rank = (int)Controller.Rank;
        if (rank == -1)
            ShowPage(0, relative: false);
        else
            ShowPage(rank, relative: true);
    }

    public void ZoomToTop() => ShowPage(0, relative: false);

    public void NextLeaderboardPage()
    {
        var start = Controller.LeaderboardRankToShow + numLeaderboardEntries;
        var signedUp = Controller.NumSignedUpGuilds;
        if (signedUp > 0 && signedUp < start + numLeaderboardEntries)
            start = signedUp - numLeaderboardEntries;
        ShowPage(start, relative: false);
    }

    public void PreviousLeaderboardPage() =>
        ShowPage(Math.Max(0, Controller.LeaderboardRankToShow - numLeaderboardEntries), relative: false);

    /// <summary>The tier above: the first page of the nearest better tier that holds a place.</summary>
    public void NextLeaderboardTier()
    {
        // A first tier that holds no place has no first rank: the top of the board stands for it.
        if (Event != null)
            ShowPage(Math.Max(0, RankForTier(Math.Max(FindNextTier(), 0))), relative: false);
    }

    public void PreviousLeaderboardTier()
    {
        var tier = FindPreviousTier();
        if (Event != null && tier < TierCount)
            ShowPage(RankForTier(tier), relative: false);
    }

    /// <summary>The nearest better tier that holds a place; 0 at the top, -1 when the top is on show.</summary>
    public int FindNextTier()
    {
        var tier = displayTier - 1;
        while (tier > 0 && RankForTier(tier) == -1)
            tier--;
        return tier;
    }

    /// <summary>The nearest lower tier that holds a place, or the number of tiers when none does.</summary>
    public int FindPreviousTier()
    {
        var tier = displayTier + 1;
        while (tier < TierCount && RankForTier(tier) == -1)
            tier++;
        return tier;
    }

    /// <summary>Rebuilds the rows from the page last read. The arguments are the read's and change nothing here.</summary>
    public void PopulateLeaderboard(bool relative_to_player = false, bool only_display_tier = false)
    {
        var entries = Controller.LeaderboardEntries ?? [];
        leaderboardEntries.Fill(entries, leaderboardEntryPrefab, Describe);
        if (entries.Count > 0 && entries[0].rank > 0)
            AddPager(leaderboardUpButtonPrefab, PreviousLeaderboardPage).MoveToFirstSibling();

        var signedUp = Controller.NumSignedUpGuilds;
        if (signedUp >= 0 && Controller.LeaderboardRankToShow < signedUp - numLeaderboardEntries)
            AddPager(leaderboardDownButtonPrefab, NextLeaderboardPage);

        ShowWhoseStandings();
        var shown = Event;
        displayTier = Math.Max(shown != null ? shown.GetTierForRank(Controller.LeaderboardRankToShow) : 0, 0);
        topPrize.RewardsTier = Controller.GetRewardsTier(displayTier);
        topPrize.ButtonActive = TopPrizeButtonActive;
        StartRoutine(topPrize.Populate());
    }

    private void ShowPage(int start, bool relative)
    {
        Controller.LeaderboardRankToShow = start;
        Controller.GetLeaderboard(
            numLeaderboardEntries,
            relative,
            () =>
            {
                if (this != null)
                    StartRoutine(PopulateOnceCrestsAreIn(relative));
            }
        );
    }

    /// <summary>The rows draw crests, which the board may still be loading when the page comes, as when nothing else holds them.</summary>
    private System.Collections.IEnumerator PopulateOnceCrestsAreIn(bool relative)
    {
        while (heldCrests.Exists(icon => !icon.IsLoaded && !icon.Finished))
            yield return null;
        PopulateLeaderboard(relative);
    }

    private static void Describe(SceneObject row, GuildWarController.LeaderboardEntry entry)
    {
        row.SetActive(true);
        var view = row.Require<GuildWarLeaderboardEntryUI>();
        view.LeaderboardEntry = entry;
        view.scoreText.Text = LocalisationManager.FormatCount(entry.score);
        view.winsLossesText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}/{1}",
            entry.wins,
            entry.losses
        );
        if (row.TryGet(out Button? button))
            button.Clicked.Set(view.OnTapMember);
    }

    private SceneObject AddPager(SceneObject template, Action page)
    {
        var row = template.Clone(leaderboardEntries);
        row.SetActive(true);
        var button = row.TryGet(out Button? own) ? own : row.GetInChildren<Button>();
        if (button != null)
            button.Clicked.Set(page);
        return row;
    }
}
