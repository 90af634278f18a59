namespace Gauntlore.Client.Battle;

public sealed partial class Combatant
{
    private const int WarBuffLevelWithoutCurve = 2;

    private Archetype? _Archetype;

    /// <summary>The hero; none for a monster. Setting it puts the hero's abilities to work under the combatant.</summary>
    public Archetype? Archetype
    {
        get => _Archetype;
        set
        {
            _Archetype = value;
            if (value != null)
                CreateAbilityPerformers(value);
        }
    }

    /// <summary>Its own copy of the ability that raises damage as a duel drags on, and the effect that does it.</summary>
    public ArchetypeAbility? CrescendoAbility { get; private set; }
    public CombatantAttackUp? CrescendoBuff { get; private set; }

    /// <summary>Puts a copy of each of the buff's effects on this combatant. A negative level is a locked ability.</summary>
    public void AddPassiveBuff(ArchetypeAbilityPassiveBuff buff, int level)
    {
        if (level < 0)
            return;

        Log.Info($"AddPassiveBuff '{buff}' @ LVL {level}");
        foreach (var template in buff.GetAllInChildren<CardEffectBase>(includeInactive: true))
        {
            var copy = template.Object.Clone(Object);
            ApplyPassiveEffect(copy.Require<CardEffectBase>(), buff, level);
            OnEffectAdded(copy);
        }
    }

    /// <summary>Adds a standing scaler that never shows among the active effects.</summary>
    public void AddPassiveBuff(PassiveBuffInfo buffInfo, int level)
    {
        HealthModificationScaler scaler = buffInfo.IsBuff
            ? new CombatantAttackUp { PercentageValue = buffInfo.GetPercent(level) }
            : new DefenseDown { PercentageValue = CardManager.Instance.StandardWeaknessPercentage };
        scaler.ModifierTypes = buffInfo.GetModifiers();
        AddStandingScaler(buffInfo.ToString(), scaler);
    }

    private void CreateAbilityPerformers(Archetype hero)
    {
        if (ActionDebugger.IsActive)
        {
            foreach (var ability in hero.Abilities)
                if (ability.performerPrefab is ArchetypeAbilityLimitBreak limitBreak)
                    limitBreak.Clone(Object).Ability = ability;
            return;
        }

        List<ArchetypeAbility> abilities = [.. hero.Abilities];
        if (DungeonFlow.HasInstance)
        {
            AddGuildWarBuffs(abilities, DungeonFlow.Instance.GameMode);
            AddBossLairBuffs(abilities, DungeonFlow.Instance.GameMode);
            AddCrescendo(abilities, DungeonFlow.Instance.GameMode);
        }

        foreach (var ability in abilities)
        {
            if (ability.performerPrefab == null)
                continue;

            var performer = ability.performerPrefab.Clone(Object);
            performer.GetAll<ArchetypeAbilityPerformer>().ForEach(part => part.Ability = ability);
            if (performer.Object.TryGet(out ArchetypeAbilityPassiveBuff? buff))
                AdoptPassiveBuff(buff);
            if (performer.Object.TryGet(out ArchetypeAbilityPlayCard? player) && player.Card != null)
                player.Card.Owner = this;
        }
    }

    private void AddGuildWarBuffs(List<ArchetypeAbility> abilities, EGameMode mode)
    {
        if (!GuildWarController.HasInstance || !GuildWarController.Instance.IsValidGameMode(mode))
            return;

        var war = GuildWarController.Instance.GetRelevantEvent();
        var level = GuildWarBuffLevel(
            war != null ? war.elementBuff : 0,
            Globals.Instance.GetLevelUpData("PassiveBuff")
        );
        foreach (var template in GuildWarController.Instance.GetActiveEventStaticBuffs())
        {
            var ability = template.Clone(Object);
            ability.Level = level;
            abilities.Add(ability);
        }
    }

    /// <summary>The lair's battleground favours the heroes of the event's element.</summary>
    private void AddBossLairBuffs(List<ArchetypeAbility> abilities, EGameMode mode)
    {
        if (mode != EGameMode.BossLair || !BossLairManager.HasInstance)
            return;

        foreach (var template in BossLairManager.Instance.GetActiveEventStaticBuffs())
        {
            var ability = template.Clone(Object);
            ability.Level = 0;
            abilities.Add(ability);
        }
    }

    /// <summary>The level of a war's standing buffs: one for each step of the passive-buff curve in its element buff.</summary>
    public static int GuildWarBuffLevel(int elementBuff, LevelUpData? curve) =>
        curve != null ? (int)(elementBuff / (curve.b - curve.a)) : WarBuffLevelWithoutCurve;

    private void AddCrescendo(List<ArchetypeAbility> abilities, EGameMode mode)
    {
        if (!BattleCrescendoManager.HasInstance || !BattleCrescendoManager.Instance.IsValidGameMode(mode))
            return;

        CrescendoAbility = BattleCrescendoManager.Instance.CrescendoBuff.Clone(Object);
        CrescendoAbility.Level = 0;
        abilities.Add(CrescendoAbility);
    }

    /// <summary>A buff that is renewed each round runs out with its charge; any other lasts as long as its giver.</summary>
    private void AdoptPassiveBuff(ArchetypeAbilityPassiveBuff buff)
    {
        buff.Combatant = this;
        if (buff.applyEachRound)
        {
            foreach (var charge in buff.GetAllInChildren<Charge>())
                charge.Object.Add<DestroyOnCharge>();
        }
        else
        {
            foreach (var effect in buff.GetAllInChildren<CardEffectBase>())
                effect.Object.Add(new DestroyOnGODestroyed { Target = Object });
        }
    }

    private void ApplyPassiveEffect(CardEffectBase effect, ArchetypeAbilityPassiveBuff buff, int level)
    {
        var isCrescendo = CrescendoAbility != null && buff.Ability != null && buff.Ability.Id == CrescendoAbility.Id;
        if (isCrescendo && effect is CombatantAttackUp attackUp)
            CrescendoBuff = attackUp;

        effect.OnCreated(this, buff.Get<CardSequencer>(), null);
        effect.Ability = buff.Ability;
        if (effect is ICardLevelUp levelled)
            levelled.ComputeLevelValues(level);

        // A lair boss's damaging aura is for its foes alone.
        if (effect is not DealDamage || !IsBossLairBoss)
            effect.OnApply(Object);
        if (effect is DealDamage && buff.Combatant != null && buff.Combatant.IsBossLairBoss)
            effect.SetOwner(buff.Combatant);
    }
}
