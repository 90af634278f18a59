/*
 * Tests the campaign's rules for dungeons and the locations that hold them: what opens what, star
 * ratings, stamina costs, generated rooms, monster counts, drops and saved records. Some tests use
 * the shipped Locations and Monsters, others build small dungeons from scene templates, with Pool
 * and Endless for the generated kind. Stars are kept as bits, three to a difficulty: 1, 2 and 4
 * for normal, 8, 16 and 32 for elite, and from 64 on for epic.
 */
using static Gauntlore.Client.Campaign.DungeonBase.EDungeonDifficulty;
using static Gauntlore.Client.Campaign.MonsterInfo;

namespace Gauntlore.Client.Tests.Campaign;

public sealed class DungeonTests : IDisposable
{
    private readonly TestWorld game = new();

    private static Player Player => Session.Instance.Player;
    private static DungeonManager Catalogue => DungeonManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachDungeonOpensTheNextAndTheLastOpensTheNextDifficultyAndLocation()
    {
        var dungeons = Locations.Mossgate.dungeons;
        game.Step();
        // One digit stands for each dungeon, in groups for normal, elite and epic. At the start
        // only the first dungeon on normal is open.
        Assert.Equal("1000 0000 0000", Open());
        Assert.True(Catalogue.IsAbleToBeUnlocked(Locations.TallowFen));
        Assert.False(Catalogue.IsAbleToBeUnlocked(Locations.Grumbledeep));

        // Winning the third dungeon opens the fourth, though the second stays shut: what opens
        // depends on the dungeon won and not on the whole row before it.
        Win(2, stars: 7);
        Assert.Equal("1001 0000 0000", Open());
        Assert.Single(Catalogue.OpenDungeonSequences);

        Win(3, stars: 1);
        // Star 8 is the first elite one, so this win opens the second dungeon on elite as well as
        // on normal. The win of the last dungeon just before opened elite itself and the next
        // location.
        Win(0, stars: 8);
        Assert.Equal("1101 1100 0000", Open());
        Assert.Equal(Locations.TallowFen.Id, Catalogue.OpenDungeonSequences[^1].Id);

        // 24 is 8 + 16, two elite stars on the last dungeon, and that opens the first on epic.
        Win(3, stars: 24);
        Assert.Equal("1101 1100 1000", Open());
        // The bits of 7, 1, 8 and 24 come to 3 + 1 + 1 + 2 = 7 stars, out of 4 dungeons with 3
        // difficulties of 3 stars each, so 36.
        Assert.Equal((7, 36), (Catalogue.GetDungeonSequenceStars(Locations.Mossgate, out var total), total));

        void Win(int index, int stars)
        {
            // The stars are added before the completion is told, so they already count when the
            // next dungeons are worked out.
            Player.AddDungeonStars(dungeons[index], stars);
            Player.OnDungeonComplete(Locations.Mossgate, dungeons[index], debug: true);
        }

        string Open() =>
            string.Join(
                ' ',
                new[] { NORMAL, ELITE, EPIC }.Select(d =>
                    string.Concat(dungeons.Select(dungeon => Catalogue.IsDungeonOpen(dungeon, d) ? 1 : 0))
                )
            );
    }

    /// <summary>
    /// The goal is 10 turns. Meeting it with no health needed gives 1 + 2 + 4 = 7. At 11 turns only
    /// the first star is left, even with no health needed, as the health star depends on the one
    /// for turns. On elite the turns are met but not the health: 8 + 16 = 24.
    /// </summary>
    [Theory]
    [InlineData(NORMAL, 10, 0, 7)]
    [InlineData(NORMAL, 11, 0, 1)]
    [InlineData(ELITE, 10, 1, 24)]
    [InlineData(EPIC, 11, 0, 64)]
    public void StarsAreForTurnsAndThenForHealth(
        DungeonBase.EDungeonDifficulty difficulty,
        int turns,
        int healthNeeded,
        int stars
    )
    {
        var (run, goal) = (DungeonFlow.Instance, new DungeonBase.ChallengeValues(10, healthNeeded));
        // The same goal is set for the three difficulties, so only the bits can differ between
        // them.
        run.Dungeon = SceneObject.Template("Cave").Add(new Dungeon { challengeValues = [goal, goal, goal] });
        run.PlayerTeam.AddTeamMember(Roster.Aldric, false, false);
        (run.Difficulty, run.CurrentTurn) = (difficulty, turns);
        Assert.Equal(stars, run.GetStarRating());
    }

    [Fact]
    public void GeneratedRoomsKeepToTheirLimitsAndGrowStronger()
    {
        // The ogre outweighs the tadling 50 to 1 but may stand only once in a room, so each room
        // still has to take a tadling.
        var dungeon = Endless(every: 2, Pool(Monsters.SlagOgre, weight: 50, most: 1), Pool(Monsters.Tadling, 1));
        var rooms = Enumerable.Range(0, 20).Select(dungeon.GetRoom).ToList();

        Assert.All(rooms, room => Assert.Contains(room.combatants, entry => entry.combatant == Monsters.Tadling));
        // The offset starts at -1 and rises by one every two rooms: rooms 0 and 1 have -1, 2 and 3
        // have 0, and 4 has 1.
        Assert.Equal([-1, -1, 0, 0, 1], rooms.Take(5).Select(room => room.combatants[1].levelOffset));
        // A room asked for again is the same object, so it is generated once and then kept.
        Assert.Same(rooms[3], dungeon.GetRoom(3));
    }

    [Fact]
    public void APoolThatCannotFillARoomLeavesThePlaceEmpty()
    {
        game.ExpectError("cannot fill room");
        // After one ogre the pool has only a monster of weight 0 left, which is never drawn, so
        // the room keeps a single entry and an error is logged.
        var dungeon = Endless(every: 0, Pool(Monsters.SlagOgre, 1, most: 1), Pool(Monsters.Tadling, weight: 0));

        Assert.Single(dungeon.GetRoom(0).combatants);
        // An interval of 0 raises the level with each room, so room 3 gives 3 and nothing is
        // divided by zero.
        Assert.Equal(3, dungeon.LevelIncreaseForRoom(3));
        Assert.Empty(Endless(every: 1).GetRoom(0).combatants);
        Assert.Contains("its pool cannot fill a room", DungeonRule.ProblemsOf(dungeon));
    }

    [Fact]
    public void LintFindsACrowdedSummonerAndAGoldenMonster()
    {
        var golden = SceneObject.Template("Midas").Add<GoldenMonster>().Object.Add<Combatant>();
        // Four entries with a summoner among them, one over the limit of three, and the golden
        // monster makes the second problem.
        Combatant[] crowd = [Monsters.MotherTallow, Monsters.Tadling, Monsters.Tadling, golden];
        var room = new DungeonBase.Room
        {
            combatants = [.. crowd.Select(monster => new DungeonBase.CombatantData { combatant = monster })],
        };

        Assert.Equal(
            ["Midas is a golden monster", "room 1 has a summoner and more than 3 entries"],
            DungeonRule.ProblemsOf(SceneObject.Template("Pond").Add(new Dungeon { rooms = [room] }))
        );
    }

    /// <summary>
    /// The names are matched with their case, so croaker finds nothing in a dungeon where Croaker
    /// does. Any takes every name, which here counts all three monsters.
    /// </summary>
    [Theory]
    [InlineData("Any", "", MonsterBoss.DontCare, 3)]
    [InlineData("Croaker", "Any", MonsterBoss.Yes, 1)]
    [InlineData("", "BogHopper", MonsterBoss.No, 1)]
    [InlineData("croaker", "", MonsterBoss.DontCare, 0)]
    public void MonstersAreCountedByDescription(string family, string type, MonsterBoss boss, int count)
    {
        var wanted = new MonsterInfoData
        {
            Family = family,
            Type = type,
            Boss = boss,
            Size = MonsterSize.DontCare,
        };
        Assert.Equal(count, Locations.TallowFen.dungeons[^1].NumberOfMonster(wanted));
    }

    [Fact]
    public void ADungeonPreloadsWhatIsSummonedAndKnowsWhatItDrops()
    {
        var (pond, rune) = (Locations.TallowFen.dungeons[^1], HeroMaterials.Rune(Card.ECardElement.Fire));

        // The summoned tadling is listed along with its summoner, so it is ready before it is
        // called into the fight.
        Assert.Equal([Monsters.MotherTallow, Monsters.Tadling], pond.GetCombatantPrefabs()[^2..]);
        Assert.True(pond.ContainsRandomDropMaterial(rune, NORMAL));
        Assert.False(pond.ContainsTargetedMaterial(rune, NORMAL));
        // Targeted materials depend on the difficulty: the same one is found on epic and not on
        // elite.
        Assert.True(pond.ContainsTargetedMaterial(EvolutionMaterials.Of(Card.ECardElement.Water, 2), EPIC));
        Assert.False(pond.ContainsTargetedMaterial(EvolutionMaterials.Of(Card.ECardElement.Water, 2), ELITE));
    }

    [Fact]
    public void DungeonRecordsKeepTheirKeysAndAMonsterKeepsItsType()
    {
        var stair = GameJson.ToNode(Locations.WindingStair.dungeons[0].GetConfig());
        var pond = GameJson.ToNode(Locations.TallowFen.dungeons[^1].GetConfig());
        // The key has to keep just this spelling, as records are read and written by it.
        Assert.NotNull(stair["creaturePool"]![0]!["probablity"]);
        Assert.Equal(Monsters.MotherTallow.Id, (string?)pond["rooms"]![1]!["combatants"]![0]!["combatant"]);

        var frog = SceneObject
            .Template("Frog")
            .Add(
                new MonsterInfo
                {
                    Data = new() { Family = "Frog", Type = "Hopper" },
                }
            );
        // The type is left out when the monster is saved, so the load below has no type to give
        // and must keep Hopper, while the family is replaced and boss 1 is read as Yes.
        Assert.Null(GameJson.ToNode(frog.GetConfig())["data"]!["type"]);
        frog.LoadConfig(
            new MonsterInfoConfig
            {
                data = new() { family = "Toad", boss = 1 },
            }
        );
        Assert.Equal(("Toad", "Hopper", MonsterBoss.Yes), (frog.Data.Family, frog.Data.Type, frog.Data.Boss));

        game.ExpectError("Cannot find dungeon group with ID nowhere");
        var record = (DungeonSequence.DungeonSequenceConfig)Locations.Mossgate.GetConfig();
        // Put in the middle, so the check also shows that the dungeons after the unknown id are
        // still read, and in their order.
        record.dungeons.Insert(1, "nowhere");
        var copy = SceneObject.Template("Copy").Add<DungeonSequence>();
        copy.LoadConfig(record);
        Assert.Equal(ConfigBase.Save(Locations.Mossgate.dungeons), ConfigBase.Save(copy.dungeons));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("Cannot find dungeon group with ID nowhere"));
    }

    [Fact]
    public void TheGemsOfABarOfStaminaPayForTheNext()
    {
        foreach (var location in Locations.All)
        foreach (var dungeon in location.dungeons.OfType<Dungeon>())
        foreach (var difficulty in new[] { NORMAL, ELITE, EPIC })
        {
            var gems = CampaignObjectivesPopUp.Preview(dungeon, difficulty).Rewards[RewardType.Gems];
            // How many runs a full bar of stamina pays for; together their gems must at least
            // cover the price of refilling it.
            var runs = Player.MaxStamina / location.GetStaminaCost(dungeon, difficulty);
            Assert.True(runs * gems >= Player.staminaRefillCost, $"{dungeon.Name} on {difficulty}");
        }
    }

    [Fact]
    public void ADungeonCostsItsDifficultysStaminaOrItsOwnAndIsForOneHeroAsItOrItsLocationSays()
    {
        var location = SceneObject.Template("Location").Add<DungeonSequence>();
        (location.staminaCost, location.eliteStaminaCost, location.epicStaminaCost) = (4, 6, 9);
        var dungeon = SceneObject.Template("Room").Add<Dungeon>();
        location.dungeons = [dungeon];
        foreach (var (difficulty, cost) in new[] { (NORMAL, 4), (ELITE, 6), (EPIC, 9) })
        {
            Assert.Equal(cost, location.GetStaminaCost(difficulty));
            // The pass before left the override on, so it is turned off first to see the
            // location's own cost for this difficulty.
            dungeon.overrideStaminaCost = false;
            Assert.Equal(cost, location.GetStaminaCost(dungeon, difficulty));
            (dungeon.overrideStaminaCost, dungeon.staminaCost) = (true, 2);
            // The dungeon's own cost holds on each difficulty, whatever the location asks there.
            Assert.Equal(2, location.GetStaminaCost(dungeon, difficulty));
        }

        // The dungeon's own mode, and the location's word where the dungeon leaves it open.
        foreach (
            var (mode, singleLocation, alone) in new[]
            {
                (DungeonBase.MultiplayerMode.SinglePlayer, false, true),
                (DungeonBase.MultiplayerMode.Multiplayer, true, false),
                (DungeonBase.MultiplayerMode.Default, true, true),
                (DungeonBase.MultiplayerMode.Default, false, false),
            }
        )
        {
            (dungeon.multiplayerMode, location.singlePlayer) = (mode, singleLocation);
            // The dungeon's mode wins in the first two rows even though the location says the
            // opposite; only Default lets singlePlayer decide.
            Assert.Equal(alone, location.IsForOneHero(dungeon));
        }
    }

    [Fact]
    public void ALocationsCurrentDungeonIsItsFirstUnbeatenOrElseItsLast()
    {
        var dungeons = Locations.Mossgate.dungeons;
        Assert.Same(dungeons[0], Locations.Mossgate.CurrentDungeon);
        Player.CompletedDungeons.Add(dungeons[0].Id);
        Assert.Same(dungeons[1], Locations.Mossgate.CurrentDungeon);
        // With nothing left unbeaten the last dungeon is given, so CurrentDungeon is not null for
        // a finished location.
        Player.CompletedDungeons.UnionWith(dungeons.Select(dungeon => dungeon.Id));
        Assert.Same(dungeons[^1], Locations.Mossgate.CurrentDungeon);
    }

    /// <summary>
    /// Makes one entry of a generated dungeon's pool, starting one level below. The default of 0
    /// for most does not keep the monster out, as the tadlings above show.
    /// </summary>
    private static DungeonInfinite.CreaturePoolEntry Pool(Combatant monster, float weight, int most = 0) =>
        new()
        {
            combatant = new()
            {
                combatant = monster,
                levelOffset = -1,
                maxInRoom = most,
            },
            Probability = weight,
        };

    /// <summary>
    /// Builds a new dungeon on each call, so rooms kept by one are not seen by another.
    /// </summary>
    private static DungeonInfinite Endless(int every, params DungeonInfinite.CreaturePoolEntry[] pool) =>
        SceneObject
            .Template("Stair")
            .Add(new DungeonInfinite { IncreaseLevelEveryNRooms = every, CreaturePool = [.. pool] });
}
