/*
 * Works out the numbers a card shows and the modifiers behind them. UpdateBuffs rewrites the buff
 * fields on the card's own effects; GetValue picks a calculation by card type and sums what those
 * effects report, while GetPreviewHealthDelta sums them for one target. Neither reader calls
 * UpdateBuffs, so a caller that needs current modifiers runs it first. Damage amounts are
 * negative, as changes to health, and AttackValue turns them positive for the card's face.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Card
{
    public void GetValue(out int baseValue, out int buffedValue, out bool percentageBuff) =>
        GetValue(Level, out baseValue, out buffedValue, out percentageBuff);

    /// <summary>The number on the card's face, plain and with the modifiers that now act on the card.</summary>
    public void GetValue(int cardLevel, out int baseValue, out int buffedValue, out bool percentageBuff)
    {
        // BuffValue alone gets the flag by reference, so it stays false for other card types.
        percentageBuff = false;
        (baseValue, buffedValue) = CardType switch
        {
            ECardType.Attack => AttackValue(cardLevel),
            ECardType.Defense => DefenseValue(cardLevel),
            ECardType.Buff or ECardType.DeBuff => BuffValue(cardLevel, ref percentageBuff),
            _ => (0, 0),
        };
    }

    /// <summary>Writes the modifiers that act on the card into its damage, heal and shield effects, from scratch.</summary>
    public void UpdateBuffs()
    {
        foreach (var modifier in GetEffectsToCast<HealthModifier>())
        {
            // The reset makes the method repeatable: without a new list, AddRange below would
            // append the same added modifiers at each call.
            modifier.BuffFactor = 1;
            modifier.BuffAbsolute = 0;
            modifier.AdditionalModifiers = [];
        }

        var statModifiers = GetActiveEffectsOfType<CardStatsModifier>(true);
        var addedModifiers = GetActiveEffectsOfType<AddModifiers>(true);

        foreach (var damage in GetEffectsToCast<DealDamage>())
        {
            // Without an owner the damage keeps factor 1 and absolute 0, since BuffDamage matches
            // scalers against the owner.
            if (Owner != null)
                BuffDamage(damage, Owner, statModifiers);
            damage.AdditionalModifiers.AddRange(addedModifiers.SelectMany(added => added.Modifiers));
        }

        foreach (var heal in GetEffectsToCast<Heal>())
        {
            var lasting = LastingUntilCast(statModifiers, heal.ModifierTypes);
            heal.BuffFactor = CardStatsModifier.GetCombinedFactor(lasting);
            heal.BuffAbsolute = CardStatsModifier.GetCombinedAbsoluteValue(lasting);
        }

        foreach (var shield in GetEffectsToCast<Shield>())
        {
            var lasting = LastingUntilCast(statModifiers, shield.ModifierTypes);
            shield.BuffFactor = CardStatsModifier.GetCombinedFactor(lasting);
            shield.BuffAbsolute = CardStatsModifier.GetCombinedAbsoluteValue(lasting);
        }
    }

    /// <summary>What the card's instant damage and healing would do to the target's health.</summary>
    public int GetPreviewHealthDelta(Combatant targetCombatant)
    {
        // With no owner the target counts as not friendly, so only effects aimed at enemies add to
        // the result.
        var friendly = Owner != null && Owner.Faction == targetCombatant.Faction;
        var delta = 0;
        foreach (var modifier in GetAllInChildren<HealthModifier>(includeInactive: true))
        {
            var targeting = modifier.Get<CombatantTargeting>();
            if (targeting == null || modifier.Has<Charge>())
                continue;

            var value = modifier.GetBuffedValue(Level);
            // An effect counts just for the side it is aimed at: a heal of 30 for allies adds 30
            // for an ally and nothing for an enemy.
            if (friendly && targeting.TargetFaction == Targeting.ETargetFaction.Ally)
                delta += value;
            else if (!friendly && targeting.TargetFaction == Targeting.ETargetFaction.Enemy)
                delta += targetCombatant.GetDamageWithBuffs(value, modifier.ModifierTypes, null, false);
        }
        return delta;
    }

    private void BuffDamage(DealDamage damage, Combatant owner, List<CardStatsModifier> statModifiers)
    {
        // A scaler must affect damage dealt, last until the cast, and fit either the damage or its
        // owner.
        var scalers = GetActiveEffectsOfType<HealthModificationScaler>(true)
            .FindAll(scaler =>
                !WillExpireBeforeCast(scaler)
                && scaler.Direction == HealthModificationScaler.ModifierDirection.Dealing
                && (scaler.Match(damage) || scaler.Match(owner))
            );
        var stats = statModifiers.FindAll(modifier => modifier.Match(damage.ModifierTypes));

        // Factors multiply while absolute amounts add: 1.5 from scalers and 1.2 from card stats
        // make 1.8, but 10 and 5 make 15.
        damage.BuffFactor =
            HealthModificationScaler.GetCombinedFactor(scalers) * CardStatsModifier.GetCombinedFactor(stats);
        damage.BuffAbsolute =
            HealthModificationScaler.GetCombinedAbsoluteValue(scalers)
            + CardStatsModifier.GetCombinedDamageDelta(stats);
    }

    private List<CardStatsModifier> LastingUntilCast(List<CardStatsModifier> modifiers, List<string> tags) =>
        modifiers.FindAll(modifier => !WillExpireBeforeCast(modifier) && modifier.Match(tags));

    private (int Base, int Buffed) BuffValue(int cardLevel, ref bool percentage)
    {
        var value = 0;
        foreach (var scaler in GetEffectsToCast<HealthModificationScaler>())
        {
            percentage = !scaler.UseAbsoluteOrShieldValue;
            // Each percentage is rounded before it is added, halves going to the even number: 12.6
            // and 2.5 give 13 + 2 = 15.
            value += percentage
                ? (int)MathF.Round(scaler.GetPercentageValue(cardLevel))
                : scaler.GetAbsoluteOrShieldValue(cardLevel);
        }

        value += GetEffectsToCast<TurnSpeedModifier>().Sum(speed => (int)MathF.Round(speed.GetValue(cardLevel)));
        return (value, value);
    }

    private (int Base, int Buffed) AttackValue(int cardLevel)
    {
        var responses = GetEffectsToCast<CombatantAttackResponse>();
        // Hits that wait for a charge are left out, unless it is a FlurryCharge, as are perk hits
        // and those a response triggers.
        var hits = GetEffectsToCast<DealDamage>()
            .FindAll(damage =>
                (!damage.Has<Charge>() || damage.Has<FlurryCharge>())
                && !damage.Has<Perk>()
                && !responses.Exists(response => response.TriggeredEffect == damage)
            );
        var shieldBonus = GetEffectsToCast<CombatantAttackUp>()
            .Where(bonus => bonus.UseCurrentShieldValue && (IsPerkedUp || !bonus.Has<Perk>()))
            .Sum(bonus => bonus.GetAbsoluteOrShieldValue(cardLevel));

        var (plain, buffed) = Total(hits, cardLevel);
        // The shield bonus enters the buffed number alone: plain -40, buffed -50 and a bonus of 10
        // show as 40 and 60.
        return (-plain, shieldBonus - buffed);
    }

    private (int Base, int Buffed) DefenseValue(int cardLevel)
    {
        var shields = GetEffectsToCast<Shield>();
        var heals = GetEffectsToCast<Heal>();
        var ordinaryHeals = heals.FindAll(heal => !heal.Has<Perk>());
        var instantHeals = ordinaryHeals.FindAll(heal => !heal.Has<Charge>());
        var shielded = (
            Base: shields.Sum(shield => shield.GetHealth(cardLevel)),
            Buffed: shields.Sum(shield => shield.GetBuffedHealth(cardLevel))
        );

        // A card that does both shows only the one it leads with.
        if (shields.Count > 0 && heals.Count > 0)
        {
            return PrimaryCardEffect switch
            {
                Heal => Total(instantHeals, cardLevel),
                Shield => shielded,
                _ => (0, 0),
            };
        }

        // At most one of the two kinds is present here, so the sum is that kind's total. Charged
        // heals count only when no instant one exists: 20 now and 15 later show 20, a lone 15
        // later shows 15.
        var healed = Total(instantHeals.Count > 0 ? instantHeals : ordinaryHeals, cardLevel);
        return (shielded.Base + healed.Base, shielded.Buffed + healed.Buffed);
    }

    /// <summary>
    /// The read-only list type is covariant, so lists of DealDamage and of Heal both fit; an empty
    /// one gives 0 and 0.
    /// </summary>
    private static (int Base, int Buffed) Total(IReadOnlyList<HealthModifier> modifiers, int cardLevel) =>
        (modifiers.Sum(m => m.GetValue(cardLevel)), modifiers.Sum(m => m.GetBuffedValue(cardLevel)));
}
