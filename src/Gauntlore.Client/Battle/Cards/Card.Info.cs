/*
 * Builds the lines of text and icons that explain a card in an info box. GetInfoItems gathers them
 * in display order: the card's effects with the primary one first, then its perk, the statuses on
 * the card and on its owner, and the guild war bonus. Without an owner the perk is described with
 * its chance; with one, it appears only once it has come up. The helpers append to lists handed to
 * them and leave out effects whose description is empty.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Card
{
    /// <summary>One line of an info box.</summary>
    public sealed class InfoItem(Sprite? icon, string description)
    {
        public Sprite? Icon = icon;
        public string Description = description;
    }

    /// <summary>Lines that read the same are the same line, whatever their icons.</summary>
    public sealed class InfoItemCompare : IEqualityComparer<InfoItem>
    {
        public bool Equals(InfoItem? x, InfoItem? y) => x?.Description == y?.Description;

        /// <summary>
        /// Must use only what Equals compares: were the icon hashed too, lines with equal text
        /// could slip past Distinct.
        /// </summary>
        public int GetHashCode(InfoItem item) => item.Description.GetHashCode();
    }

    /// <summary>Adds what the card does to the first list, and what now acts on it to the second.</summary>
    public void GetInfoItems(
        ref List<InfoItem> cardEffects,
        ref List<InfoItem> statusEffects,
        bool cardInPlay,
        bool maxedOut
    )
    {
        var effects = EffectsPrimaryFirst();
        var shownLevel = ShownLevel(maxedOut);
        foreach (var effect in effects)
            AddEffectLines(cardEffects, effect, shownLevel, false);

        // A card with an owner whose perk hasn't come up gets no perk line at all.
        if (Owner == null && GetInfoItemPerk(maxedOut) is { } perkLine)
            cardEffects.Add(perkLine);
        else if (Owner != null && IsPerkedUp)
            AddActivePerkLines(cardEffects, statusEffects, effects, shownLevel);

        AddOwnStatusLines(statusEffects);
        if (Owner != null)
            AddOwnerStatusLines(statusEffects, Owner);
        AddBragLine(cardEffects);

        // Replaces the caller's list with a new one, which is why it is passed by reference. Of
        // lines with the same text, the first stays, with its icon. The status list isn't
        // filtered.
        cardEffects = [.. cardEffects.Distinct(new InfoItemCompare())];
    }

    /// <summary>
    /// Adds nothing when the given effect isn't among those the card casts.
    /// </summary>
    public void GetInfoItemCardEffect(ref List<InfoItem> cardEffects, CardEffectBase? cardEffect, bool maxedOut)
    {
        foreach (var effect in GetEffectsToCast<CardEffectBase>())
            if (effect == cardEffect)
                AddEffectLines(cardEffects, effect, ShownLevel(maxedOut), maxedOut);
    }

    /// <summary>The line that tells what the card's perk does and how likely it is.</summary>
    public InfoItem? GetInfoItemPerk(bool maxedOut)
    {
        var activator = PerkActivator;
        if (activator == null)
            return null;

        var shownLevel = ShownLevel(maxedOut);
        var chance = activator.GetProbability(shownLevel);
        var line = new InfoItem(null, "");
        var effects = GetEffectsToCast<CardEffectBase>();
        // The first perk effect in the sequence supplies the line. The other branch covers perks
        // that exist only as a type on the activator.
        var perk = effects.Find(IsPerkEffect);
        if (perk != null)
        {
            line = new InfoItem(IconOf(perk), DescribePerk(perk, activator.perkType, chance, shownLevel));
        }
        else
        {
            if (effects.Exists(effect => effect.CanLandCritically))
                line = CriticalHitLine();
            if (activator.perkType != ECardEffect.None)
            {
                // Replaces the critical hit text but keeps its icon. If an effect can land
                // critically and the perk type is Leech, the line has the critical hit icon beside
                // the Leech text.
                line.Description = $"EFFECT_{activator.perkType.ToTag()}_PERK".LocaliseFormat(chance);
                if (line.Icon == null)
                    line.Icon = CardManager.IconOf(activator.perkType);
            }
        }
        // No perk effect, no critical hit and a perk type of None leave the text empty, which
        // counts as no line.
        return line.Description != "" ? line : null;
    }

    private int ShownLevel(bool maxedOut) => maxedOut ? LastLevel : Level;

    /// <summary>
    /// Reorders a list made afresh by GetEffectsToCast, so the cached casting order isn't
    /// disturbed.
    /// </summary>
    private List<CardEffectBase> EffectsPrimaryFirst()
    {
        var effects = GetEffectsToCast<CardEffectBase>();
        var primary = PrimaryCardEffect;
        if (primary != null && effects.Remove(primary))
            effects.Insert(0, primary);
        return effects;
    }

    private static void AddEffectLines(List<InfoItem> lines, CardEffectBase effect, int shownLevel, bool maxedOut)
    {
        var kind = effect.StatusEffectType;
        // These kinds get a second line that explains them. The icon goes with that line, and the
        // description above it has none.
        var hasOwnLine = kind is ECardEffect.ShieldBreak or ECardEffect.ShieldPierce or ECardEffect.PerfectShot;

        if (!effect.Has<Perk>() && effect.Describe(shownLevel, false, maxedOut) is { Length: > 0 } text)
            lines.Add(new InfoItem(hasOwnLine ? null : IconOf(effect), text));

        var flurry = effect.Get<FlurryCharge>();
        if (flurry != null)
        {
            // The hit chance loses its fraction before the subtraction: 80 gives a miss chance of
            // 20, and 79.6 gives 21.
            var misses = "CARD_EFFECT_FLURRY_MISS".LocaliseFormat(100 - (int)flurry.chanceToHit);
            lines.Add(new InfoItem(CardManager.IconOf(ECardEffect.Flurry), misses));
        }

        if (hasOwnLine)
            lines.Add(new InfoItem(IconOf(effect), $"EFFECT_{kind.ToTag()}_INFO".Localise()));
    }

    private void AddActivePerkLines(
        List<InfoItem> lines,
        List<InfoItem> statusLines,
        List<CardEffectBase> effects,
        int shownLevel
    )
    {
        lines.Add(new InfoItem(null, "EFFECT_PERK_INFO".Localise()));

        InfoItem? found = null;
        // Stops at the first perk effect. A critical hit line met before it stays among the status
        // lines, but the perk's line takes its place in the card's list; with no perk effect, the
        // critical hit line goes into both.
        foreach (var effect in effects)
        {
            if (IsPerkEffect(effect))
            {
                found = new InfoItem(IconOf(effect), effect.Describe(shownLevel, false));
                break;
            }

            if (effect.CanLandCritically)
                statusLines.Add(found = CriticalHitLine());
        }

        if (found is { Description.Length: > 0 })
            lines.Add(found);
        else if (PerkActivator != null && PerkActivator.perkType == ECardEffect.Leech)
            lines.Add(new InfoItem(CardManager.IconOf(ECardEffect.Leech), "EFFECT_LEECH_PERK_ACTIVE".Localise()));
    }

    private void AddOwnStatusLines(List<InfoItem> lines)
    {
        foreach (var effect in GetActiveEffectsOfType<CardEffectBase>(false))
        {
            var text = effect.Describe(0, true);
            // Names the source only if the effect came from a card.
            if (text != "")
                lines.Add(new InfoItem(IconOf(effect), effect.Card != null ? effect.WithSource(text) : text));
        }
    }

    private void AddOwnerStatusLines(List<InfoItem> lines, Combatant owner)
    {
        var tags = TagNames;
        foreach (var effect in owner.GetActiveEffectsOfType<CardEffectBase>(false))
        {
            // Lists only what bears on this card. Stat modifiers must match its tags; health
            // scalers must match the tags or the owner, and one that scales dealt amounts counts
            // only for an attack. Any other effect on the owner is left out.
            var counts = effect switch
            {
                CardStatsModifier stats => stats.Match(tags),
                HealthModificationScaler scaler => (
                    IsAttack || scaler.Direction != HealthModificationScaler.ModifierDirection.Dealing
                ) && (scaler.Match(tags) || scaler.Match(owner)),
                _ => false,
            };
            if (counts && effect.Describe(effect.SourceLevel ?? 0, true) is { Length: > 0 } text)
                lines.Add(new InfoItem(IconOf(effect), effect.WithSource(text)));
        }
    }

    private void AddBragLine(List<InfoItem> lines)
    {
        var wars = GuildWarController.Current;
        var war = wars != null ? wars.ActiveGuildWarEvent : null;
        // Compares the id of the card's kind, so each copy of the brag card gets the line.
        if (war == null || war.bragCard == null || war.bragCard.Id != Id)
            return;

        var text = "GW_BRAG_CARD_INFO".LocaliseFormat(war.bragCardBonusPointsPercentage, war.eventName.Localise());
        lines.Add(new InfoItem(null, text));
    }

    private static string DescribePerk(CardEffectBase perk, ECardEffect perkType, int chance, int shownLevel)
    {
        var key = $"EFFECT_{perk.TagWithDefendedElement(perkType)}_PERK";
        var value = perk.GetEffectInfoValue(shownLevel);
        var charge = perk.Get<Charge>();
        if (charge == null)
            return key.LocaliseFormat(chance, value);

        // The suffix also changes the order of the arguments. With a charge the text receives
        // chance, duration and value; without one, chance and value. A TurnCharge selects the
        // "_ACTIONS" text, any other charge "_TURNS".
        var unit = charge is TurnCharge ? "_ACTIONS" : "_TURNS";
        return (key + unit).LocaliseFormat(chance, charge.EndValue, value);
    }

    /// <summary>
    /// Needs a kind as well as the Perk component. AddEffectLines checks the component alone, so an
    /// effect of kind None with a Perk gets no description there and isn't picked as the perk
    /// either.
    /// </summary>
    private static bool IsPerkEffect(CardEffectBase effect) =>
        effect.StatusEffectType != ECardEffect.None && effect.Has<Perk>();

    private static InfoItem CriticalHitLine() =>
        new(CardManager.IconOf(ECardEffect.CriticalHit), "EFFECT_CRITICALHIT_INFO".Localise());

    private static Sprite? IconOf(CardEffectBase effect) => CardManager.IconOf(effect.StatusEffectType);
}
