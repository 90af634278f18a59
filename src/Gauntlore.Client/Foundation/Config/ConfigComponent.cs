namespace Gauntlore.Client.Foundation;

/// <summary>
/// A config component only declares its record: <see cref="ConfigMapper"/> moves the values both ways. A subclass adds
/// keys by nesting a record of its own that derives from its base's record.
/// </summary>
/// <example><code>
/// public sealed class Location : ConfigComponent&lt;Location.LocationConfig&gt;
/// {
///     public sealed class LocationConfig : ConfigBase { public string locationName = ""; }
///     public string locationName = "";
/// }
/// </code></example>
public abstract class ConfigComponent<TConfig> : Component, IConfigResource
    where TConfig : ConfigBase
{
    public ConfigId? configId;

    public string Id => configId?.Value ?? "";

    ConfigId? IConfigResource.ConfigId
    {
        get => configId;
        set => configId = value;
    }

    protected override void OnCreate() => ApplyConfigPatches();

    public ConfigBase GetConfig() => ConfigMapper.Export<TConfig>(this, OnGetConfig);

    public void LoadConfig(object record) => ConfigMapper.Import<TConfig>(this, record, OnLoadConfig);

    public virtual void ApplyConfigPatches() => ConfigPatchManager.Patch(this);

    /// <summary>Runs after the mapped keys are written, for those that need more than a copy.</summary>
    protected virtual void OnGetConfig(TConfig record) { }

    /// <summary>Runs after the mapped keys are read back.</summary>
    protected virtual void OnLoadConfig(TConfig record) { }
}
