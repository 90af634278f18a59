using Trigger = Gauntlore.Client.Battle.CardSequencer.TriggerType;

namespace Gauntlore.Content.Battle;

/// <summary>
/// Wires a card from a list of effects. The first effect leads: it decides the card's type, whom the player aims at
/// and, unless <see cref="Performs"/> says otherwise, how the card is acted out.
/// </summary>
public sealed partial class CardBuilder(Card card)
{
    private readonly List<EffectRecipe> landing = [];
    private readonly List<(Trigger When, EffectRecipe Recipe)> early = [];
    private readonly List<EffectRecipe> leaving = [];
    private PerkActivator? perk;

    private EffectRecipe Lead => landing[0];

    /// <summary>What happens, in this order, as the blow lands.</summary>
    public CardBuilder Does(params EffectRecipe[] effects)
    {
        foreach (var effect in effects)
            (effect.Effect is DestroyCombatant && landing.Count > 0 ? leaving : landing).Add(effect);
        return this;
    }

    /// <summary>What happens as soon as the card is played, while it still charges.</summary>
    public CardBuilder WhenPlayed(EffectRecipe effect) => Early(Trigger.OnCast, effect);

    /// <summary>The card misses so many times in a hundred.</summary>
    public CardBuilder Wild(int chanceToMiss)
    {
        var clumsiness = new AccuracyModifier
        {
            Mode = AccuracyModifier.EMode.Descrease,
            LevelUpData = new(chanceToMiss),
        };
        return Early(Trigger.OnCharged, new EffectRecipe(clumsiness, Aim.Self));
    }

    /// <summary>A perk that makes the leading hit, heal or shield a critical one.</summary>
    public CardBuilder Crits(int chance) => WithPerk(chance, Card.ECardEffect.CriticalHit);

    /// <summary>A perk that adds an effect.</summary>
    public CardBuilder Perk(int chance, EffectRecipe effect) =>
        Does(effect.With(new Perk())).WithPerk(chance, effect.Effect.StatusEffectType);

    /// <summary>A perk that takes a notch off the card's own charge.</summary>
    public CardBuilder Quickens(int chance)
    {
        var haste = EffectRecipes
            .HastenCards(1)
            .At(Aim.Self)
            .Through(new CardTargeting { ApplyToSelf = true })
            .ForGood();
        return Early(Trigger.OnPerk, haste.With(new Perk())).WithPerk(chance, Card.ECardEffect.Haste);
    }

    /// <summary>Makes the card a limit break whose gauge fills with so much damage dealt and taken.</summary>
    public CardBuilder ChargedByDamage(int damage) =>
        Gauge(
            new DamageCharge
            {
                EndValue = damage,
                levelUpData = new(0, damage * 0.02f),
                ShieldDamageTakenMultiplier = 0.5f,
            }
        );

    /// <summary>Makes the card a limit break whose gauge fills with so many cards played.</summary>
    public CardBuilder ChargedByCards(int cards) => Gauge(new CardUsageCharge { EndValue = cards });

    /// <param name="growth">The share of its first value that each amount gains with a level.</param>
    internal void Finish(float growth)
    {
        if (landing.Count == 0)
            throw new InvalidOperationException($"{card.Name} does nothing.");

        var recipes = AllRecipes();
        Classify();
        foreach (var recipe in recipes)
            Adapt(recipe, growth);
        foreach (var recipe in landing.Skip(1))
            recipe.Follow(Lead);

        List<string> nature = [card.CardType.ToTag(), card.CardSpeed.ToUpperInvariant()];
        if (card.IsDefense)
            nature.Add(card.DefenseType.ToTag());
        recipes.ForEach(recipe => recipe.AddTo(card.Object, nature));
        card.Object.Add(new Tags { Names = [.. nature, .. FurtherTags()] });

        AddPerk();
        AddSequence();
        if (card.heroDeckCard)
            CardProgression.AddTo(card, recipes.ConvertAll(recipe => recipe.Effect), perk);
    }

    private CardBuilder Early(Trigger when, EffectRecipe effect)
    {
        early.Add((when, effect));
        return this;
    }

    private CardBuilder WithPerk(int chance, Card.ECardEffect kind)
    {
        perk =
            perk == null
                ? new PerkActivator
                {
                    Probability = chance,
                    perkType = kind,
                    levelUpData = new(0, card.MonsterCard ? 0 : 0.5f),
                }
                : throw new InvalidOperationException($"{card.Name} has a perk already.");
        return this;
    }

    private CardBuilder Gauge(Charge gauge)
    {
        card.LimitBreak = true;
        card.Object.Add(gauge);
        return this;
    }

    private List<EffectRecipe> AllRecipes() =>
        [
            .. landing
                .Concat(early.Select(step => step.Recipe))
                .Concat(leaving)
                .SelectMany(recipe => new[] { recipe, recipe.Answer, recipe.FollowOn })
                .OfType<EffectRecipe>(),
        ];

    private void Classify()
    {
        var strikes = Lead.Effect is DealDamage && (!Lead.Has<Charge>() || Lead.Has<FlurryCharge>());
        card.DefenseType = Lead.Effect switch
        {
            Heal => Card.ECardDefenseType.Heal,
            Shield => Card.ECardDefenseType.Shield,
            _ => Card.ECardDefenseType.None,
        };
        card.CardType =
            strikes ? Card.ECardType.Attack
            : card.DefenseType != Card.ECardDefenseType.None ? Card.ECardType.Defense
            : Lead.Aim.IsHostile ? Card.ECardType.DeBuff
            : Card.ECardType.Buff;
        card.AttackType = strikes ? (Card.ECardAttackType)((int)card.archetypeClass + 1) : Card.ECardAttackType.None;
        card.BuffDirection =
            !card.IsBuff ? Card.EBuffDirection.None
            : Lead.Aim.IsHostile ? Card.EBuffDirection.Down
            : Card.EBuffDirection.Up;
        if (card.IsBuff && Lead.Effect.StatusEffectType is not Card.ECardEffect.None and var status)
            card.BuffText = $"EFFECT_{status.ToTag()}_NAME";
    }

    private IEnumerable<string> FurtherTags()
    {
        yield return card.CardElement.ToTag();
        if (card.IsAttack)
            yield return card.AttackType.ToTag();
        if (Lead.Effect is DealDamage { damageType: not Card.ECardDamageType.Normal and var kind })
            yield return kind.ToTag();
    }

    /// <summary>Gives an effect the card's element and growth, and links it to the effects that it depends on.</summary>
    private void Adapt(EffectRecipe recipe, float growth)
    {
        if (recipe.Effect is HealthModifier modifier)
            modifier.Element = card.CardElement;
        if (recipe.Effect is DealDamageBase blow && (recipe == Lead || !recipe.Has<Charge>()))
            blow.AttackType = card.AttackType;

        switch (recipe.Effect)
        {
            case DealDamage damage:
                damage.levelUpData = new(0, damage.Damage * growth);
                break;
            case Heal heal:
                heal.levelUpData = new(0, heal.Amount * growth);
                break;
            case Shield shield:
                (shield.Element, shield.levelUpData) = (card.CardElement, new(0, shield.Health * growth));
                break;
            case DealBaseDamagePercentage share:
                share.BaseDamage = Before<DealDamage>(recipe);
                break;
            case HealBasePercentage share:
                share.BaseHeal = Before<Heal>(recipe);
                break;
            case Critical critical:
                critical.BaseDamage = Before<DealDamage>(recipe);
                break;
            case LeechHealth leech:
                leech.DamageEffects = [Before<DealDamage>(recipe)];
                break;
            case CombatantAttackResponse response when !recipe.Has<Charge>():
                response.LinkLifetimeToEffect = Before<Shield>(recipe);
                break;
        }
    }

    private T Before<T>(EffectRecipe recipe)
        where T : CardEffectBase =>
        landing.TakeWhile(other => other != recipe).Select(other => other.Effect).OfType<T>().ToList()
            is [var first, ..]
            ? first
            : throw new InvalidOperationException(
                $"{card.Name}: its {recipe.Effect.GetType().Name} must follow a {typeof(T).Name}."
            );

    private void AddPerk()
    {
        if (perk == null)
            return;

        card.Object.Add(perk);
        if (perk.perkType != Card.ECardEffect.CriticalHit || landing.Exists(recipe => recipe.Effect is Critical))
            return;

        if (Lead.Effect is Shield shield)
            shield.CanCritical = true;
        else
            ((HealthModifier)Lead.Effect).CanCritical = true;
    }
}
