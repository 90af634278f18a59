/*
 * Runs every card declared in the three catalogues through a real battle, one test case per card.
 * SetStage finds who can play the card and gives them a friend and a foe; the test then begins it
 * and watches frame by frame while everybody else passes. It records which effects were applied,
 * who was hurt or healed and whether the texts read well, since much of that may be gone when the
 * card ends. At last it waits for another turn, to show that the battle was not left stuck.
 */
using System.Reflection;

namespace Gauntlore.Client.Tests.Effects;

public sealed class ShippedCardTests : RehearsalTest
{
    /// <summary>
    /// The cases come from reflection, so a property added to one of these catalogues becomes a
    /// test case by itself.
    /// </summary>
    private static IEnumerable<PropertyInfo> Declarations =>
        new[] { typeof(Cards), typeof(LimitBreaks), typeof(MonsterCards) }.SelectMany(catalogue =>
            catalogue.GetProperties()
        );

    public static TheoryData<string> Names => [.. Declarations.Select(declaration => declaration.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryEffectLandsReadsWellAndEnds(string name)
    {
        // Single throws on a duplicate, so a name must be unique across the three catalogues.
        var template = (Card)Declarations.Single(declaration => declaration.Name == name).GetValue(null)!;
        var (actor, friend, foe) = SetStage(template);
        var target = template.IsAttack || template.CardType == Card.ECardType.DeBuff ? foe : friend;
        // A card with such a modifier may fail to land, so neither its effects nor any damage are
        // demanded of it.
        var mayMiss = template
            .GetEffectsToCast<AccuracyModifier>()
            .Exists(miss => miss.StatusEffectType == Card.ECardEffect.None);
        var (hurt, healed, frame) = (false, false, 0);

        var card = Begin(actor, template, target);
        var waiting = card.GetEffectsToCast<CardEffectBase>().FindAll(effect => !mayMiss && IsSeenToLand(effect));
        PassUntil(() =>
        {
            waiting.RemoveAll(effect => effect.applied);
            // Both flags are measured from the half health of Rehearse and stay set once true, so
            // a wound healed later still counts.
            hurt |= Battle.Game.GetAllies(foe.Faction).Exists(other => other.Health!.CurrentHealth < Sturdy / 2);
            healed |= Battle.Game.GetAllies(actor.Faction).Exists(other => other.Health!.CurrentHealth > Sturdy / 2);
            if (frame++ % 20 == 0)
                AssertReadable(card, actor, friend, foe);
            return card == null || OnlyAttacksEndIt(card);
        });

        Assert.Empty(waiting.Select(effect => effect.Name));
        Assert.True(hurt || mayMiss || !template.GetEffectsToCast<DealDamage>().Exists(IsSeenToLand), "It hurt nobody");
        Assert.True(
            healed || template.GetEffectsToCast<HealthModifier>().TrueForAll(change => change is DealDamageBase),
            "It healed nobody"
        );
        // The card may have destroyed its own actor, in which case the friend's next turn is
        // awaited instead.
        PassUntil(
            () => Battle.Turns.IsCombatantReadyToPlayCard(actor == null ? friend : actor, true),
            actor == null ? friend : actor
        );
    }

    /// <summary>The foe has no element, and so is immune to nothing, and has a neighbour.</summary>
    private (Combatant Actor, Combatant Friend, Combatant Foe) SetStage(Card template)
    {
        var player = typeof(Monsters)
            .GetProperties()
            .Select(declaration => (Combatant)declaration.GetValue(null)!)
            .Where(monster => monster.CardPrefabs.Append(monster.LimitBreakCardPrefab).Contains(template.Object))
            .ToList();
        // The comparison binds before the equality: a monster card needs at least one monster that
        // plays it, and any other card must have none.
        Assert.True(player.Count > 0 == template.MonsterCard, "No monster plays it");

        var breaker = Roster.All.Find(hero => hero.combatantPrefab!.LimitBreakCardPrefab == template.Object);
        var hero =
            breaker != null
                ? new Hero(breaker) { AbilityLevel = 0 }
                : Holding(Roster.Aldric, template.heroDeckCard ? template : Cards.HonestCut);
        // The card's player comes first in its party, so index 0 is the actor and index 1 the
        // neighbour; for a hero's card the first monster is a goblin.
        Rehearse([hero, Roster.Wren], player.FirstOrDefault(Goblin), Goblin);
        Battle.Game.Combatants.ForEach(combatant => combatant.Elements = []);
        return template.MonsterCard
            ? (Battle.Enemy(), Battle.Enemy(1), Battle.Hero(1))
            : (Battle.Hero(), Battle.Hero(1), Battle.Enemy(1));
    }

    // These never count as applied, and have tests of their own; a counter waits for an attacker.
    private static bool IsSeenToLand(CardEffectBase effect) =>
        effect
            is not (
                TerminateCharge
                or HideCard
                or SummonCombatant
                or SwapCombatant
                or DestroyCombatant
                or { StatusEffectType: Card.ECardEffect.Counter }
            );

    /// <summary>
    /// Passing alone would never end such a card, so the wait stops here. At least one effect must
    /// be left: with none, the list pattern fails and the wait goes on until the card is destroyed.
    /// </summary>
    private static bool OnlyAttacksEndIt(Card card) =>
        !card.IsActive()
        && card.Sequencer!.GetSpawnedEffects().Present().ToList() is [_, ..] left
        && left.TrueForAll(effect =>
            effect.Has<Shield>() || effect.Has<AttackedCharge>() || effect.Has<DestroyOnGODestroyed>()
        );

    private static void AssertReadable(Card card, params Combatant[] bearers)
    {
        List<Card.InfoItem> lines = [],
            statuses = [];
        if (card != null && card.CurrentState == Card.ECardState.Charging)
            card.GetInfoItems(ref lines, ref statuses, cardInPlay: true, maxedOut: false);
        foreach (var bearer in bearers.Present())
            bearer.GetStatusEffects(ref statuses);
        // Catches leftover braces and asterisks, and untranslated keys: WHEN_ATTACKED matches at
        // N_A.
        Assert.All(lines.Concat(statuses), line => Assert.DoesNotMatch(@"[{}*]|[A-Z]_[A-Z]", line.Description));
    }
}
