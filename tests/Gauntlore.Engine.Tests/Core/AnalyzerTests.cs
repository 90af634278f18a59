/*
 * Compiles a small sample around each statement and counts the GL0001 errors of the null analyzer.
 * Patterns, ?. and ?? on an engine object are errors, while ==, type tests and null tests on a
 * string are not.
 */
using Gauntlore.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Gauntlore.Engine.Tests.Core;

public class AnalyzerTests
{
    [Theory]
    [InlineData("_ = part?.ToString();", 1)]
    [InlineData("_ = part ?? part;", 1)]
    [InlineData("part ??= part;", 1)]
    [InlineData("_ = part is null || part is not null || part is { };", 3)]
    [InlineData("switch (part) { case null: break; case { }: break; }", 2)]
    [InlineData("_ = part switch { null => 0, _ => 1 };", 1)]
    [InlineData("_ = part == null || text?.Length > 0 || text is null || (object)text is T;", 0)]
    [InlineData("_ = text switch { null => 0, _ => 1 }; switch (part) { case T: break; }", 0)]
    public async Task NullTestsThatMissDestroyedObjectsAreErrors(string statement, int errors)
    {
        // The sample declares its own EngineObject in the engine's namespace, and T reaches it
        // only through Part, so a type parameter's inherited constraint is covered too.
        var source = $$"""
            namespace Gauntlore.Engine;
            class EngineObject;
            class Part : EngineObject { void Use<T>(T part, string text) where T : Part { {{statement}} } }
            """;
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(source)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)]
        );

        // Returns the analyzer's diagnostics without the compiler's, so the sample needn't be a
        // complete program.
        var found = await compilation.WithAnalyzers([new EngineObjectNullAnalyzer()]).GetAnalyzerDiagnosticsAsync();

        Assert.Equal(errors, found.Count(d => d is { Id: "GL0001", Severity: DiagnosticSeverity.Error }));
    }
}
