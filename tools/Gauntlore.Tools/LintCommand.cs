/*
 * Builds the content, has the linter check it and keeps the problems that hold the filter in any
 * letter case; the exit code is 1 when one is left, so problems filtered out do not fail the run.
 */
namespace Gauntlore.Tools;

public sealed class LintCommand : ICommand
{
    public string Name => "lint";
    public string Arguments => "[FILTER]";
    public string Summary =>
        "Checks the content's links, texts and graphs; with FILTER, reports only problems that hold it.";

    public int Run(string[] arguments)
    {
        var filter = arguments.FirstOrDefault() ?? "";
        var content = ContentSet.Build();
        var problems = Linter
            .Check(content)
            .FindAll(problem => problem.Contains(filter, StringComparison.OrdinalIgnoreCase));
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{problems.Count} problems in {content.Entries.Count} entries.");
        return problems.Count == 0 ? 0 : 1;
    }
}
