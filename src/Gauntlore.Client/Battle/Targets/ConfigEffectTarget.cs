/*
 * Lets an effect holder be written to and filled from a TConfig record: ConfigMapper does both,
 * and is passed the matching empty hook so that a subclass can add its own step.
 */
namespace Gauntlore.Client.Battle;

/// <summary>A holder of effects that also has a config record, as a <see cref="ConfigComponent{TConfig}"/> has.</summary>
public abstract class ConfigEffectTarget<TConfig> : EffectTarget, IConfigResource
    where TConfig : ConfigBase
{
    public ConfigId? configId;

    /// <summary>
    /// Empty while no config id is set, so callers need no null check.
    /// </summary>
    public string Id => configId?.Value ?? "";

    ConfigId? IConfigResource.ConfigId
    {
        get => configId;
        set => configId = value;
    }

    public ConfigBase GetConfig() => ConfigMapper.Export<TConfig>(this, OnGetConfig);

    public void LoadConfig(object record) => ConfigMapper.Import<TConfig>(this, record, OnLoadConfig);

    public void ApplyConfigPatches() => ConfigPatchManager.Patch(this);

    protected virtual void OnGetConfig(TConfig record) { }

    protected virtual void OnLoadConfig(TConfig record) { }
}
