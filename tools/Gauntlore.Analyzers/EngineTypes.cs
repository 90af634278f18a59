/*
 * Recognises an engine object by walking up the base types to Engine.EngineObject, or through the
 * constraints of a type parameter.
 */
using Microsoft.CodeAnalysis;

namespace Gauntlore.Analyzers;

internal static class EngineTypes
{
    public static bool IsEngineObject(this ITypeSymbol type) =>
        type switch
        {
            ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(IsEngineObject),
            { Name: "EngineObject", ContainingNamespace.Name: "Engine" } => true,
            _ => type.BaseType is { } baseType && baseType.IsEngineObject(),
        };
}
