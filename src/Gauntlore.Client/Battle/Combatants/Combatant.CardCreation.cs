namespace Gauntlore.Client.Battle;

public sealed partial class Combatant
{
    public Card? LimitBreakCard { get; private set; }

    /// <summary>Makes this combatant's own card object from a template; none for a missing template.</summary>
    public SceneObject? CreateAndSetUpCard(SceneObject? template)
    {
        if (template == null)
        {
            Log.Error($"{Name} has a null card in their card list.");
            return null;
        }

        var original = template.Require<Card>();
        var card = original.Clone(Object, copy => copy.onDemandWeaponPrefab.SetReference(original.WeaponPrefab));

        // The copies in a player's collection may be kept switched off.
        card.Object.SetActive(true);
        if (!OnboardingManager.HasCompleted("FirstDungeon"))
            RemoveFreezesAndInterrupts(card);

        card.Prefab = template;
        card.Owner = this;
        card.ParentEffectTarget = this;
        if (Object.TryGet(out NPCLevel? monster))
            card.Level = monster.Level;
        if (!card.LimitBreak)
            card.Object.ComputeLevelValues(card.Level);

        RollPerk(card);
        if (IsFightingABoss && BossLairManager.HasInstance)
            AdaptToBossLair(card, BossLairManager.Instance);

        WakeEffects(card);
        foreach (var effect in card.GetAllInChildren<CardEffectBase>(includeInactive: true))
            effect.OnCreated(this, card.Sequencer, null);
        foreach (var targeting in card.GetEffectsToCast<CombatantTargeting>())
            targeting.Caster = this;
        return card.Object;
    }

    /// <summary>A hero's limit break is its ability's card, once unlocked; only the enemy side uses the authored one.</summary>
    public SceneObject? GetLimitBreakCardPrefab()
    {
        var performer = GetInChildren<ArchetypeAbilityLimitBreak>();
        if (performer == null)
            return Faction == 1 ? LimitBreakCardPrefab : null;

        var unlocked = performer.Ability != null && performer.Ability.Level >= 0;
        return unlocked && performer.Card != null ? performer.Card.Object : null;
    }

    public void CreateLimitBreakCard()
    {
        var template = GetLimitBreakCardPrefab();
        var created = template != null ? CreateAndSetUpCard(template) : null;
        if (created == null)
            return;

        var card = LimitBreakCard = created.Require<Card>();
        var performer = GetInChildren<ArchetypeAbilityLimitBreak>();
        if (performer != null && performer.Ability != null)
            card.Level = performer.Ability.Level;
        else if (Archetype != null)
            card.Level = InitialArchetypeLevel;

        // The hero's level, not the ability's, decides how long the gauge takes to fill.
        foreach (var levelled in created.GetAll<ICardLevelUp>())
            levelled.ComputeLevelValues(levelled is Charge && Archetype != null ? InitialArchetypeLevel : card.Level);

        if (CardUI != null)
            CardUI.CreateCard(card, true);
    }

    private static void RemoveFreezesAndInterrupts(Card card)
    {
        foreach (var effect in card.GetAllInChildren<CardEffectBase>(includeInactive: true))
            if (effect is PreventCharging or Interrupt)
                effect.Object.Destroy();
    }

    private static void RollPerk(Card card)
    {
        var step = OnboardingManager.GetStep<IModifyPlayerCapabilities>();
        if (!card.Object.TryGet(out PerkActivator? activator) || (Exists(step) && !step.CanPerk()))
            return;

        activator.PerkUp();
        if (activator.PerkedUp)
            card.Fire(CardSequencer.TriggerType.OnPerk);
    }

    private void AdaptToBossLair(Card card, BossLairManager lair)
    {
        if (Faction == 1 && IsBossLairBoss)
            card.Level = lair.BossCombatLevel;
        if (Faction == 0)
            BoostAgainstBoss(card, lair.weaknessBuffTemplate, lair.GetDamageModifier(card.Id));
    }

    /// <summary>A hero's card that the boss is weak to gets the boss's percentage as a boost of its own kind.</summary>
    public static void BoostAgainstBoss(Card card, SceneObject template, int percent)
    {
        if (percent <= 100)
            return;

        var boost = template.Clone(card.Object);
        var stats = boost.Require<CardStatsModifier>();
        stats.PercentageValue = percent;
        stats.UpdateModifiers([BuffType.Of(card.CardType)]);
        card.OnEffectAdded(boost);
    }

    /// <summary>Switches each effect object on and off, so that its components take their patches and base values.</summary>
    private static void WakeEffects(Card card)
    {
        foreach (var effect in card.Object.Children.Where(child => child.Has<Targeting>()).ToList())
        {
            effect.SetActive(true);
            effect.SetActive(false);
        }
    }
}
