using System.Collections;

namespace Gauntlore.Client.Sessions;

public sealed partial class Player
{
    /// <summary>The profile record as the server sends it.</summary>
    public sealed class PlayerPersistence : ProfileRecord
    {
        public List<Archetype.ArchetypePersistence> archetypes = [];
        public PlayerCardsPersistence? playerCards;
        public Dictionary<string, Mission.Persistence> playerMissions = [];
        public Dictionary<string, Quest.Persistence>? activeQuests;
        public List<string> completedQuests = [];
        public DailyLogin.DailyLoginPersistence? dailyLoginInfo;
        public List<string>? todayEasyQuests;
        public List<string>? todayHardQuests;
        public long secondsToNextDailyQuests;
    }

    public sealed class PlayerCardsPersistence
    {
        public Dictionary<string, Card.CardPersistence> cards = [];
    }

    /// <summary>The last read ended early because a card could not be downloaded.</summary>
    public bool loadingError { get; private set; }

    /// <returns>The read, which a reconnection asks after: made again only if it was dropped.</returns>
    public HTTPRequestManager.RetryRequest Pull(bool onlyMissions) =>
        Backend.PullText(
            "v1/player/get",
            reply =>
            {
                Log.Info(reply);
                if (onlyMissions)
                    DeserializeMissions(reply);
                else
                    StartRoutine(OnPulled(reply));
            }
        );

    /// <summary>Missions are switched off, so there is nothing to read.</summary>
    public void DeserializeMissions(string json) { }

    /// <summary>Fills a fresh profile from its record. It waits for any cards that have to be downloaded.</summary>
    public IEnumerator Deserialize(string json)
    {
        var record = GameJson.Read<PlayerPersistence>(json);
        ReadBalances(record);

        // Decks name owned cards, so every card must exist before the first hero does.
        var loader = ReadCards(record.playerCards ?? new());
        yield return loader.LoadAndWait(this);
        loadingError = !loader.HasLoaded;
        if (loadingError)
            yield break;

        ReadHeroes(record.archetypes);
        ReadProgress(record);
        ReadTeamOrders(record.teamOrders);
        ReadItems(record);
        if (IsSessionPlayer)
            StartFeatures(record);
        ReadAccount(record);
        if (IsSessionPlayer && record.language != LocalisationManager.Instance.ActiveLanguage)
            Backend.Command("set_language", new { language = LocalisationManager.Instance.ActiveLanguage });
    }

    public void SetupLoader(
        OnDemandReferenceLoader loader,
        OnDemandConfigResource reference,
        Card.CardPersistence record
    ) => loader.AddReference(reference, () => RestoreCard(LoadedCard(reference), record));

    private IEnumerator OnPulled(string response)
    {
        loadingError = false;

        // The log-in can overtake the download of the language, or follow one that failed. Whatever came next would
        // show raw tags.
        var texts = LocalisationManager.Instance;
        yield return Wait.While(() => texts.SwitchingLanguage);
        if (texts.ActivePackage == null && Session.State == "LoggedIn")
            yield return texts.Initialise();
        if (texts.ActivePackage == null && Session.State != "LoggedIn")
            yield break;

        yield return Deserialize(response);
        if (!loadingError)
            GameFlow.SendEvent("PlayerLoaded");
    }

    private void ReadBalances(PlayerPersistence record)
    {
        Gold = record.gold;
        Gems = record.gems;
        Fragments = record.fragments;
        fame = record.fame;
        FameLevel = record.fameLevel;
        stamina = record.stamina;
        SecondsToMoreStamina = record.secondsToMoreStamina;
        SecondsToMoreMissions = record.secondsToMoreMissions;
        SecondsToIncentivisedVideo = record.secondsToIncentivisedVideo;
        EvolutionArtisanLevel = record.evolutionArtisanLevel;
        RaidKeys = record.raidKeys;
        BattleKeys = record.battleKeys;
        BattleKeysPurchasedDuringCurrentWar = record.battleKeysPurchasedDuringCurrentWar;
        GuildWarEventId = record.guildWarEventId;
        PlayerName = string.IsNullOrEmpty(record.name) ? "HERO_INITIAL_NAME".Localise() : record.name;

        if (IsSessionPlayer && IsLowOnStamina)
            ScheduleStaminaNotification();
    }

    private OnDemandReferenceLoader ReadCards(PlayerCardsPersistence owned)
    {
        var registry = ConfigResourceManager.Instance;
        var loader = new OnDemandReferenceLoader();
        foreach (var record in owned.cards.Values)
        {
            var kind = registry.GetResource<Card>(record.configId);
            if (kind != null)
                RestoreCard(kind, record);
            // Looked up quietly: a kind that this client does not know is passed over without a word.
            else if (
                registry.GetOnDemandResources<Card>().Find(waiting => waiting.Id == record.configId) is { } reference
            )
                SetupLoader(loader, reference, record);
        }
        return loader;
    }

    private void ReadHeroes(List<Archetype.ArchetypePersistence> records)
    {
        foreach (var record in records)
        {
            var template = ArchetypeManager.Instance.archetypes.Find(hero => hero.Id == record.id);
            var hero = template != null ? AddArchetype(template, deserializing: true) : null;
            if (hero != null)
                hero.CopyFromPersistence(this, record);
        }
    }

    private void ReadProgress(PlayerPersistence record)
    {
        CompletedDungeons.UnionWith(record.completedDungeons);
        ForgetOpenLocations();

        dungeonStars = record.dungeonResults.ToDictionary(result => result.Key, result => result.Value.stars);
        foreach (var dungeon in ConfigBase.Load<DungeonBase>(CompletedDungeons))
            AddDungeonStars(dungeon, (int)DungeonManager.EDungeonStars.ONE);

        VisitedLocations.UnionWith(record.visitedLocations);
        IntroducedLocations.UnionWith(record.introducedLocations);
        CompletedOnboardingSteps.UnionWith(record.completedOnboardingSteps);
    }

    private void ReadTeamOrders(Dictionary<string, List<string>> orders)
    {
        var heroes = Archetypes;
        TeamOrders = [];
        foreach (var mode in Enum.GetValues<EGameMode>())
        {
            if (mode != EGameMode.Invalid && orders.TryGetValue(mode.ToString(), out var ids))
                TeamOrders[mode] = ids.ConvertAll(id => heroes.Find(hero => hero.Id == id));
        }
    }

    private void ReadItems(PlayerPersistence record)
    {
        foreach (var (card, count) in Known<FeederCard>(record.feederCardsMap, "Unable to load Feeder Card with id "))
            AddFeederCard(card, notifyServer: false, count);
        foreach (var (card, count) in Known<Wildcard>(record.wildcards, "Unable to load Wildcard with id "))
            AddWildcard(card, notifyServer: false, count);
        craftingMaterials = Known<CraftingMaterial>(record.craftingMaterials, "Cannot find crafting material with id ")
            .ToDictionary();
    }

    private static IEnumerable<(T Item, int Count)> Known<T>(Dictionary<string, int> counts, string missing)
        where T : Component
    {
        foreach (var (id, count) in counts)
        {
            var item = ConfigResourceManager.Instance.GetResource<T>(id);
            if (item != null)
                yield return (item, count);
            else
                Log.Error(missing + id);
        }
    }

    private void StartFeatures(PlayerPersistence record)
    {
        MissionManager.Initialise(record.playerMissions);
        ScheduleMissionsNotification();
        DailyQuests.Initialise(
            record.todayEasyQuests ?? [],
            record.todayHardQuests ?? [],
            record.secondsToNextDailyQuests
        );
        QuestManager.Initialise(record.activeQuests ?? [], record.completedQuests);
        DailyLogin.Initialise(record.dailyLoginInfo ?? new());
        DailyQuests.SendAnalyticsForNewQuests();
    }

    private void ReadAccount(PlayerPersistence record)
    {
        purchasedOffers = [.. record.purchasedOffers];
        idStore = [.. record.idStore];
        TotalGemsBought = record.totalGemsBought;
        TotalGemsEarned = record.totalGemsEarned;
        TotalGemsSpent = record.totalGemsSpent;
        TotalGoldBought = record.totalGoldBought;
        TotalGoldSpent = record.totalGoldSpent;
        TotalGoldEarned = record.totalGoldEarned;
        TotalFragmentsSpent = record.totalFragmentsSpent;
        TotalRaidKeysSpent = record.totalRaidKeysSpent;
        TotalRaidKeysEarned = record.totalRaidKeysEarned;
        TotalBattleKeysEarned = record.totalBattleKeysEarned;
        TotalBattleKeysBought = record.totalBattleKeysBought;
        TotalBattleKeysSpent = record.totalBattleKeysSpent;
        TotalCampaignDungeonsEntered = record.totalCampaignDungeonsEntered;
        TotalCampaignDungeonsWon = record.totalCampaignDungeonsWon;
        FirstServerVersion = record.firstPlayedVersion;
        LastServerVersion = record.lastPlayedVersion;
        BlockInvites = record.blockInvites;
        Cheater = record.cheater;
        GuildForWarEvent = record.guildForWarEvent;
        PlayerGuildId = record.playerGuild;
        TotalGuildPointsEarned = record.totalGuildPointsEarned;
        GuildPointsBalance = record.guildPointsBalance;
        PremiumTimeEnd = record.premiumTimeEnd;
        PremiumTimeRemaining = record.premiumTimeRemaining;
        TotalPremiumTimeGifted = record.totalPremiumTimeGifted;
    }
}
