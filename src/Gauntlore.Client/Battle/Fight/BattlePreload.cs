/*
 * Walks from the fighters of a battle through their bodies, cards, weapons and abilities, and
 * gathers the on-demand references it meets into one set. The Collect without parameters picks the
 * fighters out of the current run and passes them to the other, which makes a new collector for
 * each call. Each path ends in Add, where missing and empty references drop out and the set
 * swallows repeats. Nothing is loaded here; the caller gets the set.
 */
namespace Gauntlore.Client.Battle;

/// <summary>Gathers every on-demand asset that the coming battle can ask for, since nothing in a battle waits for a load.</summary>
public sealed class BattlePreload
{
    private readonly HashSet<IOnDemandReference> references = [];

    private BattlePreload() { }

    /// <summary>The references of the current run; none outside a run.</summary>
    public static HashSet<IOnDemandReference> Collect()
    {
        var run = DungeonFlow.Current;
        if (run == null || run.Dungeon == null)
            return [];

        // The opposing team counts only in a fight between players. Members without an archetype
        // drop out at OfType below.
        var members = run.PlayerTeam.Members.Concat(run.IsPVP() ? run.OpponentTeam.Members : []);
        return Collect(
            run.Dungeon.GetCombatantPrefabs(),
            members.Select(member => member.Archetype).OfType<Archetype>()
        );
    }

    public static HashSet<IOnDemandReference> Collect(IEnumerable<Combatant> monsters, IEnumerable<Archetype> heroes)
    {
        var preload = new BattlePreload();
        foreach (var monster in monsters)
            preload.AddMonster(monster);
        foreach (var hero in heroes)
            preload.AddHero(hero);
        return preload.references;
    }

    private void AddMonster(Combatant monster)
    {
        AddPerformer(monster);
        // The limit break may be null here; AddCard passes over it.
        AddCardTemplates([.. monster.CardPrefabs, monster.LimitBreakCardPrefab]);
        if (monster.IsBossLairBoss)
            monster.GetAllInChildren<ArchetypeAbilityPerformer>(includeInactive: true).ForEach(AddStatusEffects);
    }

    private void AddHero(Archetype hero)
    {
        AddPerformer(hero.combatantPrefab);
        foreach (var card in hero.Deck)
            AddCard(card);
        foreach (var replacement in hero.WeaponReplacements)
            Add(replacement.onDemandBaseWeapon, replacement.onDemandReplacementWeapon);
        // CardOf yields null for abilities that play no card, and AddCard skips those. The icons
        // of ability cards are left out of the set.
        foreach (var ability in hero.Abilities)
            AddCard(CardOf(ability), withIcon: false);
        // A totem is a combatant of its own, so its template takes the same path as a monster:
        // body, cards and limit break.
        foreach (var totem in hero.Abilities.Select(a => a.performerPrefab).OfType<ArchetypeAbilityCreateTotem>())
            if (totem.CombatantPrefab != null)
                AddMonster(totem.CombatantPrefab);
        // The tutorial's deck is added to the hero's own, not put in its place.
        if (OnboardingManager.GetStep<IOverrideDeck>() is { } tutorial)
            AddCardTemplates(tutorial.GetPlayerDeck(hero));
    }

    private static Card? CardOf(ArchetypeAbility ability) =>
        ability.performerPrefab switch
        {
            ArchetypeAbilityLimitBreak limitBreak => limitBreak.Card,
            ArchetypeAbilityPlayCard playCard => playCard.Card,
            _ => null,
        };

    private void AddPerformer(Combatant? combatant)
    {
        // A template that already has a Performer needs no body loaded.
        if (combatant != null && combatant.ShouldPreloadPerformer())
            Add(combatant.performerParent);
    }

    private void AddCardTemplates(IEnumerable<SceneObject?> templates)
    {
        foreach (var template in templates)
            AddCard(template != null ? template.Get<Card>() : null);
    }

    private void AddCard(Card? card, bool withIcon = true)
    {
        if (card == null)
            return;

        // Inactive children are searched too, so an action that is switched off in the template
        // still has its props and sounds gathered.
        foreach (
            var prop in card.GetAllInChildren<ActionBase>(includeInactive: true)
                .SelectMany(action => action.Props.Values)
        )
            Add(
                prop.onDemandPropPrefab,
                prop.onDemandPerkPropPrefab,
                prop.onDemandSoundEffect,
                prop.onDemandPerkSoundEffect
            );
        AddStatusEffects(card);
        Add(card.onDemandWeaponPrefab, withIcon ? card.OnDemandIconImage : null);
    }

    private void AddStatusEffects(Component owner)
    {
        foreach (var effect in owner.GetAllInChildren<CardEffectBase>(includeInactive: true))
            Add(effect.onDemandStatusEffectPrefab);
    }

    private void Add(params ReadOnlySpan<IOnDemandReference?> wanted)
    {
        foreach (var reference in wanted)
            if (reference is { IsNull: false })
                references.Add(reference);
    }
}
