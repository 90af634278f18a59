using Gauntlore.Client.Guilds;
using Gauntlore.Client.GuildWars;
using Gauntlore.Server.BossLairs;
using Gauntlore.Server.Modes;
using ServerPit = Gauntlore.Server.Modes.Pit;

namespace Gauntlore.Journeys;

/// <summary>The way from the map into each mode's battle and back, for trips that must leave nothing behind.</summary>
public static partial class Trips
{
    /// <param name="Ready">Brings a new player to where the mode opens, once, before the first trip.</param>
    /// <param name="Go">One battle of the mode, lost as soon as a hero may play, and back to the map.</param>
    public sealed record Mode(string Name, Action<GameDriver> Ready, Action<GameDriver> Go);

    /// <summary>Enough of whatever a mode spends on a battle (keys, attempts) that the trips never run short.</summary>
    private const int Plenty = 1000;

    /// <summary>A hero that has fought in the Pit, the lair or a war rests this long, at most.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromMinutes(31);

    private static readonly string[] Companions = ["Wren", "Corvin"];

    public static IReadOnlyList<Mode> Modes { get; } =
    [
        new("campaign", _ => { }, Campaign),
        new("pit", ReadyForThePit, Pit),
        new("catacombs", ReadyForTheCatacombs, Catacombs),
        new("guild duel", InAGuild, GuildDuel),
        new("guild war", AtWar, GuildWar),
        new("boss lair", ReadyForTheLair, BossLair),
    ];

    private static void Campaign(GameDriver game)
    {
        // Stamina comes back while the player is away.
        var mossgate = Locations.Mossgate;
        if (game.Player.Stamina < mossgate.dungeons[0].staminaCost)
        {
            game.Skip(TimeSpan.FromSeconds(game.Player.staminaPointRefillTime * 60));
            game.UntilLoaded();
        }
        game.OpenLocation(mossgate).Choose(mossgate.dungeons[0]).Enter().Fell(Game.EnemyFaction).BackToMap();
    }

    private static void ReadyForThePit(GameDriver game)
    {
        game.ReadyForThePit(Companions);
        game.Given(call => ServerPit.Current(call).stamina = Plenty);
        game.UntilMapIsStill();
    }

    private static void Pit(GameDriver game)
    {
        game.Advance(Rest).UntilMapIsStill();
        game.OpenThePit().ChooseOpponent(0).Tap("DC_BATTLE");
        game.Bout(Game.AllyFaction);
        // The defeat, and then the tournament's track, each go on with a tap.
        for (var tap = 0; tap < 10 && game.CanTap("RS_CONTINUE"); tap++)
            game.Tap("RS_CONTINUE").Wait(0.5f);
        game.CloseThePit().UntilMapIsStill();
    }

    private static void ReadyForTheCatacombs(GameDriver game)
    {
        game.ReadyForTheCatacombs(Companions);
        game.Given(call => call.State<CatacombsRecord>().attemptsLeft = Plenty);
        game.UntilMapIsStill();
    }

    private static void Catacombs(GameDriver game)
    {
        game.ChooseFloor(0).Descend().Fall(Game.AllyFaction);
        CloseTheCatacombs(game);
    }

    private static void CloseTheCatacombs(GameDriver game)
    {
        for (var back = 0; back < 5 && CatacombsSteps.ScreenState is not ("" or "Inactive"); back++)
            game.Back().Wait(1);
        game.UntilMapIsStill();
    }

    private static void InAGuild(GameDriver game)
    {
        game.Recruit(Companions);
        game.Given(call => (call.Profile.fameLevel, call.Profile.gold, call.Profile.gems) = (6, 5000, 500));
        game.Restart().PutAwayTheCalendar().UntilMapIsStill().JoinedAnOpenGuild();
        game.Restart().PutAwayTheCalendar().AfterTheNews();
    }

    private static GuildInfoUI Page => GuildUI.Instance.guildInfo!;

    private static string Hall =>
        GuildUI.HasInstance && GuildUI.Instance.SM is var machine && machine != null ? machine.CurrentState : "";

    private static void GuildDuel(GameDriver game)
    {
        game.Advance(Rest).UntilMapIsStill();
        game.Visit("MS_GUILD").Until(() => GuildUI.HasInstance && Page.SM != null && Page.SM.CurrentState == "Chat");
        game.Tap("GUILD_BUTTON_DUEL").Until(() => Page.guildDuel!.SM.CurrentState == "ChooseOpponent");
        game.Tap("GUILD_DUEL_CHALLENGE").Until(() => Page.guildDuel!.SM.CurrentState == "ChooseTeam");
        FillTheTeam(game);
        game.Tap("GUILD_DUEL_TITLE");
        LoseTheBattle(game);
        game.See("RS_CONTINUE").Tap("RS_CONTINUE");
        game.Until(() => FrontEnd.HasInstance && Hall is not ("" or "Inactive"), seconds: 120);
        game.UntilLoaded().PutAwayTheCalendar();
        for (var back = 0; back < 5 && Hall is not ("" or "Inactive"); back++)
            game.Back().Wait(1);
        game.UntilMapIsStill();
    }

    private const int WarKeys = 5;

    private static void AtWar(GameDriver game)
    {
        InAGuild(game);
        game.Advance(TimeSpan.FromHours(6) + TimeSpan.FromMinutes(5));
        game.Until(() => GuildWarController.Instance.IsWarTime(), seconds: 30);
        game.PutAwayTheCalendar().UntilMapIsStill();
    }

    private static void GuildWar(GameDriver game)
    {
        // A war's keys are refilled as the next war begins; the trips stay in the first, with keys as a new war gives.
        if (game.Player.BattleKeys == 0)
        {
            var pulled = false;
            game.OnServer(call => call.Profile.battleKeys = WarKeys);
            GuildWarController.Instance.Pull(() => pulled = true);
            game.Until(() => pulled && game.Player.BattleKeys == WarKeys);
        }
        game.Tap("HUB_GUILD_WARS").Until(() => GuildWarUI.HasInstance && GuildWarUI.Instance.AlreadySet);
        var screen = GuildWarUI.Instance;
        game.Tap("GW_BUTTON_ATTACK").Until(() => screen.battleUI!.SM.CurrentState == "ChooseOpponent");
        var rows = screen.battleUI!.guildMembersList.GetAllInChildren<GuildWarBattleMemberButton>();
        game.Tap(rows[0].GetInChildren<Button>()!.Object);
        game.Until(() => screen.battleUI.SM.CurrentState == "ChooseTeam", seconds: 30);
        FillTheTeam(game);
        game.Tap(screen.battleUI.battleButton.Object);
        LoseTheBattle(game);
        ThroughTheResults(game);
        for (var back = 0; back < 5 && GuildWarUI.HasInstance && GuildWarUI.Instance.IsActive; back++)
            game.Back().Wait(1);
        game.UntilMapIsStill();
    }

    private static void ReadyForTheLair(GameDriver game) => game.ReadyForTheLair(Companions);

    /// <summary>Each hero in a fight takes a key; the lair holds no more than this many.</summary>
    private const int LairKeys = 3;

    private static void BossLair(GameDriver game)
    {
        game.OnServer(call => call.State<BossLairRecord>().numKeys = LairKeys);
        game.Advance(Rest).UntilMapIsStill();
        game.EnterTheLair().ChooseTheTeam().IntoTheFight().LoseTheFight(10);
        for (var back = 0; back < 5 && BossLairSteps.LairState is not ("" or BossLairUI.STATE_INACTIVE); back++)
            game.Back().Wait(1);
        game.UntilMapIsStill();
    }

    private static void FillTheTeam(GameDriver game)
    {
        var team = FrontEnd.Instance.teamOrderWindow;
        foreach (var tile in team.CollectionItems.TakeWhile(_ => !team.HasCompleteTeam()))
            if (!team.IsInTeam(tile.Archetype!))
                game.Tap(tile.Object);
    }

    private static void LoseTheBattle(GameDriver game)
    {
        game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
        var battle = new RunningFight(game);
        battle.UntilPlaying();
        game.UntilHandIsReady();
        battle.Kill([.. battle.Game.GetAllies(Game.AllyFaction)]);
        game.Until(() => battle.IsOver, seconds: 120);
    }

    /// <summary>Taps on through the results until the map is back.</summary>
    private static void ThroughTheResults(GameDriver game)
    {
        for (var tap = 0; tap < 8 && !FrontEnd.HasInstance; tap++)
        {
            if (game.CanTap("RS_BACK_TO_MAP"))
                game.Tap("RS_BACK_TO_MAP");
            else if (game.CanTap("RS_CONTINUE"))
                game.Tap("RS_CONTINUE");
            game.Wait(1);
        }
        game.Until(() => FrontEnd.HasInstance, seconds: 60);
        game.UntilLoaded().PutAwayTheCalendar();
    }
}
