using Gauntlore.Client.Tests.Sessions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Gauntlore.Client.Tests.Foundation;

/// <summary>
/// The foundation's code and the hub's name no feature of the game: what they must know of one, the feature tells them
/// from its own folder, through a seam that they declare. This reads every name in the folder's source and fails on
/// one that is a type of another folder's, unless that folder is a layer beneath it; and on a member that a feature's
/// folder declares on the folder's own classes, in a partial file of its own, but for those listed below.
/// </summary>
public sealed class NamedFeaturesTests
{
    private const string Client = "Gauntlore.Client.";
    private const string Sources = "/src/Gauntlore.Client/";

    /// <summary>
    /// What the hub still calls of the members that features keep on its classes (a member of FrontEnd, WorldMap
    /// or MapHeaderUI that lies in a partial file of the feature's folder), by the folder that declares it. The list
    /// is exact: a new call fails the test, and one that goes leaves the list.
    /// </summary>
    private static readonly Dictionary<string, string[]> StillCalled = new() { ["Foundation"] = [], ["Hub"] = [] };

    [Theory]
    [InlineData("Foundation")]
    [InlineData("Hub", "Foundation", "Sessions", "Presentation")]
    public void AFolderNamesNoFeature(string folder, params string[] beneath)
    {
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (file, symbol) in NamesIn(folder))
        {
            if ((symbol as INamedTypeSymbol ?? symbol.ContainingType) is not { } type)
                continue;
            var space = type.ContainingNamespace.ToDisplayString();
            if (
                space.StartsWith(Client, StringComparison.Ordinal)
                && space != Client + folder
                && !beneath.Contains(space[Client.Length..])
            )
                named.Add($"{file}: {type.Name} of {space[Client.Length..]}");
        }
        Assert.Empty(named);
    }

    [Theory]
    [InlineData("Foundation")]
    [InlineData("Hub", "Foundation", "Sessions", "Presentation")]
    public void AFolderCallsOnlyTheListedMembersThatAFeatureKeepsOnItsClasses(string folder, params string[] beneath)
    {
        var called = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (_, symbol) in NamesIn(folder))
        {
            var folders = symbol
                .DeclaringSyntaxReferences.Select(part => part.SyntaxTree.FilePath.Replace('\\', '/'))
                .Where(path => path.Contains(Sources, StringComparison.Ordinal))
                .Select(path =>
                    path[(path.IndexOf(Sources, StringComparison.Ordinal) + Sources.Length)..].Split('/')[0]
                )
                .ToList();
            if (folders.Count > 0 && !folders.Exists(declared => declared == folder || beneath.Contains(declared)))
                called.Add($"{symbol.ContainingType?.Name}.{symbol.Name} of {folders[0]}");
        }
        Assert.Equal(StillCalled[folder], called);
    }

    /// <summary>Every name in the folder's source, with the file it is in and what it names.</summary>
    private static IEnumerable<(string File, ISymbol Symbol)> NamesIn(string folder)
    {
        var compilation = CommandNamesTests.ClientCompilation();
        var inFolder = $"{Sources}{folder}/";
        foreach (var tree in compilation.SyntaxTrees.Where(tree => tree.FilePath.Replace('\\', '/').Contains(inFolder)))
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
                if (model.GetSymbolInfo(name).Symbol is { } symbol)
                    yield return (Path.GetFileName(tree.FilePath), symbol);
        }
    }
}
