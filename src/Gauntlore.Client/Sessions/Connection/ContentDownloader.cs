using System.Collections;

namespace Gauntlore.Client.Sessions;

[Pending]
public sealed class ContentDownloader : Singleton<ContentDownloader>
{
    public List<string> remoteBundles = [];

    public bool Initialised { get; private set; }
    public bool AllDownloaded => true;

    public IEnumerator Initialise(Session.ServerType server_type)
    {
        Initialised = true;
        Session.SendEvent("Success");
        yield return LocalisationManager.Instance.Initialise();
    }

    public bool IsRemoteBundle(string bundle) => remoteBundles.Contains(bundle.ToLowerInvariant());

    public void DownloadAll() { }

    public void CleanCache() { }
}
