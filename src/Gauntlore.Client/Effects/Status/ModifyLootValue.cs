namespace Gauntlore.Client.Effects;

/// <summary>On one of the player's heroes, it raises the gold that monsters leave.</summary>
public sealed class ModifyLootValue : CardEffectLevelUpWithFactor
{
    public int GetModifiedLootValue(int lootValue) =>
        UseAbsoluteValue ? lootValue + Value : Maths.CeilToInt(lootValue * Factor);
}
