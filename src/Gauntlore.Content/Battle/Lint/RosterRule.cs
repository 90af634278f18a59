namespace Gauntlore.Content.Battle;

/// <summary>What heroes, monsters and rooms must be like for the cards among them to work.</summary>
public sealed class RosterRule : ILintRule
{
    private const int SlotsWithSummoner = 3;

    public IEnumerable<string> Check(ContentSet content)
    {
        foreach (var (entry, hero) in content.Parts<Archetype>())
        {
            if (hero.combatantPrefab == null || hero.combatantPrefab.LimitBreakCardPrefab == null)
                yield return $"{entry.Key}: its combatant has no LimitBreakCardPrefab, so its hand is one card too large";
            foreach (var card in hero.initialCards.Where(card => !hero.CanEquip(card)))
                yield return $"{entry.Key}: cannot equip {card.Name}";
        }

        // With nothing better in its hand, the computer summons even when there is no room.
        foreach (var (entry, monster) in content.Parts<Combatant>().Where(found => Summons(found.Part)))
            if (monster.CardPrefabs.Count(card => !card.Require<Card>().IsAttack) > 1)
                yield return $"{entry.Key}: a summoner's other cards must all be attacks";

        foreach (var (entry, dungeon) in content.Parts<Dungeon>())
        foreach (
            var monsters in dungeon.rooms.Select(room =>
                room.combatants.Select(seat => seat.combatant).Present().ToList()
            )
        )
        {
            if (monsters.Count > SlotsWithSummoner && monsters.Exists(Summons))
                yield return $"{entry.Key}: a room with a summoner has only three slots";
            if (monsters.Exists(monster => monster.Has<GoldenMonster>()))
                yield return $"{entry.Key}: the server never hears of a golden monster's gold";
        }
    }

    private static bool Summons(Combatant monster) =>
        monster.CardPrefabs.Exists(card => card.GetInChildren<SummonCombatant>(includeInactive: true) != null);
}
