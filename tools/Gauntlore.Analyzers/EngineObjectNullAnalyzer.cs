/*
 * Reports null tests on engine objects that go by the reference alone, such as "?.", "??" and "is
 * null". Initialize registers two callbacks: Check takes the operators and "is" patterns,
 * CheckSwitch the arms and cases of a switch. Each finds the tested value and passes it to Report,
 * which raises the error only if the value's type is an engine object. The callbacks may run at
 * the same time, so they keep no state between calls.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Gauntlore.Analyzers;

/// <summary>Refuses the null tests that bypass the equality by which a destroyed engine object equals null.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineObjectNullAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "GL0001",
        "A null test that misses destroyed objects",
        "'{0}' takes a destroyed {1} for a live one; compare with == null or != null",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(
            Check,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment,
            OperationKind.IsPattern
        );
        context.RegisterOperationAction(CheckSwitch, OperationKind.Switch, OperationKind.SwitchExpression);
    }

    private static void Check(OperationAnalysisContext context)
    {
        // An "is" pattern that tests for no null falls to the last arm, whose null operand makes
        // Report do nothing.
        var (tested, form) = context.Operation switch
        {
            IConditionalAccessOperation access => (access.Operation, "?."),
            ICoalesceOperation coalesce => (coalesce.Value, "??"),
            ICoalesceAssignmentOperation assignment => (assignment.Target, "??="),
            IIsPatternOperation test when IsNullTest(test.Pattern) => (test.Value, "is"),
            _ => (null, ""),
        };

        Report(context, tested, form, context.Operation.Syntax);
    }

    // "case null" and a "null" arm are the same test as "is null".
    private static void CheckSwitch(OperationAnalysisContext context)
    {
        // OfType drops the clauses that hold no pattern, such as "default".
        var (tested, patterns) = context.Operation switch
        {
            ISwitchOperation statement => (
                statement.Value,
                statement.Cases.SelectMany(c => c.Clauses).OfType<IPatternCaseClauseOperation>().Select(c => c.Pattern)
            ),
            ISwitchExpressionOperation expression => (expression.Value, expression.Arms.Select(arm => arm.Pattern)),
            _ => (null, []),
        };

        // Each pattern is reported at its own place, so a switch with two such arms gets two
        // errors.
        foreach (var pattern in patterns)
            if (IsNullTest(pattern))
                Report(context, tested, "case null", pattern.Syntax);
    }

    private static void Report(OperationAnalysisContext context, IOperation? tested, string form, SyntaxNode at)
    {
        // An operand without a type, such as a bare null literal, is passed over.
        if (tested?.Type is { } type && type.IsEngineObject())
            context.ReportDiagnostic(Diagnostic.Create(Rule, at.GetLocation(), form, type.Name));
    }

    /// <summary>
    /// Looks through "not", "and" and "or", so "not null" and "null or Door" both count. "{ }"
    /// counts as well, with or without a variable, since it asks only for non-null; "{ Name: "a" }"
    /// and "Door { }" do not, as they ask for more.
    /// </summary>
    private static bool IsNullTest(IPatternOperation pattern) =>
        pattern switch
        {
            INegatedPatternOperation negated => IsNullTest(negated.Pattern),
            IBinaryPatternOperation either => IsNullTest(either.LeftPattern) || IsNullTest(either.RightPattern),
            IConstantPatternOperation constant => constant.Value.ConstantValue is { HasValue: true, Value: null },
            _ => pattern.Syntax is RecursivePatternSyntax { Type: null, PropertyPatternClause.Subpatterns.Count: 0 },
        };
}
