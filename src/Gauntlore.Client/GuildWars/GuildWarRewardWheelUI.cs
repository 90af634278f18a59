using System.Text.Json.Nodes;

namespace Gauntlore.Client.GuildWars;

/// <summary>
/// The reward wheel of a tier: its rewards on the wheel and in a list beside it, and, once an event is over, the
/// player's spins and rank in the guild. A spin turns the wheel while the server draws, then stops it on the reward
/// drawn, which is granted and shown.
/// </summary>
public sealed class GuildWarRewardWheelUI : Component
{
    public const string CommandName = "guild_war_event_spin_wheel";

    public SceneObject ui;
    public SpinningWheel wheel;
    public SceneObject arrow;
    public SceneObject infoContainer;
    public Label title;
    public Label numSpinsText;
    public Label rankText;
    public Button spinButton;
    public Button leaderboardButton;
    public Button guildRanksButton;
    public RewardsReceivedUI rewardPopUp;
    public SceneObject? rewardPopUpEffects;
    public string rewardCategory = "guild_war_reward";
    public SceneObject? leaderboardPrefab;
    public SceneObject? guildStandingPrefab;
    public SceneObject rewardDescriptionPrefab;
    public SceneObject rewardDescriptions;

    private readonly ActivationController activation = new();
    private RewardContainer? drawn;

    // The prize that the server has granted and the wheel has yet to stop on: it is the player's even if the wheel
    // never stops, as when its screen goes first.
    private (RewardContainer Reward, List<Card.CardPersistence> Added)? ungiven;

    public GuildWarEventRewardsTier? RewardsTier { get; set; }

    public StateMachine SM { get; private set; }

    public int remainingSpins { get; private set; }

    /// <summary>The reward of the last spin, once the server has drawn it.</summary>
    public RewardContainer? Drawn => drawn;

    protected override void OnCreate()
    {
        SM = Require<StateMachine>();
        activation.Add(rewardPopUp.Object, () => SM.CurrentState == "RewardPopUp");
        foreach (var element in new[] { arrow, infoContainer, leaderboardButton.Object })
            activation.Add(element, ShouldShowRankInfo);
        activation.Add(spinButton.Object, SpinsHere);
        activation.Add(guildRanksButton.Object, ShouldShowRankInfo);
        leaderboardButton.Clicked.Set(OpenLeaderboard);
        guildRanksButton.Clicked.Set(OpenGuildRanks);
    }

    protected override void Start()
    {
        if (ui.TryGet(out Button? backdrop))
            backdrop.Clicked.Set(Close);
        spinButton.Clicked.Set(() =>
        {
            if (remainingSpins > 0)
                SpinWheel();
        });
        activation.Update();
    }

    protected override void Update()
    {
        var spinning = wheel.IsSpinning();
        EnableSpinButton(!spinning && remainingSpins != 0 && SpinsHere());
        EnableDimmer(!spinning);
    }

    protected override void OnDestroy()
    {
        if (GuildWarController.HasInstance && GuildWarController.Instance.RewardWheelUIInstance == Object)
            GuildWarController.Instance.RewardWheelUIInstance = null;
        GiveUnseen();
    }

    /// <summary>A granted prize that no stop of the wheel will show, given without its pop-up.</summary>
    private void GiveUnseen()
    {
        if (ungiven is not { } prize)
            return;
        ungiven = null;
        prize.Reward.GiveReward(rewardCategory, isPurchase: false, prize.Added);
        ReceivedRewardsManager.Instance.Clear(rewardCategory);
    }

    /// <summary>After the event and before the next: the time when spins are spent.</summary>
    public static bool ShouldShowRankInfo() =>
        GuildWarController.HasInstance
        && !GuildWarController.Instance.ThereIsAnActiveGuildWarEvent()
        && GuildWarController.Instance.ThereIsAPreviousGuildWarEvent();

    public void Populate()
    {
        if (RewardsTier == null)
            return;

        title.Text = RewardsTier.tierName.Localise();
        var rewards = Rewards(RewardsTier);
        wheel.Rewards = rewards;
        StartRoutine(wheel.Populate());
        for (var i = 0; i < rewards.Count; i++)
        {
            var row = rewardDescriptionPrefab.Clone(rewardDescriptions);
            row.SetActive(true);
            row.Require<GuildWarRewardDescription>().Populate(i + 1, rewards[i]);
        }

        if (!ShouldShowRankInfo())
            return;

        ShowRankInfo();
        // Nothing may have read the guild's standing in this session yet, as when the wheel opens from the tiers of
        // the next event: it is read afresh, and the spins and the place are told again once it is in.
        GuildWarController.Instance.GetGuildRank(() =>
        {
            if (this != null && ShouldShowRankInfo())
                ShowRankInfo();
        });
    }

    /// <summary>The spins and the player's place in the guild's standing; no place where the standing has none.</summary>
    private void ShowRankInfo()
    {
        ShowSpins();
        var controller = GuildWarController.Instance;
        var entry = controller.GetRankInfo();
        rankText.Text =
            entry != null
                ? "GW_PLAYER_RANK_IN_GUILD".LocaliseFormat(entry.rank + 1, controller.GuildMembersRanks!.Count)
                : "";
    }

    /// <summary>
    /// Whether this wheel is the one that the server spins: the guild's own tier, at spin time. Any other tier's wheel
    /// only shows what it holds.
    /// </summary>
    public bool SpinsHere() =>
        ShouldShowRankInfo() && RewardsTier != null && RewardsTier == GuildWarController.Instance.GetGuildRewardsTier();

    public void SpinWheel()
    {
        if (!SpinsHere())
        {
            Log.Error("GuildWarRewardWheelUI - Spin Wheel: Can't spin wheel");
            return;
        }

        wheel.StartSpinning();
        GuildWarController.Instance.OnSpinPerformed();
        ShowSpins();
        Backend.Command(CommandName, validate: OnSpun, immediate: true);
    }

    public void EnableSpinButton(bool enable)
    {
        spinButton.Object.GetOrAdd<UIDesaturate>().SetDesaturation(enable ? 0 : 1);
        spinButton.Interactable = enable;
    }

    /// <summary>The backdrop closes the screen only while the wheel stands still.</summary>
    public void EnableDimmer(bool enable)
    {
        if (!ui.TryGet(out Button? backdrop))
            return;
        if (enable)
            backdrop.Clicked.Set(Close);
        else
            backdrop.Clicked.Clear();
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        activation.Update();
        if (change.To != "RewardPopUp")
            return;

        if (rewardPopUpEffects != null)
            rewardPopUpEffects.SetActive(false);
        rewardPopUp.GenerateUI(rewardCategory);
        rewardPopUp.SetupDismissButtons(() => SM.SendEvent("Back"));
        ReceivedRewardsManager.Instance.Clear(rewardCategory);
    }

    private void ShowSpins()
    {
        var controller = GuildWarController.Instance;
        remainingSpins = controller.GetRemainingSpins();
        var entry = controller.GetRankInfo();
        numSpinsText.Text = "GW_NUMBER_OF_SPINS".LocaliseFormat(remainingSpins, entry?.totalSpins ?? remainingSpins);
        if (remainingSpins == 0)
            EnableSpinButton(false);
    }

    /// <summary>
    /// The spin's reply. Every answer is one the client accepts: a spin refused or unknown is no break with the server.
    /// </summary>
    public bool OnSpun(JsonNode resp)
    {
        var gone = this == null;
        if (gone && !resp.Bool("success", false))
            return true;

        if (!resp.Bool("success", false))
        {
            // The wheel has gone on the server (its season over, or the player out of the guild) while this screen
            // still showed it. Nothing was spent: the spin comes back, the player is told, and the war is read again.
            Log.Info("The wheel has gone on the server: the spin was not spent");
            wheel.Halt();
            if (GuildWarController.HasInstance)
                GuildWarController.Instance.OnSpinRefused();
            ShowSpins();
            MessageBoxManager.Tell("GW_WHEEL_GONE".Localise());
            Close();
            if (GuildWarController.HasInstance)
                GuildWarController.Instance.PullEventData();
            return true;
        }

        var added = resp.Items("added_cards").Select(card => card.As<Card.CardPersistence>()).ToList();
        var id = resp.Text("reward_container_id", "");
        drawn = RewardsTier != null ? Rewards(RewardsTier).Find(reward => reward.Id == id) : null;
        if (drawn == null)
        {
            // The server drew what this wheel does not show (a tier of the war's last event, while the client counts
            // another): the wheel stands still rather than turn for ever, and the prize, which the server has paid,
            // is the player's all the same.
            var elsewhere = DrawnElsewhere(id);
            if (!gone)
                wheel.Halt();
            if (elsewhere == null)
                return true;
            (drawn, ungiven) = (elsewhere, (elsewhere, added));
            if (gone)
                GiveUnseen();
            else
                OnStopped(elsewhere, added);
            return true;
        }
        ungiven = (drawn, added);
        if (gone)
        {
            GiveUnseen();
            return true;
        }

        if (drawn.IsOnDemandCard && drawn.onDemandCard is { IsLoaded: false } card)
            StartRoutine(card.Load(this));
        var reward = drawn;
        StartRoutine(wheel.StopSpinning(reward.Id, () => OnStopped(reward, added)));
        return true;
    }

    private void OnStopped(RewardContainer reward, List<Card.CardPersistence> added)
    {
        ungiven = null;
        reward.GiveReward(rewardCategory, isPurchase: false, added);
        Analytics.OnGuildWarSpinRewards();
        SM.SendEvent("ShowRewardPopUp");
        if (reward.IsCard && reward.card != null && reward.card.IsLegendary)
            OnboardingManager.SendEvent("FirstLegendaryReceived");
    }

    private void OpenLeaderboard()
    {
        var opened = leaderboardPrefab != null ? GuildWarController.Instance.InstantiateUI(leaderboardPrefab) : null;
        if (opened == null || !opened.TryGet(out GuildWarLeaderboard? leaderboard))
            return;

        leaderboard.TopPrizeButtonActive = false;
        leaderboard.ZoomToMyGuild();
    }

    private void OpenGuildRanks()
    {
        var opened =
            guildStandingPrefab != null ? GuildWarController.Instance.InstantiateUI(guildStandingPrefab) : null;
        if (opened != null && opened.TryGet(out GuildWarGuildStanding? standing))
            standing.Populate();
    }

    private void Close() => Object.Destroy();

    /// <summary>A reward of any tier of the events that the war names now.</summary>
    private static RewardContainer? DrawnElsewhere(string id)
    {
        if (!GuildWarController.HasInstance)
            return null;
        var war = GuildWarController.Instance;
        foreach (var known in new[] { war.PreviousGuildWarEvent, war.ActiveGuildWarEvent, war.GuildWarEventToAnnounce })
        {
            if (known == null)
                continue;
            foreach (var tier in known.RewardTiers)
            {
                var found = tier != null ? Rewards(tier).Find(reward => reward.Id == id) : null;
                if (found != null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>A tier's rewards, a slice each, leaving out any that its content lost.</summary>
    private static List<RewardContainer> Rewards(GuildWarEventRewardsTier tier) =>
        [.. tier.rewards.Where(reward => reward != null).Select(reward => reward!)];
}
