namespace Gauntlore.Client.Campaign;

/// <summary>
/// The one way into and out of a battle, in every mode. A caller sets the dungeon, scene, mode and teams, and calls
/// <see cref="StartDungeon"/>; all of them keep their values after the run, for the hub to read.
/// </summary>
public sealed partial class DungeonFlow : Singleton<DungeonFlow>
{
    private DungeonBase? dungeonInstance;

    /// <summary>Setting a template gives the run a copy of its own, so that nothing it changes outlasts it.</summary>
    public DungeonBase? Dungeon
    {
        get => dungeonInstance;
        set
        {
            if (dungeonInstance != null)
                dungeonInstance.Object.Destroy();
            dungeonInstance = value != null ? value.Clone() : null;
            if (dungeonInstance != null)
                dungeonInstance.Object.KeepAcrossScenes();
        }
    }

    public DungeonSequence? DungeonSequence { get; set; }
    public string SceneName { get; set; } = "";
    public EGameMode GameMode { get; set; } = EGameMode.Invalid;
    public DungeonBase.EDungeonDifficulty Difficulty { get; set; }
    public CombatTeam PlayerTeam { get; set; } = new();
    public CombatTeam OpponentTeam { get; set; } = new();

    /// <summary>Counted over all the rooms of the run.</summary>
    public int CurrentTurn { get; set; }

    /// <summary>-1 until the first room is entered.</summary>
    public int CurrentRoomNumber { get; private set; }
    public bool Success { get; private set; }

    // What the results screen asks the hub to open.
    public bool OpenTeamUpgrade { get; set; }
    public bool OpenCardUpgrade { get; set; }
    public bool OpenGuildWarsGacha { get; set; }

    public StateMachine SM => Require<StateMachine>();
    public DungeonBase.Room CurrentRoom => RunDungeon.GetRoom(CurrentRoomNumber);
    public string NumRoomsText => RunDungeon.RoomCountText;
    public CombatTeamMember? PlayerCharacter => PlayerTeam.GetActiveMembers().FirstOrDefault();
    public DungeonBase.AttackOrder AttackOrder => RunDungeon.attackOrder;

    /// <summary>What the run's mode does at its start and end.</summary>
    public RunMode Mode => RunMode.Of(GameMode);

    public bool IsCampaign => Mode.IsCampaign;

    /// <summary>The dungeon, for callers that know that a run is set up.</summary>
    public DungeonBase RunDungeon =>
        dungeonInstance != null ? dungeonInstance : throw new InvalidOperationException("No run is set up.");

    public void StartDungeon()
    {
        UnlockOnboarding(OnboardingUnlocker.EWhenUnlocked.DungeonBegin);
        Mode.Started(this);
        // A place fought in is no news to the player any more, should its news not have been told yet.
        if (IsCampaign && DungeonSequence != null)
            ProgressEvents.Introduced(DungeonSequence);

        CurrentTurn = 0;
        Success = false;
        CurrentRoomNumber = -1;
        SM.SendEvent("Start");
        DungeonCompletion.Instance.SM.SendEvent("StartDungeonCrawl");

        if (MusicManager.HasInstance)
            MusicManager.Instance.PlayMusic(MusicManager.MusicType.TransitionToBattle, loop: false);
        foreach (var watcher in GameFeatures.All<RunWatcher>())
            watcher.Began(this);
    }

    public bool IsLastBattle() => RunDungeon.GetRoomCount() == CurrentRoomNumber + 1;

    public bool IsPVP() => Mode.IsPVP;

    public DungeonBase.Room CreatePitRoom() =>
        new()
        {
            combatants =
            [
                .. OpponentTeam
                    .Members.Select(member => member.Archetype)
                    .OfType<Archetype>()
                    .Select(hero => new DungeonBase.CombatantData
                    {
                        combatant = hero.combatantPrefab,
                        archetype = hero,
                    }),
            ],
        };

    private static void Finish() => DungeonCompletion.Instance.SM.SendEvent("FinishDungeonCrawl");

    private void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        switch (change.To)
        {
            case "Initialise":
                AsyncLevelLoader.Instance.LoadLevels([SceneName, "battle_shared"]);
                break;
            case "Room":
                EnterRoom(isFirst: change.From != "FightFinished");
                break;
            case "FightFinished":
                FinishFight(won: change.EventTrigger == "Win");
                break;
            case "Idle" when change.From != "" && !OnboardingManager.SendEvent("DungeonComplete"):
                AsyncLevelLoader.Instance.LoadLevels(["WorldMap_01", "frontend"]);
                break;
        }
    }

    private void EnterRoom(bool isFirst)
    {
        CurrentRoomNumber++;

        // The battle fills the first room itself, as it starts.
        if (isFirst)
            return;

        Game.Instance.CreateEnemies();
        Game.Instance.InitialiseRound();
    }

    private void FinishFight(bool won)
    {
        foreach (var watcher in GameFeatures.All<RunWatcher>())
            watcher.FightFinished(this);
        if (!won)
            LoseRun();
        else if (IsLastBattle())
            WinRun();
        else
        {
            SM.SendEvent("NextRoom");
            Mode.BeatRoom(this);
        }
    }

    private void WinRun()
    {
        Success = true;
        Mode.Won(this, Finish);
    }

    private void LoseRun() => Mode.Lost(this, Finish);

    internal void UnlockOnboarding(OnboardingUnlocker.EWhenUnlocked moment)
    {
        foreach (var unlocker in RunDungeon.GetAll<OnboardingUnlocker>().Where(unlocker => unlocker.When == moment))
            unlocker.Add();
    }
}
