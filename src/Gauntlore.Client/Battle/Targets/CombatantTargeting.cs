namespace Gauntlore.Client.Battle;

/// <summary>Aims an effect at combatants. The targets stay fixed until the cache is cleared.</summary>
public sealed class CombatantTargeting : Targeting
{
    public sealed class CombatantTargetingConfig : TargetingConfig;

    public override List<SceneObject> GetTargets()
    {
        if (CachedTargetList != null)
            return CachedTargetList;

        var candidates = GetCombatantTargets();

        // Set before asking the other targeting, in case the two are synchronised with each other.
        CachedTargetList = [];
        if (IsRandom() && SyncWith != null)
            return CachedTargetList = SyncWith.GetTargets();

        CachedTargetList.AddRange(candidates.Where(CategoryMatch));
        TrimToMaxTargets(CachedTargetList);
        return CachedTargetList;
    }

    public void OnValidate()
    {
        if (TargetMode == ETargetMode.Multi && MaxTargets != -1)
        {
            var owner = Object.Parent != null ? Object.Parent : Object;
            Log.Error($"CombatantTargeting Mode is Multi but MaxTargets isnt -1 : {owner.Name}");
        }
    }
}
