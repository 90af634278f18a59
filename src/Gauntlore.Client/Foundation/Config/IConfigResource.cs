namespace Gauntlore.Client.Foundation;

/// <summary>
/// A component whose tunable fields travel as a record, so that the server can read and patch them.
/// Derive from <see cref="ConfigComponent{TConfig}"/> or <see cref="ConfigSingleton{T, TConfig}"/>; a component that needs
/// another base repeats their few one-line members.
/// </summary>
public interface IConfigResource
{
    ConfigId? ConfigId { get; set; }

    /// <summary>Empty for a component that was never given an id.</summary>
    string Id { get; }

    void ResetId() => ConfigId = ConfigId.New();

    ConfigBase GetConfig();

    void LoadConfig(object record);

    void ApplyConfigPatches();
}
