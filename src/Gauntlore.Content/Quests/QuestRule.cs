namespace Gauntlore.Content.Quests;

/// <summary>
/// An objective composes the tags of its description from its settings and its quest's party rule as it is asked,
/// so only asking it shows which it needs.
/// </summary>
public sealed class QuestRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        // Without a language, every text comes back as its tag.
        using var world = new World();
        var known = Texts.Of("en");
        List<string> problems = [];
        foreach (var (entry, objective) in content.Parts<ObjectiveBase>())
        {
            var shown = objective.OverrideDescription != "" ? objective.OverrideDescription : objective.Description;
            if (shown == "")
                problems.Add($"{entry.Describe(objective)}: its description is empty");
            problems.AddRange(
                TextTags
                    .In(shown)
                    .Where(tag => !known.ContainsKey(tag))
                    .Select(tag => $"{entry.Describe(objective)}: its description needs the tag {tag}")
            );
        }
        foreach (var (entry, manager) in content.Parts<QuestManager>())
        {
            var spans = manager.chapters.Sum(chapter => chapter.quests);
            var line = manager.quests.Count(quest => quest.IsChapterQuest);
            if (spans > line)
                problems.Add($"{entry.Describe(manager)}: its chapters span {spans} quests, and its line has {line}");
        }
        return problems;
    }
}
