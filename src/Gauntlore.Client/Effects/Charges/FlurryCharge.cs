namespace Gauntlore.Client.Effects;

/// <summary>Counts the hits of one action. Which of them land is rolled beforehand, so a miss can be shown as one.</summary>
public sealed class FlurryCharge : Charge
{
    public sealed class FlurryChargeConfig : ChargeConfig
    {
        public float chanceToHit;
    }

    /// <summary>In percent, for each hit.</summary>
    public float chanceToHit;

    public bool Finished { get; private set; }
    public bool[] Hits { get; private set; } = [];

    public void CalculateHits(CardEffectBase effect, SceneObject target)
    {
        var accuracy = effect.Owner != null ? effect.Owner.GetAccuracy() : 1;
        var agility = target.TryGet(out Combatant? defender) ? defender.GetAgility() : 0;
        Hits = new bool[Maths.RoundToInt(EndValue)];
        for (var i = 0; i < Hits.Length; i++)
        {
            var (aim, dodge) = (Rng.Value, Rng.Value);
            Hits[i] = aim * 100 <= accuracy * chanceToHit && agility <= dodge;
        }

        if (effect is DealDamage damage && Hits.Length > 0)
            damage.NotifyOfDamageChange((float)Hits.Count(landed => landed) / Hits.Length);
    }

    public bool IsHit(int hit) => Hits.ElementAtOrDefault(hit);

    public void OnFlurry() => AddCharge(1);

    public override void SendNotificationToCallbacks(bool effective) =>
        base.SendNotificationToCallbacks(!Finished && IsHit(Maths.RoundToInt(ChargeCounter.CurrentValue) - 1));

    /// <summary>Hits that the action never struck are lost, and the effect ends with it.</summary>
    public void OnActionComplete(Combatant actionPerformer)
    {
        Finished = true;
        var card = Object.TryGet(out CardEffectBase? effect) ? effect.Card : Get<Card>();
        if (card == null || card.Owner != actionPerformer || ChargeCounter.CurrentValue >= EndValue)
            return;

        Fill();
        foreach (var damage in GetAll<DealDamageBase>())
            damage.Terminate(EStatusEffectDestroyMode.Terminate, "", null);
    }

    public override string GetDurationTag() => "FLURRY_DURATION";
}
