/*
 * Takes the player from a chosen dungeon to a running battle. Battle has two stages: the first
 * call opens the team window, and a call while that is open goes through DoChecksAndEnterBattle to
 * StartBattle. The checks cover the team and the stamina, and raids pass through them too. Muster
 * copies the selected team into the run. The rest decides which controls show, such as auto
 * battle, raids and the bonus loot for watching a video, and refreshes their texts.
 */
namespace Gauntlore.Client.Campaign;

public sealed partial class DungeonsUI
{
    public SceneObject chooseTeamItems;
    public OpacityGroup chooseTeamCanvas;
    public CampaignNodeUI selectedDungeonInfo;
    public UIRect TeamOrderLayout;
    public Button battleButton;
    public Label stamina;
    public UIDesaturate autoPlayDesaturate;
    public UIDesaturate raidDesaturate;
    public Label raidKeysText;
    public SceneObject infoButton;
    public SceneObject moreLootButton;
    public Label moreLootUntil;
    public SceneObject bonusLootOn;
    public CampaignObjectivesPopUp objectivesScreenPrefab;

    /// <summary>
    /// The value is stored before anything is drawn, as the cost and the open state are read back
    /// from it. Without a location the controls stay as they were, so DungeonSequence has to be set
    /// first.
    /// </summary>
    public DungeonBase? Dungeon
    {
        get;
        set
        {
            field = value;
            if (value == null || DungeonSequence == null)
                return;

            stamina.Text = $"{EntryCost}";
            battleButton.Interactable = IsDungeonOpen;
            battleButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(IsDungeonOpen ? 0 : 1);
            Run.SceneName = DungeonSequence.GetSceneName(value);
        }
    }

    /// <summary>Lasts as long as the hub, so that the choice survives a stamina refill.</summary>
    public bool WantsToAutoBattle { get; private set; }

    public bool SinglePlayer => DungeonSequence != null && Dungeon != null && DungeonSequence.IsForOneHero(Dungeon);

    /// <summary>
    /// Auto battle needs a dungeon that was already won, with at least one star at the chosen
    /// difficulty.
    /// </summary>
    public bool CanAutoBattle =>
        Team.HasCompleteTeam()
        && OnboardingManager.HasCompleted("CanAutoBattle")
        && IsDungeonOpen
        && Player.HasOneStarredDungeon(Dungeon, Run.Difficulty);

    public bool CanShowBonusLootButton =>
        OffersBonusLoot && Player.SecondsToIncentivisedVideo < 1 && Ads is var ads && ads != null && ads.IsAvailable();

    /// <summary>
    /// Null until the shop exists, so callers must check it.
    /// </summary>
    private static Advertising? Ads => Shop.HasInstance ? Shop.Instance.Get<Advertising>() : null;
    private static bool KnowsBonusLoot => IsChoosingTeam && OnboardingManager.HasCompleted("UnlockMoreLootButton");
    private static bool OffersBonusLoot => KnowsBonusLoot && !PremiumTime.IsPremiumTimeEnabled;
    /// <summary>
    /// Built anew on each read, with the empty places of the team left out, so it may hold fewer
    /// heroes than the dungeon allows.
    /// </summary>
    private static List<TeamOrderWindow.TeamMember> Party =>
        [.. Team.SelectedTeam.OfType<TeamOrderWindow.TeamMember>()];

    /// <summary>
    /// The attribute tells the compiler that Dungeon is set once this is true, so it can be passed
    /// on afterwards without another null check.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Dungeon))]
    private bool IsDungeonOpen => Dungeon != null && Catalogue.IsDungeonOpen(Dungeon, Run.Difficulty);

    private int EntryCost =>
        DungeonSequence != null && Dungeon != null ? DungeonSequence.GetStaminaCost(Dungeon, Run.Difficulty) : 0;

    private EGameMode Mode => Dungeon != null && Dungeon.IsChallengeDungeon ? EGameMode.Challenge : EGameMode.Campaign;

    /// <summary>Opens the team window; once that is open, enters the dungeon.</summary>
    public void Battle()
    {
        if (DungeonSequence == null || Dungeon == null)
            return;

        if (IsChoosingTeam)
            DoChecksAndEnterBattle(StartBattle);
        else if (OnboardingManager.GetStep<IPreventDungeonEntry>() is { } guard && !guard.CanEnterDungeon(Dungeon))
            guard.ShowMessage();
        else
        {
            chooseTeamCanvas.Alpha = 0;
            waitingForGraphics.Clear();
            selectedDungeonInfo.Initialise(DungeonSequence, Dungeon, DungeonSequence.element, waitingForGraphics);
            // The second event is sent only if the first returns false.
            if (!OnboardingManager.SendEvent("EnterTeamBuilding"))
                OnboardingManager.SendEvent("VideoRewards");
            Team.Show(Mode, SinglePlayer ? 1 : 2, Player.Archetypes, battleButton, TeamOrderLayout);
        }
    }

    public void DoChecksAndEnterBattle(Action action)
    {
        if (!Team.HasCompleteTeam())
        {
            Tell("DC_TEAM_INCOMPLETE");
            return;
        }

        Team.SaveTeamOrder();
        // If even a full bar can't cover the cost, as with a maximum of 10 and a cost of 12,
        // waiting or refilling would not help, so the attempt ends here without asking for the
        // current stamina.
        if (Player.MaxStamina < EntryCost)
        {
            Tell("DC_NOT_ENOUGH_KEYS");
            return;
        }

        Player.PullStamina(() =>
        {
            // A challenge may have ended, and closed the screen, while the answer was on its way.
            if (IsDestroyed || SM.CurrentState != "Active" || !IsChoosingTeam)
                return;

            // Checked only now, against the stamina that was just pulled. The cost is taken here,
            // before the action, so neither StartBattle nor Raid takes it.
            if (Player.Stamina >= EntryCost)
            {
                Player.Stamina -= EntryCost;
                action();
            }
            else if (!OnboardingManager.SendEvent("NotEnoughStamina"))
                MapHeaderUI.Instance.DisplayMoreStaminaUI(NeedMoreStaminaString);
        });
    }

    public static string NeedMoreStaminaString()
    {
        // The next point has its own countdown, so only the points after it take the full refill
        // time. With 4 of 10 and 60 seconds to go, 5 more follow: at 300 seconds each the bar is
        // full in 60 + 1500 = 1560.
        var pointsAfterNext = Math.Max(0, Player.MaxStamina - Player.Stamina - 1);
        return "DC_BUY_MORE_KEYS".LocaliseFormat(
            Player.staminaRefillCost,
            TimeLeft.Span(Player.SecondsToMoreStamina),
            TimeLeft.Span(Player.SecondsToMoreStamina + Player.staminaPointRefillTime * pointsAfterNext)
        );
    }

    public void StartBattle()
    {
        (Run.Dungeon, Run.DungeonSequence, Run.GameMode) = (Dungeon, DungeonSequence, Mode);
        // The wish for auto battle may come from an earlier dungeon, so it counts only if this one
        // allows it.
        Muster(CanAutoBattle && WantsToAutoBattle);
        foreach (var member in Party)
            BragManager.OnArchetypeChosen(member.Archetype);

        FrontEnd.Instance.StartDungeonCrawl();
        Run.StartDungeon();
        OnboardingManager.SendEvent("StartDungeonCrawl");
    }

    public void OnTapAutoBattle()
    {
        if (CanAutoBattle)
        {
            WantsToAutoBattle = true;
            Battle();
        }
        else
            Tell(Team.HasCompleteTeam() ? "DC_AUTO_BATTLE_LOCKED" : "DC_TEAM_INCOMPLETE");
    }

    /// <summary>
    /// Setting Dungeon on the new pop-up is what fills it; with no dungeon selected it closes
    /// itself again.
    /// </summary>
    public void OnTapInfo() => objectivesScreenPrefab.Clone(FrontEnd.Instance.FrontEndCanvas.Object).Dungeon = Dungeon;

    public void ShowInfoMessage() => MessageBoxManager.Tell("DOUBLE_LOOT_INFO_BUTTON".Localise());

    public void MoreLoot()
    {
        if (Ads is var ads && ads == null)
            return;

        ads.ShowRewardedVideo("campaign");
        Analytics.OnCampaignAdStarts();
    }

    /// <summary>
    /// The follow-up waits for the backend's answer; the stamina is then pulled again.
    /// </summary>
    public void OnIncentivisedVideoWatched() =>
        Backend.Command(
            "watch_incentivised_video",
            then: _ =>
            {
                Player.PullStamina();
                Analytics.OnCampaignAdEnds();
                QuestManager.OnDoubleLootActivated();
            }
        );

    private void Muster(bool autoPlay)
    {
        // The size is set before the members are added. A lone hero makes a team of one even where
        // the dungeon allows two.
        Run.PlayerTeam.Initialise(SinglePlayer || Party.Count < 2 ? 1 : 2);
        foreach (var member in Party)
            Run.PlayerTeam.AddTeamMember(member, autoPlay, false);
    }

    private void AddTeamRules()
    {
        activation.Add(battleButton.Object, () => IsChoosingTeam);
        activation.Add(chooseTeamItems, () => IsChoosingTeam);
        activation.Add(moreLootButton, () => CanShowBonusLootButton);
        activation.Add(bonusLootOn, () => IsChoosingTeam && PremiumTime.IsPremiumTimeEnabled);
        activation.Add(infoButton, () => KnowsBonusLoot && Ads != null);
        // The rule is put on the label's parent, so that whatever surrounds the countdown is
        // hidden with it.
        if (moreLootUntil.Object.Parent is var countdown && countdown != null)
            activation.Add(countdown, () => OffersBonusLoot && Player.SecondsToIncentivisedVideo > 0);
    }

    private void UpdateTeamControls()
    {
        if (!IsChoosingTeam)
            return;

        // Greyed buttons can still be tapped, and then tell the player what is missing.
        autoPlayDesaturate.SetDesaturation(CanAutoBattle ? 0 : 1);
        raidDesaturate.SetDesaturation(CanRaid == "" ? 0 : 1);
        raidKeysText.Text = $"x{Player.RaidKeys}";
        moreLootUntil.Text = TimeLeft.In("DC_MORE_LOOT_UNTIL", Player.SecondsToIncentivisedVideo);
    }
}
