/*
 * Init binds the page to a combatant, turns off its AI, gathers its cards, fills the two lists and
 * selects the first card. The selected card is a template: CreateCardInstance makes a copy of it
 * for the combatant, which DoCardAction plays or CancelCardAction destroys. The toggles and
 * sliders are themselves the store for the settings, which the debugger reads when the battle
 * asks. Init runs again with reset false when a rebuilt battle supplies a new combatant.
 */
namespace Gauntlore.Client.Hud;

/// <summary>The action debugger's page for one combatant: its cards, its switches, and who could stand in for it.</summary>
public sealed partial class ActionDebuggerCharacter : Component
{
    public Label CharacterName;
    public Label CardName;
    public Label SlowDownText;
    public Toggle KeepAliveToggle;
    public Toggle PreventChargingToggle;
    public Toggle AlwaysPerkToggle;
    public Toggle MaxCardToggle;
    public Slider AccuracyModifierSlider;
    public Slider AgilityModifierSlider;
    public SceneObject CardList;
    public ActionDebuggerCard CardListItemPrefab;
    public SceneObject CombatantList;
    public ActionDebuggerCharacterListItem CombatantListItemPrefab;
    public TextField CardFilterText;
    public TextField CombatantFilterText;

    /// <summary>The card made for the drag under way.</summary>
    private Card? CardInstance;

    public bool KeepAlive
    {
        get => KeepAliveToggle.IsOn;
        set => KeepAliveToggle.IsOn = value;
    }

    public bool PreventCharging
    {
        get => PreventChargingToggle.IsOn;
        set => PreventChargingToggle.IsOn = value;
    }

    public bool AlwaysPerk
    {
        get => AlwaysPerkToggle.IsOn;
        set => AlwaysPerkToggle.IsOn = value;
    }

    public bool MaxCard
    {
        get => MaxCardToggle.IsOn;
        set => MaxCardToggle.IsOn = value;
    }

    public float AccuracyModifier
    {
        get => AccuracyModifierSlider.Value;
        set => AccuracyModifierSlider.Value = value;
    }

    public float AgilityModifier
    {
        get => AgilityModifierSlider.Value;
        set => AgilityModifierSlider.Value = value;
    }

    public ActionDebugger ActionDebugger { get; private set; }
    public Combatant MyCombatant { get; private set; }
    public List<Card> CardPrefabs { get; private set; } = [];
    public Card? SelectedCard { get; private set; }

    /// <summary>A hero's counts even while its ability is locked.</summary>
    public Card? LimitBreakCardPrefab
    {
        get
        {
            // Without an archetype the combatant names the prefab itself; with one, the card hangs
            // on an ability among its children.
            if (MyCombatant.Archetype == null)
                return MyCombatant.LimitBreakCardPrefab != null ? MyCombatant.LimitBreakCardPrefab.Get<Card>() : null;

            var ability = MyCombatant.GetInChildren<ArchetypeAbilityLimitBreak>(includeInactive: true);
            return ability != null ? ability.Card : null;
        }
    }

    private bool IsMonster => MyCombatant.Faction != Game.AllyFaction && !Run.Mode.IsPVP;

    private static DungeonFlow Run => DungeonFlow.Instance;

    protected override void Update()
    {
        if (Input.KeyReleased(Key.Left) || Input.KeyReleased(Key.Up))
            StepCard(-1);
        if (Input.KeyReleased(Key.Right) || Input.KeyReleased(Key.Down))
            StepCard(1);
    }

    public void Init(ActionDebugger debugger, Combatant combatant, bool reset)
    {
        (ActionDebugger, MyCombatant) = (debugger, combatant);
        // A cloned "Goblin(Clone)" is shown as "Goblin".
        CharacterName.Text = combatant.Name.Replace("(clone)", "", StringComparison.OrdinalIgnoreCase).Trim();

        // A monster that chose cards of its own would always be too busy to cast the one asked of it.
        if (combatant.Object.TryGet(out CombatantAI? ai))
            ai.Enabled = false;
        // Both methods return a list of their own, so adding the limit break card below does not
        // put it among the combatant's CardPrefabs.
        CardPrefabs = IsMonster ? MonsterCards() : TakeOverHeroCards();
        if (LimitBreakCardPrefab != null)
            CardPrefabs.Add(LimitBreakCardPrefab);

        FillLists();
        // This also puts the card on the shared widget, even if another combatant is selected.
        // Whoever binds several entries therefore selects a combatant afterwards.
        SetSelectedCard(CardPrefabs.FirstOrDefault());
        // Rebinding stops here and keeps the switches. A new entry starts with KeepAlive on, the
        // other toggles off and both modifiers at 0.
        if (!reset)
            return;

        (KeepAlive, PreventCharging, AlwaysPerk, MaxCard) = (true, false, false, false);
        AccuracyModifier = AgilityModifier = 0;
    }

    /// <summary>
    /// Only abilities that play a card contribute, and two abilities sharing one card give a single
    /// row.
    /// </summary>
    public static List<Card> GetCards(Archetype archetype) =>
        [
            .. archetype
                .Abilities.Select(ability => ability.performerPrefab)
                .OfType<ArchetypeAbilityPlayCard>()
                .Select(performer => performer.Card)
                .Present()
                .Distinct(),
        ];

    public void SetSelectedCard(Card? card)
    {
        SelectedCard = card;
        UpdateCardName();
    }

    /// <summary>
    /// With no card selected, the name and the widget stay as they are.
    /// </summary>
    public void UpdateCardName()
    {
        if (SelectedCard == null)
            return;

        CardName.Text = SelectedCard.Title.Localise();
        ActionDebugger.SetCard(SelectedCard);
    }

    /// <summary>
    /// Maxing out applies to the copy alone, so the template keeps its level. Returns null when no
    /// card is selected or none could be made, which makes the debugger hide its widget.
    /// </summary>
    public Card? CreateCardInstance()
    {
        var made = SelectedCard != null ? MyCombatant.CreateAndSetUpCard(SelectedCard.Object) : null;
        CardInstance = made != null ? made.Get<Card>() : null;
        if (CardInstance != null && MaxCard)
            CardInstance.SetAllMaxedOut();
        return CardInstance;
    }

    /// <summary>
    /// Plays the copy only if the performer has finished its current action. A copy that has left
    /// the Inactive state now belongs to the battle, so the field is cleared first and
    /// CancelCardAction finds nothing to destroy. One that was refused or not played is still in
    /// the field and is destroyed there. Either way the widget returns to the template.
    /// </summary>
    public void DoCardAction()
    {
        if (CardInstance != null && MyCombatant.Performer != null && MyCombatant.Performer.HasFinishedCurrentAction())
        {
            Game.Instance.GameManager.DebugPlayCard(MyCombatant, CardInstance);
            if (CardInstance.CurrentState != Card.ECardState.Inactive)
                CardInstance = null;
        }
        CancelCardAction();
    }

    public void CancelCardAction()
    {
        if (CardInstance != null)
            CardInstance.Object.Destroy();
        CardInstance = null;
        ActionDebugger.SetCard(SelectedCard);
    }

    public void AdvanceTurn()
    {
        // Loops over a copy, as the messages may add or remove combatants.
        foreach (var combatant in Game.Instance.Combatants.ToArray())
        {
            combatant.Object.BroadcastMessage("OnActionComplete", MyCombatant);
            combatant.SendMessageToActiveEffects("AdvanceNotches");
        }
    }

    public void DoIntro()
    {
        if (MyCombatant.Performer != null)
            MyCombatant.Performer.DoIntro();
    }

    public void SetAlmostDead()
    {
        if (MyCombatant.Health != null)
            MyCombatant.Health.SetHealth(1, immediate: true);
    }

    /// <summary>
    /// The index is kept in the debugger and shared by the pages: with three speeds it runs 0, 1,
    /// 2, 0. Only this page's label is rewritten.
    /// </summary>
    public void ToggleSpeed()
    {
        var speeds = ActionDebugger.SlowDownSpeeds;
        ActionDebugger.SlowDown = (ActionDebugger.SlowDown + 1) % speeds.Length;
        SlowDownText.Text = $"{speeds[ActionDebugger.SlowDown]}x";
        Game.Instance.DebugGameSpeed = speeds[ActionDebugger.SlowDown];
    }

    private List<Card> MonsterCards()
    {
        // Nulls are kept at first so that each empty slot logs an error, and are dropped on
        // return.
        List<Card?> cards =
        [
            .. MyCombatant.CardPrefabs.Select(template => template != null ? template.Get<Card>() : null),
        ];
        foreach (var _ in cards.Where(card => card == null))
            Log.Error($"{MyCombatant.Name} has a null card - please fix");
        return [.. cards.Present()];
    }

    /// <summary>A hero is left with the cards of its abilities, and without whatever would scale their numbers.</summary>
    private List<Card> TakeOverHeroCards()
    {
        if (MyCombatant.Archetype == null)
            return [];

        var cards = GetCards(MyCombatant.Archetype);
        // The new list has to be in place before ResetCards, so that the reset works from the
        // ability cards.
        MyCombatant.CardPrefabs = cards.ConvertAll(card => card.Object);
        MyCombatant.ResetCards();
        MyCombatant.GetAllInChildren<HealthModificationScaler>().ForEach(scaler => scaler.Object.Destroy());
        return cards;
    }

    private void FillLists()
    {
        CardList.Fill(CardPrefabs, CardListItemPrefab, (row, card) => row.SetCard(card, this));

        var candidates = IsMonster
            ? ActionDebugger.AllEnemies
            : ArchetypeManager.Instance.archetypes.ConvertAll(hero => hero.combatantPrefab!);
        // The row keeps its candidate's index in the unfiltered list, which CreateMonster or
        // CreatePlayerArchetype uses to look it up again. Filtering only collapses rows, so the
        // index stays valid.
        CombatantList.Fill(
            candidates.Index(),
            CombatantListItemPrefab,
            (row, candidate) => row.SetCombatant(candidate.Index, candidate.Item, this)
        );
    }

    /// <summary>
    /// Wraps at both ends: with three cards, one step back from 0 is (0 - 1 + 3) % 3 = 2. A
    /// selected card that is not in the list counts as -1, so a step forward lands on the first.
    /// </summary>
    private void StepCard(int step)
    {
        if (CardPrefabs.Count > 0)
            SetSelectedCard(
                CardPrefabs[
                    (CardPrefabs.FindIndex(card => card == SelectedCard) + step + CardPrefabs.Count) % CardPrefabs.Count
                ]
            );
    }
}
