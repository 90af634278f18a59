/*
 * Keeps one entry for each combatant on the field, and a single card widget that shows the
 * selected entry's card. CollectCards creates the entries, and Bind ties each one to its combatant
 * and registers the entry's object under the condition that this combatant is selected. The static
 * questions let battle rules read the switches of a combatant's entry. A cast starts with
 * CreateCardInstance and ends in CastCard or CancelCast, both of which return the widget to
 * cardPos. After the battle is rebuilt, Reset must run before the entries are used again.
 */
namespace Gauntlore.Client.Hud;

/// <summary>
/// A developer's panel for trying any card with any combatant. Only a developer scene holds one; while it exists the
/// battle asks it about some of its rules.
/// </summary>
public sealed class ActionDebugger : Singleton<ActionDebugger>
{
    public ActionDebuggerCharacter CharacterEntryPrefab;
    public SceneObject cardPos;

    /// <summary>Its children are the entries.</summary>
    public SceneObject Panel;
    public OpacityGroup MasterCanvas;

    /// <summary>The monsters that can take an enemy's place.</summary>
    public List<Combatant> AllEnemies = [];
    /// <summary>
    /// ToggleSpeed takes a remainder by this array's length, so it needs at least one speed before
    /// that is called.
    /// </summary>
    public float[] SlowDownSpeeds = [];

    /// <summary>
    /// CollectCards adds these in EntryOrder, and RefreshCharacters later pairs them by position,
    /// so their order matters.
    /// </summary>
    private readonly List<ActionDebuggerCharacter> entries = [];
    private ActivationController Activation = new();

    public static bool IsActive => HasInstance;

    public CardButton CardButton { get; private set; }

    /// <summary>The room's own list, so that a replacement lasts.</summary>
    public List<DungeonBase.CombatantData> Enemies { get; set; } = [];
    public Combatant? SelectedCombatant { get; set; }

    /// <summary>An index into <see cref="SlowDownSpeeds"/>.</summary>
    public int SlowDown { get; set; }

    protected override bool Persistent => false;

    private static List<Combatant> Heroes => Game.Instance.GetAllies(Game.AllyFaction);
    private static List<Combatant> Monsters => Game.Instance.GetEnemies(Game.AllyFaction);
    /// <summary>
    /// Heroes come last to first, then the monsters: heroes A, B and monsters X, Y give B, A, X, Y.
    /// StepSelection walks A, B, X, Y instead.
    /// </summary>
    private static List<Combatant> EntryOrder => [.. Enumerable.Reverse(Heroes), .. Monsters];

    protected override void OnCreate()
    {
        base.OnCreate();
        CardButton = Globals.Instance.cardPrefab.Clone(cardPos).Require<CardButton>();
        CardButton.Object.Add<CardButtonMovement>();
        PutWidgetBack();
        SetCard(null);
    }

    protected override void Update()
    {
        MasterCanvas.Alpha = 1;
        Activation.Update();

        // The widget can be dragged while cards are being selected, or at other times if some
        // other combatant's entry prevents charging. The selected combatant's own switch does not
        // count.
        var canCast =
            (Game.TurnEngine != null && Game.TurnEngine.CurrentState == SynchronizedGame.State.SelectingCards)
            || entries.Exists(entry => entry.MyCombatant != SelectedCombatant && entry.PreventCharging);
        CardButton.DisableDrag = CardButton.Desaturate = !canCast;
    }

    public static bool ShouldKeepAlive(Combatant? c) => Ask(c, entry => entry.KeepAlive);

    public static bool ShouldAlwaysPerk(Combatant? c) => Ask(c, entry => entry.AlwaysPerk);

    public static bool PreventCharging(Combatant? c) => Ask(c, entry => entry.PreventCharging);

    public static bool ShouldMaxCard(Combatant? c) => Ask(c, entry => entry.MaxCard);

    public static float GetAccuracyModifier(Combatant? c) => Ask(c, entry => entry.AccuracyModifier);

    public static float GetAgilityModifier(Combatant? c) => Ask(c, entry => entry.AgilityModifier);

    public ActionDebuggerCharacter? GetCharacter(Combatant? c) =>
        c == null ? null : entries.Find(entry => entry.MyCombatant == c);

    /// <summary>
    /// Appends without clearing, so each call adds a further set of entries. With no heroes on the
    /// field, nothing is selected.
    /// </summary>
    public void CollectCards()
    {
        foreach (var combatant in EntryOrder)
            CreateEntry(combatant, Panel);
        Select(Heroes.FirstOrDefault());
    }

    public void CreateEntry(Combatant combatant, SceneObject panel)
    {
        entries.Add(CharacterEntryPrefab.Clone(panel));
        Bind(entries[^1], combatant, reset: true);
    }

    public void Reset()
    {
        // A new controller drops the conditions that name the old combatants; RefreshCharacters
        // then registers the new ones. The selection is left alone, so the caller has to select a
        // new combatant.
        Activation = new ActivationController();
        RefreshCharacters();
    }

    /// <summary>Hands the entries to the combatants of a rebuilt battle. Their switches stay as they were.</summary>
    public void RefreshCharacters()
    {
        // Stops at the shorter of the two lists; entries are neither created nor removed here.
        foreach (var (entry, combatant) in entries.Zip(EntryOrder))
            Bind(entry, combatant, reset: false);
    }

    /// <summary>Both are -1 when nobody on the field is selected.</summary>
    public void GetCurrCombatantFactionAndIndex(out int faction, out int index)
    {
        // The index counts within the combatant's own side, so the second monster gives
        // EnemyFaction and 1.
        var (hero, monster) = (Heroes.FindIndex(IsSelected), Monsters.FindIndex(IsSelected));
        (faction, index) =
            hero >= 0 ? (Game.AllyFaction, hero)
            : monster >= 0 ? (Game.EnemyFaction, monster)
            : (-1, -1);
    }

    public void NextCombatant() => StepSelection(1);

    public void PrevCombatant() => StepSelection(-1);

    /// <summary>
    /// Null or a combatant without an entry is accepted, but the widget then goes on showing the
    /// card it had.
    /// </summary>
    public void Select(Combatant? combatant)
    {
        SelectedCombatant = combatant;
        UpdateSelectedCard();
    }

    public void UpdateSelectedCard() => WithSelected(entry => SetCard(entry.SelectedCard));

    public void SetCard(Card? card)
    {
        // Null hides the widget by opacity alone; it stays in place with its last card.
        CardButton.Object.GetOrAdd<OpacityGroup>().Alpha = card != null ? 1 : 0;
        if (card != null)
            CardButton.SetCard(card);
    }

    public void CreateCardInstance() => WithSelected(entry => SetCard(entry.CreateCardInstance()));

    public void CastCard()
    {
        WithSelected(entry => entry.DoCardAction());
        PutWidgetBack();
    }

    public void CancelCast()
    {
        PutWidgetBack();
        WithSelected(entry => entry.CancelCardAction());
    }

    /// <summary>
    /// Without a debugger, or an entry for the combatant, the answer is the type's default: false
    /// for a switch, 0 for a modifier.
    /// </summary>
    private static T Ask<T>(Combatant? combatant, Func<ActionDebuggerCharacter, T> setting)
        where T : struct =>
        HasInstance && Instance.GetCharacter(combatant) is var entry && entry != null ? setting(entry) : default;

    private bool IsSelected(Combatant combatant) => combatant == SelectedCombatant;

    private void WithSelected(Action<ActionDebuggerCharacter> act)
    {
        if (GetCharacter(SelectedCombatant) is var entry && entry != null)
            act(entry);
    }

    private void Bind(ActionDebuggerCharacter entry, Combatant combatant, bool reset)
    {
        entry.Init(this, combatant, reset);
        Activation.Add(entry.Object, () => IsSelected(combatant));
    }

    private void StepSelection(int step)
    {
        List<Combatant> everybody = [.. Heroes, .. Monsters];
        var index = everybody.FindIndex(IsSelected);
        // Adding the count keeps the remainder from going negative: of four, one step back from 0
        // is (0 - 1 + 4) % 4 = 3. With nobody selected, either direction leads to the first.
        Select(index < 0 ? everybody.FirstOrDefault() : everybody[(index + step + everybody.Count) % everybody.Count]);
    }

    private void PutWidgetBack()
    {
        CardButton.Object.SetParent(cardPos);
        CardButton.Object.ResetPlacement();
    }
}
