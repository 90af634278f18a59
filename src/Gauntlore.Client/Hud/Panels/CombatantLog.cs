namespace Gauntlore.Client.Hud;

/// <summary>The texts that float over one combatant. Numbers show at once; all else waits its turn.</summary>
public sealed class CombatantLog : Component
{
    public sealed class LogItem(Combatant combatant, Game.FloatyTextType type, string text)
    {
        public Combatant Combatant => combatant;
        public Game.FloatyTextType Type => type;
        public string Text => text;
        public bool Created { get; private set; }
        public SceneObject? Anchor { get; private set; }

        public void Create(CombatantLog log)
        {
            Created = true;
            if (TextRootOf(Combatant) is { } position)
                Anchor = InstantiateFloater(log, position, Type, Text, rise: 0, 0.3f, 0.7f, 0.3f, ui: false);
        }
    }

    private const float Rise = 150;

    private static readonly WorldLocal<List<SceneObject>> anchors = new(() => []);
    private static readonly WorldLocal<List<SceneObject>[]> floatyTexts = new(() =>
        [.. Enum.GetValues<Game.FloatyTextType>().Select(_ => new List<SceneObject>())]
    );

    public CombatantUI? UI { get; set; }

    /// <summary>Oldest first. The head stays for as long as it is on screen.</summary>
    public Queue<LogItem> LogItems { get; } = new();

    public static void CreateFloater(Game.FloatyTextType type, Combatant? combatant, string text)
    {
        if (combatant == null || combatant.UI == null)
            return;
        if (
            type == Game.FloatyTextType.Generic
            && combatant.Health != null
            && !combatant.Health.IsAliveOrResurrecting()
        )
            return;

        combatant.UI.Logger.AddItem(combatant, type, text);
    }

    /// <param name="position">A point in the world, or on the canvas when <paramref name="ui"/> is set.</param>
    /// <returns>The floater's anchor.</returns>
    public static SceneObject InstantiateFloater(
        CombatantLog? logger,
        Vector3 position,
        Game.FloatyTextType type,
        string str,
        float rise,
        float fadeInTime,
        float showTime,
        float fadeOutTime,
        bool ui
    )
    {
        var anchor = GetAnchor();
        var canvas = Game.Instance.MainCanvas;
        anchor.SetParent(ui && canvas != null ? canvas.Object : null, keepWorld: false);
        anchor.Position = position;

        var floater = anchor.Require<FloatyText>();
        (floater.TextType, floater.Logger) = (type, logger);
        floater.Init(str, GetTextObject(type), baseY: 0, rise, fadeInTime, showTime, fadeOutTime, ui);
        return anchor;
    }

    public static bool ShouldQueueFloater(Game.FloatyTextType type) =>
        type is not (Game.FloatyTextType.Damage or Game.FloatyTextType.Heal or Game.FloatyTextType.FlurryMiss);

    public static SceneObject GetAnchor() =>
        TakeFrom(anchors.Value, () => new SceneObject("TextAnchor").Add<FloatyText>().Object);

    public static SceneObject GetTextObject(Game.FloatyTextType textType) =>
        TakeFrom(floatyTexts.Value[(int)textType], () => Game.Instance.FloatyTextPrefabs[(int)textType].Clone());

    public static void ReturnAnchor(CombatantLog? logger, SceneObject a)
    {
        if (logger != null && logger.LogItems.TryPeek(out var shown) && shown.Anchor == a)
            logger.LogItems.Dequeue();
        anchors.Value.Add(a);
        a.SetActive(false);
    }

    public static void ReturnTextObject(Game.FloatyTextType textType, SceneObject a)
    {
        if (a.TryGet(out UIPop? pop))
            pop.Reset();
        floatyTexts.Value[(int)textType].Add(a);
        a.SetActive(false);
    }

    protected override void Update()
    {
        if (!LogItems.TryPeek(out var next))
            return;

        if (!next.Created)
            next.Create(this);

        // A text that got no floater will never hand an anchor back, and must not hold up the rest.
        if (next.Anchor == null)
            LogItems.Dequeue();
    }

    public void AddItem(Combatant c, Game.FloatyTextType type, string str)
    {
        // Floating words are only seen.
        if (!Device.Current.IsWatched)
            return;
        if (ShouldQueueFloater(type))
        {
            if (!LogItems.Any(item => item.Text == str))
                LogItems.Enqueue(new(c, type, str));
        }
        else if (TextRootOf(c) is { } position)
        {
            // Numbers of one frame part company by rising at different speeds.
            var pace = LooksRng.Range(0.5f, 1.5f);
            InstantiateFloater(this, position, type, str, Rise, 0.3f * pace, 0.7f * pace, 1.5f * pace, ui: false);
        }
    }

    private static Vector3? TextRootOf(Combatant combatant)
    {
        var root =
            combatant != null && combatant.Performer != null
                ? combatant.Performer.GetAttachment(AttachmentPoint.TextRoot)
                : null;
        return root != null ? root.Position : null;
    }

    private static SceneObject TakeFrom(List<SceneObject> pool, Func<SceneObject> make)
    {
        pool.RemoveAll(static pooled => pooled == null);
        if (pool is not [var free, ..])
            return make();

        pool.RemoveAt(0);
        free.SetActive(true);
        return free;
    }
}
