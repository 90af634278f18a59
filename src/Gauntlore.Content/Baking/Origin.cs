namespace Gauntlore.Content.Baking;

/// <summary>Where something is declared, and so what it is called.</summary>
internal sealed record Origin(string? GivenName, string Member, string File, int Line)
{
    public string Name => GivenName ?? Member;

    /// <summary>The partial files of one class all count as that class.</summary>
    public string Class => File[(File.LastIndexOfAny(['/', '\\']) + 1)..].Split('.')[0];

    public string Key
    {
        get => field ??= $"{Class}.{Name}";
        init;
    }

    public static Origin OfRecipe(string name, string file, params object[] recipe)
    {
        var origin = new Origin(name, name, file, 0);
        return origin with { Key = $"{origin.Key}#{Fingerprint.OfDeclaration(recipe)[..12]}", File = "" };
    }
}
