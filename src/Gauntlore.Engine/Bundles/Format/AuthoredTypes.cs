using System.Reflection;

namespace Gauntlore.Engine;

/// <summary>The only types that a bundle can name: the game's own, and a few containers and values to build them from.</summary>
internal static class AuthoredTypes
{
    private const string ArrayName = "[]";
    private const int DeepestNesting = 16;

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

    public static void Write(BinaryWriter output, Type type)
    {
        output.Write(NameOf(type));
        foreach (var argument in type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments)
            Write(output, argument);
    }

    public static Type Read(ByteReader input, int depth = 0)
    {
        var name = input.Text();
        if (depth > DeepestNesting)
            throw new InvalidDataException("A type is nested too deeply.");
        if (name == ArrayName)
            return Read(input, depth + 1).MakeArrayType();

        var type = Find(name) ?? throw new InvalidDataException($"{name} is not an authored type.");
        return type.IsGenericTypeDefinition
            ? type.MakeGenericType(Array.ConvertAll(type.GetGenericArguments(), _ => Read(input, depth + 1)))
            : type;
    }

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
        return Assembly.Load(assembly).GetType(fullName) is { } type && Allows(type) ? type : null;
    }

    private static bool IsGameCode(string assembly) =>
        assembly.StartsWith("Gauntlore.", StringComparison.Ordinal)
        && assembly.All(letter => char.IsAsciiLetter(letter) || letter == '.');
}
