/*
 * Turns types into names for a bundle and back again, accepting only listed basics and types from
 * game assemblies. Write emits a type's own name and then those of its arguments, outermost first.
 * ReadTable reverses that in three steps: ReadName reads the table in file order into trees of
 * names, Find resolves the distinct names in parallel, and Make assembles the types from what was
 * found. Find answers null for a name it refuses, and Make turns that null into the exception.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Gauntlore.Engine;

/// <summary>The only types that a bundle can name: the game's own, and a few containers and values to build them from.</summary>
internal static class AuthoredTypes
{
    private const string ArrayName = "[]";
    /// <summary>
    /// Limits two things: how deep ReadName recurses, and each argument count that ArityOf accepts.
    /// Without the first, malformed bytes could overflow the stack, which no catch can turn into an
    /// InvalidDataException.
    /// </summary>
    private const int DeepestNesting = 16;

    /// <summary>
    /// Keyed by the short name that NameOf writes, such as Int32 or List`1, so two entries with the
    /// same short name would make this initializer throw. Bundles already baked with a basic type
    /// can't be read once its entry is removed.
    /// </summary>
    private static readonly Dictionary<string, Type> Basics = new[]
    {
        typeof(bool),
        typeof(byte),
        typeof(sbyte),
        typeof(char),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
        typeof(float),
        typeof(double),
        typeof(decimal),
        typeof(string),
        typeof(object),
        typeof(Guid),
        typeof(TimeSpan),
        typeof(DateTime),
        typeof(DateTimeOffset),
        typeof(DayOfWeek),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
        typeof(Matrix4x4),
        typeof(Nullable<>),
        typeof(List<>),
        typeof(HashSet<>),
        typeof(SortedSet<>),
        typeof(Dictionary<,>),
        typeof(OrderedDictionary<,>),
        typeof(SortedDictionary<,>),
        typeof(KeyValuePair<,>),
        typeof(IReadOnlyList<>),
        typeof(ValueTuple<,>),
        typeof(ValueTuple<,,>),
        typeof(ValueTuple<,,,>),
        typeof(ValueTuple<,,,,>),
    }.ToDictionary(type => type.Name);

    /// <summary>
    /// Dictionary&lt;string, int[]&gt; becomes Dictionary`2, String, [], Int32. No count or end
    /// marker is written, since each name tells ReadName how many arguments follow.
    /// </summary>
    public static void Write(BinaryWriter output, Type type)
    {
        output.Write(NameOf(type));
        foreach (var argument in type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments)
            Write(output, argument);
    }

    /// <summary>
    /// A bundle's table of types, each followed by a number that <paramref name="readAfter"/> reads. Finding a type
    /// loads it, which for the hundreds of types of a large bundle is a good part of its reading: so the names are
    /// read first, as a generic type's name says how many arguments follow it, and the types found on every core.
    /// </summary>
    public static (Type Type, T After)[] ReadTable<T>(ByteReader input, Func<ByteReader, T> readAfter)
    {
        var names = new (TypeName Name, T After)[input.Count()];
        for (var i = 0; i < names.Length; i++)
            names[i] = (ReadName(input, 0), readAfter(input));

        var distinct = names.SelectMany(entry => entry.Name.All()).Distinct().ToArray();
        var found = new Type?[distinct.Length];
        try
        {
            // Each iteration writes only its own slot, so no lock is needed, and the slots stay in
            // step with the names they are zipped with below.
            Parallel.For(0, distinct.Length, i => found[i] = Find(distinct[i]));
        }
        catch (AggregateException failure) when (failure.InnerExceptions.Count > 0)
        {
            // Callers get the lookup's own exception with its stack trace, not the
            // AggregateException around it.
            ExceptionDispatchInfo.Throw(failure.InnerExceptions[0]);
        }
        var byName = distinct.Zip(found).ToDictionary(pair => pair.First, pair => pair.Second);
        return Array.ConvertAll(names, entry => (Make(entry.Name, byName), entry.After));
    }

    private static TypeName ReadName(ByteReader input, int depth)
    {
        var name = input.Text();
        if (depth > DeepestNesting)
            throw new InvalidDataException("A type is nested too deeply.");
        var arguments = new TypeName[name == ArrayName ? 1 : ArityOf(name)];
        for (var i = 0; i < arguments.Length; i++)
            arguments[i] = ReadName(input, depth + 1);
        return new(name, arguments);
    }

    private static Type Make(TypeName name, Dictionary<string, Type?> found)
    {
        if (name.Name == ArrayName)
            return Make(name.Arguments[0], found).MakeArrayType();

        var type = found[name.Name] ?? throw new InvalidDataException($"{name.Name} is not an authored type.");
        var parameters = type.IsGenericTypeDefinition ? type.GetGenericArguments().Length : 0;
        // The count in the name decided how much was read, so it must agree with the type that was
        // really found.
        if (parameters != name.Arguments.Length)
            throw new InvalidDataException($"{name.Name} takes {parameters} type arguments.");
        return parameters == 0
            ? type
            : type.MakeGenericType(Array.ConvertAll(name.Arguments, argument => Make(argument, found)));
    }

    /// <summary>As a generic type's name counts its own parameters and those of the types that it is nested in.</summary>
    private static int ArityOf(string name)
    {
        var arity = 0;
        // Outer`1+Inner`2 gives 1 + 2 = 3. A backtick with no digits after it, or a number too
        // large for an int, fails the parse and is refused.
        for (var at = name.IndexOf('`'); at >= 0; at = name.IndexOf('`', at + 1))
        {
            var digits = name.AsSpan(at + 1);
            var length = digits.IndexOfAnyExceptInRange('0', '9');
            if (!int.TryParse(length < 0 ? digits : digits[..length], out var count) || count > DeepestNesting)
                throw new InvalidDataException($"{name} is not an authored type.");
            arity += count;
        }
        return arity;
    }

    private sealed record TypeName(string Name, TypeName[] Arguments)
    {
        /// <summary>
        /// The array marker is left out because Find knows no such name; Make handles it itself.
        /// </summary>
        public IEnumerable<string> All() =>
            Arguments.SelectMany(argument => argument.All()).Prepend(Name).Where(name => name != ArrayName);
    }

    /// <summary>
    /// Rectangular arrays are refused because the array marker carries no rank, so Make would give
    /// back a one-dimensional array. A constructed generic type passes only if its definition and
    /// all its arguments do.
    /// </summary>
    public static bool Allows(Type type) =>
        type.IsArray ? type.IsSZArray && Allows(type.GetElementType()!)
        : type.IsConstructedGenericType
            ? Allows(type.GetGenericTypeDefinition()) && type.GenericTypeArguments.All(Allows)
        : Basics.ContainsValue(type)
            || (IsGameCode(type.Assembly.GetName().Name!) && !type.IsAssignableTo(typeof(Delegate)));

    private static string NameOf(Type type)
    {
        if (type.IsArray)
            return ArrayName;

        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        return Basics.ContainsValue(definition)
            ? definition.Name
            : $"{type.Assembly.GetName().Name}:{definition.FullName}";
    }

    private static Type? Find(string name)
    {
        // Brackets would let the name bring in type arguments from anywhere.
        if (name.Split(':') is not [var assembly, var fullName] || !IsGameCode(assembly) || fullName.Contains('['))
            return Basics.GetValueOrDefault(name);
        // The assembly's name has passed IsGameCode before anything is loaded. Allows still has to
        // check the type, as a game assembly can also hold delegates.
        return Assembly.Load(assembly).GetType(fullName) is { } type && Allows(type) ? type : null;
    }

    /// <summary>
    /// Allowing only letters and dots keeps out the commas with which an assembly name could add a
    /// version or culture.
    /// </summary>
    private static bool IsGameCode(string assembly) =>
        assembly.StartsWith("Gauntlore.", StringComparison.Ordinal)
        && assembly.All(letter => char.IsAsciiLetter(letter) || letter == '.');
}
