namespace Gauntlore.Client.Effects;

public abstract partial class CardEffectBase
{
    public string Title =>
        title != "" ? title.Localise()
        : HasStatus ? $"EFFECT_{StatusEffectType.ToTag()}_INFO".Localise()
        : $"*** TEMP {Object.Name} ***";

    /// <summary>What floats over a combatant when the effect lands.</summary>
    public string StatusEffectActivate => HasStatus ? $"EFFECT_{StatusEffectType.ToTag()}_ACTIVATE".Localise() : "";

    /// <summary>The tag, not yet localised, that replaces the effect's description; empty for none.</summary>
    public string InfoOverride =>
        infoOverride == "" && Ability != null && Ability.overrideEffectInfo ? Ability.abilityName : infoOverride;

    /// <summary>The level of the ability or else the card that the effect came from.</summary>
    public int? SourceLevel =>
        Ability != null ? Ability.Level
        : Card != null ? Card.Level
        : null;

    private bool HasStatus => StatusEffectType != Card.ECardEffect.None;

    public virtual string GetNameAndValue(int level) =>
        HasStatus ? CardManager.Instance.PerkCardDetailsString[(int)StatusEffectType].Localise() : "";

    /// <summary>The value that goes into the effect's description.</summary>
    public virtual string GetEffectInfoValue(int level) => "";

    public virtual string GetEffectName() => HasStatus ? StatusEffectType.ToTag() : "";

    /// <summary>A sentence on what the effect will do or, when it is <paramref name="active"/>, is doing.</summary>
    public virtual string GetEffectInfo(Targeting? targeting, int level, bool active, bool maxedOut)
    {
        var fallback = title != "" ? title.Localise() : "";
        if (targeting is not (CombatantTargeting or CardTargeting))
            return fallback;

        var cardText = targeting is CardTargeting { DeckEffectorText: not "" and var tag } ? tag.Localise() : null;
        var (duration, unit) = Duration();
        if (duration == null)
            return HasStatus ? Title : cardText ?? fallback;

        var value = GetEffectInfoValue(level);
        if (!HasStatus)
            return cardText == null
                ? fallback
                : $"{cardText}: {$"{unit}_REMAINING".LocaliseFormat(duration.Remaining, value)}";

        var name = TagWithDefendedElement(StatusEffectType);
        var (key, number) =
            active ? ($"EFFECT_{name}_ACTIVE_{unit}", duration.Remaining)
            : targeting is CardTargeting ? ($"EFFECT_{name}_CARD_{unit}", (int)duration.EndValue)
            : DisplayTargetTypeInInfo ? ($"EFFECT_{name}_{unit}_{targeting.TargetMode.ToTag()}", duration.Remaining)
            : ($"EFFECT_{name}_{unit}", duration.Remaining);
        return key.LocaliseFormat(number, value);
    }

    /// <summary><see cref="GetEffectInfo"/> with the targeting of the effect's own object.</summary>
    public string Describe(int level, bool active, bool maxedOut = false) =>
        GetEffectInfo(Get<Targeting>(), level, active, maxedOut);

    /// <summary>The text, followed by the name of the card or else the ability that the effect came from.</summary>
    public string WithSource(string text) =>
        Card != null ? $"{text} ({Card.Title.Localise()})"
        : Ability != null ? $"{text} ({Ability.abilityName.Localise()})"
        : text;

    /// <summary>The kind as text tags spell it; a defence against exactly one element names that element too.</summary>
    internal string TagWithDefendedElement(Card.ECardEffect kind) =>
        kind == Card.ECardEffect.DefenceUp
        && this is HealthModificationScaler scaler
        && scaler.BuffTypes.FindAll(filter => filter.IsElement()) is [var only]
            ? $"{kind.ToTag()}_{only.Element.ToTag()}"
            : kind.ToTag();

    /// <summary>The charge that times the effect, and its unit as texts name it: players know notches as turns.</summary>
    protected (Charge? Charge, string Unit) Duration() =>
        Has<NotchCharge>() ? (Get<NotchCharge>(), "TURNS") : (Get<TurnCharge>(), "ACTIONS");
}
