namespace Gauntlore.Content.Battle;

/// <summary>Every kind of effect, charge and aim is on a monster, in a starting deck or in a hero's ability.</summary>
public sealed class EffectCoverageRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        var heroes = content.Parts<Archetype>().Select(found => found.Part).ToList();
        if (heroes.Count == 0)
            return [];

        var cards = content
            .Parts<Combatant>()
            .SelectMany(found => found.Part.CardPrefabs.Append(found.Part.LimitBreakCardPrefab))
            .Concat(heroes.SelectMany(hero => hero.initialCards).Select(card => card.Object))
            .Concat(
                content
                    .Parts<ArchetypeAbilityPlayCard>()
                    .Select(found => found.Part.Card)
                    .Present()
                    .Select(card => card.Object)
            )
            .Concat(content.Parts<ArchetypeAbilityPerformer>().Select(found => found.Part.Object));
        var met = cards.Present().SelectMany(card => card.GetAllInChildren<Component>(includeInactive: true)).ToList();

        var classes = typeof(Card)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract
                && new[] { typeof(CardEffectBase), typeof(Charge), typeof(Targeting) }.Any(type.IsSubclassOf)
            )
            .Except(met.Select(part => part.GetType()))
            .Select(type => type.Name);
        var modes = Enum.GetValues<Targeting.ETargetMode>()
            .Except(met.OfType<Targeting>().Select(targeting => targeting.TargetMode))
            .Select(mode => $"The target mode {mode}");
        return classes.Concat(modes).Select(unused => $"{unused}: is on nothing that a player meets");
    }
}
