using System.Collections;

namespace Gauntlore.Client.Foundation;

[Pending]
public sealed class LocalisationManager : Singleton<LocalisationManager>
{
    public bool Ready => true;
    public bool SwitchingLanguage => false;
    public string RequestedLanguage => "English";
    public string ActiveLanguage => RequestedLanguage;

    public string GetLocalisedText(string? tag) => tag ?? "";

    public IEnumerator Initialise() => SetLanguage(RequestedLanguage);

    public IEnumerator SetLanguage(string language)
    {
        yield break;
    }
}
