namespace Gauntlore.Client.Foundation;

/// <summary>The few texts that are needed before any language package can be loaded, built into the program.</summary>
public static class StartUpTexts
{
    /// <summary>Texts by tag, by the English name of the language.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> ByLanguage = Read();

    private static Dictionary<string, IReadOnlyDictionary<string, string>> Read()
    {
        using var reader = new StreamReader(
            typeof(StartUpTexts).Assembly.GetManifestResourceStream("StartUpTexts.json")
                ?? throw new InvalidOperationException("The start-up texts were left out of the build")
        );
        return GameJson.Read<Dictionary<string, IReadOnlyDictionary<string, string>>>(reader.ReadToEnd());
    }
}
