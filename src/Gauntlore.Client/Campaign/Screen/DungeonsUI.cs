using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Campaign;

/// <summary>The screen of one location: its dungeons at one difficulty, and then the team for the chosen one.</summary>
public sealed partial class DungeonsUI : Component, HubScreens.IMapCover, HubScreens.IBackKeyScreen
{
    private const float ZoomOutSeconds = 0.25f;

    public SceneObject ui;
    public Button backButton;
    public Button dimmerButton;
    public Label eventEndsText;
    public float fadeTransitionSpeed = 10;

    private readonly ActivationController activation = new();
    private readonly List<IOnDemandDisplayStatus> waitingForGraphics = [];

    /// <summary>The tab for the next opening, in place of the highest that is open.</summary>
    public EDungeonDifficulty? ForceDifficultyNextOpen { get; set; }

    public StateMachine SM => Require<StateMachine>();

    private static DungeonFlow Run => DungeonFlow.Instance;
    private static DungeonManager Catalogue => DungeonManager.Instance;
    private static Player Player => Session.Instance.Player;
    private static TeamOrderWindow Team => FrontEnd.Instance.teamOrderWindow;
    private static bool IsChoosingTeam => TeamOrderWindow.Opened != null;

    // The finder opens the screen together with the news of its place, which does not wait for it; the place's lore
    // and a dungeon's ribbon fill the toasts' corner.
    MapCover HubScreens.IMapCover.Covering =>
        HubScreens.IsOpen(FrontEnd.HasInstance ? FrontEnd.Instance.dungeons : null)
            ? MapCover.Map
                | MapCover.SideButtons
                | MapCover.QuestLog
                | MapCover.DailyQuests
                | MapCover.QuestToasts
                | MapCover.NamePlates
                | MapCover.Inventory
                | MapCover.Introductions
            : MapCover.Nothing;

    int HubScreens.IBackKeyScreen.BackKeyOrder => 110;

    bool HubScreens.IBackKeyScreen.TakesBackKey => FrontEnd.HasInstance && FrontEnd.Instance.AreDungeonsOpen;

    void HubScreens.IBackKeyScreen.LeaveByBackKey()
    {
        if (ButtonInputManager.IsUsable(backButton))
            Back();
    }

    protected override void OnCreate() => HubScreens.CountIn(this);

    protected override void Start()
    {
        backButton.Clicked.Set(Back);
        dimmerButton.Clicked.Set(Back);
        activation.Add(ui, ShouldDisplay, allowHiding: true);
        activation.Add(
            eventEndsText.Object,
            () => DungeonSequence != null && DungeonSequence.IsChallengeDungeonSequence
        );
        AddListRules();
        AddTeamRules();
        activation.Update();
    }

    protected override void Update()
    {
        waitingForGraphics.RemoveAll(picture => !Exists(picture) || picture.isReadyToDisplay);
        var fading = IsChoosingTeam ? chooseTeamCanvas : dungeonsListCanvas;
        var target = waitingForGraphics.Count == 0 ? 1 : 0;
        fading.Alpha = Maths.Lerp(fading.Alpha, target, Clock.DeltaTime * fadeTransitionSpeed);
        activation.Update();
        if (!ui.IsActive)
            return;

        CentreList();
        UpdateTeamControls();
        if (Challenges.HasInstance && Challenges.Instance.SecondsToChallengeEnd is >= 0 and var seconds)
            eventEndsText.Text = "GW_EVENT_ENDS_IN".LocaliseFormat(TimeLeft.Expiry(seconds));
    }

    /// <summary>
    /// Hidden while a scene plays: the news coming up, or the letter box. News that waits for the tutorial's word plays
    /// nothing, and hiding the screen for it would take its way back from a lesson that waits for the side buttons.
    /// </summary>
    public bool ShouldDisplay()
    {
        if (!ProgressEvents.IsInTheWay && HubScreens.IsLetterBoxOff)
            return SM.CurrentState == "Active" && !HubScreens.IsCovered(MapCover.Dungeons);

        // A scene is playing, and must not wait for the screen to fade.
        ui.Require<OpacityGroup>().Alpha = 0;
        ui.Require<UIShowHide>().SetState(UIShowHide.EState.Hidden);
        return false;
    }

    public void Back()
    {
        if (
            IsChoosingTeam
            && QuestUI.IsInactive
            && !HubScreens.IsOpen<InventoryUI>()
            && OnboardingManager.HasCompleted("CanChooseDungeon")
        )
        {
            Team.Close();
            return;
        }

        if (DungeonSequence == null || IsCallPending(Close))
            return;

        foreach (var place in PlacesOf(DungeonSequence))
            place.ZoomOut(false);
        CallLater(ZoomOutSeconds, Close);
    }

    public void Close()
    {
        CancelCalls(Close);
        SM.SendEvent("Deactivate");
        Team.Close();
        Run.Difficulty = EDungeonDifficulty.NORMAL;
    }

    private static IEnumerable<LocationBase> PlacesOf(DungeonSequence sequence) =>
        !WorldMap.HasInstance ? []
        : sequence.GetInParent<Challenges>() != null ? new[] { Challenge.Site }.Present()
        : WorldMap.Instance.dungeonSequenceLocations.Where(place => place.IsPlaceOf(sequence));

    private static void Tell(string tag) => MessageBoxManager.Refuse(tag.Localise());

    private void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        if (change.To == "Active")
            Open(afresh: change.From == "Inactive");
        else if (change is { From: "Active", To: "Inactive" })
            OnboardingManager.SendEvent("CloseDungeonScreen");
    }

    private void Open(bool afresh)
    {
        CancelCalls(Close);
        if (afresh)
            Analytics.OnNavAction("campaign", "main_area", "enter");

        var wanted = FrontEnd.Instance.DungeonSequence;
        DungeonSequence = wanted != null ? wanted : Catalogue.dungeonSequences[0];

        // A quest or the boss lair that sends the player here has chosen the difficulty.
        if (QuestUI.IsInactive && !HubScreens.IsOpen<BossLairUI>())
            OpenDifficultyTab(ForceDifficultyNextOpen ?? HighestDifficultyAvailable());
        ForceDifficultyNextOpen = null;
        OnboardingManager.SendEvent("OpenDungeonScreen");
    }
}
