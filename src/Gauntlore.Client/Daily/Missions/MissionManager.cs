/*
 * Passes game events on to the Mission components that sit on children of the manager's scene
 * object. The static handlers ask ActiveMissions for the children present at that moment and call
 * the method of the same name on each, so without an instance the list is empty and nothing
 * happens. The templates in missions are separate from those copies: the record keeps them as ids,
 * and ActivateMission clones a template it is given.
 */
namespace Gauntlore.Client.Daily;

/// <summary>
/// Keeps the live missions, copies of its templates below itself, and hands them the game's events. The saved
/// missions of the record are not brought back, so none is ever live: every call here reaches nothing.
/// </summary>
public sealed class MissionManager : ConfigSingleton<MissionManager, MissionManager.MissionManagerConfig>
{
    public sealed class MissionManagerConfig : ConfigBase
    {
        [Map(nameof(maxMissions))]
        public int maxActiveMissions;

        /// <summary>
        /// The record holds ids where the manager holds templates, so OnGetConfig and OnLoadConfig
        /// convert between the two by hand.
        /// </summary>
        [Unmapped]
        public List<string> missions = [];
    }

    /// <summary>The most rows the missions' window shows.</summary>
    public int maxMissions;
    public bool alwaysGetNewMissions;
    public List<Mission> missions = [];
    public List<Mission> testMissions = [];
    public bool testMode;

    /// <summary>
    /// Is 0 without a manager, which makes the window's Take yield no rows.
    /// </summary>
    public static int maxActiveMissions => HasInstance ? Instance.maxMissions : 0;

    /// <summary>The missions under the manager, in their order.</summary>
    public static List<Mission> ActiveMissions =>
        HasInstance ? [.. Instance.Object.Children.Select(child => child.Get<Mission>()).OfType<Mission>()] : [];

    protected override void Update()
    {
        if (!FrontEnd.HasInstance)
            return;
        // The event goes out once per complete mission, and again on each Update for as long as
        // the mission stays complete.
        foreach (var mission in ActiveMissions.Where(mission => mission.Complete))
            OnboardingManager.SendEvent("MissionComplete");
    }

    /// <summary>The saved missions are left where they are: no mission comes back to life.</summary>
    public static void Initialise(Dictionary<string, Mission.Persistence> missions) { }

    public void ActivateMission(Mission template, Mission.Persistence saved)
    {
        // Parenting the clone to the manager's own object is what makes ActiveMissions find it.
        // The saved state goes onto the clone, not the template.
        var mission = template.Clone(Object);
        mission.CopyFromPersistence(saved);
    }

    public static void OnKill(Combatant killer, Combatant victim) =>
        ActiveMissions.ForEach(mission => mission.OnKill(killer, victim));

    public static void OnDealDamage(Combatant dealer, int amount, Combatant target) =>
        ActiveMissions.ForEach(mission => mission.OnDealDamage(dealer, amount, target));

    public static void OnHeal(Combatant healer, int amount, Combatant target) =>
        ActiveMissions.ForEach(mission => mission.OnHeal(healer, amount, target));

    public static void OnShield(Combatant shielder, int amount, Combatant target) =>
        ActiveMissions.ForEach(mission => mission.OnShield(shielder, amount, target));

    public static void OnDungeonComplete(DungeonBase dungeon) =>
        ActiveMissions.ForEach(mission => mission.OnDungeonComplete(dungeon));

    public static void OnCollectGold(int gold) => ActiveMissions.ForEach(mission => mission.OnCollectGold(gold));

    public static void OnRefreshCardCount() => ActiveMissions.ForEach(mission => mission.OnRefreshCardCount());

    public static void OnUpgradeCard(Card card, int levels)
    {
        // A change of zero or fewer levels does not count as an upgrade and reaches no mission.
        if (levels > 0)
            ActiveMissions.ForEach(mission => mission.OnUpgradeCard(card, levels));
    }

    public static void CollectReward(string id)
    {
        // Takes the first match in child order, so of two missions with the same id only the
        // earlier one pays out.
        var mission = ActiveMissions.Find(live => live.Id == id);
        if (mission == null)
            Log.Error("Couldn't find active mission with id " + id);
        else
            mission.CollectReward();
    }

    protected override void OnGetConfig(MissionManagerConfig record) => record.missions = ConfigBase.Save(missions);

    protected override void OnLoadConfig(MissionManagerConfig record)
    {
        // Starts from a new list so that a second load does not add to the first. Unknown ids are
        // logged and skipped: of "a", "b", "c" with "b" unknown, two templates remain, still in
        // order.
        missions = [];
        foreach (var id in record.missions)
        {
            var template = ConfigResourceManager.Instance.GetResource<Mission>(id);
            if (template == null)
                Log.Error("Failed to find mission with ID " + id);
            else
                missions.Add(template);
        }
    }
}
