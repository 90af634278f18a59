/*
 * Fetches one page of a boss event's ranking and fills a fixed set of rows with it. The buttons
 * change the view fields (board, guild filter, start) through Ask, which then refreshes;
 * UpdateDisplayedEntries turns those fields into a query, and Apply takes the reply. Apply also
 * writes back startIdx, maxEntries and doStartRelativeToPlayer, so the next press starts from the
 * page that came, not the one asked for. UpdateButtons derives buttons, icons and marks from the
 * same fields and has to run after they change.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.BossLairs;

/// <summary>
/// The event's boards, ten rows at a time: the most damage to the boss, or the quickest to beat it; everyone or the
/// guild; around the player or from a position.
/// </summary>
public sealed class BossLairDamageLeaderboardScreen : BossLairUIElement
{
    public sealed class LeaderBoardEntry
    {
        public long score { get; set; }
        public int rank { get; set; }
        public int fameLevel { get; set; }
        public string name { get; set; } = "";
        public string id { get; set; } = "";
        public bool premiumTime { get; set; }
    }

    public sealed class LeaderboardEntries
    {
        public int totalPlayers { get; set; }
        /// <summary>
        /// Null when the reply holds no list; Apply takes that for no rows.
        /// </summary>
        public List<LeaderBoardEntry>? players { get; set; }
    }

    public const string LEADERBOARD_URI = "v1/bosslairranking/getrange";
    public const string LEADERBOARD_FINISH_TIME_URI = "v1/bosslairfinishtime/getrange";
    public const int NUM_ENTRIES_TO_SHOW = 10;

    public SceneObject damageIcon;
    public SceneObject timeIcon;
    public Button globalsButton;
    public Button guildButton;
    public Button topPlayersButton;
    public Button meButton;
    public Button pageUpButton;
    public Button pageDownButton;
    public Button damageButton;
    public Button finishTimeButton;

    /// <summary>The tabs' marks, each shown while the board its tab picks is on show.</summary>
    public SceneObject? damageMark;
    public SceneObject? finishTimeMark;
    public SceneObject? globalsMark;
    public SceneObject? guildMark;
    public List<ArenaLeaderboardEntryUI> leaderboardEntries = [];
    public SceneObject leaderboardLoadingUI;
    public Label totalText;

    /// <summary>
    /// Sent as the page's start only when the view is not relative to the player. Each reply sets
    /// it to the lowest rank on the page, or to 0 for an empty one.
    /// </summary>
    private int startIdx;
    /// <summary>
    /// -1 until the first reply, which keeps page down disabled and its step unclamped.
    /// </summary>
    private int maxEntries = -1;
    private bool doStartRelativeToPlayer = true;
    private bool doGuildFilter;
    private readonly bool doPages = true;
    private bool doDamage = true;
    private bool isRequestInProgress;

    public int StartIdx => startIdx;
    public bool IsRequestInProgress => isRequestInProgress;

    private static Guild? PlayerGuild => GuildController.HasInstance ? GuildController.Instance.PlayerGuild : null;

    protected override void OnCreate()
    {
        globalsButton.Clicked.Set(OnGlobalPressed);
        guildButton.Clicked.Set(OnGuildPressed);
        meButton.Clicked.Set(OnMyPositionPressed);
        topPlayersButton.Clicked.Set(OnTopPlayersPressed);
        pageUpButton.Clicked.Set(PageUp);
        pageDownButton.Clicked.Set(PageDown);
        damageButton.Clicked.Set(OnDamagePressed);
        finishTimeButton.Clicked.Set(OnFinishTimePressed);
    }

    public void OnGlobalPressed() => Ask(() => doGuildFilter, () => (doGuildFilter, startIdx) = (false, 0));

    public void OnGuildPressed() => Ask(() => !doGuildFilter, () => (startIdx, doGuildFilter) = (0, true));

    public void OnMyPositionPressed() => Ask(() => !doStartRelativeToPlayer, () => doStartRelativeToPlayer = true);

    public void OnTopPlayersPressed() =>
        Ask(() => startIdx != 0, () => (doStartRelativeToPlayer, startIdx) = (false, 0));

    /// <summary>
    /// Leaves the player-relative mode, since startIdx is not sent in it. The floor shortens the
    /// step near the top: from 7 the page starts at 0, not -3.
    /// </summary>
    public void PageUp() =>
        Ask(
            () => true,
            () => (doStartRelativeToPlayer, startIdx) = (false, Math.Max(0, startIdx - NUM_ENTRIES_TO_SHOW))
        );

    public void PageDown() =>
        Ask(
            () => true,
            () =>
            {
                doStartRelativeToPlayer = false;
                startIdx += NUM_ENTRIES_TO_SHOW;
                // Once the total is known, the start goes no further than the last entry: with 25
                // entries, 20 + 10 becomes 24.
                if (maxEntries != -1)
                    startIdx = Math.Min(startIdx, maxEntries - 1);
            }
        );

    public void OnDamagePressed() => Ask(() => !doDamage, () => doDamage = true);

    public void OnFinishTimePressed() => Ask(() => doDamage, () => doDamage = false);

    /// <summary>
    /// The check comes before the change, so a refused press leaves the view alone and sends no
    /// request.
    /// </summary>
    private void Ask(Func<bool> allowed, Action change)
    {
        if (!allowed())
            return;
        change();
        Refresh();
    }

    protected override void OnEnable()
    {
        // Rows from the last opening would otherwise stay on show until the reply comes.
        foreach (var row in leaderboardEntries)
            row.Object.SetActive(false);
        Refresh();
    }

    public override void Refresh() => UpdateDisplayedEntries();

    /// <summary>Asks for the page of the view as it stands.</summary>
    private void UpdateDisplayedEntries()
    {
        // Set before UpdateButtons, which reads it to lock the paging, scope and position buttons
        // until Apply clears it.
        isRequestInProgress = true;
        UpdateButtons();
        leaderboardLoadingUI.SetActive(true);
        var query = new Dictionary<string, object?>
        {
            ["count"] = NUM_ENTRIES_TO_SHOW,
            ["eventId"] = BossLairManager.Instance.BossEventId,
        };
        if (doStartRelativeToPlayer)
            query["startPlayer"] = Session.Instance.PlayerId;
        else
            query["startIdx"] = startIdx;
        if (doGuildFilter && PlayerGuild is { } guild)
            query["guildId"] = guild.id;
        query["doPages"] = doPages ? "true" : "false";
        Backend.GetText(doDamage ? LEADERBOARD_URI : LEADERBOARD_FINISH_TIME_URI, Apply, query);
    }

    /// <summary>A page that does not read is shown as an empty one, so that the buttons come back.</summary>
    private void Apply(string text)
    {
        LeaderboardEntries page;
        try
        {
            page = GameJson.Read<LeaderboardEntries>(GameJson.Parse(text)) ?? new LeaderboardEntries();
        }
        catch (JsonException error)
        {
            Log.Warning($"{BossLairManager.LOG_PREFIX}the board's page does not read: {error.Message}");
            page = new LeaderboardEntries();
        }

        maxEntries = page.totalPlayers;
        totalText.Text = $"/{page.totalPlayers}";
        // Sorted here because the first row's rank becomes startIdx, from which paging steps.
        var players = (page.players ?? []).OrderBy(entry => entry.rank).ToList();
        startIdx = players.Count == 0 ? 0 : players[0].rank;
        // Runs over the rows, not the players: spare rows are hidden, and players beyond the last
        // row are dropped.
        for (var i = 0; i < leaderboardEntries.Count; i++)
        {
            var row = leaderboardEntries[i];
            row.Object.SetActive(i < players.Count);
            if (i >= players.Count)
                continue;
            var entry = players[i];
            var isPlayer = entry.id == Session.Instance.PlayerId;
            SetFromEntry(row, entry, isPlayer);
            // With the player on the page, "my position" is already on show: its button goes off,
            // and the next switch of board or scope asks around the player again.
            if (isPlayer)
                doStartRelativeToPlayer = true;
        }
        isRequestInProgress = false;
        leaderboardLoadingUI.SetActive(false);
        UpdateButtons();
    }

    /// <summary>
    /// The row takes an int while the board sends a long. Clamping shows 3,000,000,000 as
    /// 2,147,483,647, where a bare cast could wrap to a negative number. The last argument tells
    /// the row that the score comes from the finish-time board.
    /// </summary>
    private void SetFromEntry(ArenaLeaderboardEntryUI row, LeaderBoardEntry entry, bool isPlayer) =>
        row.SetFromEntry(
            new ArenaLeaderboardEntryUI.BossLairEntry
            {
                score = (int)Math.Clamp(entry.score, int.MinValue, int.MaxValue),
                rank = entry.rank,
                fameLevel = entry.fameLevel,
                name = entry.name,
                id = entry.id,
                premiumTime = entry.premiumTime,
            },
            isPlayer,
            !doDamage
        );

    private void UpdateButtons()
    {
        var idle = !isRequestInProgress;
        globalsButton.Interactable = idle && doGuildFilter;
        guildButton.Interactable = idle && !doGuildFilter && PlayerGuild != null;
        topPlayersButton.Interactable = pageUpButton.Interactable = idle && startIdx > 0;
        meButton.Interactable = idle && !doStartRelativeToPlayer;
        // On while a start ten further down still falls inside the board: with 25 entries, up to
        // startIdx 14. Before the first reply the limit is -1 - 10 = -11, so it stays off.
        pageDownButton.Interactable = idle && startIdx < maxEntries - NUM_ENTRIES_TO_SHOW;
        damageButton.Interactable = !doDamage;
        finishTimeButton.Interactable = doDamage;
        damageIcon.SetActive(doDamage);
        timeIcon.SetActive(!doDamage);
        damageMark.Show(doDamage);
        finishTimeMark.Show(!doDamage);
        globalsMark.Show(!doGuildFilter);
        guildMark.Show(doGuildFilter);
    }
}
