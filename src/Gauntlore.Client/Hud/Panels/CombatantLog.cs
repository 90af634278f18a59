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
            var root = TextRootOf(Combatant);
            if (root != null)
            {
                Anchor = InstantiateFloater(log, root.Position, Type, Text, rise: 0, 0.3f, 0.7f, 0.3f, ui: false);
                log.Settle(Anchor.Require<FloatyText>(), root);
            }
        }
    }

    private const float Rise = 150;

    /// <summary>How far words rise before new words may begin beneath them: about a line of the numbers' type.</summary>
    private const float ClearRise = 60;

    /// <summary>The room kept between words that stand side by side.</summary>
    private const float Gap = 24;

    /// <summary>The words of this log on screen, to keep new ones clear of them.</summary>
    private readonly List<FloatyText> shown = [];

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
        else if (TextRootOf(c) is var root && root != null)
        {
            // Numbers of one frame part company by rising at different speeds.
            var pace = LooksRng.Range(0.5f, 1.5f);
            var anchor = InstantiateFloater(
                this,
                root.Position,
                type,
                str,
                Rise,
                0.3f * pace,
                0.7f * pace,
                1.5f * pace,
                ui: false
            );
            Settle(anchor.Require<FloatyText>(), root);
        }
    }

    /// <summary>
    /// Keeps new words by their combatant as it moves, and beside, not on top of, the words of this log that have not
    /// yet risen clear of where they began: at the nearest free place, right and left by turns, where the screen's
    /// side leaves room.
    /// </summary>
    private void Settle(FloatyText words, SceneObject root)
    {
        shown.RemoveAll(other => other == null || other.TextObject == null || other.Logger != this);
        words.Follow = root;
        var near = shown.Where(other => other.Risen < ClearRise).ToList();
        var step = words.HalfWidthOfWords + near.Select(other => other.HalfWidthOfWords).DefaultIfEmpty(0).Max() + Gap;
        for (var place = 0; place <= 4 * near.Count; place++)
        {
            var shift = (place + 1) / 2 * step * (place % 2 == 1 ? 1 : -1);
            var across = words.AcrossWith(shift);
            if (
                near.TrueForAll(other =>
                    Math.Abs(other.Across - across) >= other.HalfWidthOfWords + words.HalfWidthOfWords + Gap / 2
                )
            )
            {
                words.Shift = shift;
                break;
            }
        }
        shown.Add(words);
    }

    private static SceneObject? TextRootOf(Combatant combatant) =>
        combatant != null && combatant.Performer != null
            ? combatant.Performer.GetAttachment(AttachmentPoint.TextRoot)
            : null;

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
