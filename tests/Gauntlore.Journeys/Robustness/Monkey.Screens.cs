namespace Gauntlore.Journeys;

/// <summary>
/// Which of the game's screens the monkey has had in its hands: a screen counts once something on it could be pressed,
/// so that a run says what it covered rather than leaving it to be assumed.
/// </summary>
public sealed partial class Monkey
{
    /// <summary>
    /// Every screen of the game, by a component at its root, under the name that a run reports. The missions' window
    /// is left out, as the missions are switched off.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Type Root)> AllScreens =
    [
        ("map", typeof(WorldMap)),
        ("tavern", typeof(TavernUI)),
        ("team", typeof(TeamOrderWindow)),
        ("dungeons", typeof(DungeonsUI)),
        ("objectives", typeof(CampaignObjectivesPopUp)),
        ("dungeon finder", typeof(GoToRelevantDungeonUI)),
        ("battle", typeof(Game)),
        ("pause menu", typeof(PauseController)),
        ("results", typeof(DungeonCompletionUI)),
        ("rewards", typeof(RewardsReceivedUI)),
        ("profile", typeof(PlayerProfileUI)),
        ("settings", typeof(Settings)),
        ("shop", typeof(ShopUI)),
        ("special offer", typeof(SpecialOfferUI)),
        ("pack opening", typeof(CardOpeningUI)),
        ("gacha box", typeof(GachaBoxUI)),
        ("decks", typeof(CardManagement)),
        ("card details", typeof(CardDetails)),
        ("inventory", typeof(InventoryUI)),
        ("feeding", typeof(CardUpgradeUI)),
        ("evolution", typeof(EvolutionUI)),
        ("crafting", typeof(CraftingUI)),
        ("merge", typeof(MergeLegendaryUI)),
        ("gold exchange", typeof(GoldConversionUI)),
        ("quests", typeof(QuestUI)),
        ("quest rewards", typeof(QuestRewardsReceivedUI)),
        ("dailies", typeof(DailyQuestsUI)),
        ("calendar", typeof(DailyLoginUI)),
        ("mail", typeof(MailBoxUI)),
        ("news", typeof(ProgressPopUp)),
        ("milestones", typeof(MilestoneRewardsUI)),
        ("pit", typeof(PitUI)),
        ("pit", typeof(PitEventUI)),
        ("catacombs", typeof(CatacombsUI)),
        ("bounties", typeof(BountiesUI)),
        ("guild hall", typeof(GuildUI)),
        ("guild page", typeof(GuildInfoUI)),
        ("guild chat", typeof(GuildChatElement)),
        ("guild duel", typeof(GuildDuelUI)),
        ("guild war", typeof(GuildWarUI)),
        ("war event", typeof(GuildWarEventPopUp)),
        ("reward wheel", typeof(GuildWarRewardWheelUI)),
        ("boss lair", typeof(BossLairUI)),
        ("tutorial talk", typeof(ConversationUI)),
        ("tutorial message", typeof(OnboardingMessageUI)),
    ];

    /// <summary>The names of <see cref="AllScreens"/>, once each.</summary>
    public static IReadOnlyList<string> ScreenNames { get; } = [.. AllScreens.Select(screen => screen.Name).Distinct()];

    private readonly HashSet<string> reached = [];

    /// <summary>Marks the screens that hold this thing, which can be pressed now.</summary>
    private void Reach(SceneObject thing)
    {
        for (var at = thing; at != null; at = at.Parent)
            foreach (var component in at.Components)
                if (ScreenOf(component.GetType()) is { } name)
                    reached.Add(name);
        // The chat is a page of the guild's, whose lines take no tap of their own.
        if (thing.GetInParent<GuildInfoUI>() is var page && page != null && page.SM is { CurrentState: "Chat" })
            reached.Add("guild chat");
    }

    /// <summary>
    /// The screen that a component is the root of. Where one screen's root is made from another's (the quests' rewards
    /// are a rewards screen), the nearer kind names it.
    /// </summary>
    public static string? ScreenOf(Type type) =>
        ScreensByType.GetOrAdd(
            type,
            type =>
                AllScreens
                    .Where(screen => screen.Root.IsAssignableFrom(type))
                    .OrderByDescending(screen => Depth(screen.Root))
                    .FirstOrDefault()
                    .Name
        );

    private static int Depth(Type type)
    {
        var depth = 0;
        for (var at = type.BaseType; at != null; at = at.BaseType)
            depth++;
        return depth;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, string?> ScreensByType = new();
}
