/*
 * Supplies the shared setup and builders for card tests. The constructor installs the globals, the
 * speed table and the card manager that cards consult, so a derived test can build cards right
 * away. Template and AddStep assemble a card from components, Deal and Cast bring it to a fighter,
 * and Put bypasses cards and lays an effect directly on a holder. Marker is the neutral effect
 * used where a test needs only a status kind or a count of calls.
 */
using static Gauntlore.Client.Battle.Card;
using static Gauntlore.Client.Battle.Targeting;

namespace Gauntlore.Client.Tests.Battle;

/// <summary>
/// Cards and combatants without a battle around them: no turns, bodies or HUD. A test plays the turn engine's part
/// itself.
/// </summary>
public abstract class CardTableTest : ClientTest
{
    /// <summary>
    /// Small tables that keep effects from interfering: no element grants an immunity, Wet against
    /// Burn is the only status immunity, and None is listed so that a plain hit does not end other
    /// plain effects. The two tables built from enumerations need one entry per value.
    /// </summary>
    protected CardTableTest()
    {
        Install(new Globals());
        Speeds = Install(new CardSpeeds { Speeds = [new() { CardSpeed = "Normal", Notches = 4 }] });
        Manager = Install(
            new CardManager
            {
                totalLevels = [5, 10, 15, 20, 25],
                resaleGemAmount = [0, 0, 1, 5, 20],
                resaleFragmentAmount = [1, 2, 3, 4, 5],
                MatchingCardElementFeederScalar = 1.5f,
                StandardWeaknessPercentage = 50,
                DontTerminateSelf = [ECardEffect.None],
                ElementalImmunities =
                [
                    .. Enum.GetValues<ECardElement>().Select(_ => new CardManager.StatusEffectImmunityList()),
                ],
                StatusEffectImmunities = [new() { ActiveEffect = ECardEffect.Wet, ImmuneTo = [ECardEffect.Burn] }],
                damageOverTimeRampStartPercent = [.. Enum.GetValues<ECardEffect>().Select(_ => 0)],
            }
        );
    }

    protected CardManager Manager { get; }
    protected CardSpeeds Speeds { get; }

    /// <summary>
    /// Gives the component an object of its own, named after its type, and returns the component
    /// for further setup.
    /// </summary>
    protected static T Install<T>(T component)
        where T : Component => new SceneObject(typeof(T).Name).Add(component);

    /// <summary>A card template whose effect objects, each given as its components, all land when it has charged.</summary>
    protected static Card Template(ECardType type, params Component[][] effects)
    {
        var root = SceneObject.Template($"{type} card");
        var card = root.Add(
            new Card
            {
                configId = ConfigId.New(),
                CardType = type,
                CardSpeed = "Normal",
                Title = "TITLE",
            }
        );
        // The sequencer has to be on the card before the loop, since AddStep looks it up there.
        root.Add<CardSequencer>();
        foreach (var effect in effects)
            AddStep(card, new() { WhenToTrigger = CardSequencer.TriggerType.OnCharged }, effect);
        return card;
    }

    /// <summary>
    /// Completes the given step and appends it to the card. The components must include a
    /// Targeting, because the step refers to its effect through it; that Targeting is returned.
    /// Components that are config resources get a new id.
    /// </summary>
    protected static Targeting AddStep(Card card, CardSequenceElement step, params Component[] components)
    {
        // Effects are kept as inactive children of the card, the layout that the card wiring rule
        // also demands.
        var effect = new SceneObject("Effect", card.Object, active: false);
        foreach (var component in components)
            (effect.Add(component) as IConfigResource)?.ResetId();

        step.Engine = card.Require<CardSequencer>();
        step.targetEffects = [effect.Require<Targeting>()];
        step.Engine.Sequencer.Add(step);
        return step.targetEffects[0];
    }

    protected static CombatantTargeting Self() => new() { TargetMode = ETargetMode.Self };

    protected static CombatantTargeting Enemy(ETargetMode mode = ETargetMode.Single) =>
        new() { TargetMode = mode, TargetFaction = ETargetFaction.Enemy };

    /// <summary>
    /// Sets no faction, so it relies on the default of TargetFaction meaning the caster's own side.
    /// </summary>
    protected static CombatantTargeting Ally(ETargetMode mode = ETargetMode.Single) => new() { TargetMode = mode };

    protected static NotchCharge Notches(int count) => new() { EndValue = count };

    protected static Marker Status(ECardEffect kind) => new() { StatusEffectType = kind };

    /// <summary>A combatant with 100 health. Its hand is dealt on the next frame.</summary>
    protected static Combatant Fighter(int faction = 0, params Card[] deck)
    {
        var fighter = Install(new Combatant { Faction = faction, CardPrefabs = [.. deck.Select(card => card.Object)] });
        fighter.Object.Add<HealthComponent>().MaxHealth = 100;
        return fighter;
    }

    /// <summary>Fighters of the given sides on a roster, for effects that reach beyond their caster.</summary>
    protected static Combatant[] Roster(params int[] factions)
    {
        Combatant[] fighters = [.. factions.Select(faction => Fighter(faction))];
        // The game is disabled, so it serves only as the holder of the roster.
        Install(new Game { Enabled = false }).Combatants.AddRange(fighters);
        return fighters;
    }

    /// <summary>
    /// Goes through the owner's own setup, so unlike a plain clone the card belongs to a fighter.
    /// </summary>
    protected static Card Deal(Combatant owner, Card template) =>
        owner.CreateAndSetUpCard(template.Object)!.Require<Card>();

    /// <summary>Gives a monster a limit break that fills on a charge of its own; answers that charge.</summary>
    protected static Charge GiveLimitBreak(Combatant owner, DamageCharge? gauge = null)
    {
        var template = Template(ECardType.Attack);
        template.LimitBreak = true;
        template.Object.Add(gauge != null ? gauge : new DamageCharge { EndValue = 100 });
        owner.LimitBreakCardPrefab = template.Object;
        owner.CreateLimitBreakCard();
        // The charge is looked up on the card the owner now holds. Tests should use this one and
        // not the gauge they passed in.
        return owner.LimitBreakCard!.Require<Charge>();
    }

    /// <summary>Deals the card, plays it and lets it act at once.</summary>
    protected static Card Cast(Combatant caster, Card template, Combatant? target = null)
    {
        var card = Deal(caster, template);
        // The target is set before the card is used, and a call without one clears the target of
        // an earlier cast. Acting follows at once, without waiting for the four notches of a
        // normal charge.
        caster.TargetCombatant = target;
        caster.UseCard(card, false);
        caster.PerformCardAction();
        return card;
    }

    /// <summary>Lays a lasting effect straight on a holder.</summary>
    protected static T Put<T>(EffectTarget holder, T effect, params Component[] beside)
        where T : CardEffectBase
    {
        // The order matters: the effect is made permanent and every component is in place before
        // OnApply, which may look for its neighbours, as Marker does for a charge. The holder is
        // told last, when the effect is complete. The instance passed in is the one that lies
        // there, so a test can go on changing it.
        var lying = new SceneObject(typeof(T).Name, holder.Object);
        effect.permanent = true;
        foreach (var component in (Component[])[Self(), effect, .. beside])
            lying.Add(component);
        effect.OnApply(holder.Object);
        holder.OnEffectAdded(lying);
        return effect;
    }

    /// <summary>
    /// Gives one entry per active effect, so a kind that lies there twice is listed twice.
    /// </summary>
    protected static List<ECardEffect> StatusesOn(EffectTarget holder) =>
        holder.GetActiveEffectsOfType<CardEffectBase>(false).ConvertAll(effect => effect.StatusEffectType);

    /// <summary>An effect that does nothing but count what happens to it.</summary>
    protected sealed class Marker : CardEffectBase, IChargeNotify
    {
        public int Ticks { get; private set; }
        public int Messages { get; private set; }

        public override void OnApply(SceneObject target)
        {
            base.OnApply(target);
            // Subscribes only when a charge lies on the same object; without one, Ticks stays at
            // zero.
            if (Object.TryGet(out Charge? charge))
                charge.AddItemToNotify(this);
        }

        /// <summary>
        /// Counts each notification, including those the charge marks as not effective.
        /// </summary>
        public void OnChargeAdded(Charge charge, bool effective) => Ticks++;

        public void OnFlurry() => Messages++;

        /// <summary>
        /// A fixed value, independent of the level, keeps info lines predictable.
        /// </summary>
        public override string GetEffectInfoValue(int level) => "7";
    }
}
