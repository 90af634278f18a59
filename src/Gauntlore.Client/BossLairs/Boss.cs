/*
 * Holds what the lair needs to know of one boss and builds the objects that show or fight as it.
 * TemplateFor picks the combatant for an element, and the name, the performer and the fighting
 * copy all start from it. GetBossCombatant clones that template and changes only the clone, so the
 * template can serve again. Minions go through GetMinion, which filters the list once and then
 * serves titles and performers by index. Models load in coroutines that hand their result to a
 * callback.
 */
using System.Collections;

namespace Gauntlore.Client.BossLairs;

/// <summary>
/// One boss of the lair: a combatant for each element, the minions that stand in for it while it rests, its health
/// curve, how it grows with its level, and where the lair's cameras look at it.
/// </summary>
public sealed class Boss : ConfigComponent<Boss.BossConfig>
{
    public sealed class BossConfig : ConfigBase
    {
        [Map(nameof(relatedBossMonsters), Missing = "")]
        public List<string> relatedBossMonsterConfigIds = [];

        [Map(nameof(relatedBossMinions), Missing = "")]
        public List<string> relatedBossMinionConfigIds = [];

        public float minGameObjectScaleModifier;
        public float maxGameObjectScaleModifier;

        [Map(nameof(bossHPArchetype))]
        public int hpArchetype;

        public float healthBonusPerLevel;

        /// <summary>
        /// The camera positions are carried by hand as X, Y, Z in OnGetConfig and OnLoadConfig.
        /// </summary>
        [Unmapped]
        public float[] bossLongshotCamPos = [];

        [Unmapped]
        public float[] bossHeadshotCamPos = [];

        [Unmapped]
        public float[] bossDeadshotCamPos = [];

        public float bossCombatCamHeightMultiplier;
    }

    /// <summary>
    /// The order matters: the value is used as an index into the lair's bossHPArchetypes, so Medium
    /// takes the entry at index 3.
    /// </summary>
    public enum EBossHPArchetype
    {
        ExtremelyWeak,
        VeryWeak,
        Weak,
        Medium,
        Strong,
        VeryStrong,
    }

    /// <summary>One per element, Neutral first; an empty slot falls back on the first.</summary>
    public List<Combatant?> relatedBossMonsters = [];
    public List<Combatant?> relatedBossMinions = [];
    public float minGameObjectScaleModifier = 2;
    public float maxGameObjectScaleModifier = 6;
    public EBossHPArchetype bossHPArchetype;
    public float healthBonusPerLevel = 250;
    public Vector3 bossLongshotCamPos;
    public Vector3 bossHeadshotCamPos;
    public Vector3 bossDeadshotCamPos;
    public float bossCombatCamHeightMultiplier = 1.4f;

    /// <summary>
    /// Filled by the first GetMinion and then kept, so later changes to relatedBossMinions do not
    /// show in it.
    /// </summary>
    private List<Combatant>? validMinions;

    protected override void OnGetConfig(BossConfig record)
    {
        record.bossLongshotCamPos = [bossLongshotCamPos.X, bossLongshotCamPos.Y, bossLongshotCamPos.Z];
        record.bossHeadshotCamPos = [bossHeadshotCamPos.X, bossHeadshotCamPos.Y, bossHeadshotCamPos.Z];
        record.bossDeadshotCamPos = [bossDeadshotCamPos.X, bossDeadshotCamPos.Y, bossDeadshotCamPos.Z];
    }

    protected override void OnLoadConfig(BossConfig record)
    {
        bossLongshotCamPos = Position(record.bossLongshotCamPos, bossLongshotCamPos);
        bossHeadshotCamPos = Position(record.bossHeadshotCamPos, bossHeadshotCamPos);
        bossDeadshotCamPos = Position(record.bossDeadshotCamPos, bossDeadshotCamPos);
    }

    /// <summary>
    /// Only an array of exactly three numbers is taken; an empty or shorter one leaves the position
    /// as it was.
    /// </summary>
    private static Vector3 Position(float[] numbers, Vector3 kept) =>
        numbers is [var x, var y, var z] ? new Vector3(x, y, z) : kept;

    public int NumAssignedCombatants() => relatedBossMonsters.Count(monster => monster != null);

    public bool DoesMatchBoss(string monsterConfigId) =>
        relatedBossMonsters.Present().Any(monster => monster.Id == monsterConfigId);

    private Combatant? TemplateFor(Card.ECardElement element)
    {
        // The element's number is the index. A number outside the list gives null, just as an
        // empty slot does, and both lead to the first entry, which may itself be null.
        var own = relatedBossMonsters.ElementAtOrDefault((int)element);
        return own != null ? own : relatedBossMonsters.FirstOrDefault();
    }

    /// <summary>A new, inactive copy of the element's boss, grown for its level and given the lair's health curve.</summary>
    public Combatant? GetBossCombatant(int level, int maxLevel, Card.ECardElement element)
    {
        var template = TemplateFor(element);
        if (template == null)
            return null;

        // Level 5 of 20 gives 0.25, which with the default scales of 2 and 6 makes a scale of 3. A
        // level above the maximum counts as the maximum, and a maximum below 1 gives the smallest
        // scale instead of a division by zero.
        var ratio = maxLevel >= 1 ? Math.Clamp(level / (float)maxLevel, 0, 1) : 0;
        if (BossLairManager.DO_DEBUG)
            Log.Info($"{BossLairManager.LOG_PREFIX}Boss Level [{level}]. Max Level [{maxLevel}]. Ratio [{ratio}]");

        var copy = template.Object.Clone();
        copy.SetActive(false);
        copy.Add(
            new ScaleModifier
            {
                scaleModifier = float.Lerp(minGameObjectScaleModifier, maxGameObjectScaleModifier, ratio),
            }
        );
        // Rewards that the template carries, on switched-off children too, must not come along
        // with the lair's boss.
        foreach (var reward in copy.GetAllInChildren<Reward>(includeInactive: true))
            reward.RemoveNow();
        // The template's own health has to go before the lair's curve is added, or the copy would
        // carry two.
        if (copy.TryGet<HealthData>(out var own) && own != null)
            own.RemoveNow();

        var lair = BossLairManager.Instance;
        var curve = lair.bossHPArchetypes.ElementAtOrDefault((int)bossHPArchetype);
        if (curve != null)
            copy.Add(
                new HealthData
                {
                    baseValueCategory = curve.baseValueCategory,
                    baseValueOffset = curve.baseValueOffset,
                    levelUpData = curve.levelUpData,
                }
            );
        // Levels past the end of the table use its last entry: with 10 entries, level 12 takes
        // index 9. An empty table adds nothing.
        var xp =
            lair.bossXPPerLevel.Count > 0
                ? lair.bossXPPerLevel[Math.Clamp(level, 0, lair.bossXPPerLevel.Count - 1)]
                : null;
        if (xp != null)
            xp.Object.Clone(copy);
        return copy.Require<Combatant>();
    }

    public string GetLocName(Card.ECardElement element)
    {
        var boss = TemplateFor(element);
        return boss != null ? boss.Title.Localise() : "";
    }

    /// <summary>The minions that may stand in: no bosses, no seasonal copies, not the boss itself.</summary>
    public Combatant? GetMinion(int minionIdx)
    {
        validMinions ??= FilterMinions();
        // The index wraps round, so with 3 minions index 7 gives the one at 1. It must not be
        // negative, because the remainder keeps the sign and would fall outside the list.
        return validMinions.Count == 0 ? null : validMinions[minionIdx % validMinions.Count];
    }

    public string GetMinionTitle(int minionIndex)
    {
        var minion = GetMinion(minionIndex);
        return minion != null ? minion.Title.Localise() : "";
    }

    private List<Combatant> FilterMinions()
    {
        // ToList makes a list of its own, so the removals below leave relatedBossMinions whole.
        var minions = relatedBossMinions.Present().ToList();
        // Going backwards keeps the indexes still to be visited valid after each RemoveAt.
        for (var i = minions.Count - 1; i >= 0; i--)
        {
            var minion = minions[i];
            var isBoss =
                minion.Object.TryGet<MonsterInfo>(out var info) && info.Data.Boss == MonsterInfo.MonsterBoss.Yes;
            if (
                isBoss
                || minion.Title.Contains("HALLOWEEN", StringComparison.Ordinal)
                || DoesMatchBoss(minion.Id)
                || Array.Exists(
                    BossLairManager.ExcludedMinionSuffixes,
                    suffix => minion.Object.Name.EndsWith(suffix, StringComparison.Ordinal)
                )
            )
                minions.RemoveAt(i);
        }
        return minions;
    }

    public IEnumerator GetBossPerformer(Card.ECardElement element, Action<SceneObject?> callback) =>
        LoadPerformer(TemplateFor(element), callback);

    public IEnumerator GetMinionPerformer(int minionIndex, Action<SceneObject?> callback) =>
        LoadPerformer(GetMinion(minionIndex), callback);

    /// <summary>
    /// The callback is how the caller gets the model, and it receives null when there is no source
    /// or no model. It runs only after any load has ended, so the routine must be run to its end.
    /// </summary>
    private static IEnumerator LoadPerformer(Combatant? source, Action<SceneObject?> callback)
    {
        if (source == null)
        {
            callback(null);
            yield break;
        }
        // A model that is already loaded is handed over without waiting.
        if (!source.performerParent.IsLoaded)
            yield return BossLairManager.Instance.StartRoutine(source.performerParent.Load(BossLairManager.Instance));
        var model = source.performerParent.GetReference();
        // The caller gets a clone of its own, so changing or removing it does not touch the loaded
        // reference.
        callback(model != null ? model.Clone() : null);
    }
}
