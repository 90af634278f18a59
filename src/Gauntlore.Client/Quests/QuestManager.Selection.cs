/*
 * Chooses the quest that ActivateNewQuestsIfNeeded activates next, asking again until GetNextQuest
 * returns null. GetAvailableQuests filters the catalogue, GetQuestPool groups what is left, and
 * GetNextQuest picks from the groups, leaving hero ability quests to NextAbilityQuest. Nothing is
 * remembered between calls: limits and exclusions are worked out from the live and completed
 * quests, so a chosen quest must be live before the next call or it can be chosen again.
 */
namespace Gauntlore.Client.Quests;

// Which quest comes next: onboarding quests first, then the categories in the order they first appear, each up to
// its limit, hero ability quests shared out between the strongest and the weakest heroes.
public sealed partial class QuestManager
{
    private static Player Player => Session.Instance.Player;

    public List<Quest> GetAvailableQuests()
    {
        var counts = new int[(int)Quest.ECategory.Num];
        var active = ActiveQuests;
        // A quest collected this frame is still a child, and IsOpen keeps it from holding its
        // place. With a limit of 1, the count is then 0 and CompleteQuest can bring in the
        // successor at once.
        foreach (var quest in active)
            if (IsOpen(quest) && !quest.OnboardingQuest)
                counts[(int)quest.questCategory]++;

        // Live quests are clones, hence the comparison by id. An empty prerequisite list passes,
        // while a null entry in one keeps the quest out. Onboarding quests skip the category
        // limit, and FindAll keeps the authored order.
        return quests.FindAll(quest =>
            quest != null
            && !CompletedQuests.Contains(quest.Id)
            && !active.Exists(live => live.Id == quest.Id)
            && quest.prerequisiteQuests.TrueForAll(before => before != null && CompletedQuests.Contains(before.Id))
            && (quest.prerequisiteDungeon == null || Player.HasCompletedDungeon(quest.prerequisiteDungeon))
            && (
                quest.prerequisiteOnboardingStep == null
                || Player.HasCompletedOnboardingStep(quest.prerequisiteOnboardingStep)
            )
            && quest.prerequisiteArchetypes.TrueForAll(hero => OwnsAtLevel(hero, quest.prerequisiteArchetypeLevel))
            && Player.FameLevel >= quest.fameLevelRequired
            && (quest.OnboardingQuest || counts[(int)quest.questCategory] < LimitOf(quest.questCategory))
        );
    }

    public void GetQuestPool(
        out List<Quest> onboardingQuests,
        out OrderedDictionary<Quest.ECategory, List<Quest>> categorised
    )
    {
        onboardingQuests = [];
        categorised = [];
        // A category enters the dictionary with its first quest, so the earliest available quest
        // of each decides the order in which GetNextQuest tries them.
        foreach (var quest in GetAvailableQuests())
        {
            if (quest.OnboardingQuest)
                onboardingQuests.Add(quest);
            else if (categorised.TryGetValue(quest.questCategory, out var list))
                list.Add(quest);
            else
                categorised[quest.questCategory] = [quest];
        }
    }

    public Quest? GetNextQuest()
    {
        GetQuestPool(out var onboarding, out var categorised);
        if (onboarding.Count > 0)
            return onboarding[0];

        foreach (var (category, list) in categorised)
        {
            if (list.Count == 0)
                continue;
            if (category != Quest.ECategory.HeroUnlockAbility)
                return list[Rng.Range(0, list.Count)];
            // Null here means that no quest in the list belongs to an owned hero; the search then
            // goes on to the next category.
            if (NextAbilityQuest(list) is var chosen && chosen != null)
                return chosen;
        }
        return null;
    }

    /// <summary>
    /// While the current ability quest belongs to a hero in the lower half of the levels, the next goes to one of the
    /// highest; otherwise to one of the lowest.
    /// </summary>
    private Quest? NextAbilityQuest(List<Quest> list)
    {
        var current = ActiveQuests.Find(quest =>
            IsOpen(quest) && !quest.OnboardingQuest && quest.questCategory == Quest.ECategory.HeroUnlockAbility
        );
        // Quests of heroes the player lacks are dropped first, which is what lets the lines below
        // read OwnedCopy without a null check.
        var owned = list.FindAll(quest => quest.archetype != null && OwnedCopy(quest.archetype) != null);
        if (owned.Count == 0)
            return null;

        var sorted = owned.OrderBy(quest => OwnedCopy(quest.archetype!)!.Level).ToList();
        var (lo, hi) = (OwnedCopy(sorted[0].archetype!)!.Level, OwnedCopy(sorted[^1].archetype!)!.Level);
        int target;
        var hero = current != null && current.archetype != null ? OwnedCopy(current.archetype) : null;
        if (hero != null)
        {
            // With levels from 5 to 25, a hero at 10 gives 0.25 and the target 25, one at 20 gives
            // 0.75 and the target 5. If lo equals hi, the float division yields NaN or an infinity
            // and does not throw, and both branches give the same level.
            var f = (float)(hero.Level - lo) / (hi - lo);
            target = f < 0.5f ? hi : lo;
            Log.Info($"Got an active quest - archetype is level {hero.Level}");
            Log.Info($"f={f} low_guy={f < 0.5f}");
        }
        else
        {
            target = lo;
            Log.Info($"No active quest - lets give back a low level one... Level={target}");
        }

        var candidates = sorted.FindAll(quest => OwnedCopy(quest.archetype!)!.Level == target);
        if (candidates.Count == 0)
            return null;
        Log.Info(
            $"Choosing from a pool of {candidates.Count} {string.Join(", ", candidates.Select(q => q.LocalisedQuestName))}"
        );
        return candidates[Rng.Range(0, candidates.Count)];
    }

    /// <summary>
    /// A category beyond the end of the configured list has a limit of 0, so only its onboarding
    /// quests can come up.
    /// </summary>
    private int LimitOf(Quest.ECategory category) =>
        (int)category < maxQuestsOfCategory.Count ? maxQuestsOfCategory[(int)category] : 0;

    private static Archetype? OwnedCopy(Archetype template) => Player.Archetypes.Find(hero => hero.Id == template.Id);

    private static bool OwnsAtLevel(Archetype? template, int level) =>
        template != null && OwnedCopy(template) is var hero && hero != null && hero.Level >= level;
}
