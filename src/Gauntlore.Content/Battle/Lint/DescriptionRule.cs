namespace Gauntlore.Content.Battle;

/// <summary>Effects compose the tags of their descriptions as they are asked, so only asking them shows which they need.</summary>
public sealed class DescriptionRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        // Without a language, every text comes back as its tag.
        using var world = new World();
        var known = Texts.Of("en");
        var described = content
            .Parts<CardEffectBase>()
            .Select(found => (Place: found.Entry.Describe(found.Part), Lines: LinesOf(found.Part)))
            .Concat(content.Parts<Card>().Select(found => (Place: found.Entry.Key, Lines: LinesOf(found.Part))))
            .Concat(
                content
                    .Parts<ArchetypeAbilityPerformer>()
                    .Select(found => (Place: found.Entry.Describe(found.Part), Lines: LinesOf(found.Part)))
            );
        return
        [
            .. described.SelectMany(part =>
                ProblemsOf(part.Lines, known).Select(problem => $"{part.Place}: {problem}")
            ),
        ];
    }

    public static IEnumerable<string> ProblemsOf(
        IEnumerable<string> lines,
        IReadOnlyDictionary<string, string> known
    ) =>
        from line in lines
        from problem in line.Contains("***")
            ? ["has no title"]
            : TextTags
                .In(line)
                .Where(tag => !known.ContainsKey(tag))
                .Select(tag => $"its description needs the tag {tag}")
        select problem;

    /// <summary>What the tavern shows of an ability that is still locked, and of its first upgrade.</summary>
    public static IEnumerable<string> LinesOf(ArchetypeAbilityPerformer performer) =>
        from levels in new[] { (-1, 0), (0, 1) }
        from line in performer.GetDescription(levels.Item1, levels.Item2)
        from text in new[] { line.Key, line.Value }
        select text;

    private static IEnumerable<string> LinesOf(CardEffectBase effect) =>
        [effect.Describe(0, active: false), effect.Describe(0, active: true), effect.StatusEffectActivate];

    private static IEnumerable<string> LinesOf(Card card)
    {
        List<Card.InfoItem> lines = [],
            statuses = [];
        card.GetInfoItems(ref lines, ref statuses, cardInPlay: false, maxedOut: false);
        return lines.Select(line => line.Description);
    }
}
