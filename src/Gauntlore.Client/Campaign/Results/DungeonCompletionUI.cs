/*
 * Runs the results as a small state machine over currentScreen. OnCreate registers a visibility
 * rule for each panel, Show clears the last results, fills in messages or loot and picks the first
 * screen, and OnClickedOk moves on until onDismiss is called. Setting CurrentScreen applies the
 * rules and fills the new screen, while Update applies them again each frame for state that
 * changes in between. Most questions about the run go to its RunMode, and a DungeonFlow need not
 * exist.
 */
namespace Gauntlore.Client.Campaign;

/// <summary>
/// The results of a run, as a few screens that the player taps through. The battle scene has one; the Pit and the
/// catacombs make their own, and say what dismissing it does.
/// </summary>
public sealed partial class DungeonCompletionUI : Component, HubScreens.IHeaderRoom
{
    /// <summary>
    /// STARS comes first, so it is what currentScreen holds until something sets it; Show does that
    /// only when there is a DungeonFlow.
    /// </summary>
    public enum EScreen
    {
        STARS,
        HERO_LEVEL,
        GUILD_WARS,
        BRAG,
        FINISHED,
    }

    public SceneObject victoryLogo;
    public SceneObject lossLogo;
    public SceneObject content;
    public Button ok;
    public SceneObject tapToContinue;
    public SceneObject OKButtonHolder;
    public SceneObject upgradePrompt;
    public SceneObject messagesObject;
    public SceneObject textList;
    public Label textPrefab;

    private readonly ActivationController activation = new();
    /// <summary>
    /// Rows whose text is asked for again each frame. Their labels lie in textList, so the two have
    /// to be emptied together.
    /// </summary>
    private readonly Dictionary<Label, Func<string>> dyanmicText = [];
    /// <summary>
    /// Change it through CurrentScreen, as writing the field alone neither applies the rules nor
    /// fills the screen.
    /// </summary>
    private EScreen currentScreen;

    /// <summary>
    /// OnCreate sets this to ReturnToFrontEnd, so an owner has to put its own action here after
    /// that.
    /// </summary>
    public Action? onDismiss { get; set; }
    public bool ShowingUpgradePrompt { get; private set; }

    public EScreen CurrentScreen
    {
        get => currentScreen;
        set
        {
            currentScreen = value;
            // The rules read currentScreen, so the field is set before they are applied. FINISHED
            // has no branch below because it goes on showing what HERO_LEVEL built.
            activation.Update();
            if (value == EScreen.STARS)
                ShowStars();
            else if (value == EScreen.HERO_LEVEL)
                ShowHeroesAndLoot();
            else if (value == EScreen.GUILD_WARS)
                GuildWarResults.ShowScore(this);
            else if (value == EScreen.BRAG)
                GuildWarResults.ShowBrag(this);
        }
    }

    public bool ShouldShowUpgradePrompt =>
        (DungeonFlow.HasInstance && Run.IsCampaign && !Run.Success)
        || (CatacombsUI.HasInstance && CatacombsUI.Instance.Require<StateMachine>().CurrentState == "Defeat");

    public bool ShouldShowBossDamage => Mode.HasBoss;

    internal static DungeonFlow Run => DungeonFlow.Instance;
    private static Player Player => Session.Instance.Player;
    /// <summary>
    /// RunMode.Of has an answer for Invalid too, so callers need no null check when there is no
    /// run.
    /// </summary>
    private static RunMode Mode => RunMode.Of(DungeonFlow.HasInstance ? Run.GameMode : EGameMode.Invalid);
    internal static bool Won => DungeonFlow.HasInstance && Run.Success;

    /// <summary>
    /// The outcome that a mode's own results tell, where it may differ from the fight's: a Pit bout won after its
    /// tournament had ended counts as lost.
    /// </summary>
    public bool? shownAsWon;

    /// <summary>
    /// This decides between the logos. The first screen, the brag report and ResultsClosed go by
    /// Won, whatever shownAsWon says.
    /// </summary>
    private bool ShowsWon => shownAsWon ?? Won;

    /// <summary>
    /// Needs a DungeonFlow. A won campaign run opens on STARS, a lost one on HERO_LEVEL.
    /// </summary>
    private static EScreen FirstScreen => Run.Mode.FirstResults(Won);

    /// <summary>Results stand over the whole screen, so the hub's header makes way for them.</summary>
    public bool TakesHeaderRoom => IsRunning;

    /// <summary>Whether a run's results are in view.</summary>
    public static bool AnyShown => HubScreens.IsHeaderRoomTakenBy<DungeonCompletionUI>();

    private bool IsOnHeroesAndLoot => currentScreen is EScreen.HERO_LEVEL or EScreen.FINISHED;

    protected override void OnCreate()
    {
        HubScreens.CountIn(this);
        ok.Clicked.Set(OnClickedOk);
        onDismiss = ReturnToFrontEnd;

        if (DungeonFlow.HasInstance)
        {
            activation.Add(victoryLogo, () => ShowsWon);
            activation.Add(lossLogo, () => !ShowsWon);
        }
        activation.Add(starsObject, () => currentScreen == EScreen.STARS);
        // Hidden while it has no tiles, and for modes with their own hero results, for which
        // duelElements takes its place.
        activation.Add(
            heroLayout,
            () =>
                (IsOnHeroesAndLoot || currentScreen == EScreen.GUILD_WARS)
                && heroLayout.Children.Count > 0
                && !Mode.HasOwnHeroResults
        );
        // Boss damage and loot exclude each other through ShouldShowBossDamage, and both make way
        // for the upgrade prompt.
        activation.Add(bossDamageLayout, () => IsOnHeroesAndLoot && !ShowingUpgradePrompt && ShouldShowBossDamage);
        activation.Add(
            rewardLayout,
            () => IsOnHeroesAndLoot && !ShowingUpgradePrompt && !ShouldShowBossDamage && HasLoot
        );
        activation.Add(upgradePrompt, () => currentScreen == EScreen.FINISHED && ShowingUpgradePrompt);
        activation.Add(duelElements, () => IsOnHeroesAndLoot && Mode.HasOwnHeroResults);
        activation.Add(bragLayout, () => currentScreen == EScreen.BRAG && IsBragCompleted);
        activation.Add(guildWarsLayout, () => currentScreen == EScreen.GUILD_WARS);
        activation.Add(OKButtonHolder, () => !CanPlayAgain());
        AddPlayAgainRules();
    }

    protected override void Start()
    {
        if (!Session.iPhoneX || !Object.TryGet(out UIRect? rect))
            return;

        var inset = new Vector2(Session.iPhoneXSpacer, 0);
        Stamina.LocalPosition -= new Vector3(inset, 0);
        // Moves both edges outwards by the spacer, so a spacer of 40 makes the panel 80 wider.
        rect.SetOffsets(rect.OffsetMin - inset, rect.OffsetMax + inset);
    }

    protected override void Update()
    {
        // OnClickedOk sets ShowingUpgradePrompt without applying the rules, so the prompt comes
        // into view here.
        activation.Update();
        UpdatePlayAgainTexts();
        foreach (var (row, text) in dyanmicText)
            row.Text = text();
    }

    /// <summary>Shows what the givers have handed out or, if there are any, the messages instead.</summary>
    public void Show(
        IEnumerable<string> givers,
        List<string>? messages = null,
        List<Func<string>>? dynamicMessages = null
    )
    {
        heroLayout.Empty();
        textList.Empty();
        dyanmicText.Clear();
        rewardCollection.Clear();
        pitResults.SetActive(false);

        foreach (var message in messages ?? [])
            AddMessage(message);
        foreach (var message in dynamicMessages ?? [])
            dyanmicText[AddMessage(message())] = message;
        messagesObject.SetActive(messages?.Count > 0 || dyanmicText.Count > 0);
        if (!messagesObject.IsActive)
            AddLoot([.. givers]);

        // After the tiles, so that a screen that opens on the loot has something to reveal.
        if (DungeonFlow.HasInstance)
            CurrentScreen = FirstScreen;
        // The setter has applied the rules only if there is a run; without one, this call does it.
        activation.Update();
    }

    /// <summary>
    /// A won campaign run goes from STARS to HERO_LEVEL to FINISHED, and the third OK dismisses it.
    /// A lost one starts at HERO_LEVEL; its second OK on the way brings up the upgrade prompt
    /// instead of leaving, and the third dismisses it.
    /// </summary>
    public void OnClickedOk()
    {
        switch (currentScreen)
        {
            case EScreen.STARS or EScreen.BRAG:
                CurrentScreen = Mode.ResultsAfter(currentScreen);
                break;
            case EScreen.HERO_LEVEL:
                CurrentScreen = EScreen.FINISHED;
                CutRevealShort();
                break;
            default:
                BragManager.OnBattleEnd(Mode.Mode, Won);
                if (ShouldShowUpgradePrompt && !ShowingUpgradePrompt)
                    ShowingUpgradePrompt = true;
                else
                    onDismiss?.Invoke();
                break;
        }
    }

    public void ReturnToFrontEnd()
    {
        // If the onboarding takes this event, it takes over from here and the usual way back is
        // skipped.
        if (OnboardingManager.SendEvent("ResultsScreenClose"))
            return;

        OnboardingManager.SendEvent("FrontEnd");
        DungeonCompletion.Instance.SM.SendEvent("Deactivate");
        Mode.ResultsClosed(Won);
    }

    public void OnClickUpgradeTeam() =>
        LeaveFor(() => Run.OpenTeamUpgrade = true, () => TavernUI.Instance.OpenUpgradeScreen(null));

    /// <summary>
    /// If several requests are set, RunReturn opens the cards before the team, and the war box only
    /// when neither was asked for.
    /// </summary>
    public void OnClickUpgradeCards() =>
        LeaveFor(() => Run.OpenCardUpgrade = true, () => CardManagement.Open(Player.Archetypes[0], false));

    public void OnClickOpenGuildWarsGacha() =>
        LeaveFor(
            () => Run.OpenGuildWarsGacha = true,
            () => Shop.Instance.OpenShop(ShopUI.ShopContentFilter.WarBox, "guild_war")
        );

    /// <summary>The hub's screens are not there during a battle, so from one the hub is asked to open them later.</summary>
    private void LeaveFor(Action request, Action open)
    {
        (Game.HasInstance ? request : open)();
        // Comes after the request, so that the flag is set before the results can be dismissed.
        // From the upgrade prompt, this OK dismisses them.
        OnClickedOk();
    }

    private Label AddMessage(string text)
    {
        var row = textPrefab.Clone(textList);
        row.Text = text;
        return row;
    }
}
