/*
 * Turns the server's reply to a profile request into a filled Player. Pull fetches the text and,
 * for a full read, starts OnPulled, which waits until texts can be shown, runs Deserialize and
 * announces "PlayerLoaded" if no card download failed. Deserialize walks the sections in step
 * order, and the nested section classes pass each slice of the record to the private Read methods.
 * Those methods write straight into the one Player, so a later step can look up what an earlier
 * one added: team orders need the heroes, and heroes need the cards. The loadingError flag links
 * the two routines: AwaitCards sets it, and Deserialize stops on it.
 */
using System.Collections;

namespace Gauntlore.Client.Sessions;

public sealed partial class Player
{
    /// <summary>
    /// The keys of the profile record that the profile itself reads. Missions, quests and the daily calendar read
    /// theirs in their own sections.
    /// </summary>
    public sealed class PlayerPersistence : ProfileRecord
    {
        public List<Archetype.ArchetypePersistence> archetypes = [];
        /// <summary>
        /// May be null, in which case CardsSection puts an empty set in its place, so a profile
        /// without cards still passes through the load step.
        /// </summary>
        public PlayerCardsPersistence? playerCards;
    }

    public sealed class PlayerCardsPersistence
    {
        /// <summary>
        /// ReadCards goes through the values alone and takes each card's kind from its configId,
        /// not from the key here.
        /// </summary>
        public Dictionary<string, Card.CardPersistence> cards = [];
    }

    /// <summary>The last read ended early because a card could not be downloaded.</summary>
    public bool loadingError { get; internal set; }

    /// <returns>The read, which a reconnection asks after: made again only if it was dropped.</returns>
    public HTTPRequestManager.RetryRequest Pull(bool onlyMissions) =>
        Backend.PullText(
            "v1/player/get",
            reply =>
            {
                Log.Info(reply);
                // A missions-only reply goes to a method with an empty body, so it leaves the
                // profile as it was and sends no "PlayerLoaded".
                if (onlyMissions)
                    DeserializeMissions(reply);
                else
                    StartRoutine(OnPulled(reply));
            }
        );

    /// <summary>Missions are switched off, so there is nothing to read.</summary>
    public void DeserializeMissions(string json) { }

    /// <summary>
    /// Fills a fresh profile from its record, section by section in the order of their steps. It waits for any cards
    /// that have to be downloaded, and ends early if one cannot come.
    /// </summary>
    public IEnumerator Deserialize(string json)
    {
        // Parsed once and shared: each section takes its own typed view of it through As.
        var record = PulledRecord.Parse(json);
        foreach (var section in ProfileSections.All)
        {
            if (section.LoadFrom(this, record) is { } wait)
                yield return wait;
            // Tested between Load and Read, so the section whose download failed is neither read
            // nor started. Sections before it keep what they wrote, as nothing is rolled back.
            if (loadingError)
                yield break;
            section.ReadFrom(this, record);
            // Start follows its own section's Read at once, before later sections are read, so it
            // can count only on values from its own step and earlier ones.
            if (IsSessionPlayer)
                section.StartFrom(this, record);
        }
    }

    /// <summary>
    /// Queues a kind that is still to be downloaded. The callback holds on to the record, so the
    /// card is restored from the same data, and by the same RestoreCard, as one whose kind was at
    /// hand.
    /// </summary>
    public void SetupLoader(
        OnDemandReferenceLoader loader,
        OnDemandConfigResource reference,
        Card.CardPersistence record
    ) => loader.AddReference(reference, () => RestoreCard(LoadedCard(reference), record));

    private IEnumerator OnPulled(string response)
    {
        // A failed read leaves the flag set, and Deserialize would then stop at its first section.
        loadingError = false;

        // The log-in can overtake the download of the language, or follow one that failed. Whatever came next would
        // show raw tags.
        var texts = LocalisationManager.Instance;
        // Waits out a switch in progress, so that the tests below see its outcome and not a
        // package that is about to change.
        yield return Wait.While(() => texts.SwitchingLanguage);
        if (texts.ActivePackage == null && Session.State == "LoggedIn")
            yield return texts.Initialise();
        // Both values are read again because the session can change state while Initialise runs.
        // With no package and no log-in the reply is dropped: nothing is deserialized and no event
        // is sent.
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
        // Written to the field and not through the Stamina property, whose setter could restart
        // the refill countdown and would change the notification halfway through the read.
        // BalancesSection.Start deals with the notification afterwards.
        stamina = record.stamina;
        SecondsToMoreStamina = record.secondsToMoreStamina;
        SecondsToMoreMissions = record.secondsToMoreMissions;
        SecondsToIncentivisedVideo = record.secondsToIncentivisedVideo;
        EvolutionArtisanLevel = record.evolutionArtisanLevel;
        RaidKeys = record.raidKeys;
        BattleKeys = record.battleKeys;
        BattleKeysPurchasedDuringCurrentWar = record.battleKeysPurchasedDuringCurrentWar;
        GuildWarEventId = record.guildWarEventId;
        // A null or empty name becomes a localised default, which is one reason why OnPulled waits
        // for the language first.
        PlayerName = string.IsNullOrEmpty(record.name) ? "HERO_INITIAL_NAME".Localise() : record.name;
    }

    private IEnumerator AwaitCards(OnDemandReferenceLoader loader)
    {
        yield return loader.LoadAndWait(this);
        // Assigned on success as well as failure, before the routine ends, so that Deserialize can
        // test it as soon as its wait is over.
        loadingError = !loader.HasLoaded;
    }

    /// <summary>
    /// Restores at once each card whose kind is loaded and queues the on-demand ones. The loader
    /// comes back even when nothing was queued, so AwaitCards runs either way.
    /// </summary>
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
            // A record whose hero has no template, or for which AddArchetype returns null, is
            // skipped and the rest are still read.
            var template = ArchetypeManager.Instance.archetypes.Find(hero => hero.Id == record.id);
            var hero = template != null ? AddArchetype(template, deserializing: true) : null;
            if (hero != null)
                hero.CopyFromPersistence(this, record);
        }
    }

    private void ReadProgress(PlayerPersistence record)
    {
        // UnionWith only adds, here and for the three sets below, so entries already in the
        // profile would survive. That is why the profile has to be a fresh one.
        CompletedDungeons.UnionWith(record.completedDungeons);
        ForgetOpenLocations();

        dungeonStars = record.dungeonResults.ToDictionary(result => result.Key, result => result.Value.stars);
        // Goes by the completed dungeons and not by dungeonResults, so a dungeon that was
        // completed but has no result entry is passed on too.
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
            // Keys are the enum's member names, and a mode without a key gets no entry. Positions
            // are kept: ids [a, x, b] with no hero x give [a, null, b].
            if (mode != EGameMode.Invalid && orders.TryGetValue(mode.ToString(), out var ids))
                TeamOrders[mode] = ids.ConvertAll(id => heroes.Find(hero => hero.Id == id));
        }
    }

    private void ReadItems(PlayerPersistence record)
    {
        // The server is not notified, since these counts have just come from it.
        foreach (var (card, count) in Known<FeederCard>(record.feederCardsMap, "Unable to load Feeder Card with id "))
            AddFeederCard(card, notifyServer: false, count);
        foreach (var (card, count) in Known<Wildcard>(record.wildcards, "Unable to load Wildcard with id "))
            AddWildcard(card, notifyServer: false, count);
        // Replaces the whole dictionary, whereas the two loops above add to what is there.
        craftingMaterials = Known<CraftingMaterial>(record.craftingMaterials, "Cannot find crafting material with id ")
            .ToDictionary();
    }

    /// <summary>
    /// Resolves ids to loaded resources and drops the unknown ones: with {a: 2, b: 1} and no b, it
    /// yields (a, 2) and logs the message followed by b. It is a lazy iterator, so the look-ups and
    /// the logging happen only as the caller enumerates.
    /// </summary>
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

    // The profile's own steps. The features' slices sit in their folders.

    private sealed class BalancesSection : ProfileSection<PlayerPersistence>
    {
        public override ProfileStep Step => ProfileStep.Balances;

        protected override void Read(Player player, PlayerPersistence record) => player.ReadBalances(record);

        protected override void Start(Player player, PlayerPersistence record)
        {
            // Low means under half of the maximum, in whole numbers: with a maximum of 25 the half
            // is 12, so 11 is low and 12 is not.
            if (player.IsLowOnStamina)
                player.ScheduleStaminaNotification();
        }
    }

    // Decks name owned cards, so every card must exist before the first hero does.
    private sealed class CardsSection : ProfileSection<PlayerPersistence>
    {
        public override ProfileStep Step => ProfileStep.Cards;

        /// <summary>
        /// ReadCards runs straight away, as the argument, while AwaitCards does its work only when
        /// Deserialize waits on it. Doing this in Load holds back the next section until the
        /// downloads have ended.
        /// </summary>
        protected override IEnumerator? Load(Player player, PlayerPersistence record) =>
            player.AwaitCards(player.ReadCards(record.playerCards ?? new()));
    }

    private sealed class HeroesSection : ProfileSection<PlayerPersistence>
    {
        public override ProfileStep Step => ProfileStep.Heroes;

        protected override void Read(Player player, PlayerPersistence record) => player.ReadHeroes(record.archetypes);
    }

    private sealed class ProgressSection : ProfileSection<PlayerPersistence>
    {
        public override ProfileStep Step => ProfileStep.Progress;

        protected override void Read(Player player, PlayerPersistence record) => player.ReadProgress(record);
    }

    private sealed class TeamOrdersSection : ProfileSection<PlayerPersistence>
    {
        public override ProfileStep Step => ProfileStep.TeamOrders;

        protected override void Read(Player player, PlayerPersistence record) =>
            player.ReadTeamOrders(record.teamOrders);
    }

    private sealed class ItemsSection : ProfileSection<PlayerPersistence>
    {
        public override ProfileStep Step => ProfileStep.Items;

        protected override void Read(Player player, PlayerPersistence record) => player.ReadItems(record);
    }

    private sealed class AccountSection : ProfileSection<PlayerPersistence>
    {
        public override ProfileStep Step => ProfileStep.Counters;

        protected override void Read(Player player, PlayerPersistence record)
        {
            // Copied into a new collection, so later changes to the profile do not reach the
            // record.
            player.idStore = [.. record.idStore];
            player.TotalGemsEarned = record.totalGemsEarned;
            player.TotalGemsSpent = record.totalGemsSpent;
            player.TotalGoldSpent = record.totalGoldSpent;
            player.TotalGoldEarned = record.totalGoldEarned;
            player.TotalFragmentsSpent = record.totalFragmentsSpent;
            player.FirstServerVersion = record.firstPlayedVersion;
            player.LastServerVersion = record.lastPlayedVersion;
            player.Cheater = record.cheater;
        }
    }

    // The server's value is not taken: the language is the one chosen on this device.
    private sealed class LanguageSection : ProfileSection<PlayerPersistence>
    {
        public override ProfileStep Step => ProfileStep.Language;

        /// <summary>
        /// Done in Start and not in Read because it sends a command, which must not happen for
        /// another player's record. Equal languages send nothing.
        /// </summary>
        protected override void Start(Player player, PlayerPersistence record)
        {
            var chosen = LocalisationManager.Instance.ActiveLanguage;
            if (record.language != chosen)
                Backend.Command("set_language", new { language = chosen });
        }
    }
}
