using Gauntlore.Server.Modes;
using Catacombs = Gauntlore.Client.Modes.Catacombs;

namespace Gauntlore.Journeys;

/// <summary>Under the tower: choosing a floor, mustering its party and fighting its dungeons one after another.</summary>
public static class CatacombsSteps
{
    public static Catacombs Floors => Catacombs.Instance;

    public static string ScreenState =>
        HubScreens.MachineOf<CatacombsUI>() is var machine && machine != null ? machine.CurrentState : "";

    extension(GameDriver game)
    {
        /// <summary>Restarts with the heroes named beside the first, at the fame that opens the catacombs.</summary>
        public GameDriver ReadyForTheCatacombs(string[] heroes, bool pictured = false)
        {
            game.Recruit(heroes);
            game.Given(call => call.Profile.fameLevel = 3);

            // The map tells of the tower once; its news leads there, and the screen is left again.
            game.UntilMapIsStill().Wait(1).Step(3);
            game.Until(() => ProgressEvents.CurrentEventUI != null);
            if (pictured)
                game.Shot("catacombs-news");
            game.ReadTheNews();
            if (ScreenState is not ("" or "Inactive"))
                game.Tap("Back").Until(() => ScreenState == "Inactive");
            return game.UntilMapIsStill();
        }

        /// <summary>From the map to a floor's party set-up, with the team window filled from the first heroes.</summary>
        public GameDriver ChooseFloor(int floor, string? picture = null)
        {
            game.Visit("MS_CATACOMBS").Until(() => ScreenState == "ChooseLevel");
            if (picture != null)
                game.Shot(picture);
            var card = game.Find<CatacombsFloorUI>(entry =>
                entry.Level == floor && entry != CatacombsUI.Instance.currentFloor && entry.Object.IsActiveInTree
            );
            game.Tap(card.Object).Until(() => ScreenState == "SetupParty");
            var team = FrontEnd.Instance.teamOrderWindow;
            foreach (var tile in team.CollectionItems.TakeWhile(_ => !team.HasCompleteTeam()))
                if (!team.IsInTeam(tile.Archetype!))
                    game.Tap(tile.Object);
            return game;
        }

        /// <summary>Taps the way in and waits for the first room.</summary>
        public GameDriver Descend(string button = "DC_BATTLE")
        {
            game.Tap(button).Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room");
            return game;
        }

        /// <summary>Room by room, one side falls whenever a hero may play, until the map is back with the screen.</summary>
        public GameDriver Fall(int faction, Action<RunningFight>? first = null)
        {
            var battle = new RunningFight(game);
            first?.Invoke(battle.UntilPlaying());
            while (!battle.IsOver)
            {
                var room = battle.Run.CurrentRoomNumber;
                game.UntilHandIsReady();
                battle.Kill([.. battle.Game.GetAllies(faction)]);
                game.Until(() => battle.IsOver || battle.Run.CurrentRoomNumber != room, seconds: 120);
            }
            game.Until(() => FrontEnd.HasInstance && ScreenState is not ("" or "Inactive"), seconds: 120);
            return game.UntilLoaded().PutAwayTheCalendar().UntilMapIsStill();
        }

        public CatacombsAttempt? AttemptOnServer() =>
            game.OnServer(call => call.State<CatacombsRecord>().currentAttempt);
    }
}
