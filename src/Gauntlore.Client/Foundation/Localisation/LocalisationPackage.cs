/*
 * Holds one language's texts by tag, with on-demand references to its font and materials.
 * LoadResources hands these references to one loader and returns its routine for the caller to
 * run.
 */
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

    /// <summary>
    /// Builds a new list at each call, and OfType drops references that yield null.
    /// </summary>
    public List<Material> Materials => [.. materials.Select(material => material.GetReference()).OfType<Material>()];

    /// <summary>
    /// A null or empty tag gives "", and an unknown tag comes back as itself.
    /// </summary>
    public string GetLocalisedText(string? tag) => string.IsNullOrEmpty(tag) ? "" : lookUp.GetValueOrDefault(tag, tag);

    public IEnumerator LoadResources()
    {
        var loader = new OnDemandReferenceLoader();
        materials.ForEach(material => loader.AddReference(material));
        loader.AddReference(font);
        return loader.LoadAndWait(LocalisationManager.Instance);
    }
}
