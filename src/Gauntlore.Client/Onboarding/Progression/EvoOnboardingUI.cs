using System.Collections;

namespace Gauntlore.Client.Onboarding;

/// <summary>
/// The evolution lesson's panel: what its first step gives, among it the card to evolve, with a button to take it;
/// and after each step of the lesson, what that step gave. It also tells the rest of the game whether the player is
/// in the middle of the lesson, so that nothing else opens by itself meanwhile.
/// </summary>
public sealed class EvoOnboardingUI : Singleton<EvoOnboardingUI>
{
    public Button collectRewardsButton;
    public SceneObject ui;
    public SceneObject onboardingPanel;
    public SceneObject rewardsPreview;
    public RewardsReceivedUI? rewardsPopUpTemplate;
    public SceneObject text1;
    public Label text2;

    /// <summary>The holder of the lesson's first rewards: the first step's own object.</summary>
    public SceneObject? firstRewards;
    public List<OnboardingStep> evoSteps = [];

    private readonly ActivationController activation = new();
    private StateMachine _SM = null!;

    [Runtime]
    public bool populated;

    [Runtime]
    public string? nextStep;

    [Runtime]
    public RewardsReceivedUI? popUp;

    protected override bool Persistent => false;

    public StateMachine SM => _SM;

    private static Player Player => Session.Instance.Player;

    protected override void OnCreate()
    {
        base.OnCreate();
        _SM = Require<StateMachine>();
    }

    protected override void Start()
    {
        // A pop-up after a restart comes with no preview built in this run: it is shown all the same.
        activation.Add(ui, () => SM.CurrentState is not ("Inactive" or "") && (populated || popUp != null));
        activation.Add(onboardingPanel, () => SM.CurrentState == "Onboarding" && populated);
        activation.Update();
    }

    protected override void Update() => activation.Update();

    /// <summary>Whether the player has reached the apothecary and not yet finished the lesson.</summary>
    public static bool PlayerCurrentlyOnOnboarding() => HasInstance && IsUnder(Player, Instance.evoSteps);

    public static bool IsUnder(Player player, IEnumerable<OnboardingStep> steps) =>
        player.evolutionArtisanLevels.Count > 0
        && player.FameLevel >= player.evolutionArtisanLevels[0].fameLevelRequirement
        && steps.Any(step => !player.HasCompletedOnboardingStep(step));

    /// <summary>Shows what the step just gave; dismissing it sends <paramref name="next"/> to the tutorial.</summary>
    public void ShowRewards(string? next)
    {
        nextStep = next;
        SM.SendEvent("ShowRewardPopUp");
    }

    public void OnStateMachineStateChange(StateMachine.StateChange change)
    {
        // The panel and its pop-up speak for the lesson: a toast waits while they are up.
        OnboardingManager.Marking(ui);
        activation.Update();
        switch (change.To)
        {
            case "Onboarding":
                ConnectingUI.Instance.HoldWhile(this, PopulateRewards());
                var first =
                    Player.evolutionArtisanLevels.Count > 0 ? Player.evolutionArtisanLevels[0].fameLevelRequirement : 0;
                var justArrived = Player.FameLevel == first;
                text1.SetActive(!justArrived);
                text2.Text = (justArrived ? "EVO_DUPES_TUTORIAL_04" : "EVO_DUPES_TUTORIAL_02").Localise();
                break;
            case "RewardPopUp":
                ShowPopUp();
                break;
        }
        activation.Update();
    }

    private void ShowPopUp()
    {
        if (rewardsPopUpTemplate != null)
        {
            var made = rewardsPopUpTemplate.Object.Clone(ui);
            if (made.TryGet<RewardsReceivedUI>(out var received))
            {
                popUp = received;
                received.GenerateUI(OnboardingManager.rewardCategory);
                received.SetupDismissButtons(() =>
                {
                    var next = nextStep;
                    nextStep = null;
                    made.Destroy();
                    popUp = null;
                    SM.SendEvent("Deactivate");
                    if (next != null)
                        OnboardingManager.SendEvent(next);
                });
            }
            else
                made.Destroy();
        }
        ReceivedRewardsManager.Instance.Clear(OnboardingManager.rewardCategory);
    }

    /// <summary>Builds the preview of the first rewards, their cards loaded first; the caller holds the overlay.</summary>
    public IEnumerator PopulateRewards()
    {
        rewardsPreview.Empty();
        foreach (var container in firstRewards != null ? firstRewards.GetAll<RewardContainer>() : [])
        {
            if (container.IsOnDemandCard && container.onDemandCard != null)
                yield return OnboardingManager.LoadCard(container.onDemandCard, this);
            var tile = container.CreateRewardGO(disableOnClick: true, large: true);
            if (tile == null)
                continue;
            tile.SetParent(rewardsPreview, keepWorld: false);
            tile.LocalPosition = Vector3.Zero;
        }
        if (rewardsPreview.TryGet<RewardCollection>(out var collection))
            collection.Layout();
        populated = true;
        activation.Update();
    }
}
