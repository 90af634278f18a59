namespace Gauntlore.Content.Battle;

/// <summary>One effect object in the making: what it does, to whom, and for how long. See <see cref="EffectRecipes"/>.</summary>
/// <param name="usualAim">Whom it reaches when it leads a card. Behind another effect of its side it follows that one.</param>
public sealed class EffectRecipe(CardEffectBase effect, Aim usualAim)
{
    private readonly List<Component> companions = [];
    private Aim? chosenAim;

    public CardEffectBase Effect => effect;
    public Targeting Targeting { get; private set; } = new CombatantTargeting();
    public Aim Aim => chosenAim ?? usualAim;

    /// <summary>What an attack response puts on the attacker.</summary>
    public EffectRecipe? Answer { get; init; }

    /// <summary>What happens to the same target when this effect has run out.</summary>
    public EffectRecipe? FollowOn { get; private set; }

    public EffectRecipe At(Aim aim)
    {
        chosenAim = aim;
        return this;
    }

    /// <summary>Lands on so many cards in the target's hand instead of on the target.</summary>
    public EffectRecipe OnCards(int count, string particles = "") =>
        Through(new CardTargeting { MaxTargets = count, DeckEffectorParticles = particles });

    public EffectRecipe Through(Targeting targeting)
    {
        Targeting = targeting;
        return this;
    }

    /// <summary>Lasts so many notches of the battle timer, which players know as turns.</summary>
    public EffectRecipe For(int notches) => With(new NotchCharge { EndValue = notches });

    /// <summary>Lasts until its bearer has acted so often.</summary>
    public EffectRecipe ForActions(int actions) => With(new TurnCharge { EndValue = actions });

    /// <summary>Lasts until whoever played the card has acted so often, wherever the effect lies.</summary>
    public EffectRecipe ForOwnActions(int actions) =>
        With(new TurnCharge { EndValue = actions, WhichCombatant = TurnCharge.EWhichCombatant.Caster });

    /// <summary>Lasts until its bearer has played so many cards.</summary>
    public EffectRecipe ForCards(int cards) => With(new CardUsageCharge { EndValue = cards });

    /// <summary>Lasts until its bearer has been attacked so often.</summary>
    public EffectRecipe ForAttacks(int attacks) => With(new AttackedCharge { EndValue = attacks });

    public EffectRecipe ForSeconds(float seconds) => With(new TimeCharge { EndValue = seconds });

    public EffectRecipe ForGood()
    {
        effect.permanent = true;
        return this;
    }

    /// <summary>Delivers its amount in so many blows, each of which may miss.</summary>
    public EffectRecipe InBlows(int blows, int chanceToHit = 90) =>
        With(new FlurryCharge { EndValue = blows, chanceToHit = chanceToHit });

    public EffectRecipe Afterwards(EffectRecipe followOn)
    {
        FollowOn = followOn;
        return this;
    }

    /// <summary>Gives it a text of its own, for what the composed descriptions cannot say.</summary>
    public EffectRecipe Titled(string tag)
    {
        effect.title = tag;
        return this;
    }

    public EffectRecipe With(Component companion)
    {
        companions.Add(companion);
        return this;
    }

    public bool Has<T>() => companions.OfType<T>().Any();

    /// <summary>Makes the effect object. A card keeps it inactive until it is placed; a passive buff must switch it on.</summary>
    /// <param name="cardTags">What the card is, for the modifiers that look for that.</param>
    public SceneObject AddTo(SceneObject parent, params List<string> cardTags)
    {
        var status = effect.StatusEffectType;
        var holder = new SceneObject(
            status != Card.ECardEffect.None ? status.ToString() : effect.GetType().Name,
            parent
        );
        holder.SetActive(false);
        (Targeting.TargetMode, Targeting.TargetFaction) = Aim;
        effect.DisplayTargetTypeInInfo = Aim.Mode != Targeting.ETargetMode.Single;
        holder.Add(Targeting);
        holder.Add(effect);
        companions.ForEach(companion => holder.Add(companion));
        if (effect is HealthModifier && status != Card.ECardEffect.None)
            holder.Add(new Tags { Names = [status.ToTag()] });
        if (Targeting is CombatantTargeting && (effect is Shield || Has<Charge>()))
            StatusLooks.Dress(effect);
        holder.Components.ToList().ForEach(component => BakeTags(component, cardTags));
        return holder;
    }

    /// <summary>Takes the aim of the effect that leads the card, unless it has been given one or is for the other side.</summary>
    internal void Follow(EffectRecipe lead)
    {
        if (chosenAim != null || usualAim.Mode is not Targeting.ETargetMode.Single)
            return;

        chosenAim =
            usualAim.IsHostile == lead.Aim.IsHostile ? lead.Aim
            : usualAim.IsHostile ? usualAim
            : Aim.Self;
        if (chosenAim == lead.Aim && chosenAim.Mode == Targeting.ETargetMode.Random)
            Targeting.SyncWith = lead.Targeting as CombatantTargeting;
    }

    private static void BakeTags(Component component, List<string> cardTags)
    {
        if (component is Shield shield)
            shield.ModifierTypes = [.. cardTags, shield.Element.ToTag()];

        _ = component switch
        {
            HealthModifier modifier => modifier.UpdateModifiers(cardTags),
            HealthModificationScaler scaler => scaler.UpdateModifiers(null),
            CardStatsModifier stats => stats.UpdateModifiers([]),
            AddModifiers added => added.UpdateModifiers([]),
            CombatantAttackResponse response => response.UpdateModifiers([]),
            CardUsageCharge usage => usage.UpdateModifiers(),
            _ => false,
        };
    }
}
