using Element = Gauntlore.Client.Battle.Card.ECardElement;
using Kind = Gauntlore.Client.Battle.Card.ECardEffect;

namespace Gauntlore.Content.Battle;

// What takes no notches here is given its duration by For, ForActions and the like.
public static partial class EffectRecipes
{
    public static EffectRecipe Might(int percent) =>
        Help(new CombatantAttackUp { PercentageValue = percent }, Kind.AttackUp);

    public static EffectRecipe Weaken(int percent) =>
        Harm(new CombatantAttackDown { PercentageValue = percent }, Kind.AttackDown);

    public static EffectRecipe Guard(int percent) => Help(new DefenseUp { PercentageValue = percent }, Kind.DefenceUp);

    /// <summary>Takes so much off every hit.</summary>
    public static EffectRecipe Brace(int amount) =>
        Help(new DefenseUp { UseAbsoluteValue = true, AbsoluteValue = amount }, Kind.DefenceUp);

    /// <summary>The bearer's hits grow by a share of the strongest shield that it holds as each is played.</summary>
    public static EffectRecipe Bulwark(int percent) =>
        Help(new CombatantAttackUp { UseCurrentShieldValue = true, PercentageValue = percent }, Kind.AttackUp);

    public static EffectRecipe Expose(int percent) =>
        Harm(new DefenseDown { PercentageValue = percent }, Kind.DefenceDown);

    /// <summary>The next hit of that element does so much more, and uses the mark up.</summary>
    public static EffectRecipe Mark(Element element, int percent) =>
        Harm(
            new DefenseDown { PercentageValue = percent, BuffTypes = [BuffType.Of(element)] },
            new[] { Kind.DefenceDown, Kind.Oil, Kind.Wet, Kind.Terra, Kind.Storm, Kind.Darken }[(int)element]
        );

    /// <summary>Grows by so much for every ten turns of the run.</summary>
    public static EffectRecipe Enrage(int percent) =>
        Help(
                new CombatantAttackUpByTurn
                {
                    StartAtZero = false,
                    levelUpData = new(0, percent),
                    infoOverride = "EFFECT_ENRAGE",
                },
                Kind.Crescendo
            )
            .At(Aim.Self);

    /// <summary>The bearer's hits are so much harder while it has half of its health or less.</summary>
    public static EffectRecipe Frenzy(int percent) =>
        Help(
            new CombatantAttackUp
            {
                PercentageValue = percent,
                BuffTypes =
                [
                    new() { TargetType = BuffType.EBuffType.HealthBelowThreshold, HealthPercentThreshold = 50 },
                ],
                infoOverride = "EFFECT_FRENZY",
            },
            Kind.AttackUp
        );

    /// <summary>Raises, or for a negative percentage lowers, damage, heals and shields alike.</summary>
    public static EffectRecipe Inspire(int percent) =>
        Recipe(
            new CardStatsModifier
            {
                PercentageValue = percent,
                infoOverride = percent > 0 ? "EFFECT_CARDS_STRONGER" : "EFFECT_CARDS_WEAKER",
            },
            percent > 0 ? Kind.CardStatsUp : Kind.CardStatsDown,
            percent > 0 ? Aim.Ally : Aim.Foe
        );

    /// <summary>Adds so much to the damage, heals and shields of the bearer's cards.</summary>
    public static EffectRecipe Hone(int amount) =>
        Help(
            new CardStatsModifier
            {
                UseAbsoluteValue = true,
                AbsoluteValue = amount,
                infoOverride = "EFFECT_CARDS_STRONGER",
            },
            Kind.CardStatsUp
        );

    /// <summary>The bearer's hits also count as that element.</summary>
    public static EffectRecipe Imbue(Element element) =>
        Help(new AddModifiers { ModifierTypes = [BuffType.Of(element)] }).Titled($"EFFECT_IMBUE_{element.ToTag()}");

    public static EffectRecipe Blind(int points) =>
        Harm(
            new AccuracyModifier { Mode = AccuracyModifier.EMode.Descrease, LevelUpData = new(points) },
            Kind.AccuracyDown
        );

    public static EffectRecipe Befuddle(int points) =>
        Harm(
            Dazed(new Bamboozle { Mode = AccuracyModifier.EMode.Descrease, LevelUpData = new(points) }),
            Kind.Bamboozle
        );

    public static EffectRecipe Evade(int points) =>
        Help(new AgilityModifier { LevelUpData = new(points) }, Kind.Agility);

    public static EffectRecipe Fortify(int health) => Help(new ModifyMaxHealth { Amount = health }, Kind.MaxHPUp);

    /// <summary>Takes a share of the target's maximum health.</summary>
    public static EffectRecipe Wither(int percent) =>
        Harm(
            new ModifyMaxHealth
            {
                UsePercentageValue = true,
                Percentage = percent,
                Mode = ModifyMaxHealth.EMode.Decrease,
            },
            Kind.MaxHPDown
        );

    public static EffectRecipe Provoke() => Help(new Taunt(), Kind.Taunt).At(Aim.Self);

    public static EffectRecipe Cleanse() => Help(new Cure(), Kind.Cure_All);

    public static EffectRecipe Immunity(Kind status) =>
        Help(new Immune { ImmuneToEffects = [status] }, Enum.Parse<Kind>($"Immune_To_{status}", ignoreCase: true));

    /// <summary>Makes the damage over time that the target already suffers last twice as long.</summary>
    public static EffectRecipe Prolong(Kind status) =>
        Harm(new ExtendStatusEffect(), Enum.Parse<Kind>($"Extend_{status}"));

    /// <summary>Makes the damage over time that the target already suffers land all at once.</summary>
    public static EffectRecipe Detonate(Kind status) =>
        Harm(new TerminateCharge())
            .Through(
                new EffectTargeting
                {
                    EffectType = EffectTargeting.EEffectType.CombatantEffect,
                    Tags = [status.ToTag()],
                }
            )
            .Titled($"EFFECT_DETONATE_{status.ToTag()}");

    public static EffectRecipe Luck() => Help(new ModifyPerkChance(), Kind.LuckUp);

    public static EffectRecipe Jinx() =>
        Harm(new ModifyPerkChance { Mode = ModifyPerkChance.EMode.NeverPerk }, Kind.LuckDown);

    public static EffectRecipe Plunder(int percent) =>
        Help(new ModifyLootValue { LevelUpData = new(percent) }).At(Aim.Self).Titled("EFFECT_PLUNDER");

    public static EffectRecipe Say(string tag) => Help(new CreateFloatyText { Text = tag }).At(Aim.Self);

    public static EffectRecipe Summon(Combatant monster) =>
        Help(new SummonCombatant { Combatant = monster }).At(Aim.Self).Titled("EFFECT_SUMMON");

    public static EffectRecipe TurnInto(Combatant monster) =>
        Help(new SwapCombatant { Combatant = monster }).At(Aim.Self).Titled("EFFECT_TRANSFORM");

    /// <summary>Whoever plays the card leaves the battle, and leaves nothing behind.</summary>
    public static EffectRecipe Vanish() => Help(new DestroyCombatant()).At(Aim.Self).Titled("EFFECT_VANISH");

    private static CardEffectBase Dazed(CardEffectBase effect)
    {
        (effect.UseCustomIdle, effect.CustomIdle) = (true, (int)IdleMood.Dazed);
        return effect;
    }
}
