namespace Gauntlore.Client.Guilds;

// The guild's chat: lines, booster requests and requests to join in one history, which follows the newest line while
// the player reads at its bottom, and counts the requests to give to above and below the view.
public sealed partial class GuildInfoUI
{
    /// <summary>Within this of the bottom, the view still follows a new line.</summary>
    private const float BottomSlack = 50;

    public SceneObject chatHistoryItems;
    public SceneObject chatViewport;
    public ScrollView? chatScroll;
    public GuildChatElement neutralChatPrefab;
    public GuildChatElement playerChatPrefab;
    public GuildInfoMessageUI infoChatPrefab;
    public GuildBoosterRequestMessageUI requestBoosterPrefab;
    public GuildJoinRequestMessageUI requestJoinPrefab;
    public Label numRequestsAboveText;
    public Label numRequestsBelowText;
    public SceneObject numRequestsAboveContainer;
    public SceneObject numRequestsBelowContainer;

    /// <summary>Rows drawn with the chat's opening, enough to fill its view; the older ones follow.</summary>
    private const int RowsAtOnce = 16;

    /// <summary>Older rows drawn in a frame after the opening.</summary>
    private const int RowsAFrame = 8;

    // The booster requests' rows in the history's order, so that counting those out of view each frame walks them
    // rather than every line of the chat.
    private readonly List<GuildBoosterRequestMessageUI> boosterRows = [];

    // The history's items older than the rows shown, oldest first, still to be drawn above them.
    private readonly List<GuildController.ChatItemBase> olderRows = [];

    public bool isRebuildingChat { get; private set; }
    public int numRequestsAbove { get; private set; }
    public int numRequestsBelow { get; private set; }

    private float ContentHeight => RectOf(chatHistoryItems).Height;
    private float ViewportHeight => RectOf(chatViewport).Height;

    private static UIRect RectOf(SceneObject piece) => piece.Rect != null ? piece.Rect : piece.Require<UIRect>();

    /// <summary>How far the content has scrolled down from its top.</summary>
    private float Offset
    {
        get => RectOf(chatHistoryItems).AnchoredPosition.Y;
        set
        {
            if (chatScroll != null)
                chatScroll.Stop();
            RectOf(chatHistoryItems).AnchoredPosition = new(0, value);
        }
    }

    /// <summary>
    /// Draws the chat anew: its newest rows at once, which fill the view, and the older ones above them a batch a
    /// frame, so that a long history opens without a frame that builds all of it.
    /// </summary>
    public void RebuildChatHistory()
    {
        chatHistoryItems.Empty();
        boosterRows.Clear();
        olderRows.Clear();
        isRebuildingChat = true;
        var controller = Guilds;
        var messages = controller.MessageChatItems;
        List<GuildController.ChatItemBase> items =
        [
            .. messages,
            .. controller.JoinRequestChatItems,
            .. controller.BoosterRequestChatItems,
        ];
        var firstShown = messages.Count - controller.maxMessagesToShow;
        var shown = items
            .OrderBy(item => item.TimeStamp)
            .Where(item =>
                item is not GuildController.ChatItemMessage message || messages.IndexOf(message) >= firstShown
            )
            .ToList();
        var newest = Math.Max(0, shown.Count - RowsAtOnce);
        foreach (var item in shown.Skip(newest))
            AddRow(item, older: false);
        olderRows.AddRange(shown.Take(newest));
        isRebuildingChat = false;
        JumpToBottomOfChat();
    }

    /// <summary>Whether rows of the history are still to be drawn above the ones shown.</summary>
    public bool IsDrawingOlderRows => olderRows.Count > 0;

    /// <summary>Draws the next batch of older rows above the shown ones, keeping in view what the player reads.</summary>
    private void DrawOlderRows()
    {
        var following = IsAtBottomOfChat();
        var before = ContentHeight;
        isRebuildingChat = true;
        var from = Math.Max(0, olderRows.Count - RowsAFrame);
        for (var i = olderRows.Count - 1; i >= from; i--)
            AddRow(olderRows[i], older: true);
        olderRows.RemoveRange(from, olderRows.Count - from);
        isRebuildingChat = false;
        Layout.Rebuild(chatHistoryItems);
        if (following)
            JumpToBottomOfChat();
        else
            Offset += ContentHeight - before;
    }

    /// <summary>A row of the history, at its end or, for an older one, above every row shown so far.</summary>
    private void AddRow(GuildController.ChatItemBase item, bool older)
    {
        var controller = Guilds;
        SceneObject? row = null;
        switch (item)
        {
            // What left the chat or was drawn meanwhile is not drawn again.
            case GuildController.ChatItemMessage message
                when message.ui == null && controller.MessageChatItems.Contains(message):
                AddChatItem(message);
                row = message.ui;
                break;
            case GuildController.ChatItemJoinRequest join
                when controller.JoinRequestChatItems.Find(fresh => Same(fresh, join)) is { } current
                    && !Live<GuildJoinRequestMessageUI>().Exists(shown => shown.Request is { } r && Same(current, r)):
                row = AddJoinRequest(current);
                break;
            case GuildController.ChatItemBoosterRequest booster
                when controller.BoosterRequestChatItems.Find(fresh => fresh.Request.id == booster.Request.id)
                    is { } current
                    && !boosterRows.Exists(shown => shown.BoosterRequest?.Request.id == current.Request.id):
                var added = AddChatBoosterRequest(current);
                if (older)
                {
                    boosterRows.Remove(added);
                    boosterRows.Insert(0, added);
                }
                row = added.Object;
                break;
        }
        if (older && row != null)
            row.MoveToFirstSibling();
    }

    public void AddChatItem(GuildController.ChatItemMessage message)
    {
        var following = IsAtBottomOfChat();
        var line = message.Message;
        SceneObject row;
        if (line.data != "")
        {
            var info = infoChatPrefab.Clone(chatHistoryItems);
            info.Message = message;
            row = info.Object;
        }
        else
        {
            var template = line.playerId == PlayerId ? playerChatPrefab : neutralChatPrefab;
            var chat = template.Clone(chatHistoryItems);
            var name = Guild != null ? Guild.PlayerIdToName(line.playerId) : "???";
            chat.PlayerName = name == "???" ? line.playerName : name;
            chat.Message = message;
            row = chat.Object;
        }
        row.SetActive(true);
        message.ui = row;
        Appended(following);
    }

    public GuildBoosterRequestMessageUI AddChatBoosterRequest(GuildController.ChatItemBoosterRequest request)
    {
        var following = IsAtBottomOfChat();
        var row = requestBoosterPrefab.Clone(chatHistoryItems);
        row.Object.SetActive(true);
        row.infoUI = this;
        row.PlayerName = Guild != null ? Guild.PlayerIdToName(request.Request.playerId) : "???";
        row.BoosterRequest = request;
        boosterRows.Add(row);
        Appended(following);
        return row;
    }

    public SceneObject AddJoinRequest(GuildController.ChatItemJoinRequest request)
    {
        var following = IsAtBottomOfChat();
        var row = requestJoinPrefab.Clone(chatHistoryItems);
        row.Object.SetActive(true);
        row.Request = request;
        Appended(following);
        return row.Object;
    }

    private void Appended(bool following)
    {
        if (following && !isRebuildingChat)
            JumpToBottomOfChat();
    }

    /// <summary>After a read of the guild: requests that went leave the chat, new ones join it at its end.</summary>
    public void RefreshChatHistory()
    {
        var controller = Guilds;
        var joinRows = Live<GuildJoinRequestMessageUI>();
        foreach (var row in joinRows)
        {
            if (row.Request is not { } shown || !controller.JoinRequestChatItems.Exists(i => Same(i, shown)))
                row.Object.Destroy();
        }
        foreach (var item in controller.JoinRequestChatItems)
        {
            if (!joinRows.Exists(row => row.Request is { } shown && Same(item, shown)) && !IsOlderRow(item))
                AddJoinRequest(item);
        }

        var boosterRows = Live<GuildBoosterRequestMessageUI>();
        foreach (var row in boosterRows)
        {
            var fresh = row.BoosterRequest is { } shown
                ? controller.BoosterRequestChatItems.Find(item => item.Request.id == shown.Request.id)
                : null;
            if (fresh == null)
                row.Object.Destroy();
        }
        foreach (var item in controller.BoosterRequestChatItems)
        {
            var row = boosterRows.Find(row => row.BoosterRequest is { } shown && shown.Request.id == item.Request.id);
            if (row != null)
                row.BoosterRequest = item;
            else if (!IsOlderRow(item))
                AddChatBoosterRequest(item);
        }
    }

    /// <summary>Whether a request is still to be drawn in its place among the older rows.</summary>
    private bool IsOlderRow(GuildController.ChatItemBase item) =>
        olderRows.Exists(older =>
            (older, item) switch
            {
                (GuildController.ChatItemJoinRequest a, GuildController.ChatItemJoinRequest b) => Same(a, b),
                (GuildController.ChatItemBoosterRequest a, GuildController.ChatItemBoosterRequest b) => a.Request.id
                    == b.Request.id,
                _ => false,
            }
        );

    private static bool Same(GuildController.ChatItemJoinRequest item, GuildController.ChatItemJoinRequest shown) =>
        item.Request.playerId == shown.Request.playerId;

    private List<T> Live<T>()
        where T : Component =>
        [.. chatHistoryItems.Children.Where(row => row.IsActive).Select(row => row.Get<T>()).OfType<T>()];

    public void ActivateChatHistoryItems(bool activate)
    {
        chatHistoryItems.SetActive(activate);
        isRebuildingChat = !activate;
    }

    public bool IsAtBottomOfChat()
    {
        var over = ContentHeight - ViewportHeight;
        return over <= 0 || Math.Abs(Offset - over) <= BottomSlack;
    }

    public void JumpToBottomOfChat()
    {
        Layout.Rebuild(chatHistoryItems);
        var over = ContentHeight - ViewportHeight;
        if (over > 0)
            Offset = over;
    }

    /// <summary>Where a row stands in the view: 0 at its top edge, negative below it.</summary>
    private float ViewportPosition(SceneObject row)
    {
        var rect = RectOf(row);
        return rect.AnchoredPosition.Y + (rect.Size.Y * (1 - rect.Pivot.Y)) + Offset;
    }

    public void CheckForOffscreenBooster()
    {
        if (ContentHeight <= ViewportHeight)
            return;
        (numRequestsAbove, numRequestsBelow) = (0, 0);
        foreach (var row in DonatableRows())
        {
            var p = ViewportPosition(row.Object);
            if (p > 0)
                numRequestsAbove++;
            else if (-p > ViewportHeight)
                numRequestsBelow++;
        }
        numRequestsAboveText.Text = Number(numRequestsAbove);
        numRequestsBelowText.Text = Number(numRequestsBelow);
    }

    private IEnumerable<GuildBoosterRequestMessageUI> DonatableRows()
    {
        boosterRows.RemoveAll(row => !Exists(row));
        return boosterRows.Where(row => row.Object.IsActive && row.CanDonateTo());
    }

    public void NextRequestAbove() =>
        MoveTo(DonatableRows().Reverse().FirstOrDefault(row => ViewportPosition(row.Object) > 0));

    public void NextRequestBelow() =>
        MoveTo(DonatableRows().FirstOrDefault(row => -ViewportPosition(row.Object) > ViewportHeight));

    /// <summary>Brings a row to half a view below the view's top edge.</summary>
    private void MoveTo(GuildBoosterRequestMessageUI? row)
    {
        if (row == null || ContentHeight <= ViewportHeight)
            return;
        var p = ViewportPosition(row.Object);
        Offset = Math.Clamp(Offset - p - (0.5f * ViewportHeight), 0, ContentHeight - ViewportHeight);
        CheckForOffscreenBooster();
    }

    /// <summary>Sends what the player typed as it was typed; it comes back through the chat like any line.</summary>
    public void SaySomething() =>
        TouchScreenKeyboardWrapper.Instance.Activate(OnEndEditChatMessage, "", -1, guildUI.messageAllPrefab);

    public void OnEndEditChatMessage(string s)
    {
        if (s.Trim() != "")
            Chat.PublishMessage(s);
    }
}
