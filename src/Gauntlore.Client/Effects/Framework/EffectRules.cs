namespace Gauntlore.Client.Effects;

/// <summary>Rules that effects of different families share.</summary>
internal static class EffectRules
{
    extension(CardEffectBase effect)
    {
        /// <summary>The bonus of a perked-up card, taken from the unbuffed value.</summary>
        public int CriticalBonus(int value) =>
            effect.CanLandCritically && CardManager.HasInstance && effect.Card != null && effect.Card.IsPerkedUp
                ? (int)(value * CardManager.Instance.StandardCriticalPercentage * 0.01f)
                : 0;

        /// <summary>The owner of a targeted card, or else the combatant that the effect has been placed under.</summary>
        public Combatant? CombatantBehind(SceneObject target) =>
            target.TryGet(out Card? card) ? card.Owner : effect.GetInParent<Combatant>();

        /// <summary>The card above the effect, or, once it has been placed on a target, the one that cast it.</summary>
        public Card? NearestCard => effect.GetInParent<Card>() is var above && above != null ? above : effect.Card;

        /// <summary>A permanent effect on a charge of one step acts in full at every step.</summary>
        public bool RepeatsOn(Charge? charge) => effect.permanent && charge != null && charge.EndValue == 1;
    }

    public static Charge? ListenToOwnCharge<T>(this T effect)
        where T : CardEffectBase, IChargeNotify
    {
        if (effect.Object.TryGet(out Charge? charge))
            charge.AddItemToNotify(effect);
        return charge;
    }

    public static HealthModifier.ModificationMode Resolved(this HealthModifier.ModificationMode mode, Charge? charge) =>
        mode != HealthModifier.ModificationMode.Automatic ? mode
        : charge != null ? HealthModifier.ModificationMode.OverCharge
        : HealthModifier.ModificationMode.OneOff;

    /// <summary>A filter of tags takes everything when it is empty, and otherwise what shares a tag with it.</summary>
    public static bool Admits(this List<string> filter, List<string> tags) =>
        filter.Count == 0 || filter.Exists(tags.Contains);
}
