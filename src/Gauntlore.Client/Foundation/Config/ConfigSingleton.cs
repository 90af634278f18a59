namespace Gauntlore.Client.Foundation;

/// <summary>A manager with tunable settings: to <see cref="Singleton{T}"/> what <see cref="ConfigComponent{TConfig}"/> is to a component.</summary>
public abstract class ConfigSingleton<T, TConfig> : Singleton<T>, IConfigResource
    where T : ConfigSingleton<T, TConfig>
    where TConfig : ConfigBase
{
    public ConfigId? configId;

    public string Id => configId?.Value ?? "";

    ConfigId? IConfigResource.ConfigId
    {
        get => configId;
        set => configId = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ApplyConfigPatches();
    }

    public ConfigBase GetConfig() => ConfigMapper.Export<TConfig>(this, OnGetConfig);

    public void LoadConfig(object record) => ConfigMapper.Import<TConfig>(this, record, OnLoadConfig);

    public virtual void ApplyConfigPatches() => ConfigPatchManager.Patch(this);

    /// <summary>Runs after the mapped keys are written, for those that need more than a copy.</summary>
    protected virtual void OnGetConfig(TConfig record) { }

    /// <summary>Runs after the mapped keys are read back.</summary>
    protected virtual void OnLoadConfig(TConfig record) { }
}
