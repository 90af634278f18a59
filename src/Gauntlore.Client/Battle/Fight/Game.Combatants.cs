/*
 * Turns a combatant template into a fighter on the board. SetUpCombatant is the shared path: it
 * adds health, branches on the archetype into hero or monster, then ties the combatant to its
 * slot, side, HUD and body before enlisting it. CreateEnemyCombatant wraps it for the enemy side,
 * copying the template first. The order matters, since both branches write to the health component
 * and the later steps read the side and the body.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Game
{
    private const int HealthWithoutData = 100;

    public Combatant? CreateEnemyCombatant(
        Combatant? template,
        int level,
        int rewardLevel,
        Archetype? archetype,
        CombatantSlot? slot
    )
    {
        if (template == null || slot == null)
            return null;

        var enemy = template.Instantiate();
        SetUpCombatant(enemy, EnemyFaction, level, rewardLevel, archetype, slot);
        // Activated last, when health, side, HUD and body are already in place.
        enemy.Object.SetActive(true);
        return enemy;
    }

    /// <summary>Readies a fresh copy of a combatant template. A monster has no archetype, and a hero needs no levels.</summary>
    public void SetUpCombatant(
        Combatant combatant,
        int faction,
        int level,
        int rewardLevel,
        Archetype? archetype,
        GenericSlot slot
    )
    {
        var health = combatant.Object.Add<HealthComponent>();
        // With an archetype both levels go unused; without one they travel on in an NPCLevel,
        // which is read again when the kill is paid for.
        if (archetype != null)
            SetUpHero(combatant, faction, health, archetype);
        else
            SetUpMonster(combatant, faction, health, new NPCLevel { Level = level, RewardLevel = rewardLevel });

        slot.Occupant = combatant;
        combatant.Faction = faction;
        combatant.Archetype = archetype;
        combatant.Object.SetParent(Factions[faction].Object);
        // Effects that lie on the side reach the combatant through this link.
        combatant.ParentEffectTarget = Factions[faction];
        // The side alone decides this, so an opposing player's hero gets an AI just as a monster
        // does.
        if (faction == EnemyFaction)
            combatant.Object.Add<CombatantAI>();
        foreach (var buff in combatant.GetAllInChildren<ArchetypeAbilityPassiveBuff>(includeInactive: true))
            buff.Combatant = combatant;
        foreach (var targeting in combatant.GetAllInChildren<CombatantTargeting>(includeInactive: true))
            targeting.Caster = combatant;

        if (CharacterHUD != null)
            combatant.UI = CharacterHUD.Clone(GameUILayer).Get<CombatantUI>();
        GiveBody(combatant, slot.Object);
        // Only a side that lost the toss carries the effect, and a combatant that joins later gets
        // it too while the toss result is in use.
        if (ShouldUseCoinTossResult() && faction != CoinTossWinner && CoinTossLoserEffect != null)
            combatant.InstantiateEffect(CoinTossLoserEffect, 0);

        Enlist(combatant, slot);
        // Bodies whose combatant is charging a card are told that the board has changed; this has
        // to follow Enlist.
        foreach (var other in Combatants)
            if (other.Performer != null && HasCardIn(other, Card.ECardState.Charging))
                other.Performer.OnCombatantsAdded();
    }

    private static bool HasCardIn(Combatant combatant, Card.ECardState state) =>
        combatant.CardInPlay != null && combatant.CardInPlay.CurrentState == state;

    private static void SetUpHero(Combatant hero, int faction, HealthComponent health, Archetype archetype)
    {
        // Set before the mode is called, so that whatever the mode changes on the health is not
        // overwritten here.
        health.MaxHealth = archetype.Health;
        if (faction == AllyFaction)
            Run.Mode.HeroJoining(archetype, health);

        // A new list, not a cleared one, leaves the old list whole for whoever else holds it.
        hero.CardPrefabs = [];
        // The pattern fails for a null deck as well as an empty one. Either is only logged, and
        // the hero joins with no cards.
        if (archetype.Deck is not [_, ..])
            Log.Error($"No deck found for {archetype} - means he will probs just twitch out and lock the game :(");
        foreach (var card in archetype.Deck ?? [])
        {
            if (card != null)
                hero.CardPrefabs.Add(card.Object);
            else
                Log.Error($"Found a null card in deck for {archetype}");
        }

        // The limit break counts as one of the hand.
        hero.CardsInHand = ArchetypeManager.Instance.numberOfCardsInHand + 1;
    }

    private static void SetUpMonster(Combatant monster, int faction, HealthComponent health, NPCLevel level)
    {
        monster.Object.Add(level);
        health.MaxHealth = monster.Object.TryGet(out HealthData? data)
            ? data.GetHealth(level.Level)
            : HealthWithoutData;
        // A monster on the player's side has its level and health by now, but is neither checked
        // nor announced to the mode as a foe.
        if (faction != EnemyFaction)
            return;

        CheckMonsterInfo(monster);
        Run.Mode.FoeJoining(monster, health);
    }

    private static void CheckMonsterInfo(Combatant monster)
    {
        void Complain(string problem) =>
            Log.Error($"{problem} - won't work correctly with missions etc - {monster.Name}");

        // Problems are only logged and the monster still fights. Without the component there is no
        // data to check, hence the early return.
        if (!monster.Object.TryGet(out MonsterInfo? info))
        {
            Complain("Monster has no MonsterInfo");
            return;
        }

        if (!info.Data.IsFamilySet())
            Complain("Monster family not set");
        if (!info.Data.IsTypeSet())
            Complain("Monster type not set");
    }

    private static void GiveBody(Combatant combatant, SceneObject slot)
    {
        // The on-demand reference comes first; a Performer already set on the combatant is the
        // fallback, with its parent as the root to copy.
        var template = combatant.performerParent.GetReference();
        if (template == null && combatant.Performer != null)
            template = combatant.Performer.Object.Parent;
        if (template == null)
        {
            // The combatant goes on without a Performer, which is why other code checks it for
            // null.
            Log.Error($"{combatant.Name} has no body to fight with");
            return;
        }

        var root = template.Clone(slot.Position, slot.Rotation);
        var body = combatant.Performer = root.GetInChildren<Performer>()!;
        body.Combatant = combatant;
        body.Slot = slot;
        if (combatant.Object.TryGet(out ScaleModifier? size))
        {
            // The body's own scale must be read before it is overwritten. With a modifier of 1.5
            // and a body scaled 1.2, the adjustment is 1.25 and the new scale 1.5.
            body.scaleAdjustment = size.scaleModifier / body.Object.LocalScale.X;
            body.Object.LocalScale = new Vector3(size.scaleModifier);
        }
        body.SetUpBigHead();
        root.SetParent(slot);
        root.LocalPosition = Vector3.Zero;
    }

    private static void DestroyBody(Performer? body)
    {
        // The parent goes, not just the Performer, because the copy made for a slot is a root with
        // the Performer beneath it.
        if (body != null && body.Object.Parent != null)
            body.Object.Parent.Destroy();
    }
}
