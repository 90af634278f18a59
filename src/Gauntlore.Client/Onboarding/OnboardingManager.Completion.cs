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
        List<OnDemandCard> waiting = [];
        foreach (var id in ids)
        {
            var container = ConfigResourceManager.Instance.GetResource<RewardContainer>(id);
            if (container == null)
            {
                Log.Error($"Reward container with id: {id} not found");
                continue;
            }
            var card = container.onDemandCard;
            if (container.IsOnDemandCard && card != null && !card.IsLoaded)
            {
                StartRoutine(GiveWhenLoaded(container, card, added));
                waiting.Add(card);
            }
            else
                container.GiveReward(rewardCategory, isPurchase: false, added);
        }

        Log.Info($"Server response: {reply.ToJsonString()}");
        if (waiting.Count == 0)
            then?.Invoke();
        else
            ConnectingUI.Instance.HoldWhile(this, AfterLoads(waiting, then));
    }

    private IEnumerator GiveWhenLoaded(RewardContainer container, OnDemandCard card, List<Card.CardPersistence> added)
    {
        yield return card.Load(this);
        if (card.IsLoaded)
            container.GiveReward(rewardCategory, isPurchase: false, added);
        else
            Log.Error($"The card of reward container {container.Id} did not load; it is given at the next start");
    }

    /// <summary>Goes on, under the overlay, once every load has finished, loaded or not.</summary>
    private IEnumerator AfterLoads(List<OnDemandCard> cards, Action? then)
    {
        var waited = 0f;
        foreach (var card in cards)
        {
            while (!card.IsLoaded && !card.Finished && waited < CardLoadPatience)
            {
                waited += Clock.UnscaledDeltaTime;
                yield return Wait.EndOfFrame;
            }
            if (!card.IsLoaded)
                Log.Warning($"A tutorial reward card did not load: {card.Name}");
        }
        then?.Invoke();
    }
}
