/*
 * Holds the letters of three sources in one table and drives the screen that lists them. Open puts
 * up the connecting overlay and starts a pull; the inbox's and the guild's answers each set a
 * flag, and Update brings the screen up once both are set. A row's button leads, through the
 * scroll, to Read or Collect, which change the letter or pull again and tell the server about its
 * own letters alone. A realtime tick counts the letters' time down and pulls again when one runs
 * out.
 */
namespace Gauntlore.Client.Daily;

/// <summary>
/// The inbox: the server's letters (gifts among them, some of which expire), the game's own letters, and the guild's
/// letters to all its members, in one table by id; and the screen that lists them. The table is rebuilt by every pull.
/// </summary>
public sealed partial class MailBoxUI : Singleton<MailBoxUI>, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    /// <summary>
    /// The defaults are empty rather than null, so counting rewards or platforms works on a letter
    /// built without them.
    /// </summary>
    public sealed class Message
    {
        public string id = "";
        public string title = "";
        public string text = "";
        public MessageScroll.EMessageType messageType;
        public Dictionary<string, int> rewards = [];
        /// <summary>
        /// An empty list lets the letter through on every platform.
        /// </summary>
        public List<string> platforms = [];
        /// <summary>
        /// Has to stay a field, because the countdown takes it by reference. At zero the row shows
        /// no expiry.
        /// </summary>
        public int secondsLeft;
        public bool read;
        public bool isLocal;
        public bool isGuildMessage;
        /// <summary>
        /// Orders the guild's letters among themselves, newest first; the other letters are sorted
        /// without it.
        /// </summary>
        public long timeStamp;
    }

    /// <summary>The tutorial step that opens the mail; none opens it from the start.</summary>
    public OnboardingStep? stepToUnlock;
    public SceneObject ui;
    public SceneObject? alertPip;
    public SceneObject mailList;
    public MailButton mailButtonPrefab;
    public SceneObject mailListScroll;
    public SceneObject? mailScrollBar;
    public Sprite? normalMessageImage;
    public Sprite? readMessageImage;
    public Sprite? giftMessageImage;
    public Sprite? evilMessageImage;
    public Button? closeButton;

    private readonly ActivationController activation = new();
    private bool pulledInbox;
    private bool pulledGuild;
    /// <summary>
    /// True from Open until Update activates the screen; a pull made meanwhile may read the guild
    /// too.
    /// </summary>
    private bool opening;
    private Action? releaseOverlay;

    /// <summary>
    /// The id is the key, so a letter merged later replaces an earlier one with the same id.
    /// </summary>
    public Dictionary<string, Message> messages { get; } = [];

    protected override bool Persistent => false;

    public StateMachine SM => Require<StateMachine>();

    public bool IsValidToShow =>
        stepToUnlock == null || Session.Instance.Player.HasCompletedOnboardingStep(stepToUnlock);

    public bool HasUnreadMail() => messages.Values.Any(message => !message.read);

    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen<MailBoxUI>() ? MapCover.News | MapCover.QuestToasts : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 70;

    bool HubScreens.IBackKeyScreen.TakesBackKey => HubScreens.IsOpen<MailBoxUI>();

    void HubScreens.IBackKeyScreen.LeaveByBackKey() => HubScreens.MachineOf<MailBoxUI>()!.SendEvent("Back");

    protected override void OnCreate()
    {
        base.OnCreate();
        HubScreens.CountIn(this);
    }

    protected override void Start()
    {
        // An empty state name counts as closed too, so the panel stays hidden until the machine
        // enters a state other than Inactive.
        activation.Add(ui, () => SM.CurrentState is not ("Inactive" or ""));
        if (alertPip != null)
            activation.Add(alertPip, HasUnreadMail);
        if (closeButton != null)
            closeButton.Clicked.Set(() => SM.SendEvent("Back"));
        if (ui.TryGet<Button>(out var backdrop))
            backdrop.Clicked.Set(() => SM.SendEvent("Back"));
        Object.Add<RealtimeManager>().Add(CountDownExpiries);
    }

    protected override void Update()
    {
        activation.Update();
        if (mailScrollBar != null)
            mailScrollBar.SetActive(mailList.Require<UIRect>().Height > mailListScroll.Require<UIRect>().Height);
        // The flags are cleared before the event goes out, so one opening sends Activate once.
        // Later pulls then leave the guild's letters alone.
        if (opening && pulledInbox && pulledGuild)
        {
            opening = pulledInbox = pulledGuild = false;
            LetGoOfOverlay();
            SM.SendEvent("Activate");
        }
    }

    protected override void OnDestroy()
    {
        // The screen may be destroyed while an answer is still awaited, and the overlay would
        // otherwise stay held.
        LetGoOfOverlay();
        base.OnDestroy();
    }

    /// <summary>Opens the screen once both the inbox and the guild have answered, with the overlay up meanwhile.</summary>
    public void Open()
    {
        // These must be set before Pull, which looks at opening to decide on the guild read and
        // sets pulledGuild itself when it skips that read.
        opening = true;
        pulledInbox = pulledGuild = false;
        // A second Open before the first has finished gives back the earlier hold, whose release
        // action would be overwritten below.
        LetGoOfOverlay();
        releaseOverlay = ConnectingUI.Instance.Hold();
        Pull();
    }

    public void Read(string id)
    {
        if (!messages.TryGetValue(id, out var message))
            return;
        // The server does not keep the read mark of these letters: the id is stored with the
        // player, and the next merge looks it up there.
        if (message.isLocal || message.isGuildMessage)
        {
            message.read = true;
            Refresh();
            Session.Instance.Player.StoreID(id);
            return;
        }
        if (message.read)
            return;
        message.read = true;
        Refresh();
        Backend.Post("v1/inbox/markasread", Letter(id), _ => message.read = true);
    }

    /// <summary>Only the server's letters carry what can be collected; the server pays them too.</summary>
    public void Collect(string id)
    {
        if (!messages.TryGetValue(id, out var message) || message.isLocal || message.isGuildMessage)
            return;
        // Rewards are given only in the reply's callback. It holds the letter itself, so a pull
        // that has rebuilt the table meanwhile does not lose them.
        Backend.Post(
            "v1/inbox/collect",
            Letter(id),
            _ =>
            {
                foreach (var (kind, amount) in message.rewards)
                    GiveReward(kind, amount);
                Analytics.OnCollectMail(
                    message.rewards.GetValueOrDefault("gold"),
                    message.rewards.GetValueOrDefault("gems")
                );
                Pull();
            },
            overlay: true
        );
    }

    /// <summary>
    /// Raises the balance and the lifetime total together: 50 gold on a balance of 100 and a total
    /// of 500 gives 150 and 550. Kinds other than gold and gems change nothing.
    /// </summary>
    public static void GiveReward(string kind, int amount)
    {
        var player = Session.Instance.Player;
        if (kind == "gold")
        {
            (player.Gold, player.TotalGoldEarned) = (player.Gold + amount, player.TotalGoldEarned + amount);
            QuestManager.OnGoldReceived();
        }
        else if (kind == "gems")
            (player.Gems, player.TotalGemsEarned) = (player.Gems + amount, player.TotalGemsEarned + amount);
    }

    private static object Letter(string id) =>
        new
        {
            player = Session.Instance.PlayerId,
            sessionKey = Session.Instance.SessionKey,
            message = id,
        };

    private void LetGoOfOverlay()
    {
        // Clearing the action lets callers run this at any time, as a second call finds nothing to
        // release.
        releaseOverlay?.Invoke();
        releaseOverlay = null;
    }

    /// <summary>Each letter that expires on this tick brings one read of the inbox between them.</summary>
    private void CountDownExpiries(int seconds)
    {
        var expired = false;
        // The |= still calls Count after one letter has expired, so none misses its tick. Pull
        // waits for the loop to end because it removes entries from this table.
        foreach (var message in messages.Values)
            expired |= Countdown.Count(ref message.secondsLeft, seconds);
        if (expired)
            Pull();
    }
}
