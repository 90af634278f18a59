namespace Gauntlore.Client.Effects;

/// <summary>The extra hit of a critical perk: the standard share of another hit, before any buffs.</summary>
public sealed class Critical : DealDamageBase
{
    public sealed class CriticalConfig : DealDamageBaseConfig
    {
        public float amount;
    }

    public DealDamage? BaseDamage;
    public float Amount;

    public override int Value => (int)Amount;

    public override void OnCardUsed()
    {
        if (BaseDamage != null)
            Amount = BaseDamage.Value * CardManager.Instance.StandardCriticalPercentage * 0.01f;
        else
            Log.Error($"Critical is missing a base damage: {ParentName}");
    }
}
