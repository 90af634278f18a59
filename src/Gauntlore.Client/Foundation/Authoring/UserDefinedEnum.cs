namespace Gauntlore.Client.Foundation;

/// <summary>A list of names that an authoring tool offers as choices. The running game knows of none.</summary>
public sealed class UserDefinedEnum : Asset
{
    private static readonly WorldLocal<Dictionary<string, UserDefinedEnum>> _Enums = new(() => []);

    public List<string> Enum = [];

    public static UserDefinedEnum? GetEnum(string name) => _Enums.Value.GetValueOrDefault(name);

    public static List<string> Restrict(string enumName, string? current, bool sort) => [];

    public static List<string>? Restrict(string enumName, List<string> current, bool sort) => null;
}
