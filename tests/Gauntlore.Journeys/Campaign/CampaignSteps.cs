using Gauntlore.Server.Sessions;

namespace Gauntlore.Journeys;

/// <summary>The main road: from the map into a dungeon, through its fights and results, and back.</summary>
public static class CampaignSteps
{
    public static DungeonCompletionUI Results => Game.Instance.completionUI!;

    private static bool AreResultsUp => Game.HasInstance && Results.Object.IsActive;

    extension(GameDriver game)
    {
        /// <summary>Starts again with these dungeons won, each with the mask of stars given.</summary>
        public GameDriver HavingWon(IEnumerable<DungeonBase> dungeons, int stars = 1)
        {
            var ids = ConfigBase.Save(dungeons);
            return game.Given(call =>
            {
                foreach (var id in ids)
                {
                    Profile.Mark(call.Profile.completedDungeons, id);
                    call.Profile.dungeonResults[id] = new() { stars = stars };
                }
            });
        }

        /// <summary>From the map, in either view, to a location's list of dungeons.</summary>
        public GameDriver OpenLocation(DungeonSequence location)
        {
            if (!WorldMap.Instance.Campaign)
                game.Visit("MS_CAMPAIGN");
            // A place that has just opened is introduced first, and the last of them opens by itself.
            game.UntilMapIsStill().ReadTheNews().UntilMapIsStill();
            var shown = FrontEnd.Instance.dungeonsUI.DungeonSequence;
            if (FrontEnd.Instance.AreDungeonsOpen && shown != null && shown.Id == location.Id)
                return game;
            if (FrontEnd.Instance.AreDungeonsOpen)
            {
                game.Back();
                game.UntilMapIsStill();
            }
            return game.Visit(location.dungeonSequenceName);
        }

        /// <summary>From the list to the team window, which is filled with the first heroes if it is empty.</summary>
        public GameDriver Choose(DungeonBase dungeon)
        {
            // While the tutorial keeps the list back, the location opens on its first dungeon's team.
            var screen = FrontEnd.Instance.dungeonsUI;
            if (!(TeamOrderWindow.Opened != null && screen.Dungeon != null && screen.Dungeon.Id == dungeon.Id))
                game.Tap(game.Find<CampaignNodeUI>(node => node.Dungeon == dungeon).Object);
            game.See("DC_BATTLE");
            var team = FrontEnd.Instance.teamOrderWindow;
            foreach (var tile in team.CollectionItems.TakeWhile(_ => !team.HasCompleteTeam()))
                if (!team.IsInTeam(tile.Archetype!))
                    game.Tap(tile.Object);
            return game;
        }

        /// <summary>From the team window to the first room.</summary>
        public GameDriver Enter(string button = "DC_BATTLE")
        {
            game.Tap(button).Until(() => DungeonFlow.Instance.SM.CurrentState == "Room" && !AreResultsUp);
            return game;
        }

        /// <summary>Plays the run by dragging cards, won or lost, until its results are up.</summary>
        public GameDriver FightToTheEnd()
        {
            game.PlayBattle().Until(() => AreResultsUp);
            return game;
        }

        /// <summary>The quick way to a result: whenever a hero may play, the whole of one side drops dead.</summary>
        public GameDriver Fell(int faction)
        {
            var battle = new RunningFight(game);
            while (!battle.IsOver)
            {
                var room = battle.Run.CurrentRoomNumber;
                game.UntilHandIsReady();
                battle.Kill([.. battle.Game.GetAllies(faction)]);
                game.Until(() => battle.IsOver || battle.Run.CurrentRoomNumber != room, seconds: 120);
            }
            game.Until(() => AreResultsUp);
            return game;
        }

        /// <summary>Taps through the results until they offer to play again.</summary>
        public GameDriver ToLastResults()
        {
            while (!Results.CanPlayAgain())
                game.Tap("RS_CONTINUE").Wait(0.5f);
            return game;
        }

        public GameDriver BackToMap()
        {
            // The tutorial may have a word to say over the results first.
            game.ToLastResults().Tap("RS_BACK_TO_MAP");
            game.ReadingUntil(() => FrontEnd.HasInstance, 30, "the map");
            return game.UntilLoaded().UntilMapIsStill();
        }
    }
}
