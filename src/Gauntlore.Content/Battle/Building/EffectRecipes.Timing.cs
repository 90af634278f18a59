using Kind = Gauntlore.Client.Battle.Card.ECardEffect;

namespace Gauntlore.Content.Battle;

public static partial class EffectRecipes
{
    public static EffectRecipe Hasten() => Help(new CombatantSpeedUp(), Kind.Haste);

    public static EffectRecipe Hamper() => Harm(new CombatantSlowDown(), Kind.Slow);

    /// <summary>Keeps haste from landing.</summary>
    public static EffectRecipe Anchor(int notches) =>
        Harm(new StopTime { numNotches = notches }, Kind.PreventHaste).For(notches);

    public static EffectRecipe Stun(int notches) => Hold(Kind.Stun, notches);

    /// <summary>Ends early in a hit of fire.</summary>
    public static EffectRecipe Freeze(int notches) => Hold(Kind.Freeze, notches);

    /// <summary>Ends early in any hit.</summary>
    public static EffectRecipe Lull(int notches) => Hold(Kind.Sleep, notches);

    /// <summary>Sets the target's card back by a notch.</summary>
    public static EffectRecipe Stagger() => Harm(new Interrupt { NumNotches = 1 }, Kind.Interrupt);

    /// <summary>Sets the target's card back to its start.</summary>
    public static EffectRecipe Rewind() => Harm(new Interrupt(), Kind.Reset);

    /// <summary>Every hit on the target sets its card back by a notch.</summary>
    public static EffectRecipe Rattle(int notches) =>
        Harm(Dazed(new InterruptOnAttacked { NumNotches = 1 }), Kind.Confuse).For(notches);

    public static EffectRecipe FillGauge(int percent) =>
        Help(new ModifyLBCharge { Mode = ModifyLBCharge.EMode.Fill, LevelUpData = new(percent) }, Kind.TraitUp);

    public static EffectRecipe DrainGauge(int percent) =>
        Harm(new ModifyLBCharge { LevelUpData = new(percent) }, Kind.TraitDown);

    public static EffectRecipe SharpenCards(int count, int percent) =>
        Help(new CardAttackUp { PercentageValue = percent }, Kind.AttackUp).Through(AttackCards(count));

    public static EffectRecipe BluntCards(int count, int percent) =>
        Harm(new CardAttackDown { PercentageValue = percent }, Kind.AttackDown).Through(AttackCards(count));

    public static EffectRecipe HastenCards(int count) => Help(new CardSpeedUp(), Kind.Haste).OnCards(count, "Haste");

    public static EffectRecipe HamperCards(int count) => Harm(new CardSlowDown(), Kind.Slow).OnCards(count, "Slow");

    /// <summary>Each card gets faster or slower, on the toss of a coin.</summary>
    public static EffectRecipe WarpCards(int count) => Harm(new CardSpeedWarp(), Kind.Warped).OnCards(count);

    public static EffectRecipe LockCards(int count, int notches) =>
        OnHand(new DisableCard(), count, notches, "CARDS_LOCKED", particles: "Disabled");

    public static EffectRecipe HideCards(int count, int notches) =>
        OnHand(new HideCard(), count, notches, "CARDS_HIDDEN");

    public static EffectRecipe BurnCards(int count) => OnHand(new DestroyCard(), count, 2, "CARDS_BURNT");

    /// <summary>The cards are lost unless they are played in time.</summary>
    public static EffectRecipe CrumbleCards(int count, int notches) =>
        OnHand(new DiscardCardOnCharge(), count, notches, "CARDS_CRUMBLING");

    private static EffectRecipe Hold(Kind status, int notches) =>
        Harm(Dazed(new PreventCharging { Text = $"EFFECT_{status.ToTag()}_NAME" }), status).For(notches);

    /// <param name="particles">What plays over each card in the hand while the effect lasts.</param>
    private static EffectRecipe OnHand(
        CardEffectBase effect,
        int count,
        int notches,
        string text,
        string particles = ""
    ) =>
        Harm(effect)
            .Through(
                new CardTargeting
                {
                    MaxTargets = count,
                    DeckEffectorText = text,
                    DeckEffectorParticles = particles,
                }
            )
            .For(notches);

    private static CardTargeting AttackCards(int count)
    {
        var attacks = new CardTargeting.CardTargetType { CardType = Card.ECardType.Attack };
        return new()
        {
            MaxTargets = count,
            TargetTypes = [attacks],
            Tags = [attacks.GetTag()],
        };
    }
}
