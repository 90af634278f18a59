namespace Gauntlore.Client.GuildWars;

/// <summary>
/// Hands the moments of a battle to the brags that listen: the war events' brags and those of running daily quests.
/// It also keeps the battle keys that the event's brag has earned the player.
/// </summary>
public sealed class BragManager : Singleton<BragManager>
{
    public List<BragBase> ActiveBrags { get; } = [];
    public List<BragBase> ActiveDailyQuestBrags { get; } = [];

    public static int TotalBattleKeysAwarded
    {
        get => HasInstance ? Instance.totalBattleKeysAwarded : 0;
        set
        {
            if (HasInstance)
                Instance.totalBattleKeysAwarded = value;
        }
    }

    /// <summary>The last won war battle raised <see cref="TotalBattleKeysAwarded"/>.</summary>
    public static bool WasAwardedBattleKey
    {
        get => HasInstance && Instance.wasAwardedBattleKey;
        set
        {
            if (HasInstance)
                Instance.wasAwardedBattleKey = value;
        }
    }

    private int totalBattleKeysAwarded;
    private bool wasAwardedBattleKey;

    public static void RegisterBrag(BragBase? brag)
    {
        if (HasInstance && brag != null && !Instance.ActiveBrags.Contains(brag))
            Instance.ActiveBrags.Add(brag);
    }

    /// <summary>Added again if already there: each registration hears every moment.</summary>
    public static void RegisterDailyQuestBrag(BragBase? brag)
    {
        if (HasInstance && brag != null)
            Instance.ActiveDailyQuestBrags.Add(brag);
    }

    public static void DeregisterDailyQuestBrag(BragBase? brag)
    {
        if (HasInstance && brag != null)
            Instance.ActiveDailyQuestBrags.Remove(brag);
    }

    /// <summary>An event brag of that id holds; daily quests' brags are not asked.</summary>
    public static bool IsBragCompleted(string id) =>
        HasInstance && Instance.ActiveBrags.Exists(brag => EngineObject.Exists(brag) && brag.Id == id && !brag.Failed);

    public static bool IsBragFailed(string id) => !IsBragCompleted(id);

    public static void OnCardUsed(Card card) => Each(brag => brag.OnCardUsed(card));

    public static void OnArchetypeChosen(Archetype archetype) => Each(brag => brag.OnArchetypeChosen(archetype));

    public static void OnCheckArchetypeHealth() => Each(brag => brag.OnCheckArchetypeHealth());

    public static void OnArchetypeKilledByEffect(Combatant victim, List<Card.ECardEffect> effects) =>
        Each(brag => brag.OnArchetypeKilledByEffect(victim, effects));

    public static void OnArchetypeResurrected(Combatant revived) => Each(brag => brag.OnArchetypeResurrected(revived));

    public static void OnTurnsElapsed(int turns) => Each(brag => brag.OnTurnsElapsed(turns));

    public static void OnBattleResolved() => Each(brag => brag.OnBattleResolved());

    public static void OnBattleBegin() => Each(brag => brag.OnBattleBegin());

    public static void OnBattleEnd(EGameMode gameMode, bool victory) =>
        Each(brag => brag.OnBattleEnd(gameMode, victory));

    // A copy, so that a brag registered or removed on the way takes part from the next moment.
    private static void Each(Action<BragBase> moment)
    {
        if (!HasInstance)
            return;
        foreach (var brag in Instance.ActiveBrags.Concat(Instance.ActiveDailyQuestBrags).ToList())
        {
            if (EngineObject.Exists(brag))
                moment(brag);
        }
    }
}
