using System.Collections;
using System.Reflection;
using Gauntlore.Server;

namespace Gauntlore.Client.Tests.Sessions;

/// <summary>
/// Client and server declare the records they both read in classes of their own. The server reads the baked config
/// records through classes named like their "configType" with just the fields it needs, and the game's state through
/// records that the client reads in turn. This holds each pair together: a field that one side reads must be one the
/// other writes, under its name and as the same kind of value.
/// </summary>
public sealed class ServerRecordShapeTests
{
    private static readonly Assembly Client = typeof(Globals).Assembly;
    private static readonly Assembly Server = typeof(CarriedConfig).Assembly;

    // What the bake adds to each record for the server beside the component's own keys.
    private static readonly string[] Baked = ["name", "owner", "carrier"];

    [Fact]
    public void EveryConfigFieldTheServerReadsIsOneTheBakeWrites()
    {
        var records = Client
            .GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ConfigBase)) && !type.IsAbstract)
            .ToLookup(type => type.Name);
        var readers = Server
            .GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && !type.Name.Contains('<'))
            .Select(type => (Reader: type, Records: RecordsReadBy(type, records)))
            .Where(pair => pair.Records.Count > 0)
            .ToList();

        List<string> faults = [];
        foreach (var (reader, read) in readers)
        foreach (var field in Members(reader).Where(field => !Baked.Contains(field.Name)))
            // A reader of several kinds of record takes each field from those that have it.
            if (read.Select(record => Unlike(field, record)).ToList() is var each && !each.Contains(null))
                faults.Add(each[0]!);

        Assert.True(readers.Count > 60, $"only {readers.Count} of the server's readers of config records were found");
        Assert.True(faults.Count == 0, "Read by the server but not so written:\n" + string.Join("\n", faults.Order()));
    }

    /// <summary>The server tells records apart by their "configType" alone, which is the record's class name.</summary>
    [Fact]
    public void TwoKindsOfRecordShareANameOnlyWhereTheServerMayReadThemAlike()
    {
        string[] shared =
        [
            .. Client
                .GetTypes()
                .Where(type => type.IsSubclassOf(typeof(ConfigBase)) && !type.IsAbstract)
                .GroupBy(type => type.Name)
                .Where(kinds => kinds.Count() > 1)
                .Select(kinds =>
                    $"{kinds.Key}: {string.Join(", ", kinds.Select(kind => kind.DeclaringType?.Name).Order())}"
                ),
        ];

        Assert.Equal(
            [
                // A Pit's or a war's dungeon of one room is a dungeon to the server, whose rooms it never asks.
                "DungeonConfig: Dungeon, PVPDungeon",
                // Two steps of the tutorial, and two effects on the turns' speed, that the server reads neither of.
                "EquipCardsConfig: EquipCards, EquipCardsWren",
                // No content places a golden monster, which the server never hears of; one would read as a reward.
                "RewardConfig: GoldenMonster, Reward",
                "TurnSpeedModifierConfig: StopTime, TurnSpeedModifier",
            ],
            shared.Order()
        );
    }

    /// <summary>
    /// The records that the server keeps or sends and the client reads as its own, with the fields that only one side
    /// declares: "client:" for one the client fills itself or that the server's reply adds beside the record,
    /// "server:" for one the server keeps to itself.
    /// </summary>
    public static TheoryData<string, string, string[]> Alike =>
        new()
        {
            // The reply adds whether a computer plays the player.
            { "Sessions.PlayerInfo", "Sessions.PlayerSummary", ["client:computer"] },
            // The heroes and cards come from rows of their own beside the profile.
            { "Sessions.Player+PlayerPersistence", "Sessions.Profile", ["client:archetypes", "client:playerCards"] },
            { "Battle.Card+CardPersistence", "Sessions.OwnedCard", [] },
            { "Heroes.Archetype+ArchetypePersistence", "Heroes.OwnedHero", [] },
            { "Sessions.Chat+Message", "Sessions.ChatMessage", [] },
            { "Quests.Quest+Persistence", "Quests.QuestLog+ActiveQuest", [] },
            // The reply gives the seconds left for the moment of expiry; the mailbox marks its own and the guild's
            // letters, and the time of a guild's message.
            {
                "Daily.MailBoxUI+Message",
                "Daily.Inbox+Letter",
                [
                    "client:secondsLeft",
                    "client:isLocal",
                    "client:isGuildMessage",
                    "client:timeStamp",
                    "server:expiresAt",
                ]
            },
            // The reply counts the members; the server keeps its invitations and who left. No war of this server
            // holds a guild that declared late, so the flag is never sent and stays false.
            {
                "Guilds.Guild",
                "Guilds.GuildRecord",
                ["client:membersCount", "client:lateDeclarer", "server:invited", "server:leavers"]
            },
            { "Guilds.GuildBoosterCardRequest", "Guilds.BoosterRequest", [] },
            { "Guilds.GuildBoosterCardDonation", "Guilds.BoosterDonation", [] },
            { "Guilds.GuildJoinRequest", "Guilds.JoinRequest", [] },
            { "Guilds.GuildMessage", "Guilds.GuildMail", [] },
            // The server files the war under its season and round, and counts its own players' attacks.
            { "GuildWars.GuildWar", "GuildWars.WarRecord", ["server:season", "server:round", "server:attacksMade"] },
            // The guild is attached from the list that comes with the war.
            { "GuildWars.GuildWar+GuildWarParticipant", "GuildWars.WarSide", ["client:guild"] },
            { "GuildWars.GuildWar+GuildWarGuildMemberScore", "GuildWars.WarMemberScore", [] },
            { "GuildWars.GuildWar+GuildWarArchetypeRequest", "GuildWars.GuildWarLending+Request", [] },
            { "GuildWars.GuildWarBattle", "GuildWars.WarBattleRecord", [] },
            { "GuildWars.GuildWarBattle+GuildWarBattleParticipant", "GuildWars.WarBattleSide", [] },
            { "GuildWars.GuildWarController+GuildRankingEntry", "GuildWars.GuildWars+RankingEntry", [] },
            { "GuildWars.GuildWarController+LeaderboardEntry", "GuildWars.GuildWars+LeaderboardEntry", [] },
            { "BossLairs.BossEvent+BossEventRecord", "BossLairs.BossEventRecord", [] },
            { "BossLairs.SpecialWeakness+SpecialWeaknessRecord", "BossLairs.WeaknessRecord", [] },
            { "Modes.ArenaLeaderboardEntryUI+BossLairEntry", "BossLairs.BossLairRankings+Entry", [] },
            { "Modes.Catacombs+AttemptDataPersistence", "Modes.CatacombsAttempt", [] },
        };

    [Theory]
    [MemberData(nameof(Alike))]
    public void ARecordBothSidesDeclareHasTheSameFields(string client, string server, string[] oneSided)
    {
        var read = Members(Find(Client, "Gauntlore.Client." + client)).ToDictionary(member => member.Name);
        var kept = Members(Find(Server, "Gauntlore.Server." + server)).ToDictionary(member => member.Name);

        string[] onlyOnOneSide =
        [
            .. read.Keys.Except(kept.Keys).Select(name => "client:" + name),
            .. kept.Keys.Except(read.Keys).Select(name => "server:" + name),
        ];
        Assert.Equal(oneSided.Order(), onlyOnOneSide.Order());
        // A record held inside is a pair of its own, or the reply's own view of it: only its kind is compared here.
        Assert.Empty(
            read.Keys.Intersect(kept.Keys)
                .Select(name => Differs(read[name].Type, kept[name].Type, null, $"{read[name]} ~ {kept[name]}"))
                .OfType<string>()
        );
    }

    private static Type Find(Assembly assembly, string name) =>
        assembly.GetType(name) ?? throw new InvalidOperationException($"No {name}");

    private static List<Type> RecordsReadBy(Type reader, ILookup<string, Type> records) =>
        [
            .. (reader.GetCustomAttribute<ConfigTypesAttribute>()?.Names ?? [reader.Name]).SelectMany(name =>
                records[name]
            ),
        ];

    // Null where the record has the field as the reader reads it, else what differs.
    private static string? Unlike(Member field, Type record) =>
        MemberOf(record, field.Name) is { } key
            ? Differs(field.Type, key.Type, [], $"{field} ~ {key}")
            : $"{field} ~ no key in {record.Name}";

    /// <summary>
    /// Null where a value written as <paramref name="written"/> reads as <paramref name="read"/>; with
    /// <paramref name="seen"/>, the fields of records held inside are held to each other in turn.
    /// </summary>
    private static string? Differs(Type read, Type written, HashSet<(Type, Type)>? seen, string where)
    {
        (read, written) = (Nullable.GetUnderlyingType(read) ?? read, Nullable.GetUnderlyingType(written) ?? written);
        var (readKind, writtenKind) = (Kind(read), Kind(written));
        if (readKind != writtenKind && !(readKind == "real" && writtenKind == "whole"))
            return $"{where}: {read.Name} read, {written.Name} written";
        if (read == written || (seen != null && !seen.Add((read, written))))
            return null;
        return readKind switch
        {
            "list" => Differs(ElementOf(read), ElementOf(written), seen, where + "[]"),
            "map" => Differs(ValueOf(read), ValueOf(written), seen, where + "{}"),
            "object" when seen != null => Members(read)
                .Select(part =>
                    MemberOf(written, part.Name) is { } key
                        ? Differs(part.Type, key.Type, seen, $"{where}.{part.Name}")
                        : $"{where}.{part.Name}: not written"
                )
                .FirstOrDefault(fault => fault != null),
            _ => null,
        };
    }

    /// <summary>What the game's JSON reads and writes of a type: its public fields, or its properties where it has none.</summary>
    private static List<Member> Members(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public) is { Length: > 0 } fields
            ? [.. fields.Select(field => new Member(field.Name, field.FieldType, type))]
            :
            [
                .. type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                    .Where(property => property.CanRead && property.CanWrite)
                    .Select(property => new Member(property.Name, property.PropertyType, type)),
            ];

    private static Member? MemberOf(Type type, string name) => Members(type).Find(member => member.Name == name);

    private static string Kind(Type type) =>
        type == typeof(bool) ? "yes or no"
        : type == typeof(string) ? "text"
        : type.IsEnum || type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
            ? "whole"
        : type == typeof(float) || type == typeof(double) || type == typeof(decimal) ? "real"
        : type.IsAssignableTo(typeof(IDictionary)) ? "map"
        : type.IsArray || type.IsAssignableTo(typeof(IEnumerable)) ? "list"
        : "object";

    private static Type ElementOf(Type list) =>
        list.IsArray ? list.GetElementType()! : Generic(list, typeof(IEnumerable<>))[0];

    private static Type ValueOf(Type map) => Generic(map, typeof(IDictionary<,>))[1];

    private static Type[] Generic(Type type, Type definition) =>
        type.GetInterfaces()
            .Append(type)
            .First(face => face.IsGenericType && face.GetGenericTypeDefinition() == definition)
            .GenericTypeArguments;

    private sealed record Member(string Name, Type Type, Type Owner)
    {
        public override string ToString() => $"{Owner.Name}.{Name}";
    }
}
