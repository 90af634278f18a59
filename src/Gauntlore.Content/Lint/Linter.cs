namespace Gauntlore.Content.Lint;

public static class Linter
{
    /// <summary>What the validation hooks complained of, and then the problems that each rule finds.</summary>
    public static List<string> Check(ContentSet content) =>
        [
            .. content.Complaints,
            .. typeof(Linter)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ILintRule)))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .SelectMany(type => ((ILintRule)Activator.CreateInstance(type)!).Check(content))
                .Distinct(),
        ];
}
