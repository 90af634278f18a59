using System.Collections;

namespace Gauntlore.Client.Foundation;

/// <summary>One language: its texts by tag, its font and that font's outlines.</summary>
public sealed class LocalisationPackage : Component
{
    public sealed class SSDictionary : Dictionary<string, string>;

    public string language = "";
    public string languageString = "";
    public string iTunesLocale = "";
    public string extraCharacters = "";
    public List<OnDemandMaterial> materials = [];
    public OnDemandTextFont font = new();
    public SSDictionary lookUp = [];

    public Font? Font => font.GetReference();

    public List<Material> Materials => [.. materials.Select(material => material.GetReference()).OfType<Material>()];

    public string GetLocalisedText(string? tag) => string.IsNullOrEmpty(tag) ? "" : lookUp.GetValueOrDefault(tag, tag);

    public IEnumerator LoadResources()
    {
        var loader = new OnDemandReferenceLoader();
        foreach (var reference in materials.Append<IOnDemandReference>(font).Where(reference => !reference.IsNull))
            loader.AddReference(reference);

        loader.Load(LocalisationManager.Instance);
        while (!loader.HasLoaded)
        {
            if (!loader.Update())
            {
                Session.SendEvent("DownloadFailed");
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }
}
