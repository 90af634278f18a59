namespace Gauntlore.Client.Foundation;

/// <summary>Notes for translators on texts that stay as they are. The running game does not read them.</summary>
public sealed class LocalisationIgnoreList : Component
{
    public sealed class StringSet : Dictionary<string, string>;

    public StringSet ignoreList = [];
}
