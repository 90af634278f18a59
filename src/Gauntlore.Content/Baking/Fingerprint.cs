using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Gauntlore.Content.Baking;

/// <summary>
/// Hashes what a recipe would make without running it: the values it has captured, and the code of every method of
/// ours that it can reach. Editing one painter so repaints the pictures that use it, and no others.
/// </summary>
internal sealed partial class Fingerprint
{
    private static readonly ConcurrentDictionary<MethodBase, (string Hash, List<MethodBase> Calls)> Bodies = new();
    private static readonly ConcurrentDictionary<MethodBase, string> Reachable = new();
    private static readonly ConcurrentDictionary<MethodBase, string> ReachableInContent = new();

    private readonly StringBuilder text = new();
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly bool readsContentOnly;

    private Fingerprint(bool readsContentOnly) => this.readsContentOnly = readsContentOnly;

    /// <summary>Changes whenever what the recipe makes may change.</summary>
    public static string Of(params object?[] recipe) => new Fingerprint(readsContentOnly: false).Read(recipe);

    /// <summary>
    /// Tells recipes apart, and is the same in every build configuration: it reads the code of the content alone,
    /// which is built one way in all of them, while the engine's differs between Debug and Release. What a recipe
    /// calls elsewhere still counts by name.
    /// </summary>
    public static string OfDeclaration(params object?[] recipe) => new Fingerprint(readsContentOnly: true).Read(recipe);

    private string Read(object?[] recipe)
    {
        foreach (var part in recipe)
            AddValue(part);
        return Hash(text);
    }

    private void AddValue(object? value)
    {
        text.Append('|');
        if (value is null)
            return;

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal)
            text.Append(CultureInfo.InvariantCulture, $"{value}");
        // A closure also holds what its neighbours captured, which may be a whole screen.
        else if (value is EngineObject or MemberInfo or System.Reflection.Pointer)
            text.Append(type.Name);
        else if (!type.IsValueType && !seen.Add(value))
            text.Append('^');
        else if (value is Delegate code)
            AddDelegate(code);
        else if (value is SkiaSharp.SKObject)
            throw new InvalidOperationException($"A recipe cannot capture a {type.Name}: make it inside the recipe.");
        else if (value is IEnumerable items && (value is ICollection || type.Namespace == "System.Collections.Generic"))
            foreach (var item in items)
                AddValue(item);
        else
            AddFields(value, type);
    }

    private void AddDelegate(Delegate code)
    {
        foreach (var part in code.GetInvocationList())
        {
            text.Append(CodeOf(part.Method));
            AddValue(part.Target);
        }
    }

    private void AddFields(object value, Type type)
    {
        text.Append(NameOf(type));
        foreach (var method in Overrides(type))
            text.Append(CodeOf(method));
        for (var level = type; level != null; level = level.BaseType)
            foreach (var field in level.GetFields(MethodCode.Declared & ~BindingFlags.Static))
                // The compiler caches lambdas in their closure, and only once they have been used.
                if (!field.Name.StartsWith("<>9", StringComparison.Ordinal))
                    AddValue(field.GetValue(value));
    }

    private string CodeOf(MethodBase root) =>
        (readsContentOnly ? ReachableInContent : Reachable).GetOrAdd(
            root,
            _ =>
            {
                var text = new StringBuilder(NameOf(root));
                var visited = new HashSet<MethodBase>();
                var pending = new Stack<MethodBase>([root]);
                while (pending.TryPop(out var method))
                {
                    if (!Reads(method.DeclaringType) || !visited.Add(method))
                        continue;
                    var body = Bodies.GetOrAdd(method, ReadBody);
                    text.Append(body.Hash);
                    body.Calls.ForEach(pending.Push);
                }
                return Hash(text);
            }
        );

    private static (string, List<MethodBase>) ReadBody(MethodBase method)
    {
        var text = new StringBuilder();
        var calls = new List<MethodBase>();
        foreach (var (code, operand) in MethodCode.Read(method))
        {
            text.Append(code.Name).Append(' ');
            text.Append(
                operand switch
                {
                    byte[] number => Convert.ToHexString(number),
                    MemberInfo member => NameOf(member),
                    _ => operand,
                }
            );
            if (operand is MethodBase callee)
                calls.Add(callee);
            if (operand is ConstructorInfo { DeclaringType: { } made })
                calls.AddRange(Overrides(made));
            if (operand is FieldInfo { IsStatic: true, DeclaringType.TypeInitializer: { } initialiser })
                calls.Add(initialiser);
        }
        return (Hash(text), calls);
    }

    private bool Reads(Type? type) => readsContentOnly ? type?.Assembly == typeof(Fingerprint).Assembly : IsOurs(type);

    /// <summary>The methods that an object of this type may run without being named in a call.</summary>
    private static IEnumerable<MethodBase> Overrides(Type type)
    {
        for (var level = type; level != null && IsOurs(level); level = level.BaseType)
            foreach (var method in level.GetMethods(MethodCode.Declared).Where(method => method.IsVirtual))
                yield return method;
    }

    private static bool IsOurs(Type? type) =>
        type?.Assembly.FullName?.StartsWith("Gauntlore.", StringComparison.Ordinal) == true;

    private static string NameOf(MemberInfo member)
    {
        var name = $"{member.DeclaringType}.{member}";
        var generated =
            member.Name.Contains('<')
            || member.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute), false) == true;
        return generated || name.Contains("<>") ? GeneratedNumber().Replace(name, "") : name;
    }

    private static string Hash(StringBuilder text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())), 0, 16);

    /// <summary>The compiler renumbers lambdas and closures whenever a member is added to their class.</summary>
    [GeneratedRegex(@"(?<=DisplayClass|>[b9do]__|\||<>8__locals|<>f__AnonymousType)\d+(_\d+)?")]
    private static partial Regex GeneratedNumber();
}
