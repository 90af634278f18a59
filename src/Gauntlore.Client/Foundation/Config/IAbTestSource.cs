namespace Gauntlore.Client.Foundation;

/// <summary>The A/B resources of the publisher's service: test descriptions, and patches named after config ids.</summary>
public interface IAbTestSource
{
    IEnumerable<string> ResourceNames { get; }

    string GetAttribute(string resource, string attribute, string fallback);
}
