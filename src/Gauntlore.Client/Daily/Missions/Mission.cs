/*
 * Tracks one goal from its first event to its payout. Each event handler checks the mission's type
 * and its filters for actor, target or card, then passes the gain to AddProgress, which caps it
 * and reports it to the backend. CollectReward asks the backend for the payout, and only its
 * answer runs Collected, which gives the rewards, destroys the mission and reloads the open
 * mission screens. The rewards are components on the same object, so they must be given before it
 * is destroyed.
 */
namespace Gauntlore.Client.Daily;

/// <summary>
/// A short goal that counts one kind of event up to its quantity, tells the server of each gain, and pays its rewards,
/// the <see cref="Reward"/> components beside it, once collected. Live missions are copies under the manager.
/// </summary>
public sealed class Mission : ConfigComponent<Mission.MissionConfig>
{
    public enum Type
    {
        CompleteDungeon,
        CollectGold,
        Kill,
        HaveCards,
        UpgradeCards,
        DealDamage,
        Heal,
        Shield,
    }

    /// <summary>
    /// Only the progress and the config's id are saved. CopyFromPersistence does not compare the
    /// id, so the caller must hand each record to the mission it belongs to.
    /// </summary>
    public sealed class Persistence
    {
        public int progress;
        public string configId = "";

        public override string ToString() =>
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Mission persistence:\nConfigId:{0}\nProgress:{1}",
                configId,
                progress
            );
    }

    public sealed class MissionConfig : ConfigBase
    {
        public string missionName = "";
        public Type missionType;
        public int quantity;
        public bool classSpecific;
        public Archetype.Class archetypeClass;
        public bool repeatable = true;
        public float probability = 1;
        public bool ally;
        public bool allyClassSpecific;
        public Archetype.Class allyArchetypeClass;
        public MonsterInfo.MonsterInfoData monsterData = new();
        public MissionParametersHaveCards haveCardsData = new();
        public MissionParametersUpgradeCards upgradeCardsData = new();

        /// <summary>
        /// Has no field of the same name on the component; OnGetConfig fills it with the ids of the
        /// Reward components on the object.
        /// </summary>
        [Unmapped]
        public List<string> rewards = [];
    }

    public string missionName = "";
    public Type missionType;
    public int quantity;
    public float probability = 1;
    public bool repeatable = true;
    public bool classSpecific;
    public Archetype.Class archetypeClass;
    public bool ally;
    public bool allyClassSpecific;
    public Archetype.Class allyArchetypeClass;
    public MonsterInfo.MonsterInfoData monsterData = new();
    public MissionParametersHaveCards haveCardsData = new();
    public MissionParametersUpgradeCards upgradeCardsData = new();

    /// <summary>
    /// AddProgress keeps this from passing quantity, whereas CopyFromPersistence writes the saved
    /// number as it is.
    /// </summary>
    public int progress;

    /// <summary>
    /// Set once collection is requested. MissionButton then hides both the progress and the button,
    /// so the row offers no second request while the answer is awaited.
    /// </summary>
    public bool Collecting { get; private set; }

    public int Progress => progress;

    /// <summary>
    /// Reaching the quantity exactly is enough, and a quantity of 0 is complete from the start.
    /// </summary>
    public bool Complete => progress >= quantity;

    public bool IsClassSpecific => classSpecific;
    public bool IsMonsterMission => missionType == Type.Kill;
    public bool IsHaveCardsMission => missionType == Type.HaveCards;
    public bool IsUpgradeCardsMission => missionType == Type.UpgradeCards;
    /// <summary>
    /// Only these two types have an ally as target, so IsAlly is false for the others even when
    /// their ally flag is set.
    /// </summary>
    public bool CanUseAlly => missionType is Type.Heal or Type.Shield;
    public bool IsAlly => CanUseAlly && ally;
    public bool IsAllyClassSpecific => IsAlly && allyClassSpecific;

    public Persistence GetPersistence() => new() { progress = progress, configId = Id };

    public void CopyFromPersistence(Persistence saved) => progress = saved.progress;

    protected override void OnGetConfig(MissionConfig record) =>
        record.rewards = [.. Object.GetAll<Reward>().Select(reward => reward.Id)];

    /// <summary>
    /// Two filters apply: the killer's class and the victim's monster data. One kill is one point,
    /// while damage, healing and shields below add their whole amount.
    /// </summary>
    public void OnKill(Combatant killer, Combatant victim)
    {
        if (missionType == Type.Kill && Counts(killer) && IsWanted(victim))
            AddProgress(1);
    }

    public void OnDealDamage(Combatant dealer, int amount, Combatant victim)
    {
        if (missionType == Type.DealDamage && Counts(dealer) && IsWanted(victim))
            AddProgress(amount);
    }

    public void OnHeal(Combatant healer, int amount, Combatant target)
    {
        if (missionType == Type.Heal && Counts(healer) && Qualifies(target))
            AddProgress(amount);
    }

    public void OnShield(Combatant shielder, int amount, Combatant target)
    {
        if (missionType == Type.Shield && Counts(shielder) && Qualifies(target))
            AddProgress(amount);
    }

    public void OnDungeonComplete(DungeonBase dungeon)
    {
        if (missionType == Type.CompleteDungeon)
            AddProgress(1);
    }

    public void OnCollectGold(int gold)
    {
        if (missionType == Type.CollectGold)
            AddProgress(gold);
    }

    /// <summary>Follows the number of matching cards upwards only: a card sold takes nothing back.</summary>
    public void OnRefreshCardCount()
    {
        if (missionType != Type.HaveCards)
            return;
        var player = Session.Instance.Player;
        var cards = classSpecific ? player.GetCollection(archetypeClass) : player.Collection;
        // AddProgress takes a gain, not a total, so the current progress is subtracted. With
        // progress 5, seven matching cards add 2, while three give -2, which AddProgress ignores.
        AddProgress(cards.Count(haveCardsData.Matches) - progress);
    }

    public void OnUpgradeCard(Card card, int levels)
    {
        if (missionType == Type.UpgradeCards && upgradeCardsData.Matches(card))
            AddProgress(levels);
    }

    /// <summary>
    /// The event handlers all end here. Gains made before the tutorial is completed are dropped,
    /// not kept for later.
    /// </summary>
    public void AddProgress(int amount)
    {
        if (amount <= 0 || !OnboardingManager.HasCompleted("BeginNewCardsTutorial"))
            return;
        var before = progress;
        progress = Math.Min(quantity, progress + amount);
        // Sends the gain left after the cap, not the amount passed in. With quantity 10 and
        // progress 8, a gain of 5 stores 10 and sends 2; a mission already at its quantity sends
        // nothing.
        if (progress > before)
            Backend.Command("add_mission_progress", new { mission = Id, progress = progress - before });
    }

    /// <summary>
    /// Does not test Complete itself; the caller has to, as MissionButton does before it offers the
    /// button.
    /// </summary>
    public void CollectReward()
    {
        Collecting = true;
        Backend.Command("collect_mission_rewards", new { mission = Id }, then: _ => Collected());
    }

    /// <summary>
    /// The four types listed grow by amounts, and their notices are held back while a progress
    /// event is showing or a dungeon is being crawled. The other types may show a notice at any
    /// time.
    /// </summary>
    public bool IsValidToDisplayProgressNotification() =>
        missionType is not (Type.CollectGold or Type.DealDamage or Type.Heal or Type.Shield)
        || !(
            ProgressEvents.IsShowing
            || DungeonCompletion.HasInstance && DungeonCompletion.Instance.SM.CurrentState == "DungeonCrawling"
        );

    public string Description
    {
        get
        {
            var text = missionType switch
            {
                Type.CompleteDungeon => "MISSION_COMPLETE_QUESTS".LocaliseFormat(quantity),
                Type.CollectGold => "MISSION_COLLECT_GOLD".LocaliseFormat(quantity),
                Type.HaveCards => haveCardsData.GetMissionDescription(quantity),
                Type.UpgradeCards => upgradeCardsData.GetMissionDescription(quantity),
                Type.Heal => Helping("MISSION_HEAL"),
                Type.Shield => Helping("MISSION_SHIELD"),
                _ => "",
            };
            // A class-specific mission gets the hero's name in front of its text; if the player
            // has no such archetype, the text stands alone.
            var hero = classSpecific ? Session.Instance.Player.GetArchetype(archetypeClass) : null;
            return hero != null ? hero.archetypeName.Localise() + ": " + text : text;
        }
    }

    /// <summary>
    /// Builds on the tag by target: MISSION_HEAL for anyone, MISSION_HEAL_ALLY for an ally,
    /// MISSION_HEAL_ALLY_CLASS for an ally of one class. The last takes the class name before the
    /// quantity, so its text needs both places in that order.
    /// </summary>
    private string Helping(string tag) =>
        !ally ? tag.LocaliseFormat(quantity)
        : !allyClassSpecific ? (tag + "_ALLY").LocaliseFormat(quantity)
        : (tag + "_ALLY_CLASS").LocaliseFormat(Archetype.GetArchetypeClassString(allyArchetypeClass), quantity);

    /// <summary>
    /// Without a class filter any actor counts; with one, an actor that has no archetype does not.
    /// </summary>
    private bool Counts(Combatant actor) =>
        !classSpecific || (actor.Archetype is var hero && hero != null && hero.archetypeClass == archetypeClass);

    /// <summary>
    /// A target without MonsterInfo never matches, whatever the mission's monster data says.
    /// </summary>
    private bool IsWanted(Combatant target) =>
        target.Object.TryGet(out MonsterInfo? info) && monsterData.Match(info.Data);

    /// <summary>
    /// Tests the target where Counts tests the actor. When a class is asked for, the class test
    /// replaces the faction test.
    /// </summary>
    private bool Qualifies(Combatant target) =>
        !ally ? true
        : !allyClassSpecific ? target.Faction == 0
        : target.Archetype is var hero && hero != null && hero.archetypeClass == allyArchetypeClass;

    private void Collected()
    {
        OnboardingManager.SendEvent("CollectMissionReward");
        foreach (var reward in Object.GetAll<Reward>())
            reward.GiveReward("mission", isPurchase: false, analytics: true);
        // Detached before the screens reload, so that the finished mission is no longer among the
        // manager's children when they list them.
        Object.SetParent(null);
        Object.Destroy();
        foreach (var screen in Scenes.FindAll<MissionsUI>())
            screen.SM.SendEvent("Reload");
    }
}
