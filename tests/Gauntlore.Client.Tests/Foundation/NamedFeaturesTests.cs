using Gauntlore.Client.Tests.Sessions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Gauntlore.Client.Tests.Foundation;

/// <summary>
/// The foundation's code and the hub's name no feature of the game: what they must know of one, the feature tells them
/// from its own folder, through a seam that they declare. This reads every name in the folder's source and fails on
/// one that is a type of another folder's, unless that folder is a layer beneath it.
/// </summary>
public sealed class NamedFeaturesTests
{
    private const string Client = "Gauntlore.Client.";

    [Theory]
    [InlineData("Foundation")]
    [InlineData("Hub", "Foundation", "Sessions", "Presentation")]
    public void AFolderNamesNoFeature(string folder, params string[] beneath)
    {
        var compilation = CommandNamesTests.ClientCompilation();
        var inFolder = $"/src/Gauntlore.Client/{folder}/";
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var tree in compilation.SyntaxTrees.Where(tree => tree.FilePath.Replace('\\', '/').Contains(inFolder)))
        {
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var symbol = model.GetSymbolInfo(name).Symbol;
                if ((symbol as INamedTypeSymbol ?? symbol?.ContainingType) is not { } type)
                    continue;
                var space = type.ContainingNamespace.ToDisplayString();
                if (
                    space.StartsWith(Client, StringComparison.Ordinal)
                    && space != Client + folder
                    && !beneath.Contains(space[Client.Length..])
                )
                    named.Add($"{Path.GetFileName(tree.FilePath)}: {type.Name} of {space[Client.Length..]}");
            }
        }
        Assert.Empty(named);
    }
}
