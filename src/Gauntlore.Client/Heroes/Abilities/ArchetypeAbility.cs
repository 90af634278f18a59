namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class ArchetypeAbility : ConfigComponent<ArchetypeAbility.ArchetypeAbilityConfig>
{
    public sealed class ArchetypeAbilityConfig : ConfigBase;

    public ArchetypeAbilityPerformer? performerPrefab;
    public string abilityName = "";
    public bool overrideEffectInfo;

    public int Level { get; set; }
}
