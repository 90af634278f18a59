using Gauntlore.Client.Guilds;
using Gauntlore.Server.BossLairs;

namespace Gauntlore.Journeys;

/// <summary>In the boss's lair: from the map to its landing screen, the team's set-up and the fight.</summary>
public static class BossLairSteps
{
    public static BossLairManager Lair => BossLairManager.Instance;

    public static string LairState =>
        HubScreens.MachineOf<BossLairUI>() is var machine && machine != null ? machine.CurrentState : "";

    extension(GameDriver game)
    {
        /// <summary>Restarts with the heroes named beside the first, at the fame that opens the lair.</summary>
        public GameDriver ReadyForTheLair(params string[] heroes)
        {
            game.Recruit(heroes);
            game.Given(call => (call.Profile.fameLevel, call.Profile.gems) = (5, 500));
            game.AfterTheNews();
            if (LairState is not ("" or BossLairUI.STATE_INACTIVE))
                game.Back().Until(() => LairState == BossLairUI.STATE_INACTIVE);
            return game.UntilMapIsStill();
        }

        public GameDriver EnterTheLair()
        {
            game.Visit("MS_BOSSLAIR").Until(() => LairState == BossLairUI.STATE_LANDING);
            game.Step(3);
            return game;
        }

        /// <summary>From the landing screen to the team's set-up, with the first heroes dragged into its two slots.</summary>
        public GameDriver ChooseTheTeam(int heroes = 2)
        {
            game.Tap("BL_FIGHT")
                .Until(() => LairState == BossLairUI.STATE_HERO_SELECT && FrontEnd.Instance.teamOrderWindow.IsOpen);
            var team = FrontEnd.Instance.teamOrderWindow;
            foreach (var tile in team.CollectionItems.Take(heroes))
                if (!team.IsInTeam(tile.Archetype!))
                    game.Tap(tile.Object);
            return game;
        }

        public GameDriver IntoTheFight()
        {
            game.Tap("DC_BATTLE")
                .Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room");
            return game;
        }

        /// <summary>The heroes fall as soon as they may play, and the map comes back.</summary>
        public GameDriver LoseTheFight(int damage, string? shot = null)
        {
            var battle = new RunningFight(game);
            battle.UntilPlaying();
            game.UntilHandIsReady();
            battle.Enemy().Require<HealthComponent>().ModifyHealth(-damage, [], battle.Hero(), true, null);
            battle.Kill([.. battle.Game.GetAllies(Game.AllyFaction)]);

            // A lent hero waits behind the two and comes on when they fall.
            for (var wave = 0; wave < 2 && !battle.IsOver; wave++)
            {
                game.Wait(5);
                if (!battle.IsOver)
                    battle.Kill([.. battle.Game.GetAllies(Game.AllyFaction)]);
            }
            game.Until(() => battle.IsOver, seconds: 120).Step();
            // The results come up over the fight: the boss's banner and its aura go.
            Assert.False(game.Find<BossLairBattlegroundHeader>(_ => true).banner.IsActive);
            if (shot != null)
                game.Until(() => Game.Instance.completionUI!.Object.IsActive, seconds: 120).Wait(2).Shot(shot);
            return game.OffTheResults();
        }

        /// <summary>The boss falls as soon as a hero may play.</summary>
        public GameDriver WinTheFight()
        {
            var battle = new RunningFight(game);
            battle.UntilPlaying();
            game.UntilHandIsReady();
            var boss = battle.Enemy().Require<HealthComponent>();
            boss.ModifyHealth(-(boss.CurrentHealth - 1), [], battle.Hero(), true, null);
            battle.Kill([.. battle.Game.GetAllies(Game.EnemyFaction)]);
            game.Until(() => battle.IsOver, seconds: 120);
            return game.OffTheResults();
        }

        /// <summary>Taps through the results to the map.</summary>
        public GameDriver OffTheResults()
        {
            game.Until(() => Game.HasInstance && Game.Instance.completionUI!.Object.IsActive, seconds: 120);
            for (var tap = 0; tap < 8 && !FrontEnd.HasInstance; tap++)
            {
                var back = Game
                    .Instance.completionUI!.GetAllInChildren<Button>()
                    .FirstOrDefault(button => button.Object.Name == "RS_BACK_TO_MAP" && button.Object.IsActiveInTree);
                if (back != null)
                    game.Tap(back.Object);
                else
                    game.Tap("RS_CONTINUE");
                game.Wait(1);
            }
            game.Until(() => FrontEnd.HasInstance, seconds: 60);
            return game.UntilLoaded().PutAwayTheCalendar().UntilMapIsStill();
        }

        /// <summary>Joins the first open guild of the server's own from the guild hall, and comes back to the map.</summary>
        public GameDriver InAnOpenGuild()
        {
            game.Visit("MS_GUILD")
                .Until(() => GuildUI.HasInstance && GuildUI.Instance.SM is { CurrentState: "JoinGuild" });
            var open = GuildController.Instance.GuildsToJoin.First(guild => guild.accessType == EGuildAccess.Open);
            var row = game.Find<GuildButton>(button => button.Guild == open && button.Object.IsActiveInTree);
            game.Tap(row.joinButton!.Object).Until(() => GuildController.Instance.PlayerGuild != null);
            return game.Restart().AfterTheNews().UntilMapIsStill();
        }

        public BossLairRecord LairOnServer() => game.OnServer(call => call.State<BossLairRecord>());
    }
}
