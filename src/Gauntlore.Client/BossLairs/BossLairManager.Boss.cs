/*
 * Builds the boss for the current event at the level reached, and keeps the combatant, copies of
 * its cards and that level until they are cleared or the level changes. PrepAndCacheBoss clones
 * abilities onto the combatant, lets the event change it, then parents it under this manager;
 * ClearCachedBoss destroys the lot. The health and damage figures are read from the kept boss and
 * are 0 without one, so preparation has to come first. The lookups by config id search the
 * configured lists and need no prepared boss.
 */
namespace Gauntlore.Client.BossLairs;

// The boss kept ready for the next fight, made for the level reached, and the numbers the screens and battle read of it.
public sealed partial class BossLairManager
{
    /// <summary>An immunity this wide leaves nothing for a resistance to soften.</summary>
    private const int ImmuneToEverything = 20;

    private Combatant? preparedBossCombatant;
    /// <summary>
    /// Matches the boss's CardPrefabs slot for slot: an empty slot there stays null here and still
    /// counts in the damage average.
    /// </summary>
    private List<Card?> preparedBossDeck = [];
    private int preparedBossCombatantLevel;

    public Combatant? PreparedBoss => preparedBossCombatant;

    /// <summary>Makes the boss for the level reached, unless it is made already.</summary>
    public void PrepAndCacheBoss()
    {
        var boss = GetCurrentBoss();
        if (bossEvent == null || boss == null)
            return;
        // Only the level is compared, not the event. A new event at the same level would keep the
        // old boss, which is why Adopt calls ClearCachedBoss when the event id changes.
        if (preparedBossCombatant != null && preparedBossCombatantLevel == bossLevel)
            return;
        if (preparedBossCombatant != null)
            ClearCachedBoss();

        var prepared = boss.GetBossCombatant(bossLevel, MaxBossLevel, bossEvent.bossElement);
        if (prepared == null)
            return;

        if (bossEvent.auraAbility != null)
            Attach(bossEvent.auraAbility.Object, prepared);
        if (furyAbility != null)
            Attach(furyAbility.Object, prepared);
        // Scanned after the aura and fury are attached, so an Immune they bring counts too. A
        // single component must reach the limit; two with 10 effects each do not add up.
        var immune = prepared
            .Object.GetAllInChildren<Immune>(includeInactive: true)
            .Any(immunity => immunity.ImmuneToEffects.Length >= ImmuneToEverything);
        if (
            debuffResistanceAbility != null
            && bossEvent.doUseDebuffResistance
            && resistancePerLevel.Count > 0
            && !immune
        )
        {
            var resistance = Attach(debuffResistanceAbility.Object, prepared);
            var defense = resistance.GetInChildren<DefenseUp>(includeInactive: true);
            // The index is held inside the table: with 5 entries, level 9 reads entry 4. The Count
            // check above matters here, as Math.Clamp throws when its upper bound is below its
            // lower one.
            if (defense != null)
                defense.PercentageValue = resistancePerLevel[Math.Clamp(bossLevel, 0, resistancePerLevel.Count - 1)];
        }
        bossEvent.ApplyEventChangesToBoss(prepared);
        // Runs after the abilities are attached and the event has made its changes, so that
        // effects on the cloned abilities get their OnCreated call as well.
        foreach (var effect in prepared.Object.GetAllInChildren<CardEffectBase>(includeInactive: true))
            effect.OnCreated(prepared, null, null);

        prepared.Object.SetParent(Object, keepWorld: false);
        preparedBossCombatant = prepared;
        // The copies are cloned under the manager, not the boss, so destroying the boss does not
        // remove them; ClearCachedBoss destroys them one by one.
        preparedBossDeck = prepared.CardPrefabs.ConvertAll(template =>
        {
            if (template == null)
                return null;
            var copy = template.Clone(Object);
            copy.LocalPosition = Vector3.Zero;
            copy.SetActive(false);
            return copy.Get<Card>();
        });
        preparedBossCombatantLevel = bossLevel;
    }

    /// <summary>
    /// Clones an ability under the boss with its offset, rotation and scale reset, and hands the
    /// boss to the passive buffs found on the copy. The copy is returned so the caller can tune it,
    /// as the resistance step does.
    /// </summary>
    private static SceneObject Attach(SceneObject ability, Combatant boss)
    {
        var copy = ability.Clone(boss.Object);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        foreach (var buff in copy.GetAll<ArchetypeAbilityPassiveBuff>())
            buff.Combatant = boss;
        return copy;
    }

    /// <summary>
    /// Can be called with nothing prepared: the deck is then empty and only the room is emptied.
    /// Setting the combatant to null is what makes the next PrepAndCacheBoss build a new one.
    /// </summary>
    public void ClearCachedBoss()
    {
        if (preparedBossCombatant != null)
            preparedBossCombatant.Object.Destroy();
        foreach (var card in preparedBossDeck.Present())
            card.Object.Destroy();
        preparedBossDeck = [];
        preparedBossCombatant = null;
        ClearBossRoom();
    }

    private void ClearBossRoom()
    {
        if (bossLairDungeon != null && bossLairDungeon.rooms.Count > 0)
            bossLairDungeon.GetRoom(0).combatants.Clear();
    }

    /// <summary>Every combatant made from the prepared boss's template is the boss.</summary>
    public bool IsBossCombatant(Combatant potentialBossCombatant) =>
        preparedBossCombatant != null && potentialBossCombatant.Id == preparedBossCombatant.Id;

    /// <summary>
    /// Finds the prepared boss's own instance of a passive by id, inactive ones included; null
    /// without a prepared boss or a match.
    /// </summary>
    public ArchetypeAbilityPerformer? GetPreppedPassive(ArchetypeAbilityPerformer passive) =>
        preparedBossCombatant == null
            ? null
            : preparedBossCombatant
                .Object.GetAllInChildren<ArchetypeAbilityPerformer>(includeInactive: true)
                .FirstOrDefault(performer => performer.Id == passive.Id);

    public Boss? GetCurrentBoss() => bossEvent != null ? GetBoss(bossEvent.bossConfigId) : null;

    public Boss? GetBoss(string bossConfigId) => allBosses.Present().FirstOrDefault(boss => boss.Id == bossConfigId);

    public ArchetypeAbilityPerformer? GetBossPassiveAbility(string bossPassiveAbilityConfigId) =>
        allBossPassiveAbilities.Present().FirstOrDefault(passive => passive.Id == bossPassiveAbilityConfigId);

    public ArchetypeAbilityPerformer? GetBossAura(string bossAuraConfigId) =>
        auraAbilities.Present().FirstOrDefault(aura => aura.Id == bossAuraConfigId);

    public string BossLocName
    {
        get
        {
            var boss = GetCurrentBoss();
            return boss != null ? boss.GetLocName(bossEvent?.bossElement ?? Card.ECardElement.Neutral) : "";
        }
    }

    public int BossCombatLevel => BossLairRules.CombatLevel(bossCombatLevelUpCurve.overrides, bossLevel, MaxBossLevel);

    public int BossMaxHealth
    {
        get
        {
            var boss = GetCurrentBoss();
            if (preparedBossCombatant == null || boss == null)
                return 0;
            // The health curve is read at the combat level, not at bossLevel, though MaxHealth
            // receives both. A boss without HealthData gives a curve value of 0.
            var level = BossCombatLevel;
            var curve = preparedBossCombatant.Object.TryGet<HealthData>(out var health) ? health.GetHealth(level) : 0;
            return BossLairRules.MaxHealth(boss.healthBonusPerLevel, level, curve, encountersPerLevel, bossLevel);
        }
    }

    /// <summary>
    /// A stored health of 0 stands for a boss not yet hurt, not a dead one, so it reads as full
    /// health.
    /// </summary>
    public int BossCurrHealth => bossHealth == 0 ? BossMaxHealth : bossHealth;

    /// <summary>The boss's cards' base values a notch, over its whole deck, empty entries counted.</summary>
    public int BossDamagePerTurn
    {
        get
        {
            if (preparedBossCombatant == null || preparedBossDeck.Count == 0)
                return 0;
            var sum = 0f;
            foreach (var card in preparedBossDeck.Present())
            {
                // Reading this property writes the combat level to the kept copies, so that
                // GetValue answers for the present level.
                card.Level = BossCombatLevel;
                card.GetValue(out var value, out _, out _);
                // A value of 30 over 3 notches adds 10. The floor of 1 prevents a division by
                // zero.
                sum += value / Math.Max(1, CardSpeeds.HasInstance ? CardSpeeds.Instance.GetNotches(card) : 1);
            }
            // Three cards adding up to 23 in a deck of four slots, one empty, give 5.75, returned
            // as 5.
            return (int)MathF.Floor(sum / preparedBossDeck.Count);
        }
    }
}
