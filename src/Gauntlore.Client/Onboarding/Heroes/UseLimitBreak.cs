namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The limit break, taught in a fight of two story heroes against one great foe of the fen: the foe shows itself,
/// one of the two falls, a bubble holds the other up, and a full gauge is the one thing left to tap. The foe goes
/// down to it, and the fight is won.
/// </summary>
public sealed class UseLimitBreak : BattleStep, ICardController, IOverrideDeck
{
    public sealed class UseLimitBreakConfig : OnboardingStepConfig
    {
        [Map(nameof(corvinDeck), Of = typeof(Card), Missing = "")]
        public List<string> corvinDeck = [];

        [Map(nameof(wrenDeck), Of = typeof(Card), Missing = "")]
        public List<string> wrenDeck = [];
    }

    private const int WrensHealth = 125;

    public List<Card> corvinDeck = [];
    public List<Card> wrenDeck = [];
    public Archetype? wrenArchetype;
    public SceneObject? bubbleShieldTemplate;

    /// <summary>Put on Wren, so that the foe's blows go to her.</summary>
    public SceneObject? tauntTemplate;

    /// <summary>The two who fight: heroes of the story, lent for this fight whether or not the player has hired them.</summary>
    public List<Archetype> storyHeroes = [];

    /// <summary>The foe of the fight, in place of the dungeon's first room.</summary>
    public DungeonBase.Room? scriptedRoom;

    /// <summary>How many times its usual health the foe has, so that it stands until the limit break.</summary>
    public int foeHealthFactor = 1;

    public override bool SendEvent(string eventName) => Forward(eventName);

    public override bool NeedsToComplete(string gate) => gate is "AllowQuitDungeon" or "AllowPerks";

    public List<SceneObject> GetPlayerDeck(Archetype? archetype) =>
        [.. (IsWren(archetype) ? wrenDeck : corvinDeck).Select(card => card.Object)];

    private bool IsWren(Archetype? hero) => hero != null && wrenArchetype != null && hero.Id == wrenArchetype.Id;

    public List<SceneObject> GetEnemyDeck(int index) => [];

    public bool CanShowCards() =>
        State is not ("Intro" or "PreIntro" or "WaitForDragonIdle" or "WaitForLB" or "LBOutro")
        && (!LetterBox.HasInstance || LetterBox.Instance.IsFullyOff());

    public bool CanShowCard(int index) => State != "CastLB";

    /// <summary>Woken as the dungeon begins: the story's heroes take the team's places, and the foe the first room's.</summary>
    protected override void OnEnable()
    {
        if (!DungeonFlow.HasInstance || DungeonFlow.Instance.SM.CurrentState is not ("Idle" or "FightFinished" or ""))
            return;
        var run = DungeonFlow.Instance;
        var heroes = storyHeroes.Select(StoryCopy).ToList();
        if (heroes.Count > 0)
        {
            run.PlayerTeam.Initialise(heroes.Count);
            foreach (var hero in heroes)
                run.PlayerTeam.AddTeamMember(hero, autoPlay: false, isBorrowedHero: true);
        }
        var dungeon = run.Dungeon as Dungeon;
        if (scriptedRoom != null && dungeon != null)
            dungeon.rooms = [scriptedRoom];
    }

    /// <summary>
    /// A hero of the story as the fight needs it: at the level of the player's best hero, with the limit break
    /// learnt. It lies under the run's dungeon, and goes with it.
    /// </summary>
    private Archetype StoryCopy(Archetype template)
    {
        var holder = DungeonFlow.Instance.Dungeon!.Object;
        var copy = template.Object.Clone(holder).Require<Archetype>();
        copy.Level = Player.Archetypes.Count > 0 ? Player.Archetypes.Max(hero => hero.Level) : 0;
        foreach (var ability in copy.Abilities.Where(IsLimitBreak))
            ability.Level = 0;
        // Copies of their own: what the fight gives a deck's cards must not reach the templates.
        copy.Deck =
        [
            .. (IsWren(copy) ? wrenDeck : corvinDeck).Select(card => card.Object.Clone(copy.Object).Require<Card>()),
        ];
        return copy;
    }

    private static bool IsLimitBreak(ArchetypeAbility ability) =>
        ability.performerPrefab != null && ability.performerPrefab.Object.Has<ArchetypeAbilityLimitBreak>();

    protected override void Update()
    {
        switch (State)
        {
            case "PreIntro":
                var hidden = Enemy(0);
                if (hidden != null && hidden.Performer != null)
                    hidden.Performer.Object.SetActive(false);
                break;
            case "WaitForDragonIdle":
                var foe = Enemy(0);
                if (foe == null || foe.Performer == null || !foe.Performer.IsPerformingAction())
                {
                    if (LetterBox.HasInstance)
                        LetterBox.Instance.TurnOff(instant: false);
                    SM.SendEvent("OK");
                }
                break;
            case "CastBubble":
                LiftTauntsOfTheFallen();
                var standing = Standing();
                // The fallen hero goes down first; the round then begins again for the one left standing, and a
                // tap on the gauge before that would be refused.
                if (
                    standing.Count == 1
                    && TheFallenAreDown()
                    && Game.HasInstance
                    && Game.Instance.GameManager.IsCombatantReadyToPlayCard(standing[0], waitForCamera: false)
                )
                    SM.SendEvent("LBReady");
                break;
            case "CastLB":
                // A new round sizes the gauge again by the hero's level; it stays full until it is used.
                FillTheGauge();
                break;
        }
        base.Update();
    }

    /// <summary>A fallen hero no longer draws the foe's blows, or it would have nowhere to strike.</summary>
    private static void LiftTauntsOfTheFallen()
    {
        if (!Game.HasInstance)
            return;
        foreach (var hero in Game.Instance.GetAllies(Game.AllyFaction))
        {
            if (hero.Health == null || hero.Health.IsAlive())
                continue;
            foreach (var taunt in hero.GetActiveEffectsOfType<Taunt>(includeParent: false).ToList())
                taunt.Lift(hero);
        }
    }

    /// <summary>Every hero of the team who has fallen has played the fall to its end.</summary>
    public static bool TheFallenAreDown() =>
        DungeonFlow.HasInstance
        && DungeonFlow.Instance.PlayerTeam.Members.TrueForAll(member =>
            member.CurrentState == CombatTeamMember.State.Dead
            || (
                member.CurrentState == CombatTeamMember.State.Active
                && member.Combatant is { Health: { } health }
                && health.IsAlive()
            )
        );

    /// <summary>The heroes of the player's side still on their feet.</summary>
    private static List<Combatant> Standing() =>
        Game.HasInstance
            ? Game
                .Instance.GetAllies(Game.AllyFaction)
                .FindAll(hero => hero.Archetype != null && hero.Health != null && hero.Health.IsAlive())
            : [];

    public override void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        base.OnStateMachineStateChange(change);
        switch (change.To)
        {
            case "Intro":
                var talk = CreateNextConversation(OnClickOk);
                if (talk != null)
                    talk.LeaveLetterboxed = true;
                ShowTheFoe();
                Strengthen(Enemy(0));
                WeakenAndCharge();
                break;
            case "CastBubble":
                foreach (var hero in Standing())
                    CastBubble(hero);
                break;
            case "CastLB":
                CreateNextMessageUI();
                FillTheGauge();
                break;
            case "WaitForLB":
                DestroyUIElement();
                break;
            case "LBOutro":
                GameCamera.SetAdjustForHeight(false);
                var fallen = Enemy(0);
                if (fallen != null && fallen.Performer != null)
                {
                    fallen.Performer.Object.SetActive(true);
                    fallen.Performer.SetTrigger("Death");
                }
                // The foe falls to the limit break, though the outro ends the fight: the results count it as killed.
                if (fallen != null && DungeonCompletion.HasInstance)
                    DungeonCompletion.Instance.kills++;
                CreateNextConversation(BackToFrontEnd);
                break;
            case "Finished":
                DestroyUIElement();
                Finish();
                break;
        }
    }

    private static void FillTheGauge()
    {
        var last = Standing().FirstOrDefault();
        // The gauge that the hand reads, whatever fills it.
        if (last != null && last.LimitBreakCard != null && last.LimitBreakCard.Object.TryGet(out Charge? gauge))
            gauge.Value = 1;
    }

    private static void ShowTheFoe()
    {
        var foe = Enemy(0);
        if (foe == null || foe.Performer == null)
            return;
        foe.Performer.Object.SetActive(true);
        foe.Performer.DoIntro();
    }

    private void Strengthen(Combatant? foe)
    {
        if (foe == null || foe.Health == null || foeHealthFactor <= 1)
            return;
        foe.Health.MaxHealthOffset += foe.Health.MaxHealth * (foeHealthFactor - 1);
        foe.Health.SetHealth(foe.Health.MaxHealth, immediate: true);
    }

    /// <summary>One of the two is meant to fall, and the other's gauge to fill the faster for the blows it takes.</summary>
    private void WeakenAndCharge()
    {
        foreach (var hero in Game.HasInstance ? Game.Instance.GetAllies(Game.AllyFaction) : [])
        {
            if (IsWren(hero.Archetype))
            {
                if (hero.Health != null)
                    hero.Health.MaxHealthOffset = WrensHealth - hero.Health.CurrentHealth;
                if (tauntTemplate != null)
                    Taunt.Lay(tauntTemplate, hero);
            }
            else if (hero.LimitBreakCard != null && hero.LimitBreakCard.Object.TryGet(out DamageCharge? charge))
            {
                charge.DamageTakenMultiplier *= 1.2f;
                charge.ShieldDamageTakenMultiplier *= 0.6f;
            }
        }
    }

    private void CastBubble(Combatant hero)
    {
        if (bubbleShieldTemplate == null)
            return;
        var bubble = bubbleShieldTemplate.Clone(hero.Object);
        if (!bubble.TryGet<Shield>(out var shield))
            return;
        shield.ComputeLevelValues(0);
        shield.OnCreated(hero, null, null);
        shield.OnApply(hero.Object);
        hero.OnEffectAdded(bubble);
    }

    /// <summary>
    /// The foe has fallen to the limit break: the fight is won as any other, its results shown and its rewards paid,
    /// and the lesson ends.
    /// </summary>
    public void BackToFrontEnd()
    {
        if (Game.HasInstance && !Game.Instance.GameManager.IsShowingCompletion)
        {
            Game.Instance.GameManager.FinishRound();
            if (DungeonFlow.HasInstance)
                DungeonFlow.Instance.SM.SendEvent("Win");
        }
        SM.SendEvent("FrontEnd");
    }
}
