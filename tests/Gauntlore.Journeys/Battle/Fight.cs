using Gauntlore.Server.Rewards;

namespace Gauntlore.Journeys;

/// <summary>
/// Any battle, started without going through the menus. It is loaded and played by the game itself, bodies, actions,
/// camera and HUD included: in a <see cref="TestWorld"/> without a server, in a <see cref="GameDriver"/> with one.
/// </summary>
/// <example><code>
/// var battle = new Fight { Heroes = [Roster.Aldric], Rooms = [[Monsters.GoblinScrapper]] }.Start(game);
/// battle.UntilTurnOf(battle.Hero()).Play(battle.Hero().Hand[0], battle.Enemy());
/// </code></example>
public sealed record Fight
{
    /// <summary>Three heroes against another player's two in a guild war, which opens with a coin toss.</summary>
    public static Fight Duel =>
        new()
        {
            Heroes = [Roster.Aldric, Roster.Wren, Roster.Corvin],
            Opponents = [Roster.Hald, Roster.Ysolde],
            Mode = EGameMode.GuildWarBattle,
        };

    public required IReadOnlyList<Hero> Heroes { get; init; }

    /// <summary>How many heroes stand on the field; the others wait in line.</summary>
    public int MaxActive { get; init; } = 2;

    /// <summary>The monster templates of each room.</summary>
    public IReadOnlyList<IReadOnlyList<Combatant>> Rooms { get; init; } = [];
    public int MonsterLevel { get; init; }

    /// <summary>Another player's heroes, to fight in place of the rooms.</summary>
    public IReadOnlyList<Hero> Opponents { get; init; } = [];

    /// <summary>The default is no mode at all, which costs nothing and reports to nobody.</summary>
    public EGameMode Mode { get; init; } = EGameMode.Invalid;
    public DungeonBase.AttackOrder AttackOrder { get; init; }
    public string Arena { get; init; } = "arena_glade";

    /// <summary>Plays until the first room is set up, with the heroes about to run in.</summary>
    public RunningFight Start(Driver game)
    {
        Begin(game);
        game.Until(() => DungeonFlow.Instance.SM.CurrentState == "Room");
        return new(game);
    }

    /// <summary>Sets the run up and asks for its scenes, and leaves the loading to the game.</summary>
    public void Begin(Driver game)
    {
        var loader = AsyncLevelLoader.Instance;
        if (!loader.Enabled)
        {
            loader.Enabled = true;
            game.Until(() => loader.Ready && loader.LevelsToLoad.Count == 0).Step();
        }

        AddModeManagers();
        var run = DungeonFlow.Instance;
        (run.GameMode, run.SceneName, run.Dungeon) = (Mode, Arena, MakeDungeon());
        run.PlayerTeam.Initialise(MaxActive);
        run.OpponentTeam.Initialise(Opponents.Count);
        foreach (var hero in Heroes)
            hero.Join(run.PlayerTeam, run.RunDungeon.Object);
        foreach (var hero in Opponents)
            hero.Join(run.OpponentTeam, run.RunDungeon.Object);
        if (Opponents.Count > 0)
            run.OpponentTeam.player = SceneObject.Template("Rival").Add(new Player { PlayerName = "Rival" });

        if (game is GameDriver served)
            LetTheServerPay(served, run);
        run.StartDungeon();
    }

    public override string ToString() =>
        $"{Describe(Heroes)} ({MaxActive} at once) against "
        + (
            Opponents.Count > 0
                ? $"{Describe(Opponents)} in {Mode}"
                : string.Join(" | ", Rooms.Select(room => string.Join(", ", room.Select(monster => monster.Name))))
                    + $" at level {MonsterLevel}"
        );

    /// <summary>
    /// A fight that no mode opened is a run the server knows nothing of: it is told, as a mode would tell it, which
    /// monsters may fall and at what level, so that their kills are paid and the quests see the fight.
    /// </summary>
    private static void LetTheServerPay(GameDriver game, DungeonFlow run)
    {
        const int KillsEach = 50;
        var level = run.RunDungeon.GetRewardLevel(run.Difficulty);
        var monsters = run.RunDungeon.GetCombatantPrefabs().Select(monster => monster.Id).Distinct().ToList();
        game.Server.Transact(
            Session.Instance.PlayerId,
            call =>
            {
                Ledger.Close(call, nameof(Fight));
                foreach (var monster in monsters)
                {
                    Ledger.Open(call, nameof(Fight), ClaimKind.Kill, monster, KillsEach, level);
                    Server.Quests.Deeds.FoesMet(call, monster, level, KillsEach);
                }
            }
        );
    }

    /// <summary>
    /// The run hands the result of a fight between players to the manager of its mode, which a world started
    /// without the map has not made.
    /// </summary>
    private void AddModeManagers()
    {
        if (Mode == EGameMode.Pit && !Pit.HasInstance)
            new SceneObject("Pit").Add<Pit>();
        if (Mode == EGameMode.GuildDuel && !GuildController.HasInstance)
            new SceneObject("Guild").Add<GuildController>();
        if (Mode == EGameMode.GuildWarBattle && !GuildWarController.HasInstance)
            new SceneObject("War").Add<GuildWarController>();
    }

    private static string Describe(IEnumerable<Hero> team) =>
        string.Join(", ", team.Select(hero => $"{hero.Archetype.Name} {hero.Level}"));

    private DungeonBase MakeDungeon()
    {
        List<DungeonBase.Room> rooms =
        [
            .. Rooms.Select(room => new DungeonBase.Room
            {
                combatants = [.. room.Select(monster => new DungeonBase.CombatantData { combatant = monster })],
            }),
        ];
        DungeonBase dungeon = Opponents.Count > 0 ? new PVPDungeon() : new Dungeon { rooms = rooms };
        (dungeon.level, dungeon.attackOrder) = (MonsterLevel, AttackOrder);
        return SceneObject.Template("Fight").Add(dungeon);
    }
}
