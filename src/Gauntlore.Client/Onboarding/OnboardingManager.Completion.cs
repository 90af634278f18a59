using System.Collections;
using System.Text.Json.Nodes;

namespace Gauntlore.Client.Onboarding;

public sealed partial class OnboardingManager
{
    /// <summary>A card that has not loaded in this long is given up on, so that the tutorial goes on without it.</summary>
    private const float CardLoadPatience = 30;

    /// <summary>
    /// Records a finished step, wakes its follow-on steps, gives its rewards and tells the server. The action runs
    /// once the server has answered and the cards that it minted are there.
    /// </summary>
    public static void CompleteStep(OnboardingStep step, Action? then = null)
    {
        if (HasInstance)
            Instance.Complete(step, then);
    }

    private void Complete(OnboardingStep step, Action? then)
    {
        if (DungeonManager.HasInstance)
            DungeonManager.Instance.CachedOpenDungeonSequences = null;
        if (Player.HasCompletedOnboardingStep(step))
            return;

        if (step.analyticsStep)
            Analytics.OnCompleteOnboardingStep(step);
        Player.SetOnboardingStepAsComplete(step);
        foreach (var next in step.FollowOnSteps)
            UnlockStep(next);

        var containers = step.Object.GetAll<RewardContainer>().Select(container => container.Id).ToList();
        List<string> given = [];
        if (containers.Count == 0)
        {
            // The server pays these from the step's own record, so they are shown here without a command of their own.
            foreach (var reward in Reward.GetSortedRewards(step))
            {
                reward.GiveRewardWithoutNotifyingServer(rewardCategory, isPurchase: false, analytics: true);
                given.Add(reward.Id);
            }
        }

        Backend.Command(
            "complete_onboarding_step",
            new
            {
                onboarding_step = step.Id,
                rewards = given,
                reward_containers = containers,
            },
            then: reply => TakeReply(reply, then)
        );

        // Their own commands take what the completion opened on the server, so they follow it.
        if (containers.Count == 0)
        {
            foreach (var feeder in step.Object.GetAll<FeederCardReward>())
                feeder.GiveReward(rewardCategory);
            foreach (var material in step.Object.GetAll<CraftingMaterialReward>())
                material.GiveReward(rewardCategory);
        }
    }

    private void TakeReply(JsonNode reply, Action? then)
    {
        // A reply without its lists pays nothing more; the step is recorded all the same.
        var added = reply.Get<List<Card.CardPersistence>>("addedcards", []);
        var ids = reply.Get<List<string>>("completeonboardingrewardcontainers", []);
        List<RewardContainer> waiting = [];
        foreach (var id in ids)
        {
            var container = ConfigResourceManager.Instance.GetResource<RewardContainer>(id);
            if (container == null)
            {
                Log.Error($"Reward container with id: {id} not found");
                continue;
            }
            if (container.IsOnDemandCard && container.onDemandCard is { IsLoaded: false })
                waiting.Add(container);
            else
                container.GiveReward(rewardCategory, isPurchase: false, added);
        }

        Log.Info($"Server response: {reply.ToJsonString()}");
        if (waiting.Count == 0)
            then?.Invoke();
        else
            ConnectingUI.Instance.HoldWhile(this, GiveWhenLoaded(waiting, added, then));
    }

    /// <summary>Gives each card once its load has finished, and goes on, loaded or not.</summary>
    private IEnumerator GiveWhenLoaded(List<RewardContainer> containers, List<Card.CardPersistence> added, Action? then)
    {
        foreach (var container in containers)
        {
            yield return LoadCard(container.onDemandCard!, this);
            if (container.onDemandCard!.IsLoaded)
                container.GiveReward(rewardCategory, isPurchase: false, added);
            else
                Log.Error($"The card of reward container {container.Id} did not load; it is given at the next start");
        }
        then?.Invoke();
    }

    /// <summary>
    /// Loads a card that a step needs, and ends once the load has finished, whether or not the card came: a load can
    /// finish empty, and a step that waited for the card itself would wait for good.
    /// </summary>
    public static IEnumerator LoadCard(OnDemandCard card, Component owner)
    {
        if (card.IsLoaded)
            yield break;
        owner.StartRoutine(card.Load(owner));
        var waited = 0f;
        while (!card.IsLoaded && !card.Finished && waited < CardLoadPatience)
        {
            waited += Clock.UnscaledDeltaTime;
            yield return Wait.EndOfFrame;
        }
        if (!card.IsLoaded)
            Log.Warning($"A tutorial card did not load: {card.Name}");
    }
}
