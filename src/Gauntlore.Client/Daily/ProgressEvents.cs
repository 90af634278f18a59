namespace Gauntlore.Client.Daily;

/// <summary>
/// The news of the player's progress: a fame level, a hero's level, a hero hired, a place opened. Whoever notices it
/// stores it at once; screens say when the news of a kind may be told, and it is then shown one pop-up at a time,
/// each of its kind's own.
/// </summary>
public sealed partial class ProgressEvents : Singleton<ProgressEvents>
{
    public enum EventType
    {
        FameLevel,
        MissionComplete,
        Location,
        ArchetypeLevel,
        ClassUnlocked,
        NewArchetypesUnlocked,
        HireHero,
    }

    /// <summary>By <see cref="EventType"/>.</summary>
    public List<Sprite> eventSprites = [];

    /// <summary>The pop-up of each <see cref="EventType"/>; each takes its event by "SetProgressEvent".</summary>
    public List<LazyTemplate<SceneObject>> ui = [];

    private readonly List<ProgressEvent> events = [];
    private readonly Queue<ProgressEvent> showQueue = [];
    private SceneObject? current;

    private static ProgressEvents? Live => HasInstance ? Instance : null;

    /// <summary>The pop-up on screen, or null.</summary>
    public static SceneObject? CurrentEventUI =>
        Live is var live && live != null && live.current != null ? live.current : null;

    /// <summary>While the news is being told: from the <see cref="Show(EventType)"/> to the last pop-up's close.</summary>
    public static bool IsShowing =>
        Live is var live && live != null && (live.showQueue.Count > 0 || CurrentEventUI != null);

    /// <summary>
    /// Whether the news stands in the player's way: a pop-up up, or one about to come up. News that waits for the
    /// tutorial to finish speaking is not, or a lesson that points at a side button would wait for it for good.
    /// </summary>
    public static bool IsInTheWay => CurrentEventUI != null || (IsShowing && !IsHeldBack);

    /// <summary>
    /// The tutorial is speaking, or the day's calendar is up or on its way: the news comes once it is put away, not
    /// over its tiles or its first-time window.
    /// </summary>
    private static bool IsHeldBack =>
        OnboardingManager.ActiveConversation != null
        || OnboardingManager.IsShowingOnboardingMessage()
        || (DailyLoginUI.HasInstance && (DailyLoginUI.Instance.IsActive() || DailyLoginUI.Instance.IsOpening));

    public static bool HasPending => Live is var live && live != null && live.events.Count > 0;

    public static int ActiveEvents =>
        Live is var live && live != null ? live.showQueue.Count + (CurrentEventUI != null ? 1 : 0) : 0;

    /// <summary>Stores news to be told later. Of fame and hero levels only the latest is kept: it says all.</summary>
    public static void Add(ProgressEvent progressEvent)
    {
        var live = Live;
        if (live == null)
            return;

        // Only the newest level is told; a hero that rose again before it was told is told the whole rise.
        if (
            progressEvent is ProgressEventArchetypeLevel news
            && live.events.OfType<ProgressEventArchetypeLevel>().LastOrDefault() is { } earlier
            && earlier.heroId == news.heroId
        )
            progressEvent = news with { from = Math.Min(earlier.from, news.from) };
        if (progressEvent.type is EventType.FameLevel or EventType.ArchetypeLevel)
            live.events.RemoveAll(stored => stored.type == progressEvent.type);
        live.events.Add(progressEvent);
    }

    public static void Show(EventType type) => Show(stored => stored.type == type);

    /// <summary>All the news, kind by kind.</summary>
    public static void Show()
    {
        foreach (var type in Enum.GetValues<EventType>())
            Show(type);
    }

    public static void Show(Func<ProgressEvent, bool> condition)
    {
        var live = Live;
        if (live == null)
            return;

        foreach (var shown in live.events.Where(condition).ToList())
        {
            live.events.Remove(shown);
            live.showQueue.Enqueue(shown);
        }
    }

    protected override void Update()
    {
        var parent = Parent();
        if (CurrentEventUI != null || showQueue.Count == 0 || parent == null)
            return;
        // The news waits while the tutorial is speaking, or it would cover what the tutorial points at.
        if (PlaceNewsWaits() || IsHeldBack)
            return;

        // The tutorial may tell a level-up its own way: that news is then not shown, and the rest keeps its turn.
        if (TutorialTells(EventType.FameLevel, "FameLevelUp") || TutorialTells(EventType.ArchetypeLevel, "HeroLevelUp"))
            return;

        if (showQueue.Peek().Current() is not { } next)
        {
            // The hero it was about is the player's no more.
            showQueue.Dequeue();
            return;
        }
        var template = ui.ElementAtOrDefault((int)next.type)?.Template;
        if (template == null)
            Log.Error($"No pop-up for {next.type}");
        else
        {
            current = template.Clone(parent.Object);
            current.SendMessage("SetProgressEvent", next);
        }
        showQueue.Dequeue();
    }

    private bool TutorialTells(EventType type, string eventName)
    {
        if (!showQueue.Any(queued => queued.type == type) || !OnboardingManager.SendEvent(eventName))
            return false;

        var rest = showQueue.Where(queued => queued.type != type).ToList();
        showQueue.Clear();
        rest.ForEach(showQueue.Enqueue);
        return true;
    }

    /// <summary>
    /// The player has been to a place of the campaign: it is introduced, and its news, stored or waiting its turn,
    /// is told no more.
    /// </summary>
    public static void Introduced(DungeonSequence sequence)
    {
        if (Session.HasInstance)
            Session.Instance.Player.OnLocationIntroduced(sequence.Id);
        var live = Live;
        if (live == null)
            return;

        bool OfThePlace(ProgressEvent news) => news is ProgressEventLocation { dungeonId: var id } && id == sequence.Id;
        live.events.RemoveAll(OfThePlace);
        var rest = live.showQueue.Where(queued => !OfThePlace(queued)).ToList();
        live.showQueue.Clear();
        rest.ForEach(live.showQueue.Enqueue);
    }

    /// <summary>
    /// News whose pop-up went with the screen it stood on, unread (the map closing as a fight starts), is stored
    /// again ahead of the rest, to be told when its kind may be told once more.
    /// </summary>
    public static void Unread(ProgressEvent progressEvent)
    {
        if (Live is var live && live != null && !live.events.Contains(progressEvent))
            live.events.Insert(0, progressEvent);
    }

    /// <summary>
    /// The news of a place that cannot be told yet (the map is not free, or a building's news is not over the town)
    /// goes back to be stored: the map tells it again once it can, and meanwhile it holds back no one who waits for the
    /// news to be over. Whatever else is queued goes on.
    /// </summary>
    private bool PlaceNewsWaits()
    {
        var waits = showQueue
            .Select(queued =>
                queued.type == EventType.Location && (WorldMap.NewsOfAPlaceWaits || WaitsForItsView(queued))
            )
            .ToList();
        if (!waits.Contains(true))
            return false;

        var queued = showQueue.ToList();
        showQueue.Clear();
        for (var i = 0; i < queued.Count; i++)
            if (!waits[i])
                showQueue.Enqueue(queued[i]);
        events.InsertRange(0, queued.Where((_, i) => waits[i]));
        return showQueue.Count == 0;
    }

    /// <summary>
    /// The news of a building of the town waits for the town's view: in the campaign's or the tavern's view the
    /// building is not shown, and its light and the camera's flight to it would leave the view in pieces.
    /// </summary>
    public static bool WaitsForItsView(ProgressEvent news) =>
        news is ProgressEventLocation { dungeonId: null }
        && WorldMap.HasInstance
        && (WorldMap.Instance.Campaign || WorldMap.Instance.Tavern);

    private static Canvas? Parent() =>
        FrontEnd.HasInstance && FrontEnd.Instance.FrontEndCanvas != null ? FrontEnd.Instance.FrontEndCanvas
        : Game.HasInstance && Game.Instance.MainCanvas != null ? Game.Instance.MainCanvas
        : null;
}
