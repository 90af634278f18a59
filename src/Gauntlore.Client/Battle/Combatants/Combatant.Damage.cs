/*
 * Works out how much of a hit a combatant takes, whether it evades, and which elements it is weak
 * to. GetDamageWithBuffs gathers the matching scalers, calls out a weakness or resistance,
 * multiplies the hit and adds the flat bonus. Lasting weaknesses enter through AddWeaknesses,
 * which hangs a DefenseDown on a child object and passes it to OnEffectAdded, from where
 * OnWeaknessAdded merges its elements into AppliedElementalWeaknesses. That set grows at once but
 * shrinks in two steps: RecountWeaknesses prepares a new set and TakeOverRecountedWeaknesses puts
 * it in place.
 */
namespace Gauntlore.Client.Battle;

public sealed partial class Combatant
{
    private HashSet<Card.ECardElement>? NewAppliedElementalWeaknesses;

    /// <summary>The elements that defence-down effects on it name. It loses the immunities of these elements.</summary>
    public HashSet<Card.ECardElement> AppliedElementalWeaknesses { get; private set; } = [];

    /// <summary>Whether it evades the attack that is now landing.</summary>
    public bool Dodging { get; set; }

    public List<Card.ECardElement> WeakAgainstElements =>
        [.. Elements.Select(GetElementWhichBeats).Where(element => element != Card.ECardElement.Neutral)];

    /// <summary>
    /// Five elements form a ring: Fire gives Water, and round at the end Earth gives Fire. Anything
    /// outside the ring gives Neutral, which callers treat as no element.
    /// </summary>
    public static Card.ECardElement GetElementWhichBeats(Card.ECardElement element) =>
        element switch
        {
            Card.ECardElement.Fire => Card.ECardElement.Water,
            Card.ECardElement.Water => Card.ECardElement.Spirit,
            Card.ECardElement.Spirit => Card.ECardElement.Air,
            Card.ECardElement.Air => Card.ECardElement.Earth,
            Card.ECardElement.Earth => Card.ECardElement.Fire,
            _ => Card.ECardElement.Neutral,
        };

    /// <summary>
    /// Searches the ring backwards instead of keeping a second table, so a change to
    /// GetElementWhichBeats carries over. Fire gives Earth, for which that method returns Fire.
    /// </summary>
    public static Card.ECardElement GetElementBeatenBy(Card.ECardElement element) =>
        Enum.GetValues<Card.ECardElement>().FirstOrDefault(other => GetElementWhichBeats(other) == element);

    /// <summary>Makes the combatant take extra damage from these elements for good.</summary>
    public void AddWeaknesses(List<Card.ECardElement> elements)
    {
        if (elements.Count == 0)
            return;

        var weakness = new DefenseDown
        {
            PercentageValue = CardManager.Instance.StandardWeaknessPercentage,
            BuffTypes = elements.ConvertAll(BuffType.Of),
        };
        weakness.UpdateModifiers(null);
        // Going through OnEffectAdded enters the elements in AppliedElementalWeaknesses and marks
        // the card values for a refresh.
        OnEffectAdded(AddStandingScaler("Weak: " + string.Concat(elements.Select(element => $"{element} ")), weakness));
    }

    /// <summary>
    /// What is left of a hit (a negative delta) after the combatant's weaknesses and defences. Unless it is a
    /// preview, a weakness or resistance is also called out.
    /// </summary>
    public int GetDamageWithBuffs(
        int incomingDelta,
        List<string> damageModifiers,
        HealthModifier? sourceEffect,
        bool preview
    )
    {
        if (incomingDelta >= 0)
            return incomingDelta;

        var receiving = ReceivingScalers(damageModifiers);
        if (!preview)
            CallOutWeaknessOrResistance(receiving, damageModifiers);

        List<HealthModificationScaler> scalers = [.. GetAll<HealthModificationScaler>(), .. receiving];
        // A hit of -10 with a combined factor of 1.25 gives -12.5, which MathF.Round takes to the
        // even neighbour, -12.
        var scaled = MathF.Round(incomingDelta * HealthModificationScaler.GetCombinedFactor(scalers));

        // The bonus is added to a negative delta, so a negative bonus deepens the hit and a
        // positive one softens it.
        float bonus = HealthModificationScaler.GetCombinedAbsoluteValue(scalers);
        if (sourceEffect is DealBaseDamagePercentage share)
            bonus = bonus * share.Percentage * 0.01f;
        // Divided by the flurry's EndValue, a bonus of -8 becomes -2 at 4. A preview keeps it
        // whole.
        if (!preview && sourceEffect != null && sourceEffect.Object.TryGet(out FlurryCharge? flurry))
            bonus *= 1 / flurry.EndValue;

        // Never healing, and never so much that an instant kill wraps around.
        return (int)Math.Clamp((double)scaled + MathF.Round(bonus), -int.MaxValue, 0);
    }

    /// <summary>
    /// Starts from 1, so modifiers summing to -0.2 leave 0.8, and a roll of 0.9 in AttemptToDodge
    /// misses.
    /// </summary>
    public float GetAccuracy() =>
        GetActiveEffectsOfType<AccuracyModifier>(false).Aggregate(1f, (sum, next) => sum + next.DirectedValue);

    public float GetAgility() =>
        GetActiveEffectsOfType<AgilityModifier>(false).Aggregate(0f, (sum, next) => sum + next.DirectedValue);

    public void AttemptToDodge(Combatant attacker)
    {
        // Two separate rolls, both drawn whatever the first gives: one for the attacker's miss,
        // one for the defender's evasion.
        var missed = attacker.GetAccuracy() < Rng.Value;
        var evaded = GetAgility() > Rng.Value;
        Dodging = missed || evaded;
    }

    /// <summary>Receives the turn engine's message that somebody's action is over.</summary>
    public void OnActionComplete() => Dodging = false;

    /// <summary>The scaler works out its factor and direction as it wakes.</summary>
    private SceneObject AddStandingScaler(string name, HealthModificationScaler scaler)
    {
        var holder = new SceneObject(name, Object);
        scaler.permanent = true;
        holder.Add<CombatantTargeting>();
        holder.Add(scaler);
        return holder;
    }

    /// <summary>
    /// Looks at the direct children, where AddStandingScaler puts its holders, and takes at most
    /// one scaler from each. Matching either the attack's tags or the combatant is enough.
    /// </summary>
    private List<HealthModificationScaler> ReceivingScalers(List<string> tags) =>
        [
            .. Object
                .Children.Select(child => child.Get<HealthModificationScaler>())
                .Present()
                .Where(scaler =>
                    scaler.Direction == HealthModificationScaler.ModifierDirection.Receiving
                    && (scaler.Match(tags) || scaler.Match(this))
                ),
        ];

    /// <summary>
    /// Calls out one thing at most, a weakness ahead of a resistance: factors of 1.5 and 0.5
    /// together still announce the weakness.
    /// </summary>
    private void CallOutWeaknessOrResistance(List<HealthModificationScaler> scalers, List<string> tags)
    {
        var selective = scalers.FindAll(scaler => scaler.ModifierTypes.Count > 0);
        var weaknesses = selective.FindAll(scaler => scaler.Factor > 1);
        // An element is named if a weakness lists it and the attack carries its tag; the last such
        // one wins. The test below relies on Neutral being the enum's default value.
        var element = ElementsNamedBy(weaknesses)
            .LastOrDefault(named => named != Card.ECardElement.Neutral && tags.Contains(named.ToTag()));

        var callOut =
            element != Card.ECardElement.Neutral ? "WEAKNESS_" + element.ToTag()
            : weaknesses.Count > 0 ? "HUD_WEAKNESS"
            : selective.Exists(scaler => scaler.Factor < 1) ? "HUD_RESISTANT"
            : null;
        if (callOut != null)
            CombatantLog.CreateFloater(Game.FloatyTextType.Weakness, this, callOut.Localise());
    }

    private void OnWeaknessAdded(DefenseDown weakness)
    {
        if (ui != null && Game.TurnEngine is var turns && turns != null && turns.IsPlayingRound)
            ui.ShowWeaknesses();
        // The union makes the weakness count at once. The recount is needed as well, because one
        // left pending by an earlier removal would lack the new elements and drop them on taking
        // over.
        AppliedElementalWeaknesses.UnionWith(ElementsNamedBy([weakness]));
        RecountWeaknesses();
    }

    /// <summary>A lost weakness still counts until the next frame, for the rest of the card that consumed it.</summary>
    private void RecountWeaknesses() =>
        NewAppliedElementalWeaknesses = [.. ElementsNamedBy(GetActiveEffectsOfType<DefenseDown>(true))];

    private void TakeOverRecountedWeaknesses()
    {
        // Without a pending recount the current set stays. Clearing the field keeps an old recount
        // from being applied twice.
        AppliedElementalWeaknesses = NewAppliedElementalWeaknesses ?? AppliedElementalWeaknesses;
        NewAppliedElementalWeaknesses = null;
    }

    private static IEnumerable<Card.ECardElement> ElementsNamedBy(IEnumerable<HealthModificationScaler> scalers) =>
        scalers
            .SelectMany(scaler => scaler.BuffTypes)
            .Where(filter => filter.IsElement())
            .Select(filter => filter.Element);
}
