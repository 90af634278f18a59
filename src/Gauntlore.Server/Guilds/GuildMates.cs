using Gauntlore.Server.Heroes;

namespace Gauntlore.Server.Guilds;

/// <summary>
/// The server's own guilds and the players in and around them. They are made together the first time anyone asks
/// about guilds, always the same guilds in the same order, and every few minutes of the server's clock each of their
/// players takes a turn: answers requests, gives feeder cards to open requests, asks for some, chats, invites, joins,
/// lets go of members who have long been away, and now and then leaves. What a turn does is fixed where a player waits on it, and left to the turn's chance for
/// the rest.
/// </summary>
public static class GuildMates
{
    public const string Kind = "guilds";

    /// <summary>How often each of the server's players acts.</summary>
    public static readonly TimeSpan Turn = TimeSpan.FromMinutes(10);

    /// <summary>How long a player may be away before the officers of the server's guilds let it go.</summary>
    public static readonly TimeSpan AwayTooLong = TimeSpan.FromDays(1);

    private const int WithoutAGuild = 8;

    /// <summary>Name, motto, language, how it is joined, the lowest fame level and its members (0 for a full one).</summary>
    private static readonly (
        string Name,
        string Motto,
        string Language,
        EGuildAccess Access,
        int Fame,
        int Members
    )[] Table =
    [
        ("Emberhold", "Warm hearths, sharp blades", "English", EGuildAccess.Open, 0, 0),
        ("The Lantern Keepers", "We light the way", "English", EGuildAccess.Open, 0, 5),
        ("Thornwatch", "Ask, and we may answer", "English", EGuildAccess.InviteOnly, 0, 4),
        ("Silver Quill", "Only by invitation", "English", EGuildAccess.Closed, 0, 3),
        ("Mossgate Wardens", "Guardians of the glade", "English", EGuildAccess.Open, 2, 4),
        ("Die Eichenrunde", "Gemeinsam stark", "German", EGuildAccess.Open, 0, 4),
        ("Nebelfalken", "Wir fliegen bei Nacht", "German", EGuildAccess.InviteOnly, 0, 3),
        ("Goldene Krone", "Nur auf Einladung", "German", EGuildAccess.Closed, 3, 3),
        ("Harbor Rats", "Swim or sink", "English", EGuildAccess.Open, 0, 3),
        ("Owls of Dusk", "Wise and watchful", "English", EGuildAccess.InviteOnly, 1, 4),
        ("Iron Kettle", "Brewed for battle", "English", EGuildAccess.Open, 1, 2),
        ("Starfall Circle", "Beneath the falling stars", "English", EGuildAccess.Open, 4, 3),
        ("Die Wurzelzwerge", "Tief verwurzelt", "German", EGuildAccess.Open, 1, 3),
        ("Sturmwacht", "Kein Sturm zu stark", "German", EGuildAccess.InviteOnly, 2, 3),
        ("Crimson Banner", "First into the fray", "English", EGuildAccess.Open, 2, 4),
        ("Willow Whisperers", "Soft words, hard hits", "English", EGuildAccess.Open, 0, 2),
        ("Frostpine Lodge", "Cold hands, warm hearts", "English", EGuildAccess.InviteOnly, 3, 3),
        ("Feuerschmiede", "Im Feuer geschmiedet", "German", EGuildAccess.Open, 2, 2),
        ("Bramble Court", "Prickly but loyal", "English", EGuildAccess.Closed, 1, 2),
        ("Moonlit Tide", "We rise with the moon", "English", EGuildAccess.Open, 3, 3),
        ("Die Silberwölfe", "Das Rudel zuerst", "German", EGuildAccess.InviteOnly, 0, 2),
        ("Gilded Griffins", "Feathers of gold", "English", EGuildAccess.Open, 5, 2),
        ("Ashen Choir", "We sing of embers", "English", EGuildAccess.Open, 0, 2),
        ("Sonnenbrecher", "Bis zum Morgengrauen", "German", EGuildAccess.Open, 4, 2),
        ("The Quiet Oaks", "Slow and steady", "English", EGuildAccess.Open, 0, 2),
    ];

    private static readonly Dictionary<string, string[]> Chatter = new()
    {
        ["English"] =
        [
            "Good luck in the Pit today!",
            "Anyone need Fire boosters?",
            "That boss nearly had me.",
            "Welcome, new friends!",
            "Who wants a duel?",
            "The glade is tough this week.",
            "Thanks for the cards!",
            "Off to the catacombs, wish me luck.",
        ],
        ["German"] =
        [
            "Viel Glück in der Grube heute!",
            "Braucht jemand Feuer-Verstärker?",
            "Der Boss hätte mich fast erwischt.",
            "Willkommen, neue Freunde!",
            "Wer will ein Duell?",
            "Danke für die Karten!",
        ],
    };

    /// <summary>Makes the server's guilds once, the first time a player has to do with guilds.</summary>
    public static void Populate(Call call)
    {
        var directory = call.Store.State<GuildDirectory>(Store.World);
        if (directory.populated)
            return;
        directory.populated = true;

        var tuning = Guilds.Tuning(call);
        for (var i = 0; i < Table.Length; i++)
        {
            var (name, motto, language, access, fame, members) = Table[i];
            var guild = new GuildRecord
            {
                id = call.NewId(),
                name = name,
                motto = motto,
                language = language,
                accessType = access,
                // A guild asks for no less than the fame that opens guilds at all, as a founded one does.
                minFameLevel = tuning.fameLevelRequired + fame,
                crestBG = i % 3,
                crestBGColor = i * 3 % 4,
                crestIcon = i * 5 % 8,
                arenaScore = 4000 - i * 140,
            };
            call.Store.Rows<GuildRecord>(guild.id).Add("", guild);
            directory.guilds.Add(guild.id);
            var count = members == 0 ? Math.Max(2, tuning.maximumSize) : Math.Min(members, tuning.maximumSize);
            var made = SimulatedPlayers.Create(
                call,
                Kind,
                count,
                (mate, chance) => Equip(mate, chance, language, fame)
            );
            for (var m = 0; m < made.Count; m++)
                Guilds.SeatMate(call, guild, made[m], (EGuildPosition)Math.Min(m, (int)EGuildPosition.Member));
        }
        SimulatedPlayers.Create(
            call,
            Kind,
            WithoutAGuild,
            (mate, chance) => Equip(mate, chance, chance.Next(3) == 0 ? "German" : "English", 0)
        );
    }

    /// <summary>The server's players that belong to no guild, in the order they were made.</summary>
    public static IEnumerable<string> Guildless(Call call) =>
        SimulatedPlayers.Of(call, Kind).Where(id => string.IsNullOrEmpty(call.Store.Find<Profile>(id)?.playerGuild));

    /// <summary>Lets the server's players take the turns that are due.</summary>
    public static void CatchUp(Call call)
    {
        Populate(call);
        SimulatedPlayers.CatchUp(call, Kind, Turn, Guilds.TakeTurn);
    }

    /// <summary>
    /// A new player of the server's own, as far along as a player of its fame: a fame level, the heroes that fame lets
    /// a player hire, trained towards the level cap, their decks fed as far, and spare feeder cards to give.
    /// </summary>
    private static void Equip(Call mate, Random chance, string language, int fameAtLeast)
    {
        var profile = mate.Profile;
        profile.language = language;
        // At least the fame that opens guilds, and that of the guild's own rule.
        profile.fameLevel = Guilds.Tuning(mate).fameLevelRequired + fameAtLeast + chance.Next(0, 5);
        var catalogue = mate.Config.Single<ArchetypeManagerConfig>();
        var heroes = catalogue.archetypes.OrderBy(_ => chance.Next()).ToList();
        var hireable = Enumerable
            .Range(0, heroes.Count + 1)
            .Last(owned =>
                owned == 0
                || HeroRules.IsFamousEnoughToHire(
                    catalogue.archetypeHireFameLevelRequirements,
                    owned - 1,
                    profile.fameLevel
                )
            );
        // Not everyone hires all they may; two at least, as a duel and a loan need.
        var count = Math.Min(heroes.Count, Math.Max(2, hireable - chance.Next(2)));
        var cap = Fame.ArchetypeLevelCap(mate);
        foreach (var id in heroes.Take(count))
        {
            OwnedHeroes.Add(mate, id);
            var hero = mate.Rows<OwnedHero>()[id];
            hero.level = LevelToward(cap, chance);
            FeedDeck(mate, hero, cap);
        }
        Guilds.StockSpareBoosters(mate);
    }

    /// <summary>Somewhere in the upper half of the way to the top, as a player who plays its heroes has them.</summary>
    internal static int LevelToward(int top, Random chance) => top <= 0 ? 0 : (top + 1) / 2 + chance.Next(top / 2 + 1);

    /// <summary>The deck's cards fed in step with their hero: a hero at its cap has cards halfway up their levels.</summary>
    private static void FeedDeck(Call mate, OwnedHero hero, int cap)
    {
        var tables = mate.Config.All<CardTables>().Values.SingleOrDefault();
        foreach (var card in hero.deck.Select(id => mate.Rows<OwnedCard>()[id]))
        {
            var levels = tables?.totalLevels.GetValueOrDefault(CardMath.KindOf(mate, card).cardRarity, 1) ?? 1;
            card.level = Math.Max(
                card.level,
                cap <= 0 ? 0 : Math.Min(levels - 1, hero.level * (levels - 1) / (2 * cap))
            );
            mate.Rows<OwnedCard>().Set(card.id, card);
        }
    }

    /// <summary>The words of a mate in the language of the guild's players of flesh and blood, or the guild's own.</summary>
    public static string[] LinesFor(Call call, GuildRecord guild)
    {
        var reader = guild
            .members.Where(seat => !SimulatedPlayers.IsSimulated(call, seat.playerId))
            .Select(seat => call.Store.Find<Profile>(seat.playerId)?.language)
            .FirstOrDefault(language => language != null && Chatter.ContainsKey(language));
        return Lines(reader ?? guild.language);
    }

    public static string[] Lines(string language) => Chatter.GetValueOrDefault(language) ?? Chatter["English"];
}
