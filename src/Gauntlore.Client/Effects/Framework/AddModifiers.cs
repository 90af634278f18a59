namespace Gauntlore.Client.Effects;

/// <summary>Lends modifier tags, such as "PIERCE", to the damage of the cards beneath it.</summary>
public sealed class AddModifiers : CardEffectBase
{
    public sealed class AddModifiersConfig : CardEffectBaseConfig
    {
        [Map(nameof(Modifiers))]
        public List<string> modifierTypes = [];
    }

    public List<BuffType> ModifierTypes = [];
    public List<string> Modifiers = [];

    public bool UpdateModifiers(List<BuffType> buffTypes) => BuffType.RebuildTags(Modifiers, buffTypes, ModifierTypes);
}
