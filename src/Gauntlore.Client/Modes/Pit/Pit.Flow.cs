/*
 * Leads the player from the map through the Pit and back. ShowUI checks the player and pulls the
 * state, and Open then picks the screen by comparing the running event with the one joined. Enter
 * tears the screens down and starts the run; OnWin or OnLose reports its result, and the reply's
 * points reach the track and the stored record through Scored. OnReset closes an old event and
 * leads back to ShowUI or Pull. The record in persistence may be null, so it is tested before use.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Modes;

// Opening the Pit, a fight from its key to its result, and the screens that come and go with it.
public sealed partial class Pit
{
    private static DungeonFlow Run => DungeonFlow.Instance;
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;
    /// <summary>
    /// Null while the screen is not loaded; Tell then drops the event, so callers need no check of
    /// their own.
    /// </summary>
    private static StateMachine? Screen => PitUI.HasInstance ? PitUI.Instance.SM : null;
    private static StateMachine? EventScreen => PitEventUI.HasInstance ? PitEventUI.Instance.SM : null;

    private static void Tell(StateMachine? screen, string screenEvent)
    {
        if (screen != null)
            screen.SendEvent(screenEvent);
    }

    /// <summary>
    /// Both refusals come before anything is pulled. The fame level counts from 0, so a requirement
    /// of 4 is told as 5.
    /// </summary>
    public void ShowUI()
    {
        if (!IsUnlocked)
        {
            MessageBoxManager.Refuse("ARENA_FAME_LOCK".LocaliseFormat(fameLevelRequired + 1));
            return;
        }
        if (Player.Cheater)
        {
            MessageBoxManager.Refuse("SERVER_CHEATER_ARENA_LOCKED".Localise());
            return;
        }
        Pull(Open);
    }

    private void Open()
    {
        var state = persistence;
        // The arena counts as closed only when no event runs and none is to come.
        if (state == null || (state.currentEvent == null && state.nextEvent == null))
        {
            MessageBoxManager.Tell("ARENA_CLOSED".Localise());
            return;
        }

        var joined = PlayerEvent;
        // True only with a joined event, which is what lets the reward code below use it without a
        // null check.
        var ranked = joined != null && joined.RankedRewards != null;
        // Between two events. A ranked event is left alone while its points are counted; any other
        // is reset once the message is dismissed, without opening the Pit. The next event is
        // announced at once and does not wait for that.
        if (state.currentEvent == null)
        {
            var message = ranked
                ? "ARENA_PREVIOUS_TOURNAMENT_ENDED".Localise() + "\n\n" + "ARENA_COUNTING_POINTS".Localise()
                : "ARENA_EVENT_FINISHED_NEXT_EVENT".Localise()
                    + (joined != null ? "\n" + "ARENA_FINAL_SCORE".LocaliseFormat(Score, joined.MaxScore) : "");
            MessageBoxManager.Tell(
                message,
                () =>
                {
                    if (!ranked)
                        OnReset(false);
                }
            );
            Announce(NextEvent, "Activate");
            return;
        }

        // The player is already in the running event, so the main screen opens directly.
        if (state.currentEvent == state.playerEvent)
        {
            Tell(Screen, "Activate");
            return;
        }

        // The joined event is over and another runs. A ranked one shows its results first and
        // resets once the reward is given; an unranked one resets at once. OnReset(true) comes
        // back through ShowUI to this method with the state pulled again.
        if (ranked)
        {
            var results = PitEventUI.Instance;
            results.PitEvent = joined;
            results.OnCollectRewards = () =>
                joined!.RankedRewards!.GiveReward(
                    PlayerEventRank,
                    () =>
                    {
                        Announce(CurrentEvent, "Activate");
                        OnReset(true);
                    }
                );
            Tell(results.SM, "ShowResults");
        }
        else if (state.playerEvent != null)
            OnReset(true);
        else
        {
            // With no event joined, the new event's details and the main screen are both
            // activated.
            Announce(CurrentEvent, "Activate");
            Tell(Screen, "Activate");
        }
    }

    private static void Announce(PitEvent? shown, string screenEvent)
    {
        // Between events there may be nothing to show, and the event screen may not be loaded;
        // either way nothing happens.
        if (!PitEventUI.HasInstance || shown == null)
            return;
        PitEventUI.Instance.PitEvent = shown;
        Tell(EventScreen, screenEvent);
    }

    /// <summary>Buys a whole set of keys for gems; with too few gems the shop is offered instead.</summary>
    public void RefillStamina()
    {
        if (Player.Gems < ExtraStaminaCost)
        {
            Shop.OfferGems("kings_arena");
            return;
        }

        // Kept so that the payment and the report use the price that was checked, even if it
        // changes before the reply.
        var cost = ExtraStaminaCost;
        Backend.Command(
            "pit_buy_attempt",
            overlay: true,
            then: _ =>
            {
                Player.Pay(Globals.ECurrency.Gems, cost);
                // Reported before the keys are filled up, while the difference still gives the
                // number bought: 1 key of 5 reports 4.
                Analytics.OnRefillPitStamina(cost, MaxStamina - Stamina);
                if (persistence != null)
                {
                    persistence.stamina = MaxStamina;
                    persistence.purchasedStamina++;
                }
                Tell(Screen, "Back");
            }
        );
    }

    /// <summary>Starts the fight against <see cref="Opponent"/> with the team chosen on the Pit screen.</summary>
    public void Enter()
    {
        // Without a key nothing is sent to the server; the screen is told to offer one.
        if (Stamina < 1)
        {
            Tell(Screen, "GetExtraKey");
            return;
        }

        // Team and auto-battle are read now because the callback runs after the Pit screen has
        // been told to go. OfType also drops empty slots, which are null.
        var heroes = Team.SelectedTeam.OfType<TeamOrderWindow.TeamMember>().Select(m => m.Archetype).ToList();
        var auto = PitUI.HasInstance && PitUI.Instance.IsAutoBattle();
        UnloadUI(() =>
        {
            Backend.Command("pit_enter", new { archetypes = heroes.ConvertAll(hero => hero.Id) });
            // The key is taken locally without waiting for the server's answer, as the command has
            // no follow-up.
            Stamina--;
            // Scene, mode, dungeon and team have to be in place before StartDungeon below.
            Run.SceneName = sceneName;
            Run.GameMode = EGameMode.Pit;
            Run.Dungeon = dungeon;
            Run.PlayerTeam.Initialise(2);
            foreach (var hero in heroes)
            {
                Run.PlayerTeam.AddTeamMember(hero, auto, false);
                BragManager.OnArchetypeChosen(hero);
            }
            FrontEnd.Instance.StartDungeonCrawl();
            Run.StartDungeon();
            Quit = false;
            Analytics.OnPitStart(auto);
        });
    }

    /// <summary>
    /// Read from the run's team at the time of the call, so the result must be reported while that
    /// team still stands. Members without an archetype are left out.
    /// </summary>
    private List<string> FightingHeroes =>
        [.. Run.PlayerTeam.Members.Select(member => member.Archetype).OfType<Archetype>().Select(hero => hero.Id)];

    private int Difficulty => (int)(Opponent?.difficulty ?? MatchDifficulty.Easy);

    /// <summary>
    /// The server decides whether the win still counts. If the event had ended, the bout goes
    /// through Lost instead, with no win for the quests and a streak of 0. On both paths finish
    /// runs once, after the reply.
    /// </summary>
    public void OnWin(Action finish)
    {
        var args = new
        {
            archetypes = FightingHeroes,
            opponent = Opponent?.playerId ?? "",
            difficulty = Difficulty,
            secondsToWinStreakEnd = Math.Max(0, SecondsToWinStreakEnd),
        };
        Backend.Command(
            "pit_win",
            args,
            overlay: true,
            then: resp =>
            {
                WonAfterTheEnd = resp.Bool("ended", false);
                if (WonAfterTheEnd)
                {
                    Lost(resp, finish);
                    return;
                }
                // Clears what an earlier bout left. After a win in time both flags are false;
                // after a late one both are true, since Lost reads the same "ended".
                LostToTheEnd = false;
                Scored(resp, winStreak: resp.Int("win_streak"));
                QuestManager.OnPitVictory();
                Analytics.OnPitWin(resp.Int("opponent_rank"), resp.Int("opponent_score"));
                finish();
            }
        );
    }

    public void OnLose(Action finish)
    {
        var args = new
        {
            archetypes = FightingHeroes,
            opponent = Opponent?.playerId ?? "",
            difficulty = Difficulty,
        };
        Backend.Command(
            "pit_lose",
            args,
            overlay: true,
            then: resp =>
            {
                // Cleared here and not in Lost, because a late win also passes through Lost and
                // must keep the flag.
                WonAfterTheEnd = false;
                Lost(resp, finish);
            }
        );
    }

    /// <summary>
    /// Shared by real losses and wins that came too late. The score is booked before finish, so
    /// whatever finish shows finds the new points.
    /// </summary>
    private void Lost(JsonNode resp, Action finish)
    {
        LostToTheEnd = resp.Bool("ended", false);
        Scored(resp, winStreak: 0);
        QuestManager.OnPitDefeat();
        Analytics.OnPitLose(resp.Int("opponent_rank"), resp.Int("opponent_score"));
        finish();
    }

    /// <summary>The points that the server gave for a bout go on the track, the record and the results.</summary>
    private void Scored(JsonNode resp, int winStreak)
    {
        var points = resp.Int("points");
        Track.IncrementScore(points);
        // Without a record the track and the last match's points are still updated.
        if (persistence != null)
        {
            persistence.score += points;
            persistence.winStreak = winStreak;
            persistence.playerEventRank = resp.Int("rank");
        }
        LastMatchPoints = points;
    }

    public new void OnQuit() => Backend.Command("pit_quit", new { archetypes = FightingHeroes }, immediate: true);

    /// <summary>The game closes mid-bout: it is given up, and the next start tells so.</summary>
    public void OnClosedMidFight() =>
        Backend.Command("pit_quit", new { archetypes = FightingHeroes, closed = true }, immediate: true);

    /// <summary>Closes the player's finished tournament on the server, then opens the Pit again or reads it.</summary>
    public void OnReset(bool showUI) =>
        Backend.Command(
            "pit_reset",
            then: _ =>
            {
                // ShowUI pulls as well, so the state is read again either way.
                if (showUI)
                    ShowUI();
                else
                    Pull();
            }
        );

    /// <summary>The screens come from their bundle beside the team window, which stays between them.</summary>
    private IEnumerator LoadScreens()
    {
        // Only a hint: in optimized mode the runtime may decide not to collect, and the call does
        // not block.
        GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
        var windows = FrontEnd.Instance.gameModeWindows;
        // The team window's index is taken before any cloning. The main screen gets that index and
        // pushes the team window up by one, so the details go two places on: from 4, the order is
        // main 4, team 5, details 6.
        var place = Team.Object.SiblingIndex;
        var keys = windows.Find("NoMoreKeysPit");
        var loader = new OnDemandReferenceLoader();
        // Screens that already stand are neither loaded nor cloned again.
        if (!PitUI.HasInstance)
            loader.AddReference(mainUI);
        if (!PitEventUI.HasInstance)
            loader.AddReference(eventDetailUI);
        yield return loader.LoadAndWait(this);
        // A failed load sets the flag and stops before either screen is cloned.
        if (!loader.HasLoaded)
        {
            loadingError = true;
            yield break;
        }

        if (!PitUI.HasInstance && mainUI.GetReference() is var main && main != null)
        {
            var copy = main.Clone(windows);
            copy.SiblingIndex = place;
            var screen = copy.GetInChildren<PitUI>(includeInactive: true)!;
            // The keys pop-up lies among the windows and not in the cloned screen, so it has to be
            // handed over.
            if (keys != null && keys.TryGet<BuyMoreKeysUI>(out var popUp))
                screen.TakeKeysPopUp(popUp);
        }
        if (!PitEventUI.HasInstance && eventDetailUI.GetReference() is var details && details != null)
            details.Clone(windows).SiblingIndex = place + 2;
    }

    /// <summary>Tears the screens down; <paramref name="onComplete"/> runs before the frame's wait.</summary>
    public void UnloadUI(Action? onComplete = null) => StartRoutine(Unloading(onComplete));

    private IEnumerator Unloading(Action? onComplete)
    {
        // The copies are told to go before the references they were cloned from are unloaded. What
        // onComplete runs must therefore not count on either screen.
        if (PitUI.HasInstance)
            PitUI.Instance.Object.Destroy();
        if (PitEventUI.HasInstance)
            PitEventUI.Instance.Object.Destroy();
        mainUI.Unload(true);
        eventDetailUI.Unload(true);
        onComplete?.Invoke();
        yield return null;
    }
}
