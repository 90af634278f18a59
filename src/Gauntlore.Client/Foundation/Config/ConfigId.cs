namespace Gauntlore.Client.Foundation;

/// <summary>The id of a config component, a GUID text. Copies of the component keep it.</summary>
public sealed class ConfigId
{
    public string value = "";

    /// <summary>Kept here so that it is copied with the component: a copy of a patched object is not patched again.</summary>
    public bool patched;

    public string Value => value;

    public static ConfigId New() => new() { value = Guid.NewGuid().ToString() };

    public void ResetValue() => value = Guid.NewGuid().ToString();
}
