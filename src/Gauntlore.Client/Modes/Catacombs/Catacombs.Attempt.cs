/*
 * Opens the mode and carries an attempt from entry to its end. Opening pulls the server's state
 * first, then shows what fits it: the attempt in play, won or lost, the closed notice, or the
 * choice of floor. Entering makes an attempt if there is none, fills the dungeon flow's team from
 * the heroes still standing and starts the run. The callbacks for waves, wins and losses then
 * write to CurrentAttempt and report to the server. The screen itself is moved by named events
 * sent to its state machine.
 */
namespace Gauntlore.Client.Modes;

// Opening the mode, and playing an attempt from its first dungeon to its end.
public sealed partial class Catacombs
{
    private static DungeonFlow Run => DungeonFlow.Instance;
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;
    /// <summary>
    /// Null while there is no catacombs screen, so users test it before sending; Tell drops the
    /// event in that case.
    /// </summary>
    private static StateMachine? Screen => CatacombsUI.HasInstance ? HubScreens.MachineOf<CatacombsUI>() : null;

    private static void Tell(string screenEvent)
    {
        var screen = Screen;
        if (screen != null)
            screen.SendEvent(screenEvent);
    }

    /// <summary>
    /// The lock is tested on what is already loaded. Open waits for the pull, so that it decides on
    /// the fresh attempt and countdown.
    /// </summary>
    public void ActivateUI(int openFloor)
    {
        if (!IsUnlocked)
        {
            // The text shows one more than the stored level, as the floor list does: a stored 9
            // reads as 10.
            MessageBoxManager.Refuse("GAUNTLET_FAME_LOCKED".LocaliseFormat(fameLevelRequired + 1));
            return;
        }

        Pull(() => Open(openFloor));
    }

    private void Open(int openFloor)
    {
        // Looked up only now, because the screen may have gone while the pull was under way.
        var screen = Screen;
        if (screen == null)
            return;

        if (CurrentAttempt is { } attempt)
        {
            // ChooseLevel leaves the track to the end of the frame, but this runs earlier,
            // straight after the state is adopted. A track that is still empty is therefore filled
            // here, before the screen shows it.
            if (Track.Milestones.Count == 0)
            {
                PreviousScore = attempt.score;
                Track.Initialise(Milestones, PreviousScore, TotalDungeons, true);
                Track.Score = PreviousScore;
            }
            switch (attempt.state)
            {
                case AttemptState.InProgress:
                    screen.SendEvent("Activate");
                    // The flag works once: it is cleared after use, so a later opening does not
                    // show the results again.
                    if (ShouldDisplayRewardsFirst)
                    {
                        DisplayResults();
                        ShouldDisplayRewardsFirst = false;
                    }
                    break;
                case AttemptState.Won:
                    screen.SendEvent("Victory");
                    break;
                case AttemptState.Lost:
                    screen.SendEvent("Defeat");
                    break;
            }
            return;
        }

        // The countdown shuts the mode only to a new attempt; one already held has returned above
        // and can be played on.
        if (SecondsToCooldown > 0)
        {
            var box = MessageBoxManager.Tell(CooldownString());
            StartRoutine(CloseWhenReopened(box));
            return;
        }

        PreviousScore = 0;
        screen.SendEvent("Activate");
        // A negative floor means that none was asked for, so floor 0 is set up and the screen
        // stays where Activate put it. With 2, floor 2 is chosen and shown, and the ChooseLevel
        // event follows.
        if (openFloor < 0)
        {
            ChooseLevel(0, false);
            return;
        }

        ChooseLevel(openFloor, false);
        CatacombsUI.Instance.ShowFloor(openFloor);
        screen.SendEvent("ChooseLevel");
    }

    private System.Collections.IEnumerator CloseWhenReopened(SceneObject box)
    {
        // The box may go before the countdown ends, so it is tested each frame before its label is
        // touched, and again before it is destroyed.
        while (box != null && SecondsToCooldown >= 1)
        {
            var text = box.GetInChildren<Label>();
            if (text != null)
                text.Text = CooldownString();
            yield return null;
        }
        if (box != null)
            box.Destroy();
    }

    /// <summary>Starts the attempt's current dungeon, making the attempt first when there is none.</summary>
    public void Enter(bool gemAttempt)
    {
        if (!Team.HasCompleteTeam())
        {
            MessageBoxManager.Refuse("DC_TEAM_INCOMPLETE".Localise());
            return;
        }
        // An attempt already held needs no key, so only a new one is turned away at 0.
        if (AttemptsLeft < 1 && CurrentAttempt == null)
        {
            Tell("NotEnoughKeys");
            return;
        }

        // When an attempt is resumed, gemAttempt has no effect.
        var attempt = CurrentAttempt ?? Begin(gemAttempt);
        PreviousScore = attempt.score;
        ReceivedRewardsManager.Instance.Clear();
        // Muster sets the dungeon, scene and team on Run, so it has to come before StartDungeon.
        Muster(attempt);
        FrontEnd.Instance.StartDungeonCrawl();
        Run.StartDungeon();
        Analytics.OnCatacombsEnter(IsAutoBattle);
    }

    /// <summary>
    /// Makes the attempt locally and queues it for the server without waiting for the reply, so
    /// play can start at once. The key taken here is only the local count; the next pull replaces
    /// it with the server's.
    /// </summary>
    private AttemptData Begin(bool gemAttempt)
    {
        AttemptsLeft--;
        var attempt = new AttemptData
        {
            level = Level,
            dungeon = CurrentLevel?.dungeons.FirstOrDefault(),
            gemAttempt = gemAttempt,
        };
        // OfType passes over empty entries. Hero and health are added as a pair, because the two
        // lists are read by the same index.
        foreach (var member in Team.SelectedTeam.OfType<TeamOrderWindow.TeamMember>())
        {
            attempt.archetypes.Add(member.Archetype);
            attempt.archetypeHealthValues.Add(member.Archetype.Health);
        }
        Team.SaveTeamOrder();
        CurrentAttempt = attempt;

        var packet = new CommandManager.Packet();
        // The purchase goes into the packet ahead of the entry that uses the key.
        if (gemAttempt)
            packet.Add("catacombs_buy_attempt", new { level = Level });
        packet.Add("catacombs_enter", new { attempt_data = attempt.GetPersistence() });
        // Read now, since another floor may be chosen by the time the reply arrives.
        var gems = CurrentLevel?.gemCost ?? 0;
        packet.validate = results =>
        {
            Log.Info($"catacombs_enter: {results.ToJsonString()}");
            if (gemAttempt)
                Analytics.OnBuyCatacombsKey(gems);
            if (results.FirstOrDefault().Member("resp") is { } resp && resp.Has("time_stamp"))
                attempt.timeStamp = resp.Long("time_stamp");
            return true;
        };
        CommandManager.Instance.AddPacket(packet);
        return attempt;
    }

    private static bool IsAutoBattle => CatacombsUI.HasInstance && CatacombsUI.Instance.IsAutoBattle();

    /// <summary>At most two fight at once; the others wait, and step in as one falls. A fallen hero stays out.</summary>
    private void Muster(AttemptData attempt)
    {
        var floor = levels.ElementAtOrDefault(attempt.level);
        Run.Dungeon = attempt.dungeon;
        Run.SceneName =
            attempt.dungeon != null && attempt.dungeon.OverrideScene()
                ? attempt.dungeon.sceneName
                : floor?.sceneName ?? "";
        Run.GameMode = EGameMode.Catacombs;
        // A party size of 1 gives a team of 1 and a size of 4 gives 2; a floor that is not found
        // counts as 2.
        Run.PlayerTeam.Initialise(Math.Min(floor?.partySize ?? 2, 2));
        var auto = IsAutoBattle;
        // GetHealth looks at CurrentAttempt, not at the parameter, so the attempt must already be
        // the current one. Otherwise wounded and fallen heroes would join at full health; Begin
        // sets it before Enter comes here.
        foreach (var hero in attempt.archetypes.Where(hero => GetHealth(hero) > 0))
            Run.PlayerTeam.AddTeamMember(hero, auto, false);
    }

    /// <summary>Buys a key for the chosen floor's price and enters with it. The team is checked before anything is paid.</summary>
    public void BuyExtraAttempt()
    {
        if (!Team.HasCompleteTeam())
        {
            Tell("Back");
            MessageBoxManager.Refuse("DC_TEAM_INCOMPLETE".Localise());
            return;
        }

        var cost = CurrentLevel?.gemCost ?? 0;
        if (Player.Gems < cost)
        {
            Tell("Back");
            Shop.OfferGems("gauntlet");
            return;
        }

        // The key is added before Enter, which turns away a player without one, and Begin takes it
        // off again. Starting from 0 keys, the count goes to 1 and back to 0.
        Player.Pay(Globals.ECurrency.Gems, cost);
        AttemptsLeft++;
        Tell("Back");
        Enter(true);
    }

    /// <summary>A room won that was not the dungeon's last.</summary>
    public void OnBeatWave(int wave)
    {
        if (CurrentAttempt is not { } attempt)
            return;
        // The wave is counted over the whole attempt: after dungeons of 3 and 4 rooms, wave 2 of
        // the third is reported as 2 + 7 = 9.
        QuestManager.OnBeatCatacombsWave(wave + WavesBeaten(attempt), attempt.level);
        RecordHealth(attempt);
    }

    /// <summary>
    /// Relies on dungeons being beaten in list order, so that the score is also how many to take
    /// from the front.
    /// </summary>
    private int WavesBeaten(AttemptData attempt) => Dungeons.Take(attempt.score).Sum(dungeon => dungeon.GetRoomCount());

    public void OnDungeonComplete(Action action)
    {
        // With no attempt there is nothing to record, but the caller's action must still run for
        // the flow to go on.
        if (CurrentAttempt is not { } attempt)
        {
            action();
            return;
        }

        // Reported before the attempt moves on, because DungeonIndex follows attempt.dungeon.
        QuestManager.OnBeatCatacombsDungeon(DungeonIndex, attempt.level);
        attempt.score++;
        Score = attempt.score;
        Track.IncrementScore(1);
        Analytics.OnCatacombsBeatDungeon();
        // OnBeatWave is not called for the last room, so its wave is reported here. The score has
        // just been raised, so the sum already takes in this dungeon's rooms.
        QuestManager.OnBeatCatacombsWave(WavesBeaten(attempt), attempt.level);
        RecordHealth(attempt);

        // The hold lasts until the server's reply calls release, and the caller's action waits for
        // the same reply.
        var release = ConnectingUI.Instance.Hold();
        var dungeons = Dungeons;
        var beaten = attempt.dungeon;
        var place = beaten != null ? dungeons.IndexOf(beaten) : -1;
        // In a chain of 5, places 0 to 3 have a dungeon after them; place 4 ends the floor.
        if (place >= 0 && place < dungeons.Count - 1)
        {
            attempt.dungeon = dungeons[place + 1];
            // The record sent already names the next dungeon and the raised score, while the level
            // sent with it is that of the dungeon just beaten.
            SendUpdateToServer(
                beaten,
                () =>
                {
                    release();
                    action();
                }
            );
            return;
        }

        attempt.state = AttemptState.Won;
        Backend.Command(
            "catacombs_win",
            then: resp =>
            {
                Log.Info($"catacombs_win: {resp.ToJsonString()}");
                release();
                action();
            }
        );
        Analytics.OnCatacombsBeatFloor();
        // The dungeon has not moved on in this branch, so DungeonIndex still belongs to the one
        // just beaten.
        QuestManager.OnCollectCatacombsReward(attempt.level, DungeonIndex);
    }

    /// <summary>
    /// Needs an attempt: without one nothing is sent and the action does not run. Otherwise the
    /// action runs once the reply is in.
    /// </summary>
    public void SendUpdateToServer(DungeonBase? previousDungeon, Action? action)
    {
        if (CurrentAttempt is not { } attempt)
            return;
        Backend.Command(
            "catacombs_update",
            new
            {
                attempt_data = attempt.GetPersistence(),
                rewards = Array.Empty<string>(),
                level = previousDungeon != null
                    ? previousDungeon.GetDifficultyLevel(DungeonBase.EDungeonDifficulty.NORMAL)
                    : 0,
                archetypes = attempt.archetypes.ConvertAll(hero => hero.Id),
            },
            then: resp =>
            {
                Log.Info($"catacombs_update: {resp.ToJsonString()}");
                action?.Invoke();
            }
        );
    }

    /// <summary>
    /// The server opens the consolation when it hears of the loss, so the loss goes first and the drops after it.
    /// </summary>
    public void OnLose(Action action)
    {
        if (CurrentAttempt is { } attempt)
            attempt.state = AttemptState.Lost;
        var release = ConnectingUI.Instance.Hold();
        // Emptied first, so that the drops given below under the same name are not mixed with
        // earlier ones.
        ReceivedRewardsManager.Instance.Clear(Giver);
        Backend.Command(
            "catacombs_lose",
            then: resp =>
            {
                Log.Info($"catacombs_lose: {resp.ToJsonString()}");
                release();
                action();
            }
        );
        var consolation = FailureReward;
        if (consolation != null)
            consolation.GiveRewards(Giver);
        Analytics.OnCatacombsLose();
    }

    /// <summary>
    /// A waiting hero, or one whose figure has gone, counts at full health; a fallen one at none. Heroes left out
    /// keep their 0.
    /// </summary>
    private static void RecordHealth(AttemptData attempt)
    {
        foreach (var member in Run.PlayerTeam.Members)
        {
            // Health is written at the hero's place in the attempt, so a team member who is not
            // part of it is passed over.
            var place = attempt.archetypes.IndexOf(member.Archetype);
            if (place < 0)
                continue;
            // Death is tested first, since a fallen hero may have lost his figure too and would
            // then be taken for one at full health.
            attempt.archetypeHealthValues[place] =
                member.CurrentState == CombatTeamMember.State.Dead ? 0
                : member.Combatant != null && member.Combatant.Object.TryGet(out HealthComponent? health)
                    ? (int)health.CurrentHealth
                : member.Archetype.Health;
        }
    }

    /// <summary>The results screen's way on after a run that was not won: the run ends.</summary>
    public void NextDungeon()
    {
        // After a success with an attempt still held, the next dungeon starts at once with the
        // wounds already recorded. After a success with none held, the floor is noted as complete
        // before quitting; a defeat just quits.
        if (Run.Success && CurrentAttempt is { } attempt)
        {
            Muster(attempt);
            Run.StartDungeon();
            return;
        }
        if (Run.Success)
            completedLevels.Add(Level);
        Run.SM.SendEvent("Quit");
    }
}
