namespace Gauntlore.Client.Battle;

public sealed partial class Combatant
{
    /// <summary>The counter on which the card in play charges. A template has none.</summary>
    public NotchCharge? NotchCharge { get; private set; }

    /// <summary>The counter of the freeze that holds the combatant, if one does.</summary>
    public NotchCharge? FrozenCharge { get; private set; }

    public bool IsCardCharged() =>
        NotchCharge != null
        && (
            NotchesToCharge(NotchCharge) is var needed
            && (needed < 1 || NotchCharge.ChargeCounter.CurrentValue >= needed)
        );

    public bool IsInstantCharge() => NotchCharge != null && NotchCharge.EndValue == 0;

    public void SetCardChargeForActionEnd()
    {
        if (NotchCharge != null)
            NotchCharge.SetGoal(1);
    }

    public void AdvanceCardCharge()
    {
        if (NotchCharge != null)
            NotchCharge.Advance();
    }

    /// <summary>Knocks the card's charge back by so many notches, or to nothing for a negative number.</summary>
    public void InterrupCardCharge(int notches)
    {
        if (NotchCharge != null)
            NotchCharge.KnockBack(notches);
    }

    /// <summary>What the combatant is waiting for: its freeze to end, or else its card to charge.</summary>
    public void GetChargeNotches(out int total, out int current)
    {
        if (FrozenCharge != null)
            (total, current) = ((int)FrozenCharge.EndValue, Math.Max(0, (int)FrozenCharge.ChargeCounter.CurrentValue));
        else if (NotchCharge != null && CardInPlay != null)
            (total, current) = (NotchesToCharge(NotchCharge), (int)NotchCharge.ChargeCounter.CurrentValue);
        else
            total = current = 0;
    }

    public void UpdateSpeedModification()
    {
        if (NotchCharge != null)
            NotchCharge.SetEndDelta(
                TurnSpeedModifier.GetCombinedNotches(GetActiveEffectsOfType<TurnSpeedModifier>(true))
            );
    }

    /// <summary>A charge time with the speed modifiers on the card, its owner and its side. Instant stays instant.</summary>
    public int GetModifiedNotches(int chargeNotches, Card card) =>
        chargeNotches < 1
            ? chargeNotches
            : Math.Max(
                0,
                chargeNotches
                    + TurnSpeedModifier.GetCombinedNotches(card.GetActiveEffectsOfType<TurnSpeedModifier>(true))
            );

    /// <summary>The limit break that is in play, or whose effects still run.</summary>
    public Card? GetActiveLimitBreak() =>
        CardInPlay != null && CardInPlay.LimitBreak
            ? CardInPlay
            : CardsWaitingToFinish.Find(static card => card != null && card.LimitBreak);

    /// <summary>How full the gauge is: the charge gathered or, during a limit break, what is left of its longest effect.</summary>
    public float GetLimitBreakCharge(out bool charging, out float timeRemaining, out int notchesRemaining)
    {
        timeRemaining = notchesRemaining = 0;
        var active = GetActiveLimitBreak();
        charging = active == null;
        if (active == null)
            return LimitBreakCard != null && LimitBreakCard.Object.TryGet(out Charge? gauge) ? gauge.Value : 0;

        var left = 0f;
        foreach (var effect in SpawnedBy(active))
        {
            if (effect.TryGet(out TimeCharge? seconds))
            {
                left = Math.Max(left, 1 - seconds.Value);
                timeRemaining = Math.Max(timeRemaining, (1 - seconds.Value) * seconds.EndValue);
            }

            if (effect.TryGet(out NotchCharge? notches))
            {
                left = Math.Max(left, 1 - Maths.Clamp01(notches.Value));
                notchesRemaining = Math.Max(
                    notchesRemaining,
                    (int)(notches.EndValue - notches.ChargeCounter.CurrentValue)
                );
            }
        }
        return left;
    }

    private static int NotchesToCharge(Charge charge) => (int)Math.Max(0, charge.EndValue);

    private static List<SceneObject> SpawnedBy(Card card) =>
        card.Object.TryGet(out CardSequencer? sequencer) ? [.. sequencer.GetSpawnedEffects().Present()] : [];
}
