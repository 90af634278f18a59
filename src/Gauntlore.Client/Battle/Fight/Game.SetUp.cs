/*
 * Builds the two sides and hands them to the turn engine. Start calls CreateStuff, which lays out
 * the hero slots and fills them from the team's queue; StartGame adds the monsters of the current
 * room and then calls InitialiseRound. That order matters, since InitialiseRound registers whoever
 * is in Combatants at the time. Enlist keeps that list with the heroes first, in slot order, and
 * also notes each arrival in _NewCombatants, which RunNewcomersIn empties once the round is set
 * up.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Game
{
    private const float AllySpacing = 3;
    private const float EnemySpacing = 3.5f;
    private const int TotemsPerHero = 2;
    /// <summary>
    /// A row with a summoner in it gets this many slots, so that GetFreeSlot can find room for what
    /// is summoned.
    /// </summary>
    private const int SlotsWithSummoner = 3;

    /// <summary>Those who have come since the last round was set up, and may have to run in.</summary>
    private readonly List<Combatant> _NewCombatants = [];

    public void StartGame()
    {
        // The monsters must be on the board before InitialiseRound registers the combatants and
        // works out the turn order.
        CreateEnemies();
        InitialiseRound();
        if (ActionDebugger.IsActive)
            ActionDebugger.Instance.CollectCards();
        if (completionUI != null)
            completionUI.Object.SetActive(false);
    }

    /// <summary>Makes both sides, and puts the first heroes of the queue on the field.</summary>
    public void CreateStuff()
    {
        // Without a run there is nobody to create. Combatants then stays empty, and Update stops
        // early on that.
        if (!DungeonFlow.HasInstance)
            return;

        // The order fixes the faction numbers: AllyTeam lands at index 0, as AllyFaction expects,
        // and EnemyTeam at 1. Moving the objects among their siblings doesn't touch the list.
        foreach (var name in new[] { "AllyTeam", "EnemyTeam" })
        {
            Factions.Add(new SceneObject(name).Add<Faction>());
            Factions[^1].Object.MoveToFirstSibling();
        }

        LayOutRow(AllyPositions, "AllySlot", Run.PlayerTeam.GetNumberToCreate(), AlliesMarker, AllySpacing, 0);
        foreach (var slot in AllyPositions)
        {
            slot.InitialiseTotemSlots(TotemsPerHero);
            if (Run.PlayerTeam.GetNextInQueue() is { } member)
                BringIn(member, slot);
            else
                Log.Error("No ally found in queue to create...");
        }

        // Has to follow the loop, because a member who has no combatant yet is passed over.
        SetUpPlayerTeamControl();
        if (Combatants is [var first, ..])
        {
            first.TargetCombatant = null;
            // With DebugActions on, the first hero loses the card board that
            // SetUpPlayerTeamControl has just given out.
            if (GameFlow.HasInstance && GameFlow.Instance.DebugActions && first.CardUI != null)
                first.CardUI.Object.Destroy();
        }
        SetUpAllyDirectionAndRefreshUI();
    }

    /// <summary>Clears the board, for the action debugger to fill it again.</summary>
    public void DestroyStuff()
    {
        Factions.ForEach(faction => faction.Object.Destroy());
        foreach (var combatant in Combatants)
        {
            DestroyBody(combatant.Performer);
            foreach (var part in new Component?[] { combatant.UI, combatant.CardUI, combatant }.Present())
                part.Object.Destroy();
        }
        // The slots stay in their own lists; LayOutRow destroys the old ones when it next lays out
        // a row.
        Factions.Clear();
        Combatants.Clear();
    }

    /// <summary>Fills the other side from the run's current room.</summary>
    public void CreateEnemies()
    {
        ShowBattleProgress();
        var entries = Run.CurrentRoom.combatants;
        if (ActionDebugger.IsActive)
        {
            // An empty debugger list is filled from the room. After that the debugger's own list
            // is used, whatever the room holds.
            if (ActionDebugger.Instance.Enemies is not [_, ..])
                ActionDebugger.Instance.Enemies = entries;
            entries = ActionDebugger.Instance.Enemies;
        }

        // Two monsters, one of them a summoner, get three slots: they take 0 and 1, and 2 stays
        // free. Without a summoner there are just as many slots as monsters.
        var slots = entries.Exists(entry => CanSummon(entry.combatant)) ? SlotsWithSummoner : entries.Count;
        LayOutRow(EnemyPositions, "EnemySlot", slots, EnemiesMarker, EnemySpacing, 180);

        // A lone summoner stands in the middle.
        var place = entries.Count == 1 && slots == SlotsWithSummoner ? 1 : 0;
        // Each entry's levelOffset is added to both levels, so a monster that is two levels
        // stronger is also rewarded two levels higher.
        var level = Run.RunDungeon.GetDifficultyLevel(Run.Difficulty);
        var rewardLevel = Run.RunDungeon.GetRewardLevel(Run.Difficulty);
        foreach (var entry in entries)
            CreateEnemyCombatant(
                entry.combatant,
                level + entry.levelOffset,
                rewardLevel + entry.levelOffset,
                entry.archetype,
                EnemyPositions.ElementAtOrDefault(place++)
            );

        if (CardUI != null)
            CardUI.Object.MoveToLastSibling();
    }

    /// <summary>Gives each hero on the field a computer player or a card board.</summary>
    public void SetUpPlayerTeamControl()
    {
        // Can be called again during a fight: GetOrAdd doesn't add a second computer player, and a
        // hero who already has a board keeps it.
        foreach (var member in Run.PlayerTeam.GetActiveMembers())
        {
            var hero = member.Combatant;
            if (hero != null && member.AutoPlay)
                hero.Object.GetOrAdd<CombatantAI>();
            else if (hero != null && hero.CardUI == null)
                GiveCardBoard(hero, member);
        }
    }

    public void SetUpAllyDirectionAndRefreshUI()
    {
        var heroes = GetAllies(AllyFaction);
        foreach (var (place, hero) in heroes.Index())
        {
            if (hero.Performer == null)
                continue;

            hero.Performer.SetFloat("AllyAlive", 1);
            hero.Performer.SetBool("HasAlly", heroes.Count > 1);
            // Heroes come in slot order, so the first gets 0 and each later one gets 1, however
            // many there are.
            hero.Performer.SetFloat("AllyDir", Math.Min(place, 1));
        }

        if (CardUI != null)
            CardUI.Initialise(heroes);
    }

    /// <summary>Hands the board to the turn engine: for each room, and again whenever a hero has fallen.</summary>
    public void InitialiseRound()
    {
        // Boards and panels may have been hidden since the last round; EndOfRoundCleanup, for one,
        // switches off each combatant's UI. Both are shown again here.
        foreach (var hero in Run.PlayerTeam.GetPlayerControlledHeroes().Select(member => member.Combatant).Present())
            if (hero.CardUI != null)
                hero.CardUI.Object.SetActive(true);

        GameManager.InitialiseRound();
        foreach (var combatant in Combatants)
        {
            // One who is being brought back is left out of this registration and is considered
            // again at the next InitialiseRound.
            if (!IsResurrecting(combatant))
                GameManager.RegisterCombatant(combatant);
            if (combatant.UI != null)
                combatant.UI.Object.SetActive(true);
        }
        // Comes after the loop, so that the order is worked out with the combatants registered.
        GameManager.CalculateTurnOrder();

        if (!ActionDebugger.IsActive)
        {
            // BeginRoundWhenReady waits for as long as the intro is active, so an intro left on
            // here would hold up the round.
            if (IntroUI != null && !OnboardingManager.HasCompleted("ShowBattleIntroUI"))
                IntroUI.Object.SetActive(false);
            RunNewcomersIn();
        }
        OnboardingManager.SendEvent("InitialiseRound");
    }

    /// <summary>
    /// Searches the monster's cards and its limit break card, if it has one. Inactive children
    /// count too, since a summon may sit on a part of the card that is switched off.
    /// </summary>
    private static bool CanSummon(Combatant? monster) =>
        monster != null
        && monster
            .CardPrefabs.Append(monster.LimitBreakCardPrefab)
            .Present()
            .Any(card => card.GetInChildren<SummonCombatant>(includeInactive: true) != null);

    private static void LayOutRow(
        List<CombatantSlot> row,
        string name,
        int count,
        SceneObject? marker,
        float spacing,
        float facing
    )
    {
        row.ForEach(slot => slot.Object.Destroy());
        row.Clear();
        for (var i = 0; i < count; i++)
        {
            // Centres the row on its marker, with slot 0 at the positive end. Three slots at 3.5
            // lie at 3.5, 0 and -3.5; two at 3 lie at 1.5 and -1.5.
            var place = new SceneObject(name + i, marker)
            {
                LocalPosition = new Vector3((((count - 1) / 2f) - i) * spacing, 0, 0),
                LocalEulerAngles = new Vector3(0, facing, 0),
            };
            row.Add(place.Add<CombatantSlot>());
        }
    }

    /// <summary>
    /// Needs an archetype with a combatantPrefab. The member is initialised last, as that call
    /// takes the hero's Performer as it is after SetUpCombatant.
    /// </summary>
    private Combatant BringIn(CombatTeamMember member, CombatantSlot slot)
    {
        var hero = member.Archetype.combatantPrefab!.Instantiate();
        SetUpCombatant(hero, AllyFaction, 0, 0, member.Archetype, slot);
        Run.PlayerTeam.InitialiseMember(member.Archetype, hero, hero.Performer, slot);
        return hero;
    }

    /// <summary>A hero's totem has no place in the row, and so takes no turns.</summary>
    private void Enlist(Combatant combatant, GenericSlot slot)
    {
        _NewCombatants.Add(combatant);
        // A replacement goes back to its slot's place: for slot 0 it is inserted at 0, ahead of
        // the hero in slot 1. The minimum keeps it among the heroes: for slot 2 with one hero left
        // it goes in at 1, before the monsters.
        if (combatant.Faction != AllyFaction || Combatants.Count == 0)
            Combatants.Add(combatant);
        else if (AllyPositions.FindLastIndex(place => place == slot) is >= 0 and var index)
            Combatants.Insert(Math.Min(index, GetAllies(AllyFaction).Count), combatant);
    }

    private void GiveCardBoard(Combatant hero, CombatTeamMember member)
    {
        var wasAutomatic = hero.Object.TryGet(out CombatantAI? ai);
        // The computer player goes even if no board can be made below.
        if (ai != null)
            ai.Remove();
        if (PlayerCardUI == null || CardUI == null)
            return;

        var board = PlayerCardUI.Clone(CardUI.BoardContainer.Object).Get<CombatantCardUI>();
        if (board == null)
            return;

        board.Combatant = hero;
        hero.CardUI = board;
        // Only a hero taken over from the computer player has the board set up here and its cards
        // handed over.
        if (!wasAutomatic)
            return;

        board.SetUpUI(member);
        board.TakeControlOfCards();
    }

    /// <summary>The heroes run into the first room; in the later ones it is the monsters who come.</summary>
    private void RunNewcomersIn()
    {
        // A hero who replaces a fallen one doesn't run in, because IsOpeningOfRun is false once
        // the team has a dead member.
        foreach (var newcomer in _NewCombatants.Present())
            if (
                newcomer.Performer != null
                && (newcomer.Faction == AllyFaction ? IsOpeningOfRun : Run.CurrentRoomNumber > 0)
            )
                newcomer.Performer.RunIntoPlace();
        // Emptied whether or not they ran. Otherwise the next InitialiseRound in the same room,
        // after a hero's fall, could send the same monsters running again.
        _NewCombatants.Clear();
    }
}
