using Gauntlore.Server.Modes;
using Pit = Gauntlore.Client.Modes.Pit;

namespace Gauntlore.Journeys;

/// <summary>In the king's arena: opening it, choosing an opponent and two heroes, and fighting the bout.</summary>
public static class PitSteps
{
    public static Pit Arena => Pit.Instance;

    public static string ScreenState => PitUI.HasInstance ? PitUI.Instance.SM.CurrentState : "";

    public static string EventState => PitEventUI.HasInstance ? PitEventUI.Instance.SM.CurrentState : "";

    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;

    extension(GameDriver game)
    {
        /// <summary>Restarts with the heroes named beside the first, at the fame that opens the arena, its news read.</summary>
        public GameDriver ReadyForThePit(string[] heroes)
        {
            game.Recruit(heroes);
            var fame = Arena.fameLevelRequired;
            game.Given(call => call.Profile.fameLevel = fame);
            game.UntilMapIsStill().Wait(1).Step(3);
            game.Until(() => ProgressEvents.CurrentEventUI != null);
            game.ReadTheNews();
            game.CloseThePit();
            return game.UntilMapIsStill();
        }

        /// <summary>Backs out of whatever of the arena is open, to the map.</summary>
        public GameDriver CloseThePit()
        {
            if (EventState is not ("" or "Inactive"))
                game.Tap(PitEventUI.Instance.tapToContinueButton.Object).Until(() => EventState == "Inactive");
            while (ScreenState is not ("" or "Inactive"))
                game.Tap(PitUI.Instance.backButton.Object).Wait(0.5f);
            return game;
        }

        /// <summary>From the map to the three opponents, the tournament's banner put away.</summary>
        public GameDriver OpenThePit(string? announcement = null)
        {
            game.Visit("MS_ARENA").Until(() => EventState == "Active" || ScreenState == "ChooseOpponent");
            if (EventState == "Active")
            {
                if (announcement != null)
                {
                    game.Until(() => PitEventUI.Instance.GetAllInChildren<CardButton>().Count > 0)
                        .Wait(3)
                        .Shot(announcement);
                    // The tournament's banner stays clear of the stamina, gold and gems over the screen.
                    var banner = Canvas.ScreenRectOf(PitEventUI.Instance.eventBanner.Object);
                    var counters = Scenes.FindAll<CurrencyCounter>().Where(counter => counter.Object.IsActiveInTree);
                    Assert.DoesNotContain(counters, counter => Canvas.ScreenRectOf(counter.Object).Overlaps(banner));
                }
                game.Tap(PitEventUI.Instance.tapToContinueButton.Object).Until(() => EventState == "Inactive");
            }
            game.Until(() => ScreenState == "ChooseOpponent");
            return game;
        }

        public List<PitOpponentUI> Opponents() =>
            [
                .. PitUI
                    .Instance.matchmakingList.GetAllInChildren<PitOpponentUI>()
                    .Where(card => card.Object.IsActiveInTree),
            ];

        /// <summary>
        /// Picks an opponent, once the list shows it (it can come a frame after the screen), and drags the first two
        /// free heroes into the team.
        /// </summary>
        public GameDriver ChooseOpponent(int card)
        {
            game.Until(() => game.Opponents().Count > card)
                .Tap(game.Opponents()[card].battleButton.Object)
                .Until(() => ScreenState == "Entry");
            var free = Team
                .CollectionItems.Where(tile => tile.Archetype != null && !Team.IsInTeam(tile.Archetype))
                .ToList();
            for (var slot = 0; slot < 2 && !Team.HasCompleteTeam(); slot++)
                game.Lift(free[slot]).DragTo(Team.Spot(slot)).Release().Wait(0.5f);
            return game;
        }

        /// <summary>One side falls whenever a hero may play, until the map is back with the Pit's results.</summary>
        public GameDriver Bout(int faction, string? picture = null)
        {
            game.Until(() => DungeonFlow.HasInstance && DungeonFlow.Instance.SM.CurrentState == "Room", seconds: 60);
            var battle = new RunningFight(game);
            battle.UntilPlaying();
            game.UntilHandIsReady();
            if (picture != null)
                game.Shot(picture);
            battle.Kill([.. battle.Game.GetAllies(faction)]);
            game.Until(() => FrontEnd.HasInstance && ScreenState is "Victory" or "Defeat", seconds: 120);
            return game.UntilLoaded().PutAwayTheCalendar();
        }

        public PitRecord PitOnServer() => game.OnServer(call => call.State<PitRecord>());
    }
}
