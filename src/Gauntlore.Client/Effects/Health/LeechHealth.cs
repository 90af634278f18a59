namespace Gauntlore.Client.Effects;

/// <summary>Heals by the health that the card's hits really took, so it must act after them.</summary>
public sealed class LeechHealth : HealthModifier
{
    public sealed class LeechHealthConfig : HealthModifierConfig
    {
        public float amount;
    }

    public List<DealDamageBase> DamageEffects = [];
    public float Amount;

    public override int Value => (int)Amount;

    public override void OnCardUsed()
    {
        if (DamageEffects.Count == 0)
        {
            Log.Error($"Leech not linked to any damage effects: {ParentName}");
            return;
        }

        Amount = 0;
        foreach (var damage in DamageEffects.Present())
            damage.LinkedHealthModifier = this;
    }

    public override void OnHealthModified(int delta) => Amount -= delta;
}
