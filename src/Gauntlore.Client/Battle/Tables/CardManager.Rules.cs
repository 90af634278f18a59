/*
 * Decides which status effects a target is immune to and which running ones an incoming element,
 * effect or event ends. Immunity comes from two tables: one read by element index, the other
 * through a lookup that OnCreate builds from StatusEffectImmunities, so until then no active
 * effect gives immunity. The three GetStatusEffectsToTerminate overloads share Terminators, which
 * flattens the rows whose trigger matches. They only return the items; ending the effects is up to
 * the caller.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class CardManager
{
    public sealed class StatusEffectImmunityList
    {
        public List<Card.ECardEffect> ImmuneTo = [];

        public override string ToString() => "Immune to: " + (ImmuneTo.Count > 0 ? Names(ImmuneTo) : "Nothing");
    }

    /// <summary>While <see cref="ActiveEffect"/> lies on a target, the listed kinds cannot land on it.</summary>
    public sealed class StatusEffectImmunityPair
    {
        public Card.ECardEffect ActiveEffect;
        public List<Card.ECardEffect> ImmuneTo = [];

        public override string ToString() => $"{ActiveEffect.ToTag()} Immune to: {Names(ImmuneTo)}";
    }

    /// <summary>The active effects that an incoming element, effect or event ends.</summary>
    public sealed class StatusEffectTerminateData
    {
        public enum ETriggerType
        {
            ElementType,
            EffectType,
            EventType,
        }

        /// <summary>
        /// One effect to end, with the way to end it and the text and sound that go with it. A
        /// single row can list several, each with its own mode.
        /// </summary>
        public sealed class Item
        {
            public Card.ECardEffect EffectType;
            public EStatusEffectDestroyMode DestroyMode;
            public string TextTag = "";
            public SoundClip? SoundEffect;

            public override string ToString() => $"{EffectType.ToTag()} ({DestroyMode}) [{TextTag}]";
        }

        /// <summary>
        /// Picks which of the three Incoming fields counts. The other two still hold their
        /// defaults, so a lookup has to test the trigger type too: an EffectType row also has an
        /// IncomingElementalDamage, the enum's zero value, and would otherwise match that element.
        /// </summary>
        public ETriggerType TriggerType;
        public Card.ECardElement IncomingElementalDamage;
        public Card.ECardEffect IncomingEffect;
        public CardEffectBase.EEffectEvent IncomingEvent;
        public List<Item> EffectsToTerminate = [];

        public bool IsElemental() => TriggerType == ETriggerType.ElementType;

        public bool IsEffect() => TriggerType == ETriggerType.EffectType;

        public bool IsEvent() => TriggerType == ETriggerType.EventType;

        public override string ToString() =>
            TriggerType switch
            {
                ETriggerType.ElementType => $"{IncomingElementalDamage.ToTag()} Damage Teminates: ",
                ETriggerType.EffectType => $"{IncomingEffect.ToTag()} Teminates: ",
                ETriggerType.EventType => $"{IncomingEvent.ToTag()} Teminates: ",
                _ => "*UNKNOWN* Terminates: ",
            } + string.Join(", ", EffectsToTerminate);
    }

    /// <summary>By element.</summary>
    public StatusEffectImmunityList[] ElementalImmunities = [];
    public StatusEffectImmunityPair[] StatusEffectImmunities = [];
    public StatusEffectTerminateData[] StatusEffectTerminators = [];
    public List<Card.ECardEffect> NotBlockedByShields = [];

    /// <summary>Must list None, or every plain hit would end the target's shield and its standing weakness.</summary>
    public List<Card.ECardEffect> DontTerminateSelf = [];
    public List<Card.ECardEffect> CurableEffects = [];
    public List<Card.ECardEffect> HideActivationText = [];

    /// <summary>By kind of effect: how far the first tick lies above an even share, and the last below it.</summary>
    public List<int> damageOverTimeRampStartPercent = [];
    public float StandardWeaknessPercentage = 10;
    public float StandardResistancePercentage = 10;
    public float StandardCriticalPercentage = 10;
    public float StandardShieldBreakPercentage = 100;

    /// <summary>
    /// Holds the same list objects as the pairs do. A kind added to a pair's ImmuneTo later
    /// therefore shows up here, but a pair added to the array does not until the lookup is built
    /// again.
    /// </summary>
    public Dictionary<Card.ECardEffect, List<Card.ECardEffect>> StatusEffectImmunitiesLookup { get; private set; } = [];

    /// <summary>
    /// Each element needs a row, even if its list is empty, because a missing one throws.
    /// </summary>
    public bool HasElementalImmunity(Card.ECardElement characterElement, Card.ECardEffect effectType) =>
        ElementalImmunities[(int)characterElement].ImmuneTo.Contains(effectType);

    /// <summary>
    /// An active effect without a pair gives no immunity, so only effects that block something need
    /// one.
    /// </summary>
    public bool HasStatusEffectImmunity(Card.ECardEffect activeEffect, Card.ECardEffect effectType) =>
        StatusEffectImmunitiesLookup.TryGetValue(activeEffect, out var immuneTo) && immuneTo.Contains(effectType);

    public int GetDamageOverTimeRampStartPercent(Card.ECardEffect effectType) =>
        damageOverTimeRampStartPercent[(int)effectType];

    public List<StatusEffectTerminateData.Item> GetStatusEffectsToTerminate(Card.ECardElement damageElement) =>
        Terminators(row => row.IsElemental() && row.IncomingElementalDamage == damageElement);

    public List<StatusEffectTerminateData.Item> GetStatusEffectsToTerminate(
        CardEffectBase.EEffectEvent incomingEvent
    ) => Terminators(row => row.IsEvent() && row.IncomingEvent == incomingEvent);

    /// <summary>As a rule a new effect also ends an older one of its own kind.</summary>
    public List<StatusEffectTerminateData.Item> GetStatusEffectsToTerminate(Card.ECardEffect incomingEffect)
    {
        // If the rows for incoming X list A and B, the answer is A, B and then X itself with mode
        // Terminate. With X in DontTerminateSelf it is just A and B, and X can then lie on a
        // target more than once as far as this table is concerned.
        var items = Terminators(row => row.IsEffect() && row.IncomingEffect == incomingEffect);
        if (!DontTerminateSelf.Contains(incomingEffect))
            items.Add(new() { EffectType = incomingEffect, DestroyMode = EStatusEffectDestroyMode.Terminate });
        return items;
    }

    /// <summary>
    /// Builds a new list on each call, which lets the overload for effects append to it without
    /// changing the tables. The items in it are the rows' own objects, so callers should treat them
    /// as read-only. They come in table order, and duplicates are kept.
    /// </summary>
    private List<StatusEffectTerminateData.Item> Terminators(Func<StatusEffectTerminateData, bool> isTriggered) =>
        [.. StatusEffectTerminators.Where(isTriggered).SelectMany(row => row.EffectsToTerminate)];

    private static string Names(List<Card.ECardEffect> kinds) => string.Join(", ", kinds.Select(kind => kind.ToTag()));
}
