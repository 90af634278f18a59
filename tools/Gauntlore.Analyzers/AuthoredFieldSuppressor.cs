using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Gauntlore.Analyzers;

/// <summary>
/// An engine object's fields are filled by content or by its creation hook, never by a constructor, so the compiler's
/// warning about them says nothing. The content lint checks the authored ones instead.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class AuthoredFieldSuppressor : DiagnosticSuppressor
{
    private static readonly SuppressionDescriptor Unset = new("GL1001", "CS8618", "Set by content or by a hook.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [Unset];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            if (diagnostic.Location.SourceTree is not { } tree)
                continue;

            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            var member = context.GetSemanticModel(tree).GetDeclaredSymbol(node, context.CancellationToken);
            if (member is { IsStatic: false, ContainingType: { } owner } && owner.IsEngineObject())
                context.ReportSuppression(Suppression.Create(Unset, diagnostic));
        }
    }
}
