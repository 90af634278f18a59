using System.Runtime.CompilerServices;
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Content.Campaign;

/// <summary>
/// Fills in a location. Text tags come from names: LOCATION_MOSSGATE and LOCATION_MOSSGATE_LORE for the property
/// <c>Mossgate</c>, DUNGEON_TOLL_ROAD for the dungeon "TollRoad". A dungeon's id comes from its name as well.
/// </summary>
public sealed class LocationBuilder(DungeonSequence sequence)
{
    /// <summary>How far the monsters and the loot of each difficulty are above the dungeon's level.</summary>
    private static readonly int[] LevelOffsets = [0, 8, 16];
    private static readonly int[] HealthForThirdStar = [50, 45, 40];

    // What the computer deals in a turn with starting decks, at the level that the campaign has given its heroes.
    private const float DamageOfOneHero = 12;
    private const float DamageOfTwoHeroes = 18.5f;
    private const int SpareTurnsInRoom = 2;

    private EnvironmentTheme? theme;

    /// <param name="stamina">The cost of a normal run; each difficulty above that costs 2 more.</param>
    /// <param name="after">The location whose last dungeon opens this one.</param>
    public static DungeonSequence Location(
        Card.ECardElement element,
        string arena,
        int stamina,
        DungeonSequence? after,
        Action<LocationBuilder> build,
        [CallerMemberName] string name = ""
    ) =>
        Template<DungeonSequence>(
            sequence =>
            {
                sequence.dungeonSequenceName = $"LOCATION_{CardKinds.TagOf(name)}";
                (sequence.element, sequence.sceneName) = (element, arena);
                (sequence.staminaCost, sequence.eliteStaminaCost) = (stamina, stamina + 2);
                sequence.epicStaminaCost = stamina + 4;
                sequence.dungeonLock = after != null ? after.dungeons[^1] : null;
                build(new(sequence));
            },
            member: name,
            file: "Locations"
        );

    public LocationBuilder ForOneHero()
    {
        sequence.singlePlayer = true;
        return this;
    }

    /// <summary>Another light for the arena, in the dungeons that follow.</summary>
    public LocationBuilder Lit(EnvironmentTheme light)
    {
        theme = light;
        return this;
    }

    public LocationBuilder Dungeon(string name, int level, params Combatant[][] rooms) =>
        Add<Dungeon>(
            name,
            level,
            dungeon =>
            {
                dungeon.rooms = [.. rooms.Select(room => new Room { combatants = [.. room.Select(Entry)] })];
                dungeon.challengeValues =
                [
                    .. HealthForThirdStar.Select((health, d) => new ChallengeValues(ParTurns(rooms, d), health)),
                ];
                Loot.Stock(dungeon, sequence.element);
            }
        );

    /// <summary>The monsters of the dungeon just added have the first move.</summary>
    public LocationBuilder Ambush()
    {
        sequence.dungeons[^1].attackOrder = AttackOrder.CreaturesBeforeHero;
        return this;
    }

    /// <summary>It cannot be won, so it pays only what its monsters drop. A giant never meets its twin.</summary>
    public LocationBuilder Endless(string name, int level, int roomsInLevel, params (Combatant, float)[] pool) =>
        Add<DungeonInfinite>(
            name,
            level,
            dungeon =>
            {
                dungeon.IncreaseLevelEveryNRooms = roomsInLevel;
                dungeon.challengeValues = [.. HealthForThirdStar.Select(health => new ChallengeValues(99, health))];
                foreach (var (monster, weight) in pool)
                {
                    var entry = Entry(monster);
                    entry.maxInRoom = monster.Require<MonsterInfo>().Data.Size == MonsterInfo.MonsterSize.Giant ? 1 : 0;
                    dungeon.CreaturePool.Add(new() { combatant = entry, Probability = weight });
                }
            }
        );

    private static CombatantData Entry(Combatant monster) => new() { combatant = monster };

    private int ParTurns(Combatant[][] rooms, int difficulty)
    {
        var health = rooms.SelectMany(room => room).Sum(monster => monster.Require<HealthData>().baseValueOffset);
        var turns = health / (sequence.singlePlayer ? DamageOfOneHero : DamageOfTwoHeroes) * (1 + 0.1f * difficulty);
        return Maths.CeilToInt(turns) + rooms.Length * SpareTurnsInRoom;
    }

    private LocationBuilder Add<T>(string name, int level, Action<T> fill)
        where T : DungeonBase
    {
        sequence.dungeons.Add(
            Template<T>(
                dungeon =>
                {
                    (dungeon.dungeonName, dungeon.level) = ($"DUNGEON_{CardKinds.TagOf(name)}", level);
                    (dungeon.difficultyOffsets, dungeon.rewardOffsets) = ([.. LevelOffsets], [.. LevelOffsets]);
                    (dungeon.environmentTheme, dungeon.overrideEnvironmentTheme) = (theme, theme != null);
                    fill(dungeon);
                },
                member: name,
                file: "Dungeons"
            )
        );
        return this;
    }
}
